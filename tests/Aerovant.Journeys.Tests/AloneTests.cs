/*
 * Plays a newcomer's first session from start to finish through the game's own screens. The player
 * enlists, takes off, opens the question whether to leave, first declines and then accepts it, and
 * quits. Each step waits for what the screen shows, so the order of clicks matters.
 */
namespace Aerovant.Journeys.Tests;

public sealed class AloneTests
{
    [Fact]
    public void A_newcomer_flies_the_first_mission_and_leaves_nothing_running()
    {
        using var player = new Player("Newcomer");
        player.Enlist();
        Assert.Single(player.Game.Processes("serve"));

        player.Click("Continue");
        player.LeaveHangar();
        TakeOff(player);

        // The question whether to leave holds the mission still, and "No" lets it go on from where it stood.
        player.Tap("Escape");
        player.See("Leave the battle");
        // The first glimpse comes two frames after the question, the second 40 frames later, so
        // any drift in time or height between them shows.
        Glimpse asked = player.AfterFrames(2), later = player.AfterFrames(40);
        Assert.Equal((asked.Seconds, asked.Altitude), (later.Seconds, later.Altitude));
        player.Click("No");
        player.Await(view => view.Altitude != later.Altitude && view.Seconds > later.Seconds, "the flight to go on");

        player.Tap("Escape");
        player.See("Leave the battle");
        player.Click("Yes");
        player.Click("Quit");

        // The exit code is read only after all processes have ended.
        player.Game.Await(() => player.Game.Processes().Length == 0, () => "The game or its service is still running.");
        Assert.Equal(0, player.Game.ExitCode);
        Assert.Empty(player.Game.Faults);
        Assert.Empty(player.Game.Console);
    }

    private static void TakeOff(Player player)
    {
        // The height is taken before the throttle opens, so lift-off means a climb of more than 2
        // above this runway.
        float runway = player.View.Altitude!.Value;
        player.Hold("r");
        player.Await(view => view.IsAirborne && view.Altitude > runway + 2, "lift-off");
        player.Release("r");
    }
}
