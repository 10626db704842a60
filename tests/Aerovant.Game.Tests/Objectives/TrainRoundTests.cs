/*
 * Plays the train mode to each of its ends: the train gets through and team A wins, team B wrecks
 * it, or the clock runs out in a draw. Each test starts a round with Play, moves its clock with
 * SetClock or runs it out, and reads the train through Train on the peer it wants to question.
 * Shoot and the bombing call act on the host, so the world has to advance before their effect is
 * read. One test adds a pilot late and compares his train with the one already seen.
 */
using Aerovant.Testing;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game.Tests;

public class TrainRoundTests : ObjectiveTest
{
    [Fact]
    public void The_train_that_gets_through_wins_for_team_a_and_stops_for_good()
    {
        using Round round = Play(BringDownTrain);
        SetClock(round.World, 100);
        Assert.All(round.Everybody, pilot => Assert.True(pilot.Peer.Get(() => MyGameManager.Instance().network!.trainBlock!.IsKinematic)));

        SetClock(round.World, 575);
        // The block is still kinematic at 100 seconds and has been let go by 575 on every peer.
        // Fourteen more seconds must bring the train in, so it arrives by 589.
        Assert.All(round.Everybody, pilot => Assert.False(pilot.Peer.Get(() => MyGameManager.Instance().network!.trainBlock!.IsKinematic)));
        round.World.Advance(14);

        AssertWinners(round, round.TeamA);
        Vector3 stopped = Train(round.World.Host, train => train.locomotive.Position);
        round.World.Advance(5);
        // Exact equality after five more seconds tells a halted train from one that is only
        // slowing down.
        Assert.Equal(stopped, Train(round.World.Host, train => train.locomotive.Position));
        Assert.All(round.Everybody, pilot => Assert.True(Train(pilot.Peer, train => train.arrived)));
    }

    [Fact]
    public void Team_b_wrecks_the_train_from_the_air_a_wagon_taking_half_and_a_bomb_thirty()
    {
        using Round round = Play(BringDownTrain);
        GameClient gunner = round.TeamB[0];
        float full = Train(round.World.Host, train => train.nhitsLeft);

        // The train is team A's to protect, so even a strong burst from that side must leave it
        // unhurt.
        Shoot(round.World, round.TeamA[0], "locomotiveFront", 50);
        Assert.Equal(full, Train(round.World.Host, train => train.nhitsLeft));

        Shoot(round.World, gunner, "locomotiveFront", 10);
        float byEngine = full - Train(round.World.Host, train => train.nhitsLeft);
        Shoot(round.World, gunner, "wagon1", 20);
        // Ten on the locomotive cost byEngine; twenty on a wagon count half and cost the same
        // again, which makes 2 * byEngine. Measuring against the first burst keeps the test free
        // of the scale between power and hits.
        Assert.Equal(2 * byEngine, full - Train(round.World.Host, train => train.nhitsLeft));

        float before = Train(round.World.Host, train => train.nhitsLeft);
        int from = gunner.PlayerId;
        round.World.Host.Run(() => MySpawner.Instance.train!.gotBombed(from, 1, false));
        round.World.Advance(0.3);
        // Three times the burst of ten: one bomb costs what thirty of power on the locomotive
        // would.
        Assert.Equal(3 * byEngine, before - Train(round.World.Host, train => train.nhitsLeft));

        while (!round.World.Host.Get(() => SmartFoxManager.GameIsOverLocally))
            Shoot(round.World, gunner, "locomotiveFront", 100);
        AssertWinners(round, round.TeamB);
        Assert.All(round.Everybody, pilot => Assert.True(Train(pilot.Peer, train => train.crashed)));
    }

