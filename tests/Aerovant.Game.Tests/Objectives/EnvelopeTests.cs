/*
 * Plays the envelope mode, where either team may pick up an envelope and wins by bringing it to
 * its own field. The host's RoomNetwork holds who carries it (envu) and where it lies (venvu), and
 * the players' games follow. Tests move pilots about on the host, let some time pass, then compare
 * the host's record with what each player sees and is told. Others send a player's claims directly
 * and check that the host believes them only when its own view agrees.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class EnvelopeTests : ObjectiveTest
{
    [Theory]
    [InlineData(GameTypeEnum.CaptureEnvelope)]
    [InlineData(GameTypeEnum.CaptureEnvelopeDesert)]
    public void The_envelope_changes_hands_and_is_delivered_on_the_carriers_own_runway(GameTypeEnum mode)
    {
        using Round round = Play(mode);
        (GameClient first, GameClient second) = (round.TeamA[0], round.TeamB[0]);
        GameWorld world = round.World;
        int secondId = second.PlayerId;
        // Taken before anybody moves: where the second pilot's airplane starts is on his own
        // field, and he delivers the envelope there at the end.
        Vector3 runway = world.Host.Get(() => Staging.AirplaneOf(secondId).Node.Position);
        Vector3 home = Lying(world.Host);
        Assert.All(round.Everybody, pilot => Assert.Equal(home, Lying(pilot.Peer)));

        SkimOver(world, first, home);
        Assert.All([world.Host, .. round.Everybody.Select(pilot => pilot.Peer)], peer => Assert.Equal(first.PlayerId, Carrier(peer)));
        Assert.Contains($"{Name(first)} has the envelope", second.Chat);
        // While it is carried, the envelope on the ground is hidden.
        Assert.False(second.Peer.Get(() => Envelope().Node.ActiveSelf));

        // Dropped low over the fields, it falls to the ground, where the host says it lies.
        world.Launch(first.PlayerId, home + new Vector3(300, 12, 0));
        // Brings the carrier back from the sky to 12 above the ground's envelope height and 300 to
        // the side, so that the new resting place differs from the first.
        world.Advance(0.3);
        first.Tap(Key.H);
        // Waits for the host's own log line, since the time of the fall depends on the ground
        // below.
        world.Until(() => world.Host.Log.Any(line => line.StartsWith("envelope hit ground", StringComparison.Ordinal)), withinSeconds: 30);
        world.Advance(1);
        Assert.Equal(PlayerIds.Nobody, Carrier(world.Host));
        Assert.Contains($"{Name(first)} dropped the envelope", second.Chat);
        Vector3 lying = Lying(world.Host);
        // The resting height is measured against the terrain under it and not against a fixed
        // number, as the field may slope.
        Assert.InRange(lying.Y - world.Host.Get(() => GroundUnder(lying)), -0.5f, 1.5f);
        Assert.All(round.Everybody, pilot => Assert.InRange(Vector3.Distance(lying, pilot.Peer.Get(() => Envelope().Node.Position)), 0, 0.5f));

        // The other team takes it from where it fell, not from where it first lay, which shows
        // that a dropped envelope can be picked up again.
        SkimOver(world, second, lying);
        Assert.Equal(second.PlayerId, Carrier(world.Host));
        world.Stand(second.PlayerId, runway);
        world.Advance(3);

        Assert.Contains($"{Name(second)} brought the envelope home", first.Chat);
        Assert.False(second.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.flagBt.ActiveSelf));
        AssertWinners(round, round.TeamB);
    }

    [Fact]
    public void A_player_far_from_the_envelope_can_neither_take_it_nor_deliver_it_by_his_word()
    {
        using Round round = Play(GameTypeEnum.CaptureEnvelope);
        (GameClient carrier, GameClient forger) = (round.TeamA[0], round.TeamB[0]);
        GameWorld world = round.World;
        int forgerId = forger.PlayerId;
        // Both claims go out together from a pilot who is nowhere near the envelope: that he took
        // it and that he delivered it.
        forger.Peer.Run(() =>
        {
            RoomNetwork.Current!.RPC_EnvelopePickup(forgerId);
            RoomNetwork.Current.RPC_EnvelopeCaptured();
        });
        world.Advance(3);
        Assert.Equal(PlayerIds.Nobody, Carrier(world.Host));
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));

        // Nor may he take it out of its carrier's hands.
        SkimOver(world, carrier, Lying(world.Host));
        Assert.Equal(carrier.PlayerId, Carrier(world.Host));
        forger.Peer.Run(() => RoomNetwork.Current!.RPC_EnvelopePickup(forgerId));
        world.Advance(3);
        // Checked on the carrier's side as well as on the host, since a claim that misled his game
        // alone would still rob him.
        Assert.All([world.Host, carrier.Peer], peer => Assert.Equal(carrier.PlayerId, Carrier(peer)));
        Assert.DoesNotContain($"{Name(forger)} has the envelope", carrier.Chat);

        // The carrier himself cannot deliver it in mid-air by his word, nor drop it far off on his own field for a friend.
        int carrierId = carrier.PlayerId;
        // The centre of team A's own field, so an accepted drop would place the envelope where a
        // friend could deliver it at once.
        Vector3 field = world.Host.Get(() => Maps.FriendlyField.Center);
        carrier.Peer.Run(() =>
        {
            RoomNetwork.Current!.RPC_EnvelopeCaptured();
            RoomNetwork.Current.RPC_EnvelopeDrop(carrierId, field);
        });
        world.Advance(3);
        // He still carries it and the round is still open, so neither the delivery nor the drop
        // was accepted.
        Assert.Equal((carrier.PlayerId, false), world.Host.Get(() => (RoomNetwork.Current!.envu, RoomNetwork.Current.gameoverTime)));
        Assert.DoesNotContain($"{Name(carrier)} dropped the envelope", forger.Chat);
    }

    [Theory]
    [InlineData(Tanks.MarkIV, "tank")]
    [InlineData(HorseEngineManager.BrownHorseId, "horse")]
    [InlineData(GroundVehicleContent.SoloBike, "bike")]
    [InlineData(OnFoot, null)]
    public void An_envelope_carried_on_the_ground_counts_only_once_the_host_too_sees_it_on_its_own_field(int vehicle, string? mount)
    {
        using Round round = Play(GameTypeEnum.CaptureEnvelope);
        GameClient carrier = round.TeamA[0];
        GameWorld world = round.World;
        int id = carrier.PlayerId;
        // The airplane's starting place serves as home for the riders, and must be read before
        // they leave it for another vehicle.
        Vector3 runway = world.Host.Get(() => Staging.AirplaneOf(id).Node.Position);
        if (mount is null)
        {
            WalkOut(world, carrier);
            // On foot, home is where he stands after walking out, so the later Put returns him to
            // a spot where a person can stand.
            runway = world.Host.Get(() => SmartFoxManager.GetEngineById(id)!.Node.Position);
        }
        else
        {
            TakeGroundVehicle(world, carrier, vehicle);
        }

        // Moving him to the envelope is enough to take it; no claim is sent from his game.
        Put(world, carrier, Lying(world.Host));
        Assert.Equal(id, Carrier(world.Host));
        // A walking carrier shows the packet on his back in each pilot's game, not just in his
        // own.
        if (mount is null)
            Assert.All(round.Everybody, pilot => Assert.True(pilot.Peer.Get(() => HasPacketOnHisBack(id))));

        // Far from his field, his word that he is home changes nothing.
        carrier.Peer.Run(() => RoomNetwork.Current!.RPC_EnvelopeCaptured());
        world.Advance(3);
        // The envelope is still his and the round goes on, so the real delivery below is what ends
        // it.
        Assert.Equal((id, false), world.Host.Get(() => (RoomNetwork.Current!.envu, RoomNetwork.Current.gameoverTime)));

        Put(world, carrier, runway);
        AssertWinners(round, round.TeamA);
        Assert.Contains($"{Name(carrier)} brought the envelope home", round.TeamB[0].Chat);
        Assert.Equal(1, Counted(carrier, "envelope"));
        // Besides the general count, the mount's own count rises by one and those of the other
        // mounts stay at zero. On foot mount is null, so all of them stay at zero.
        Assert.All(Mounts, each => Assert.Equal(each == mount ? 1 : 0, Counted(carrier, "env" + each)));
    }

    [Fact]
    public void An_envelope_that_nobody_delivers_ends_the_round_in_a_draw()
    {
        using Round round = Play(GameTypeEnum.CaptureEnvelopeDesert);
        // Nobody has touched it, so it must still lie in view before the clock is run out.
        Assert.True(round.World.Host.Get(() => Envelope().Node.ActiveSelf));
        RunOutTheClock(round.World);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    /// <summary>
    /// False also when the host or pilot has no ParachuteMovement for that id. The child is matched
    /// by the start of its name, so a suffix does no harm.
    /// </summary>
    private static bool HasPacketOnHisBack(int soldier) =>
        SmartFoxManager.GetEngineById(soldier) is ParachuteMovement person
        && person.holderFlag.Children.Any(child => child.Name.StartsWith(TopSecretEnvelope.CarriedTemplate, StringComparison.Ordinal));

    private static TopSecretEnvelope Envelope() => MyGameManager.Instance().network!.envelope!;

    /// <summary>
    /// Looks down from 100 above the point and meets terrain alone. Without a hit it gives NaN,
    /// which sorts below all numbers, so the caller's range check fails instead of passing by
    /// chance.
    /// </summary>
    private static float GroundUnder(Vector3 point) =>
        Physics.Raycast(point + Vector3.Up * 100, Vector3.Down, out RayHit hit, layers: 1 << MyGameManager.layerTerrain) ? hit.Point.Y : float.NaN;

    private static Vector3 Lying(Peer peer) => peer.Get(() => RoomNetwork.Current!.venvu);

    private static int Carrier(Peer peer) => peer.Get(() => RoomNetwork.Current!.envu);

    /// <summary>
    /// Passes 3 above the place at a speed of 20 for 0.6 seconds, about 12 along, which is enough
    /// for the host to see him there.
    /// </summary>
    private static void SkimOver(GameWorld world, GameClient pilot, Vector3 place)
    {
        world.Launch(pilot.PlayerId, place + Vector3.Up * 3, Vector3.Right * 20);
        world.Advance(0.6);
        // Then parks him in the sky, clear of the envelope. The offset grows with his id, so
        // pilots 1 and 2 end up 300 apart and do not collide.
        world.Launch(pilot.PlayerId, Staging.Sky + Vector3.Right * 300 * pilot.PlayerId);
        world.Advance(0.6);
    }
}
