/*
 * Plays capture-the-flag rounds and checks who carries a flag, where it lies and which claims the
 * host turns down. Play deals the pilots into TeamA and TeamB; the tests then move them with Taxi
 * in the air or Put on the ground, and read the outcome from the host, the players' own peers and
 * their chat. RoomNetwork's fuf holds the id of the player who carries team A's flag, or
 * PlayerIds.Nobody, and fue the id of the one who carries team B's. In the helpers, friendly: true
 * means team A's flag or house, whichever peer is asked.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class FlagTests : ObjectiveTest
{
    [Fact]
    public void A_flag_is_taken_dropped_sent_home_taken_again_and_captured_at_the_carriers_own_house()
    {
        using Round round = Play(GameTypeEnum.CaptureFlag);
        (GameClient defender, GameClient raider) = (round.TeamA[0], round.TeamB[0]);
        GameWorld world = round.World;
        // Read before anyone moves, because the flag's position later follows its carrier or the
        // spot where it fell.
        Vector3 home = FlagPosition(world.Host, friendly: true);

        Taxi(world, raider, home);
        // Asked of each player's own peer, so it also shows that the new carrier's id has crossed
        // the poor link.
        Assert.All(round.Everybody, pilot => Assert.Equal(raider.PlayerId, pilot.Peer.Get(() => RoomNetwork.Current!.fuf)));
        Assert.False(world.Host.Get(() => MySpawner.Instance.flagFriend!.isAtBase));
        Assert.Contains($"{Name(raider)} has the flag", defender.Chat);
        Assert.True(raider.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.flagBt.ActiveSelf));

        // He lets go low over a field; the flag falls, lies where it lands, and a defender who touches it sends it home.
        world.Launch(raider.PlayerId, home + new Vector3(150, 12, 150));
        world.Advance(0.3);
        raider.Tap(Key.H);
        world.Advance(2);
        Assert.Equal(PlayerIds.Nobody, world.Host.Get(() => RoomNetwork.Current!.fuf));
        Assert.Contains($"{Name(raider)} dropped the flag", defender.Chat);
        // Read only after the 2 seconds of falling; both of the next two passes aim at this
        // resting place.
        Vector3 lying = FlagPosition(world.Host, friendly: true);
        Assert.True(world.Host.Get(() => MySpawner.Instance.flagFriend!.displayLightRay));
        world.Advance(0.5);
        Assert.InRange(Vector3.Distance(lying, FlagPosition(defender.Peer, friendly: true)), 0, 0.5f);

        // Just after his drop he cannot take it back.
        Taxi(world, raider, lying);
        // This pass began about 2.5 seconds after the drop (2 + 0.5), when the raider is still
        // barred from the flag.
        Assert.Equal(PlayerIds.Nobody, world.Host.Get(() => RoomNetwork.Current!.fuf));

        Taxi(world, defender, lying);
        Assert.Contains($"{Name(defender)} returned the flag", raider.Chat);
        Assert.True(world.Host.Get(() => MySpawner.Instance.flagFriend!.isAtBase));
        Assert.InRange(Vector3.Distance(home, FlagPosition(raider.Peer, friendly: true)), 0, 0.5f);

        // The raider's next pass starts about 8.9 seconds after his drop: 2 + 0.5, two Taxi calls
        // of 1.2 each, and these 4. By then he may take the flag again.
        world.Advance(4);
        Taxi(world, raider, home);
        Assert.Equal(raider.PlayerId, world.Host.Get(() => RoomNetwork.Current!.fuf));
        // The raider scores at his own side's house, which is team B's, hence friendly: false.
        Taxi(world, raider, HousePosition(world.Host, friendly: false));

        Assert.Contains($"{Name(raider)} captured the flag", defender.Chat);
        AssertWinners(round, round.TeamB);
    }

    [Theory]
    [InlineData(Tanks.MarkIV, "tank", "Iron escort")]
    [InlineData(HorseEngineManager.BrownHorseId, "horse", "Standard bearer")]
    [InlineData(GroundVehicleContent.SoloBike, "bike", "Flying colours")]
    [InlineData(OnFoot, null, "Colours taken")]
    public void A_flag_taken_and_captured_on_the_ground_counts_for_the_vehicle_that_carried_it(int vehicle, string? mount, string shown)
    {
        using Round round = Play(GameTypeEnum.CaptureFlag);
        GameClient raider = round.TeamB[0];
        GameWorld world = round.World;
        HasJumpedSafely(raider);
        // He must leave the airplane before Put is called, since Put moves whatever tank or
        // soldier the host finds for him and does nothing for an airplane.
        if (mount is null)
            WalkOut(world, raider);
        else
            TakeGroundVehicle(world, raider, vehicle);

        Put(world, raider, FlagPosition(world.Host, friendly: true));
        Assert.Equal(raider.PlayerId, world.Host.Get(() => RoomNetwork.Current!.fuf));
        int id = raider.PlayerId;
        Assert.True(world.Host.Get(() => MySpawner.Instance.flagFriend!.Node.Parent == SmartFoxManager.GetEngineById(id)!.flagHolder));

        Put(world, raider, HousePosition(world.Host, friendly: false));
        Assert.Contains($"{Name(raider)} captured the flag", round.TeamA[0].Chat);

        // The host's report unlocks it, and brings the raider his pop-up.
        raider.Await(() => raider.Shows(shown), $"the pop-up \"{shown}\"");
        AssertWinners(round, round.TeamB);
        // Read after the pop-up, which shows that the unlock has already come back to the raider.
        Assert.Equal(1, Counted(raider, "flag"));
        // The horse row expects 1 for flaghorse and 0 for flagtank and flagbike; the on-foot row
        // has a null mount, matches none of them and expects 0 for all three.
        Assert.All(Mounts, each => Assert.Equal(each == mount ? 1 : 0, Counted(raider, "flag" + each)));
    }

    [Fact]
    public void A_capture_is_refused_while_the_captors_own_flag_is_away()
    {
        using Round round = Play(GameTypeEnum.CaptureFlag);
        (GameClient ours, GameClient theirs) = (round.TeamA[0], round.TeamB[0]);
        GameWorld world = round.World;
        Taxi(world, ours, FlagPosition(world.Host, friendly: false));
        Taxi(world, theirs, FlagPosition(world.Host, friendly: true));
        // Each side now carries the other's flag, so the refusal below can only come from team A's
        // own flag being away.
        Assert.Equal((theirs.PlayerId, ours.PlayerId), world.Host.Get(() => (RoomNetwork.Current!.fuf, RoomNetwork.Current.fue)));

        Taxi(world, ours, HousePosition(world.Host, friendly: true));
        Assert.True(ours.Shows("Get your own flag back first"));
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
    }

    [Fact]
    public void A_carrier_who_claims_a_capture_far_from_his_house_captures_nothing()
    {
        using Round round = Play(GameTypeEnum.CaptureFlag);
        (GameClient defender, GameClient raider) = (round.TeamA[0], round.TeamB[0]);
        GameWorld world = round.World;
        Taxi(world, raider, FlagPosition(world.Host, friendly: true));
        Assert.Equal(raider.PlayerId, world.Host.Get(() => RoomNetwork.Current!.fuf));

        // Taxi has left the raider up in the sky, so he does carry the flag but is nowhere near
        // his house when his peer makes the claim.
        raider.Peer.Run(() => RoomNetwork.Current!.RPC_FlagCaptured(true));
        world.Advance(3);

        Assert.Equal((raider.PlayerId, false), world.Host.Get(() => (RoomNetwork.Current!.fuf, RoomNetwork.Current.gameoverTime)));
        Assert.DoesNotContain($"{Name(raider)} captured the flag", defender.Chat);
    }

    [Fact]
    public void Flags_that_both_stay_at_home_leave_a_draw_at_the_time_out()
    {
        using Round round = Play(GameTypeEnum.CaptureFlag);
        // Nobody has gone near a flag, so the round ends by its clock alone.
        RunOutTheClock(round.World);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    [Fact]
    public void Forged_flag_and_envelope_calls_from_a_player_who_carries_nothing_change_nothing()
    {
        using Round round = Play(GameTypeEnum.CaptureFlag);
        (GameClient carrier, GameClient forger) = (round.TeamB[0], round.TeamA[1]);
        GameWorld world = round.World;
        Taxi(world, carrier, FlagPosition(world.Host, friendly: true));

        int victim = carrier.PlayerId;
        forger.Peer.Run(() =>
        {
            RoomNetwork room = RoomNetwork.Current!;
            room.RPC_FlagCaptured(true);
            room.RPC_FlagDrop(victim, true);
            room.RPC_FlagReturned(PlayerIds.Nobody, true);
            room.RPC_EnvelopeDrop(victim, Vector3.Zero);
            room.RPC_EnvelopeCaptured();
            room.RPC_EnvelopePosition(new Vector3(1, 2, 3));
        });
        world.Advance(3);

        // The forger's own peer is left out: what counts is the state that the host and the other
        // players hold. Had the forged position been accepted, venvu would read (1, 2, 3) instead
        // of zero.
        Assert.All([world.Host, .. round.Everybody.Where(pilot => pilot != forger).Select(pilot => pilot.Peer)], peer =>
            Assert.Equal((victim, false, Vector3.Zero), peer.Get(() => (RoomNetwork.Current!.fuf, RoomNetwork.Current.gameoverTime, RoomNetwork.Current.venvu))));
        Assert.DoesNotContain("captured the flag", carrier.Chat);
    }

    private static Vector3 FlagPosition(Peer peer, bool friendly) => peer.Get(() =>
        (friendly ? MySpawner.Instance.flagFriend! : MySpawner.Instance.flagEnemy!).Node.Position);

    private static Vector3 HousePosition(Peer peer, bool friendly) => peer.Get(() =>
        (friendly ? MyGameManager.Instance().network!.friendFlag! : MyGameManager.Instance().network!.enemyFlag!).Node.Position);

    /// <summary>Has a pilot skim over a place, a few metres up, and climb away before he meets the ground.</summary>
    private static void Taxi(GameWorld world, GameClient pilot, Vector3 place)
    {
        // At 20 metres a second for 0.6 seconds he covers about 12 metres, enough to touch what
        // stands at the place.
        world.Launch(pilot.PlayerId, place + Vector3.Up * 4, Vector3.Right * 20);
        world.Advance(0.6);
        // Multiplying by the player id parks the pilots 300 metres apart, so that two who have
        // just taxied do not meet in the sky.
        world.Launch(pilot.PlayerId, Staging.Sky + Vector3.Right * 300 * pilot.PlayerId);
        world.Advance(0.6);
    }
}