    [Fact]
    public void A_gunner_of_team_b_who_fires_on_the_locomotive_from_the_air_hurts_it()
    {
        using Round round = Play(BringDownTrain);
        GameClient gunner = round.TeamB[0];
        float full = Train(round.World.Host, train => train.nhitsLeft);
        SetClock(round.World, 100);

        gunner.Hold(Key.Space);
        for (int pass = 0; pass < 5 && Train(round.World.Host, train => train.nhitsLeft) == full; pass++)
        {
            Vector3 engine = Train(round.World.Host, train => train.locomotive.Position);
            // From 25 m up and 80 m off, the aim point is about 84 m away. At a speed of 45 a pass
            // of 0.6 seconds covers some 27 m, so he is moved to his next start well before he
            // could ram the train.
            Vector3 from = engine + new Vector3(0, 25, -80);
            round.World.Launch(gunner.PlayerId, from, Vector3.Normalize(engine + Vector3.Up - from) * 45);
            round.World.Advance(0.6);
        }

        gunner.Release(Key.Space);
        Assert.True(Train(round.World.Host, train => train.nhitsLeft) < full);
    }

    [Fact]
    public void A_late_joiner_finds_the_train_as_far_along_the_rails_as_the_clock_says()
    {
        using Round round = Play(BringDownTrain);
        SetClock(round.World, 300);
        GameClient late = round.World.AddPilot("Kim");
        round.World.Advance(1);

        Vector3 seen = Train(round.Everybody[0].Peer, train => train.locomotive.Position);
        (Vector3 seenLate, float clock) = late.Peer.Get(() => (MySpawner.Instance.train!.locomotive.Position, RoundClock.Millis!.Value));
        Assert.True(Vector3.Distance(seen, seenLate) < 6, $"{seen} and {seenLate}");

        // Half the run's time is half the length of the rails, measured along them.
        var rails = new Spline(Aerovant.Content.ModeRoutes.Railway);
        float along = DistanceAlong(rails, seenLate) / rails.Length, expected = clock / 600_000;
        // The share of the rails covered must match the share of the 600 seconds gone: a clock of
        // 301,000 ms expects about 0.502. The slack of 0.003 is 1.8 seconds of the run.
        Assert.InRange(along, expected - 0.003f, expected + 0.003f);
        Assert.True(late.Peer.Get(() => MySpawner.Instance.train!.uvLUT!.At(0.999f) < 1));
    }

    [Fact]
    public void A_train_still_running_when_the_clock_runs_out_is_a_draw()
    {
        using Round round = Play(BringDownTrain);
        RunOutTheClock(round.World);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    /// <summary>
    /// Walks the spline in 20,000 short chords, adding up their lengths, and returns the length
    /// walked at the sample nearest to the point. The result is in the units of rails.Length and no
    /// finer than one chord.
    /// </summary>
    private static float DistanceAlong(Spline rails, Vector3 point)
    {
        (float best, float along, float walked) = (float.MaxValue, 0, 0);
        Vector3 previous = rails.At(0);
        for (int i = 1; i <= 20_000; i++)
        {
            Vector3 here = rails.At(i / 20_000f);
            walked += Vector3.Distance(previous, here);
            if (Vector3.Distance(here, point) < best)
                (best, along) = (Vector3.Distance(here, point), walked);
            previous = here;
        }

        return along;
    }

    /// <summary>
    /// The selector runs inside the peer, so the same question can be put to the host's train or to
    /// a pilot's. A round without a train fails here.
    /// </summary>
    private static T Train<T>(Peer peer, Func<TrainMultiplayerMove, T> value) => peer.Get(() => value(MySpawner.Instance.train!));

    /// <summary>A burst on one car, as the host's guns find it.</summary>
    private static void Shoot(GameWorld world, GameClient shooter, string car, float power)
    {
        int from = shooter.PlayerId;
        // The car is looked up by name from the train's parent node, so a name that is not found
        // fails the test at once.
        world.Host.Run(() =>
            MySpawner.Instance.train!.Node.Parent!.FindDescendant(car)!.Get<Colisionable>()!.gotHit(from, power, ""));
        world.Advance(0.3);
    }
}
