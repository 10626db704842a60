namespace Aerovant.Game.Tests;

/// <summary>
/// The host counts a pilot's seconds on the move, and the service takes from his own game's report of the round no more
/// savings than half the seconds that the host counted since it last told his savings, rounded up. Whatever the host saw
/// him earn must pass that, wherever the round's clock stood when he began to move, when the host last told and when the
/// round ended.
/// </summary>
public sealed class TimeOnTheMoveTests
{
    private const int StepsPerSecond = 50;
    private const int RoundSeconds = 60;
    private const int Forever = int.MaxValue;

    [Theory]
    [InlineData(0, Forever, 0)]
    [InlineData(1, Forever, 0)]
    [InlineData(17, Forever, 0)]
    [InlineData(49, Forever, 0)]
    [InlineData(0, 50, 50)]
    [InlineData(75, 60, 40)]
    [InlineData(10, 75, 150)]
    [InlineData(0, 1, 99)]
    [InlineData(3, 130, 20)]
    public void Every_saving_that_the_host_saw_earned_since_it_last_told_passes_the_services_rule(int firstStep, int movingSteps, int standingSteps)
    {
        int steps = RoundSeconds * StepsPerSecond;
        var savingsAt = new int[steps + 1];
        var secondsAt = new int[steps + 1];
        var count = new TimeOnTheMove();
        for (int step = 0; step < steps; step++)
        {
            int secondsLeft = RoundSeconds - (step / StepsPerSecond);
            bool moving = step >= firstStep && (step - firstStep) % (movingSteps + (long)standingSteps) < movingSteps;
            savingsAt[step + 1] = savingsAt[step] + (count.Step(secondsLeft, moving) ? 1 : 0);
            secondsAt[step + 1] = count.Seconds;
        }

        // A round may be won before its clock runs out, on any step, and the host may have told his savings on any before.
        Assert.True(savingsAt[steps] > 0);
        for (int ended = 1; ended <= steps; ended++)
        {
            for (int told = 0; told < ended; told++)
            {
                int earned = savingsAt[ended] - savingsAt[told];
                int allowed = (secondsAt[ended] - secondsAt[told] + 1) / 2;
                Assert.True(earned <= allowed, $"told after step {told}, ended after step {ended}: {earned} earned, {allowed} allowed");
            }
        }
    }

    [Fact]
    public void A_pilot_who_stands_all_round_counts_no_second_and_earns_nothing()
    {
        var count = new TimeOnTheMove();
        int earned = 0;
        for (int step = 0; step < RoundSeconds * StepsPerSecond; step++)
            earned += count.Step(RoundSeconds - (step / StepsPerSecond), isOnTheMove: false) ? 1 : 0;

        Assert.Equal((0, 0), (earned, count.Seconds));
    }
}
