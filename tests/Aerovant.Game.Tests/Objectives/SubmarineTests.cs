using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class SubmarineTests : ObjectiveTest
{
    [Fact]
    public void Only_a_surfaced_enemy_submarine_takes_bombs_and_the_first_sunk_loses_the_round()
    {
        using Round round = Play(GameTypeEnum.BombSubmarine);
        (GameClient ours, GameClient theirs) = (round.TeamA[0], round.TeamB[0]);
        GameWorld world = round.World;
        Assert.All(round.Everybody, pilot => Assert.Equal(2, pilot.Peer.Get(() => MySpawner.Instance.submarines!.Submarines.Count)));

        // Down below at first: bombs fall on water.
        SurfaceAfter(world, seconds: 5);
        Bomb(world, ours, allied: false, 300);
        Assert.Equal(ExtensionAerovantCorvane.SUBMARINE_LIFE, Life(world.Host, allied: false));

        SurfaceAfter(world, seconds: 60);
        Assert.All(round.Everybody, pilot => Assert.False(pilot.Peer.Get(() => MySpawner.Instance.submarines!.centralSub.IsUnderWater())));
        Assert.InRange(world.Host.Get(() => MySpawner.Instance.submarines!.centralSub.Node.Position.Y), -13, -12.8f);

        // Nobody bombs his own side's boat; the other side's pays for each hit while it floats.
        Bomb(world, theirs, allied: false, 300);
        Assert.Equal(ExtensionAerovantCorvane.SUBMARINE_LIFE, Life(world.Host, allied: false));

        // Only the host tells of a bombing; a player's word of one sinks nothing.
        int forger = ours.PlayerId;
        ours.Peer.Run(() => MySpawner.Instance.submarines!.centralSub.RPC_BombSubmarine(forger, 1000, false));
        world.Advance(1);
        Assert.Equal(ExtensionAerovantCorvane.SUBMARINE_LIFE, Life(world.Host, allied: false));
        Assert.Equal(0, Points(world, ours));
        Bomb(world, ours, allied: false, 300);
        Assert.Equal(500, Life(theirs.Peer, allied: false));
        Assert.Equal(75, Points(world, ours));
        Assert.Contains($"Submarine bombed by {ours.Peer.Get(() => SmartFoxManager.MySelf!.Name)}", theirs.Chat);

        // A bomber who has left still hurts it, with nobody named.
        Bomb(world, null, allied: false, 300);
        Assert.Equal(200, Life(world.Host, allied: false));

        // The last blast comes from the saddle, which has an achievement of its own.
        HasJumpedSafely(ours);
        TakeGroundVehicle(world, ours, HorseEngineManager.BrownHorseId);
        SurfaceAfter(world, seconds: 60);
        Bomb(world, ours, allied: false, 300);

        Assert.All(round.Everybody, pilot => Assert.True(pilot.Peer.Get(() => MySpawner.Instance.submarines!.centralSub.crashed)));
        AssertWinners(round, round.TeamA);
        Assert.Equal((1, 0), (Counted(ours, "subhorse"), Counted(ours, "subtank")));
    }

    [Fact]
    public void Submarines_that_both_float_at_the_time_out_make_a_draw()
    {
        using Round round = Play(GameTypeEnum.BombSubmarine);
        RunOutTheClock(round.World);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    private static float Life(Peer peer, bool allied) => peer.Get(() =>
        (allied ? MySpawner.Instance.submarines!.alliedSub : MySpawner.Instance.submarines!.centralSub).hitsLeft);

    /// <summary>Sets the surfacing clock as though the submarines had moved this many seconds ago.</summary>
    private static void SurfaceAfter(GameWorld world, float seconds)
    {
        world.Host.Run(() =>
        {
            SubmarinesHolder holder = MySpawner.Instance.submarines!;
            int began = holder.Runner.Tick - Runner.TicksIn(seconds);
            holder.submarineTime = new CustomTickTimer(
                (int)ExtensionAerovantCorvane.TIME_BETWEENSUBMARINES, began + Runner.TicksIn(ExtensionAerovantCorvane.TIME_BETWEENSUBMARINES), began);
        });
        world.Advance(1);
    }

    /// <summary>A blast on the submarine as the host works it out.</summary>
    private static void Bomb(GameWorld world, GameClient? bomber, bool allied, float damage)
    {
        int id = bomber?.PlayerId ?? 99;
        world.Host.Run(() =>
            (allied ? MySpawner.Instance.submarines!.alliedSub : MySpawner.Instance.submarines!.centralSub).gotBombed(id, damage, false));
        world.Advance(1);
    }
}
