using Aerovant.Testing;
using Xunit.Abstractions;

namespace Aerovant.Game.Tests;

/// <summary>The starter flown from the keys in the first lesson, as a newcomer flies it, on a slow machine and on a quick one.</summary>
public sealed class BeginnerFlightTests(ITestOutputHelper output) : MenuTest
{
    private const float CruiseMetresPerSecond = 45;
    private const float TurningBankDegrees = 45;

    private static PropellerManager Own => (PropellerManager)MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!;

    private static float Bank => -Maths.DeltaAngle(0, Own.Node.EulerAngles.Z);

    private static float Height => Own.Node.Position.Y;

    /// <summary>Degrees a second about the airplane's own length, right wing down, as the body turns in its ticks.</summary>
    private static float RollRate => -Vector3.Dot(Own.getRigidbody().AngularVelocity, Own.Node.Forward) * Maths.RadiansToDegrees;

    // A key held a second too long must leave a bank that the airplane can turn in, not roll it over onto its back.
    [Fact]
    public void A_held_roll_key_rolls_as_fast_at_twenty_frames_a_second_as_at_sixty_and_stops_short_of_a_steep_bank()
    {
        var rolls = new[] { 20, 60 }.Select(framesPerSecond =>
        {
            // Each rate in a world of its own, so that neither flight starts with what the other left behind.
            using var world = new GameWorld();
            GameClient player = Airborne(world);
            world.Group.FrameSeconds = 1.0 / framesPerSecond;
            Level(world, player);
            float fastest = 0, steepest = 0;
            player.Hold(Key.D);
            for (double held = 0; held < 2; held += world.Group.FrameSeconds)
            {
                world.Step();
                steepest = MathF.Max(steepest, Look(player, () => Bank));
                fastest = MathF.Max(fastest, Look(player, () => RollRate));
            }

            player.Release(Key.D);
            world.Advance(3);
            var roll = (PerSecond: fastest, Steepest: steepest, After: Look(player, () => Bank));
            output.WriteLine($"{framesPerSecond} fps: rolls at {roll.PerSecond:0} deg/s, steepest {roll.Steepest:0} deg, 3 s after {roll.After:0} deg");
            return roll;
        }).ToArray();

        Assert.InRange(rolls[0].PerSecond, rolls[1].PerSecond * 0.97f, rolls[1].PerSecond * 1.03f);
        Assert.All(rolls, roll =>
        {
            Assert.InRange(roll.PerSecond, 50, 150);
            Assert.InRange(roll.Steepest, 50, 65);
            Assert.InRange(roll.After, 0, roll.Steepest * 0.75f);
        });
    }

    // He banks, and then pulls for as long as the turn takes, or only for a moment, and lets go: neither sinks him.
    [Theory]
    [InlineData(20, 5)]
    [InlineData(60, 5)]
    [InlineData(20, 0.3)]
    [InlineData(60, 0.3)]
    public void A_pull_in_a_banked_turn_holds_the_height(int framesPerSecond, double pullSeconds)
    {
        GameClient player = Airborne();
        World.Group.FrameSeconds = 1.0 / framesPerSecond;
        Level(player);
        float start = Look(player, () => Height), lowest = 0;
        void Watch(double seconds)
        {
            for (double time = 0; time < seconds; time += World.Group.FrameSeconds)
            {
                World.Step();
                lowest = MathF.Min(lowest, Look(player, () => Height) - start);
            }
        }

        player.Hold(Key.D);
        while (Look(player, () => Bank) < TurningBankDegrees)
            Watch(World.Group.FrameSeconds);
        player.Release(Key.D);
        player.Hold(Key.S);
        Watch(pullSeconds);
        player.Release(Key.S);
        Watch(10 - pullSeconds);
        output.WriteLine($"{framesPerSecond} fps, {pullSeconds} s pull at {TurningBankDegrees} deg: lowest {lowest:+0;-0} m, bank after {Look(player, () => Bank):0} deg");

        Assert.InRange(lowest, -10, 0);
    }

    // Let go, a bank comes off by itself: a newcomer who looks away does not find himself spiralling into the ground.
    [Fact]
    public void Let_go_in_a_bank_the_wings_come_back_towards_level_at_the_same_height()
    {
        GameClient player = Airborne();
        Level(player);
        float start = Look(player, () => Height);
        player.Hold(Key.D);
        while (Look(player, () => Bank) < TurningBankDegrees)
            World.Step();
        player.Release(Key.D);

        World.Advance(4);
        float halfway = Look(player, () => Bank);
        World.Advance(11);
        (float bank, float climb) = (Look(player, () => Bank), Look(player, () => Height) - start);
        output.WriteLine($"bank {halfway:0} deg after 4 s, {bank:0} deg after 15 s, {climb:+0;-0} m");

        Assert.InRange(halfway, 10, 40);
        Assert.InRange(bank, 0, TurningBankDegrees / 2);
        Assert.InRange(climb, -10, 30);
    }

    private static T Look<T>(GameClient player, Func<T> value) => player.Peer.Get(value);

    /// <summary>The first lesson, past its runway, in the hands of a pilot at the keys who has no game pad.</summary>
    private GameClient Airborne(GameWorld? world = null)
    {
        Campaign campaign = Campaign.Join(world ?? World);
        campaign.Choose(1);
        campaign.Fly(MissionPlans.Win, until: () => !Own.grounded && Own.height > 60);
        campaign.Player.Peer.Run(() => InputFeed.DisconnectPad(ScriptedPilot.PadName));
        return campaign.Player;
    }

    /// <summary>Puts the airplane in level flight high over the fields, at cruise, and leaves it a few seconds to settle.</summary>
    private void Level(GameClient player) => Level(World, player);

    private static void Level(GameWorld world, GameClient player)
    {
        player.Peer.Run(() =>
        {
            var body = Own.getRigidbody();
            var heading = Quaternion.Euler(0, Own.Node.EulerAngles.Y, 0);
            Own.mrb.Teleport(Own.Node.Position with { Y = 500 }, heading);
            (body.Velocity, body.AngularVelocity) = (heading * Vector3.Forward * CruiseMetresPerSecond, Vector3.Zero);
        });
        world.Advance(3);
    }
}
