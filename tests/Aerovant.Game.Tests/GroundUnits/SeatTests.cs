/*
 * Tests of the gun seats at two scales. The first builds a whole networked world, wrecks a station
 * on the host and reads the outcome on the players' peers; the others run on one bare peer and
 * exercise the seat registry, the aiming limits and the muzzles directly. Scene lookups happen
 * inside a peer's Run or Get, so the same expression can be asked of the host and of each player.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>The manned guns: the stations of the airfields, the gunners' seats of the airplanes, and their aim.</summary>
public sealed class SeatTests : IDisposable
{
    /// <summary>
    /// Station ids count downwards from here: the test takes FirstStation - 1, which is -51, as the
    /// untouched neighbour.
    /// </summary>
    private const int FirstStation = -50;

    private readonly Peer peer = new();
    /// <summary>
    /// Stays null in the tests that need only the bare peer, so Dispose must allow for that.
    /// </summary>
    private GameWorld? world;

    public void Dispose()
    {
        world?.Dispose();
        peer.Dispose();
    }

    [Fact]
    public void A_wrecked_station_smokes_for_everyone_refuses_gunners_and_stands_again_a_minute_after_its_first_wreck()
    {
        world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        var (pilot, other) = (world.AddPilot("Albert"), world.AddPilot("Manfred"));
        world.Advance(ImmunitySeconds);
        // The airfields' own four; the carriers' turrets and the room's artillery are stations too.
        Assert.Equal(4, world.Host.Get(() => Scenes.FindComponents<TargetNetwork>().Count(station => station.initialCarrierId <= -50)));
        Assert.Equal(FirstStation, pilot.Peer.Get(() => Station(FirstStation).carrierId));

        world.Host.Run(() => Station(FirstStation).SetDestroyed());
        world.Advance(30);
        // The second wreck comes 30 s after the first and must not restart the clock: the checks
        // fall at 31 s, still wrecked, and at 61 s, standing again. Were the minute counted from
        // this call, the station would return only at 90 s.
        world.Host.Run(() => Station(FirstStation).SetDestroyed());
        world.Advance(1);
        foreach (var peer in (Peer[])[pilot.Peer, other.Peer])
            Assert.True(peer.Get(() => Station(FirstStation) is { destroyed: true, smoke.IsPlaying: true } station && !station.IsAvailable()));
        Assert.True(world.Host.Get(() => Station(FirstStation - 1) is { destroyed: false } spare && spare.IsAvailable()));

        world.Advance(30);
        Assert.True(other.Peer.Get(() => Station(FirstStation) is { destroyed: false, hitNumber: 20 } station && station.IsAvailable()));
        Assert.False(other.Peer.Get(() => Station(FirstStation).smoke!.IsPlaying));
    }

    [Fact]
    public void A_seat_is_known_under_its_own_id_alone() => peer.Run(() =>
    {
        var (seat, deck) = (Node.Create("seat"), Node.Create("deck"));
        NetworkAirplane.transformHolders[-60] = seat;
        NetworkAirplane.transformHolders[-61] = seat;
        NetworkAirplane.transformHolders[-5] = deck;

        // Registering a node drops whatever key it had before: seat loses both -60 and its old -61
        // entry in favour of the new -61, and deck moves from -5 to -62. Three keys therefore
        // remain for three nodes.
        TargetSettings.Register(seat, -61);
        TargetSettings.Register(deck, -62);
        TargetSettings.Register(Node.Create("new"), -63);

        Assert.Equal([-63, -62, -61], NetworkAirplane.transformHolders.Keys.Order());
        Assert.Equal((seat, deck), (NetworkAirplane.transformHolders[-61], NetworkAirplane.transformHolders[-62]));
    });

    [Theory]
    [InlineData(45, 55, 30, 70, 30, 55)]
    [InlineData(45, 55, -50, -70, -45, -55)]
    [InlineData(45, 55, 370, 0, 10, 0)]
    [InlineData(180, 180, 300, -120, 300, -120)]
    public void A_gun_turns_within_its_limits_unless_they_are_180(
        float yawLimit, float pitchLimit, float yaw, float pitch, float shownYaw, float shownPitch) => peer.Run(() =>
    {
        // Whole turns come off before the limit applies, so a yaw of 370 gives 10 and not 45. A
        // limit of 180 means free movement, and 300 then comes back unchanged.
        var seat = Node.Create("seat").Add(new TargetSettings { limitLeftRight = yawLimit, limitUpDown = pitchLimit });
        Assert.Equal((shownYaw, shownPitch), (seat.ClampLeftRight(yaw), seat.ClampUpDown(pitch)));
    });

    [Fact]
    public void The_gunners_of_the_heavy_bomber_fire_from_their_own_twin_muzzles_in_turn() => peer.Run(() =>
    {
        var airplane = new TestFlight(SmartFoxManager.BOMBER_LANCASTER_AVION_ID).Airplane;
        var seats = airplane.seats.OfType<TargetSettings>().ToArray();
        Assert.All(seats, seat => Assert.True(seat is { canExit: true, canSwitch: true, isFlak: false, gunsFire.Length: 2 }));

        // The tail gunner looks astern.
        var tail = seats[1];
        Assert.True(Vector3.Dot(tail.Node.Forward, airplane.Node.Forward) < -0.9f);
        tail.CalculateFire(out var first, out var velocity);
        // The first shot leaves from index 1, not 0. Its velocity includes the airplane's own,
        // which is subtracted below to leave the bare bullet speed.
        Assert.Equal(tail.gunsFire[1].Position, first);
        Assert.Equal(TargetSettings.BULLETSPEED, (velocity - airplane.getRigidbody().Velocity).Length(), 0.01f);
    });

    /// <summary>
    /// Single throws when no seat or more than one carries the id, so a lookup also checks that ids
    /// are unique on that peer.
    /// </summary>
    private static TargetSettings Station(int id) =>
        Scenes.FindComponents<TargetSettings>().Single(seat => seat.carrierId == id);
}
