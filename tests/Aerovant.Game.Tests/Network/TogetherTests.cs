/*
 * Starts several scripts through GameWorld.Together on one world clock and checks how they affect
 * each other. Their waits overlap instead of adding up, and a failure in one cuts short those
 * still waiting.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>Many players' scripts at once: each one's waits pass on the world's frames while the others go on with theirs.</summary>
public sealed class TogetherTests
{
    [Fact]
    public void Scripts_run_together_wait_side_by_side_and_in_a_fixed_order()
    {
        using var world = new GameWorld();
        List<string> happenings = [];

        world.Together([3, 1, 2], seconds =>
        {
            happenings.Add($"{seconds} begins at {world.Group.Time:0.##}");
            world.Advance(seconds);
            happenings.Add($"{seconds} ends at {world.Group.Time:0.##}");
        });

        // Run one after another, the waits of 3, 1 and 2 seconds would end at 6. Begins follow the
        // order of the list, ends the length of each wait.
        Assert.Equal(["3 begins at 0", "1 begins at 0", "2 begins at 0", "1 ends at 1", "2 ends at 2", "3 ends at 3"], happenings);
    }

    [Fact]
    public void A_failed_script_fails_the_whole_and_ends_the_others()
    {
        using var world = new GameWorld();
        bool waitedOn = false;

        void Script(int number)
        {
            if (number == 1)
                world.Until(() => false, withinSeconds: 0.5);
            world.Advance(5);
            waitedOn = true;
        }

        var failure = Assert.Throws<AggregateException>(() => world.Together([1, 2], Script));

        Assert.IsType<TimeoutException>(failure.InnerException);
        Assert.False(waitedOn);
        // Script 1 gives up at 0.5 seconds; had script 2 been left to finish its wait, the clock
        // would stand at 5 or more.
        Assert.InRange(world.Group.Time, 0.5, 0.6);
    }
}
