/*
 * Checks where the host puts airplanes and ground vehicles, and that a parked airplane keeps its
 * height while its pilot's game hangs. The first two tests ask GetAirplanePos for many places on
 * the host and measure the whole set, as a single pick would prove little. The stall test freezes
 * the player's peer while the host runs on, and the last one looks at the marker that PositionTank
 * moves.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class SpawnTests : BattleTest
{
    [Fact]
    public void A_start_is_nose_up_and_clear_of_the_airplanes_already_there()
    {
        Begin(GameTypeEnum.AllvsAllDesert);

        // The host picks among four groups here. Every pick is left occupied for the next.
        var starts = World.Host.Get(() => Enumerable.Range(0, 16).Select(_ =>
        {
            Session.airplayer.GetAirplanePos(0, false, out int group, out var position, out var rotation);
            var parked = new Node("parked") { Layer = MyGameManager.layerEnemy, LocalPosition = position };
            parked.Add(new SphereCollider { Radius = 1 });
            parked.Enter();
            return (Group: group, Position: position, Pitch: rotation.EulerAngles.X);
        }).ToArray());

        Assert.Contains(starts, start => start.Group >= 2);
        // Euler angles run from 0 to 360 here, so a nose 15.75 degrees up reads 344.25.
        Assert.All(starts, start => Assert.Equal(360 - 15.75f, start.Pitch, 0.05f));
        // Each start finds itself at distance 0, so a second one within 15 m makes Assert.Single
        // fail.
        Assert.All(starts, start => Assert.Single(starts, other => Vector3.Distance(start.Position, other.Position) < 15));
    }

    [Fact]
    public void A_start_is_never_in_line_with_an_airplane_standing_on_the_runway()
    {
        Begin();
        int pilot = Me.PlayerId;

        // Each pick is only asked for, so the pilot's own airplane is the one that stands on the field.
        var (lateral, near) = World.Host.Get(() =>
        {
            var parked = Staging.AirplaneOf(pilot).Node.Position;
            var along = Session.airplayer.spawns[0].Forward with { Y = 0 };
            var starts = Enumerable.Range(0, 40).Select(pick =>
            {
                Session.airplayer.GetAirplanePos(0, pick % 2 == 1, out _, out var position, out _);
                var offset = (position - parked) with { Y = 0 };
                // Taking away the part along the runway leaves the distance to its side. With the
                // runway along Z, an offset of (30, 0, 100) gives Lateral 30 and Far 104; starts
                // 200 m off or more belong to other fields and are dropped.
                return (Lateral: (offset - along.Normalized * Vector3.Dot(offset, along.Normalized)).Length(), Far: offset.Length());
            }).Where(start => start.Far < 200).ToArray();
            return (starts.Select(start => start.Lateral).ToArray(), starts.Length);
        });

        // Assert.All passes on an empty array, so enough starts must have been measured.
        Assert.True(near >= 10, $"only {near} starts were on the pilot's own field");
        Assert.All(lateral, metres => Assert.True(metres > 20, $"a start {metres:0} m to the side of the parked airplane"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_airplane_stays_on_its_wheels_while_its_pilots_game_stalls(bool atItsStart)
    {
        Begin();
        int pilot = Me.PlayerId;
        float Height() => World.Host.Get(() => Staging.AirplaneOf(pilot).Node.Position.Y);
        float parked = Height();
        if (atItsStart)
        {
            World.DiveIntoTheGround(pilot);
            Me.Await(() => Me.Offers("Retry"), "the crash");
            // The new name keeps StallAtTheStart from taking the old airplane for the new one.
            World.Host.Run(() => Staging.AirplaneOf(pilot).Node.Name = "wreck");
            // Hooked up before the click so that no step is missed, and taken off once the peer is
            // frozen; left on, it would freeze the game again after the thaw below.
            World.Group.Stepped += StallAtTheStart;
            Me.Click("Retry");
            World.Until(() => Me.Peer.IsFrozen);
            World.Group.Stepped -= StallAtTheStart;
        }

        Me.Peer.IsFrozen = true;
        World.Advance(3);
        Assert.Equal(parked, Height(), 0.3f);

        Me.Peer.IsFrozen = false;
        World.Advance(3);
        Assert.Equal(parked, Height(), 0.15f);
        Assert.True(See(() => Own is { grounded: true, crashed: false }));

        void StallAtTheStart() => Me.Peer.IsFrozen |=
            World.Host.Get(() => Scenes.FindComponents<PropellerManager>().Any(any => any.spawned && any.Node.Name != "wreck"));
    }

    [Fact]
    public void A_ground_vehicle_is_placed_upright_on_the_old_heading()
    {
        Begin();
        var (pitch, yaw, roll, height) = See(() =>
        {
            var marker = Session.airplayer.airplane;
            // Pitch 20, yaw 70 and roll 30: only the yaw may survive. A level marker has no height
            // in its forward and right vectors.
            marker.Rotation = Quaternion.Euler(20, 70, 30);
            Session.airplayer.PositionTank(0);
            return (marker.Forward.Y, marker.EulerAngles.Y, marker.Right.Y, marker.Position.Y - Terrain.Active!.HeightAt(marker.Position));
        });

        Assert.Equal(0, MathF.Abs(pitch) + MathF.Abs(roll), 0.001f);
        Assert.Equal(70, yaw, 0.01f);
        Assert.Equal(3.5f, height, 0.1f);
    }
}
