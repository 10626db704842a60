/*
 * Plays a soldier on foot through a host and his own client: over obstacles, back to his airplane,
 * up ladders, into the sea and through random input. WalkOut from PersonTest has to run first,
 * since it starts the round and sets Soldier, which HostPosition and the PersonOf lookups depend
 * on. Keys and mouse go in at the player's peer, while positions and movement modes are mostly
 * read from the host, so the checks also cover what travels between the two. The sea tests begin
 * with OutToTheSea, which adds a watcher and picks a beach through FindShore.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class OnFootTests : PersonTest
{
    private const int Building = MyGameManager.layerBuilding;

    /// <summary>
    /// The numbers are metres: rise is the height he should have gained, and least and most bound
    /// how far he got along his first heading. Kerb and slope demand 20 and 14 m of progress in 7
    /// s, while wall and cliff must hold him within a few metres.
    /// </summary>
    [Theory]
    [InlineData("kerb", 0.25f, 20, 30)]
    [InlineData("wall", 0, 4.9f, 5.25f)]
    [InlineData("slope", 3.2f, 14, 30)]
    [InlineData("cliff", 0, 2, 3)]
    public void A_soldier_walks_up_a_slope_and_onto_a_kerb_but_stops_at_a_wall_and_a_cliff(
        string obstacle, float rise, float least, float most)
    {
        WalkOut();
        // Only the yaw is kept from his rotation, so the shapes stand upright and square to his
        // path.
        var (start, yaw) = World.Host.Get(() => (PersonOf(Soldier)!.Node.Position, PersonOf(Soldier)!.Node.EulerAngles.Y));
        var heading = Quaternion.Euler(0, yaw, 0);
        var ahead = heading * Vector3.Forward;
        // Turns metres ahead and metres up into a world position, measured from where he started.
        Vector3 At(float along, float up) => start + ahead * along + Vector3.Up * up;
        // A level shape begins at its centre minus half its length. The kerb starts at 23 - 20 = 3
        // m and is 0.125 + 0.125 = 0.25 m high. The wall's face is at 6 - 0.5 = 5.5 m, so stopping
        // between 4.9 and 5.25 leaves room for his body. The ramp, 12 m long at 15 degrees,
        // reaches from about 3 to 14.6 m, where the 3.2 m high top begins. The cliff, 10 m long at
        // 60 degrees, has its foot at 3 m, because half of it spans 5 * 0.5 along and 5 * 0.866
        // up.
        Build(obstacle switch
        {
            "kerb" => [("kerb", Building, At(23, 0.125f), new Vector3(6, 0.25f, 40), heading, false)],
            "wall" => [("wall", Building, At(6, 1.5f), new Vector3(6, 3, 1), heading, false)],
            "slope" =>
            [
                ("ramp", Building, At(8.8f, 1.45f), new Vector3(6, 0.2f, 12), heading * Quaternion.Euler(-15, 0, 0), false),
                ("top", Building, At(24.6f, 1.6f), new Vector3(6, 3.2f, 20), heading, false),
            ],
            _ => [("cliff", Building, At(3 + 5 * 0.5f, 5 * 0.866f), new Vector3(6, 0.2f, 10), heading * Quaternion.Euler(-60, 0, 0), false)],
        });

        Walk(Key.W, 7);

        var end = HostPosition;
        // The dot product counts progress along the first heading only, so sliding sideways along
        // an obstacle adds nothing.
        Assert.InRange(Vector3.Dot(end - start, ahead), least, most);
        // The cliff gets 0.6 m of upward tolerance, as he may come to rest a little way up its
        // foot; the other obstacles allow 0.12 m either way.
        Assert.InRange(end.Y - start.Y, rise - 0.12f, rise + (obstacle == "cliff" ? 0.6f : 0.12f));
        Assert.True(World.Host.Get(() => PersonOf(Soldier)!.Grounded));
    }

    /// <summary>
    /// The wait is spent standing beside the airplane before he takes the same steps: with none he
    /// stays a soldier, with 8 s he ends up flying.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(8, true)]
    public void A_soldier_who_walks_back_into_his_parked_airplane_flies_it_again_once_some_seconds_have_passed(
        double wait, bool reenters)
    {
        WalkOut();
        int soldier = Soldier;
        // Read before he moves, to show later that the airplane he flies is the one he left, still
        // within a metre of its old place, and not a new one.
        var parked = World.Host.Get(() => Scenes.FindComponents<PropellerManager>().Single(airplane => airplane.IsSpawned).Node.Position);
        World.Advance(wait);

        Walk(Key.A, 2);
        Walk(Key.W, 2);
        World.Advance(4);

        Assert.Equal(reenters, See(() => Session.movingAirplane.movingCharacter is MovingCharacterAirplane));
        Assert.Equal(reenters, See(() => Session.hudManager.HudType == CustomHudManager.HudTypeEnum.airplaneHud));
        // PersonOf casts with "as", so it gives null once the engine under his id is an airplane
        // again.
        Assert.Equal(!reenters, World.Host.Get(() => PersonOf(soldier) is not null));
        if (!reenters)
            return;

        var (airplanes, flown) = World.Host.Get(() =>
        {
            var all = Scenes.FindComponents<PropellerManager>().Where(airplane => airplane.IsSpawned).ToList();
            return (all.Count, all.Single().Node.Position);
        });
        Assert.Equal(1, airplanes);
        Assert.InRange(Vector3.Distance(flown, parked), 0, 1);
        Assert.StartsWith("FUEL ", See(() => Session.movingAirplane.spriteTextFuel!.Text));
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    public void A_soldier_who_climbs_out_of_a_parked_pusher_steps_away_from_its_wings_and_booms_not_back_into_its_seat(Key step)
    {
        WalkOut(GameTypeEnum.BringDownZep);
        Assert.StartsWith("preAircoDH2", World.Host.Get(() => Scenes.FindComponents<PropellerManager>().Single(airplane => airplane.IsSpawned).Node.Name));
        // The test above shows that 8 s is long enough for a soldier to be let back into his
        // airplane, so a step towards the seat would put him in it here.
        World.Advance(8);

        Walk(step, 1);
        World.Advance(2);

        // His own view and the host's record must agree that he is still on foot. Had he got back
        // in, PersonOf would give null and the pattern below would be false.
        Assert.True(See(() => Session.hudManager.isFPSView()));
        Assert.True(World.Host.Get(() => PersonOf(Soldier) is { isFPS: true, crashed: false }));
    }

    [Fact]
    public void A_soldier_climbs_a_ladder_onto_a_tower_and_walks_on_at_the_top()
    {
        WalkOut();
        var (start, yaw) = World.Host.Get(() => (PersonOf(Soldier)!.Node.Position, PersonOf(Soldier)!.Node.EulerAngles.Y));
        var heading = Quaternion.Euler(0, yaw, 0);
        var ahead = heading * Vector3.Forward;
        Vector3 At(float along, float up) => start + ahead * along + Vector3.Up * up;
        // The tower's face is at 18 - 15 = 3 m and its top at 3 + 3 = 6 m. The ladder, 0.3 m thick
        // around 2.85 m, fills the gap from 2.7 m up to that face and reaches 6.6 m, so it stands
        // 0.6 m above the roof. It is turned by 180 degrees to face him, and is a trigger so that
        // it does not block his way.
        Build(
            ("tower", Building, At(18, 3), new Vector3(4, 6, 30), heading, false),
            ("ladder", MyGameManager.layerLadder, At(2.85f, 3.3f), new Vector3(1, 6.6f, 0.3f), heading * Quaternion.Euler(0, 180, 0),
                true));

        Me.Hold(Key.W);
        // Waits for the ladder itself and not for a fixed time, so that the 3 s of climbing are
        // counted from the moment he has it.
        World.Until(() => See(() => PersonOf(Soldier)!.onLadder is not null), 5);
        World.Advance(3);
        var (climbing, midway) = World.Host.Get(() => (PersonOf(Soldier)!.kcc.isClimbing, PersonOf(Soldier)!.Node.Position));
        Assert.True(climbing);
        Assert.InRange(midway.Y - start.Y, 1.5f, 4.5f);

        World.Advance(7);
        Me.Release(Key.W);
        World.Advance(1);
        var end = HostPosition;
        // He must stand on the 6 m roof, and between 3.5 and 32 m ahead, which is inside the
        // tower's span of 3 to 33 m: past the edge, but not over the far side.
        Assert.InRange(end.Y - start.Y, 5.9f, 6.15f);
        Assert.InRange(Vector3.Dot(end - start, ahead), 3.5f, 32);
        Assert.False(World.Host.Get(() => PersonOf(Soldier)!.kcc.isClimbing));
    }

    [Fact]
    public void A_ladder_that_only_the_soldiers_own_game_has_lifts_him_nowhere_on_the_host()
    {
        WalkOut();
        var (start, yaw) = World.Host.Get(() => (PersonOf(Soldier)!.Node.Position, PersonOf(Soldier)!.Node.EulerAngles.Y));
        var heading = Quaternion.Euler(0, yaw, 0);
        var at = start + heading * Vector3.Forward * 2.85f + Vector3.Up * 3.3f;

        // A changed game that puts a ladder before him, which the host's island has not, and so sends climbing records.
        Me.Peer.Run(() =>
        {
            // The same place, size and turn as the ladder in the tower test, but entered on his
            // peer alone, where Build would have put it on the host too.
            var node = new Node("ladder") { Layer = MyGameManager.layerLadder, Position = at, Rotation = heading * Quaternion.Euler(0, 180, 0) };
            node.Add(new BoxCollider { Size = new Vector3(1, 6.6f, 0.3f), IsTrigger = true });
            node.Enter();
        });

        Me.Hold(Key.W);
        // His own game must really have him on the ladder first; otherwise the host's refusal
        // below would prove nothing.
        World.Until(() => See(() => PersonOf(Soldier)!.onLadder is not null), 5);
        World.Advance(4);
        Me.Release(Key.W);

        var (climbing, end) = World.Host.Get(() => (PersonOf(Soldier)!.kcc.isClimbing, PersonOf(Soldier)!.Node.Position));
        // The host's answer counts: with no ladder in its world he neither climbs nor leaves the
        // ground by more than 0.3 m, after 4 s of holding the key.
        Assert.False(climbing);
        Assert.InRange(end.Y - start.Y, -0.3f, 0.3f);
    }

    [Fact]
    public void The_lookout_beside_the_runway_is_climbed_by_its_ladder_and_the_others_see_him_climb()
    {
        WalkOut();
        int soldier = Soldier;
        // Takes the ladder nearest to him and a spot 1.2 m in front of its climbing side. Heights
        // are measured from the terrain there, and his feet are put 0.05 m above it so that he
        // does not start inside the ground.
        var (foot, ground) = World.Host.Get(() =>
        {
            var person = PersonOf(soldier)!.Node;
            var ladder = Scenes.FindComponents<BoxCollider>()
                .Where(box => box.Node.Layer == MyGameManager.layerLadder)
                .MinBy(box => Vector3.Distance(box.Node.Position, person.Position))!.Node;
            var below = ladder.Position + ladder.Forward * 1.2f;
            float height = Terrain.Active!.HeightAt(below);
            return (below with { Y = height + 0.05f }, height);
        });
        var watcher = World.AddPilot("Wanda");
        World.Stand(watcher.PlayerId, foot + new Vector3(12, 0, -15));
        Stand(foot);
        Me.Hold(Key.W);
        // Being 3 m up means that he is in the middle of the climb, the moment at which both peers
        // are asked for his motion.
        World.Until(() => World.Host.Get(() => PersonOf(soldier)!.Node.Position.Y) > ground + 3, 12);

        // The others see him climb hand over hand, and not stand in the air.
        foreach (var peer in (Peer[])[Me.Peer, watcher.Peer])
        {
            Assert.Equal(AnimationController.ClimbMotion, MotionSeenBy(peer, soldier));
        }

        World.Until(() => World.Host.Get(() => PersonOf(soldier)!.Node.Position.Y) > ground + 6.1f, 12);
        // The key stays down until his own game has let go of the ladder, and 0.6 s longer, so
        // that he walks clear of the edge before he stops.
        World.Until(() => See(() => PersonOf(soldier)!.onLadder is null), 5);
        World.Advance(0.6);
        Me.Release(Key.W);
        World.Advance(1);

        Assert.InRange(HostPosition.Y - ground, 6.2f, 6.4f);
    }

    [Fact]
    public void A_soldier_wades_into_the_sea_swims_where_it_is_deep_and_walks_out_again()
    {
        var (soldier, watcher, shore, _) = OutToTheSea();
        Stand(shore);

        Me.Hold(Key.W);
        World.Until(() => See(() => PersonOf(Soldier)!.isSwimming), 20);
        World.Advance(3);
        // Brings the watcher's airplane to within a few hundred metres, flying towards him, before
        // the wake and the swimming motion are read on the watcher's peer.
        World.Launch(watcher.PlayerId, HostPosition + new Vector3(0, 150, -300), Vector3.Forward * 40);
        World.Advance(2);
        Assert.True(watcher.Peer.Get(() => PersonOf(soldier)!.Node.GetInChildren<WakeManager>() is { wakeParticleSystem.IsPlaying: true }));
        Assert.Equal(AnimationController.SwimMotion, MotionSeenBy(watcher.Peer, soldier));
        // Read while the key is still held, so mode and depth are those of a swimmer under way. On
        // the host, swimming runs in the Flying mode.
        var (mode, foot, crashed) = World.Host.Get(() =>
            (PersonOf(Soldier)!.kcc.networkCharacter.Mode, PersonOf(Soldier)!.Node.Position, PersonOf(Soldier)!.crashed));
        Me.Release(Key.W);
        Assert.Equal(MoveMode.Flying, mode);
        Assert.False(crashed);
        Assert.InRange(foot.Y, -1.6f, -1.0f);
        World.Advance(2);
        // With the key released he must keep his depth to within 0.1 m, neither sinking nor
        // rising.
        Assert.InRange(HostPosition.Y, foot.Y - 0.1f, foot.Y + 0.1f);

        // This turns him about; it has to last long enough for forward to lead back to the beach,
        // or the wait below runs out.
        Walk(Key.Keypad4, 3.6);
        Me.Hold(Key.W);
        World.Until(() => See(() => !PersonOf(Soldier)!.isSwimming), 30);
        World.Advance(4);
        Me.Release(Key.W);
        World.Advance(1);
        Assert.Equal(MoveMode.Walking, World.Host.Get(() => PersonOf(Soldier)!.kcc.networkCharacter.Mode));
        // Swimming kept his feet between -1.6 and -1.0, so above -0.8 he has come out of that
        // range.
        Assert.True(HostPosition.Y > -0.8f);
    }

    [Fact]
    public void A_soldier_put_down_on_the_open_sea_sinks_to_his_shoulders_and_swims_in_every_peers_eyes()
    {
        var (soldier, watcher, shore, heading) = OutToTheSea();

        // Where a parachute comes down in the sea and the pilot swims on: on the surface, with deep water below.
        Stand((shore + heading * 60) with { Y = Maps.SeaLevel });
        World.Launch(watcher.PlayerId, HostPosition + new Vector3(0, 150, -300), Vector3.Forward * 40);
        World.Advance(4);

        Assert.True(See(() => PersonOf(soldier)!.isSwimming));
        // FindShore has made sure that the ground 60 m out lies below -2.5, so his feet cannot
        // rest on the bottom at this depth.
        Assert.InRange(HostPosition.Y, Maps.SeaLevel - 1.5f, Maps.SeaLevel - 1.0f);
        Assert.Equal(AnimationController.SwimMotion, MotionSeenBy(watcher.Peer, soldier));
    }

    [Fact]
    public void A_soldier_looks_round_by_dragging_the_mouse_and_clicks_the_menu_button_with_it()
    {
        WalkOut();
        int soldier = Soldier;
        DragTheLookAndClickTheMenu(() => PersonOf(soldier)!.kcc.lookLeftRight.Y);
    }

    [Fact]
    public void Ten_minutes_of_random_keys_and_mouse_never_make_a_value_that_is_not_finite()
    {
        WalkOut();
        // The fixed seed gives the same keys and movements on each run, so a failure can be
        // repeated.
        var random = new Random(3);
        Key[] keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Keypad4, Key.Keypad6, Key.Keypad8, Key.Keypad2];
        for (int second = 0; second < 600; second++)
        {
            var key = keys[random.Next(keys.Length)];
            // A key pressed in one second stays down until a later draw releases it, so several
            // can be held together.
            bool down = random.Next(2) == 0;
            var mouse = new Vector2(random.Next(-200, 200), random.Next(-200, 200));
            Me.Peer.Run(() =>
            {
                InputFeed.Key(key, down);
                // The pointer is set around (640, 360) and the same offset is passed as the
                // movement, from -200 to 199 on either axis.
                InputFeed.MoveMouse(new Vector2(640, 360) + mouse, mouse);
            });
            World.Advance(1);

            int soldier = Soldier;
            // Null passes, because he need not be a person at that moment: he may, for instance,
            // have walked back into his airplane.
            bool Finite(ParachuteMovement? person) => person is null
                || (person.Node.Position.AllFinite && person.kcc.lookLeftRight.AllFinite && float.IsFinite(person.kcc.lookUpDown)
                    && person.TargetPosition.AllFinite && person.getRigidbody().Velocity.AllFinite);
            Assert.True(World.Host.Get(() => Finite(PersonOf(soldier))), $"the host's soldier after {second} s");
            Assert.True(See(() => Finite(PersonOf(soldier))), $"the soldier's own after {second} s");
        }
    }

    /// <summary>A dry spot on a beach, from which the sea lies ahead along the heading.</summary>
    /// <summary>A soldier on foot, a watcher in the room, and the nearest beach ahead of the soldier with the way out to sea.</summary>
    private (int Soldier, GameClient Watcher, Vector3 Shore, Vector3 Heading) OutToTheSea()
    {
        WalkOut();
        int soldier = Soldier;
        var watcher = World.AddPilot("Wanda");
        // Flattened before it is normalized, so that heading * 60 is 60 m over the ground even if
        // he looks up or down.
        var heading = World.Host.Get(() => PersonOf(soldier)!.Node.Forward with { Y = 0 }).Normalized;
        return (soldier, watcher, World.Host.Get(() => FindShore(heading)), heading);
    }

    /// <summary>The motion that a peer plays on the soldier's figure.</summary>
    private static string? MotionSeenBy(Peer peer, int soldier) => peer.Get(() =>
        PersonOf(soldier)!.Node.GetInChildren<AnimationController>(includeInactive: true)!.Motions!.Current?.Name);

    /// <summary>
    /// Scans the island on an 8 m grid and returns the first match, the one with the lowest x and
    /// then the lowest z, wherever the soldier is. It reads Terrain.Active, so it has to run inside
    /// a peer.
    /// </summary>
    private static Vector3 FindShore(Vector3 heading)
    {
        const float Step = 8;
        var terrain = Terrain.Active!;
        heading = heading.Normalized;
        for (float x = -5200; x < 2200; x += Step)
        {
            for (float z = -6580; z < 840; z += Step)
            {
                var dry = new Vector3(x, 0, z);
                // The spot itself must be low but dry, 30 m out must be below zero, and 60 m out
                // between -60 and -2.5. Heights of 1.0, -1 and -4 would pass; a shallow bay with
                // -2 at 60 m would not.
                if (terrain.HeightAt(dry) is > 0.3f and < 1.5f && terrain.HeightAt(dry + heading * 60) is < -2.5f and > -60
                    && terrain.HeightAt(dry + heading * 30) < 0)
                    return dry with { Y = terrain.HeightAt(dry) + 0.05f };
            }
        }

        throw new InvalidOperationException("The island has no beach that way.");
    }
}
