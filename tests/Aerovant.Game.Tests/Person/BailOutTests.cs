/*
 * Follows a pilot out of his airplane: the jump, the way down, the landing, and the question or
 * the new airplane that comes after it. A test begins a battle, equips him, taps J and waits until
 * PersonOf finds a person on the host where his airplane was. For landings on a chosen thing,
 * BailOutAndHang does all this and returns a point on the ground, obstacles are placed there, and
 * DropOnto then sets him above it, in that order. The host is asked where he is and whether he
 * crashed, while Me and See tell what his own game shows.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class BailOutTests : BattleTest
{
    /// <summary>
    /// Gives null while the player's engine is anything but a person, for instance his airplane, so
    /// the waits can poll it from the moment he taps the key.
    /// </summary>
    private static ParachuteMovement? PersonOf(int player) => SmartFoxManager.GetEngineById(player) as ParachuteMovement;

    [Fact]
    public void A_pilot_with_a_parachute_jumps_floats_down_lands_and_earns_the_safe_jump()
    {
        Begin();
        GiveParachute();
        int me = Me.PlayerId;
        Soar();
        // Read after the climb and before the jump, so the fifty points at the end can be put down
        // to the jump.
        int before = Points(World, Me);

        Me.Tap(Key.J);
        World.Until(() => World.Host.Get(() => PersonOf(me) is { spawned: true }), 5);
        // On the way down isFPS is false; it becomes true only for a man who walks.
        Assert.False(World.Host.Get(() => PersonOf(me)!.isFPS));
        Me.Await(() => See(() => Session.hudManager.isParachuterView()), "the parachuter's view");
        // Under the canopy the look steers, and nothing walks.
        Assert.True(Me.Shows("Steer") && !Me.Shows("WASD"));

        // On the host releaseParachute turns true when he has come down, and the tests use it as
        // the mark of a landing.
        World.Until(() => World.Host.Get(() => PersonOf(me)!.releaseParachute), 200);
        var (crashed, height) = World.Host.Get(() => (PersonOf(me)!.crashed, PersonOf(me)!.height));
        Assert.False(crashed);
        Assert.InRange(height, 0, 1);
        Assert.Equal(before + 50, Points(World, Me));
    }

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant)]
    [InlineData(GameTypeEnum.BringDownBomber)]
    public void A_pilot_without_a_tank_who_comes_down_in_the_sea_is_told_so_and_flies_on_in_a_new_airplane(GameTypeEnum mode)
    {
        Begin(mode);
        GiveParachute();
        int me = Me.PlayerId;
        // This far out along X there is sea below him, and 120 m leave him height enough to jump.
        World.Launch(me, Staging.Sky with { X = 2000, Y = 120 });
        World.Advance(1);

        Me.Tap(Key.J);
        // PersonOf may still be null at a poll, and that counts as not yet landed.
        World.Until(() => World.Host.Get(() => PersonOf(me)?.releaseParachute ?? false), 200);
        AwaitText("You came down in the sea");
        // He was given a parachute but no tank, and at sea he must not be offered one either.
        Assert.False(Me.Shows("Buy a tank"));
        Me.Await(() => Me.IsFlying, "the new airplane");
    }

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant)]
    [InlineData(GameTypeEnum.BringDownZep)]
    public void A_pilot_who_climbs_out_on_the_runway_walks_on_from_his_keys_alone(GameTypeEnum mode)
    {
        Begin(mode);
        int me = Me.PlayerId;
        World.Advance(2);
        // No parachute is given here: standing on the runway is enough for the walk button to be
        // offered.
        Me.Await(() => Me.Offers("walkBt"), "the walk button");

        Me.Tap(Key.J);
        World.Until(() => World.Host.Get(() => PersonOf(me) is { spawned: true, isFPS: true }), 10);
        Me.Await(() => See(() => Session.hudManager.isFPSView()), "the soldier's view");
        World.Advance(1);
        Assert.True(Me.Shows("WASD") && !Me.Shows("Steer"));
        var start = World.Host.Get(() => PersonOf(me)!.Node.Position);

        Me.Hold(Key.W);
        World.Advance(3);
        Me.Release(Key.W);
        World.Advance(1);

        var (end, grounded) = World.Host.Get(() => (PersonOf(me)!.Node.Position, PersonOf(me)!.Grounded));
        // Height is left out of both points, so a slope does not count as distance walked. Three
        // seconds of walking must give 8 to 14 m, or roughly 2.7 to 4.7 m a second.
        Assert.InRange(Vector3.Distance(start with { Y = 0 }, end with { Y = 0 }), 8, 14);
        Assert.True(grounded);
        // His own game must show him where the host has him, to within 0.3 m.
        Assert.Equal(end, See(() => PersonOf(me)!.Node.Position), new PositionComparer(0.3f));
    }

    [Theory]
    [InlineData("tree")]
    [InlineData("flag tent")]
    [InlineData("two trees")]
    public void A_pilot_who_comes_down_on_a_tree_or_a_tent_or_is_caught_between_two_trees_is_asked_how_he_goes_on(string thing)
    {
        var ground = BailOutAndHang();
        int me = Me.PlayerId;
        // The obstacle is built on the host and in the pilot's own game, so that both collide with
        // the same thing.
        foreach (var peer in new[] { World.Host, Me.Peer })
        {
            peer.Run(() =>
            {
                switch (thing)
                {
                    case "tree":
                        Tree(ground);
                        break;
                    // The trunks stand 0.4 m to either side of the point with a radius of 0.3 m,
                    // which leaves a gap of 0.2 m.
                    case "two trees":
                        // Their crowns stand closer than his shoulders are wide, and there is nothing under him between them.
                        Tree(ground + Vector3.Right * 0.4f);
                        Tree(ground - Vector3.Right * 0.4f);
                        break;
                    default:
                        // A box 3.2 m high with its centre at 1.6 m rests on the ground and has
                        // its roof at 3.2 m.
                        Solid(MyGameManager.layerFlag, ground + Vector3.Up * 1.6f, new Vector3(5, 3.2f, 5));
                        break;
                }
            });
        }

        DropOnto(ground);
        AwaitText(Question);
        var (released, crashed, height) = World.Host.Get(() => (PersonOf(me)!.releaseParachute, PersonOf(me)!.crashed, PersonOf(me)!.Node.Position.Y - ground.Y));
        Assert.True(released && !crashed);
        // Heights are counted from the ground: about 3.2 m on the tent's roof and up to 18 m on a
        // tree. The lower bound of 17 also lets him sit a little deeper between two trees, but
        // never at their foot.
        Assert.InRange(height, thing == "flag tent" ? 3 : 17, thing == "flag tent" ? 3.4f : 18.2f);
    }

    [Fact]
    public void A_pilot_who_comes_down_on_a_flak_emplacement_lands_on_its_sandbags_as_on_a_roof()
    {
        // Picks a gun whose parent is a ground flak holder. The search runs on the host, where
        // BailOutAndHang calls it.
        var station = BailOutAndHang(() => Scenes.FindComponents<TargetCollider>().First(gun => gun.Node.Parent?.Get<GroundFlakHolder>() is not null).Node.Position);
        int me = Me.PlayerId;
        DropOnto(station);

        AwaitText(Question);
        var (released, crashed, height) = World.Host.Get(() => (PersonOf(me)!.releaseParachute, PersonOf(me)!.crashed, PersonOf(me)!.Node.Position.Y - station.Y));
        Assert.True(released && !crashed);
        // The station's Y was replaced by the terrain's height, so about a metre above it means
        // that he stands on the sandbags and not on the ground beside them.
        Assert.InRange(height, 0.9f, 1.3f);

        // Walking on from there, he stands at the gun.
        Me.Click("AlertOk");
        World.Until(() => World.Host.Get(() => PersonOf(me) is { isFPS: true, spawned: true }), 10);
        World.Advance(2);
        Assert.False(World.Host.Get(() => PersonOf(me)!.crashed));
        // Stepping down from the emplacement must not be counted as a death.
        Assert.Equal(0, Read(World.Host, Me, record => record.Deads));
    }

    [Fact]
    public void A_pilot_whom_the_host_sees_land_before_his_own_game_does_is_asked_how_he_goes_on()
    {
        var ground = BailOutAndHang();
        int me = Me.PlayerId;

        // Only the host has the roof yet: he lands there first, and the owner's game never touches it.
        World.Host.Run(() => Solid(MyGameManager.layerBuilding, ground + Vector3.Up * 1.6f, new Vector3(5, 3.2f, 5)));
        DropOnto(ground);

        AwaitText(Question);
        Assert.False(World.Host.Get(() => PersonOf(me)!.crashed));
    }

    [Fact]
    public void Rising_air_slows_a_canopy_but_lets_it_down_all_the_way_to_the_ground()
    {
        var ground = BailOutAndHang(() => Scenes.FindComponents<WindSimply>().Single().Node.Position);
        int me = Me.PlayerId;
        // DropOnto adds 40 m of its own, so he starts 150 m above the ground. To be down within 45
        // seconds he must average at least 3.3 m a second.
        DropOnto(ground + Vector3.Up * 110);

        // However slowly he comes down through the column, he is never taken for one who hangs there.
        World.Until(() => World.Host.Get(() => PersonOf(me)!.releaseParachute), 45);
        Assert.InRange(World.Host.Get(() => PersonOf(me)!.height), 0, 0.5f);
        AwaitText(Question);
    }

    [Fact]
    public void A_pilot_who_bails_out_as_his_airplane_ditches_is_asked_how_he_goes_on_and_never_that_it_burns()
    {
        EquipForTheGround();
        int me = Me.PlayerId;
        World.Launch(me, Staging.Sky with { X = 2000, Y = 40 });
        World.Advance(0.5);

        // He is climbing out when it touches the sea: the fire's question, three seconds on, finds him under his canopy.
        Me.Tap(Key.J);
        // A tenth of a second is too short for the change to be over, which keeps the airplane his
        // when it ditches.
        World.Advance(0.1);
        DitchOwnAirplanes();
        var news = new List<string>();
        Me.Await(() =>
        {
            // The texts are looked for at every poll, because a message that came and went before
            // the question would be missed by a single check at the end.
            news.AddRange(new[] { "on fire", "shot down" }.Where(Me.Shows));
            return Me.Shows(Question);
        }, Question);

        Assert.Empty(news);
        Assert.True(World.Host.Get(() => PersonOf(me) is { releaseParachute: true, crashed: false }));
    }

    [Fact]
    public void An_airplane_that_he_has_left_tells_the_man_under_the_canopy_nothing_when_it_ditches()
    {
        EquipForTheGround();
        int me = Me.PlayerId;
        Soar();
        Me.Tap(Key.J);
        // Unlike the test before, this one waits until the person has spawned, so the airplane is
        // already left behind when it ditches.
        World.Until(() => World.Host.Get(() => PersonOf(me) is { spawned: true }), 5);

        DitchOwnAirplanes();
        // Twelve seconds go well past the three after which the fire's question would come.
        World.Advance(12);
        Assert.False(Me.Shows("shot down") || Me.Shows("on fire") || See(() => Session.displayMenu.IsPopupOn()));
        // He must still be hanging under his canopy, or the silence would prove nothing about a
        // man in the air.
        Assert.True(World.Host.Get(() => PersonOf(me) is { releaseParachute: false, crashed: false }));
    }

    private const string Question = "How do you want to go on?";

    /// <summary>A slow touch of the sea, on the host and on the pilot's own game, by every airplane of his that still floats.</summary>
    private void DitchOwnAirplanes()
    {
        foreach (var peer in new[] { Me.Peer, World.Host })
        {
            peer.Run(() =>
            {
                foreach (var airplane in Scenes.FindComponents<PropellerManager>().Where(airplane => !airplane.IsProxy && !airplane.crashed))
                    airplane.Ditch();
            });
        }
    }

    /// <summary>
    /// Begins the battle itself, so a caller must not do so first. The bought tank is what lets a
    /// landing offer him to go on by ground.
    /// </summary>
    private void EquipForTheGround()
    {
        Begin();
        GiveParachute();
        Do(() => SmartFoxManager.tanks = [new tanklist { id = 1, team = 1, bought = true }]);
    }

    /// <summary>
    /// Jumps high over the island with a tank in the hangar, so that a landing offers the ground, and returns the ground under
    /// the place asked for, or under the middle of the island.
    /// </summary>
    private Vector3 BailOutAndHang(Func<Vector3>? place = null)
    {
        EquipForTheGround();
        int me = Me.PlayerId;
        Soar();
        Me.Tap(Key.J);
        // Spawned is not enough: his body must also have stopped being kinematic, since DropOnto
        // sets its velocity and moves it.
        World.Until(() => World.Host.Get(() => PersonOf(me) is { spawned: true } person && !person.getRigidbody().IsKinematic), 10);
        return World.Host.Get(() =>
        {
            // The place is worked out inside the host, so a search of the scene finds the host's
            // objects.
            var at = place?.Invoke() ?? Staging.Sky;
            return at with { Y = Terrain.Active!.HeightAt(at) };
        });
    }

    /// <summary>Puts the pilot 40 m above a point, still under his canopy, as his way down would bring him there.</summary>
    private void DropOnto(Vector3 point)
    {
        int me = Me.PlayerId;
        World.Host.Run(() =>
        {
            var person = PersonOf(me)!;
            // The speed he had is cleared, so the new descent does not begin with the old one's
            // drift or fall.
            person.getRigidbody().Velocity = Vector3.Zero;
            person.mrb.Teleport(point + Vector3.Up * 40);
        });
    }

    /// <summary>A tree as the host's trees collide: a tall thin capsule under a body that holds still.</summary>
    private static void Tree(Vector3 foot)
    {
        var trees = new Node("Poll Parent") { Tag = TreesManager.TreeTag };
        trees.Add(new Body { IsKinematic = true, UsesGravity = false });
        var tree = new Node("Tree") { Tag = TreesManager.TreeTag, Position = foot };
        // A height of 18 m around a centre at 9 m runs from the foot to a top at 18 m.
        tree.Add(new CapsuleCollider { Center = Vector3.Up * 9, Height = 18, Radius = 0.3f });
        trees.AddChild(tree);
        // Entered last, when body, tags and collider are all in place.
        trees.Enter();
    }

    /// <summary>
    /// Adds a box without a body of its own. The position is the box's centre, so a caller who
    /// wants it to stand on the ground raises it by half its height; the layer tells what kind of
    /// thing he lands on.
    /// </summary>
    private static void Solid(int layer, Vector3 centre, Vector3 size)
    {
        var node = new Node("solid") { Layer = layer, Position = centre };
        node.Add(new BoxCollider { Size = size });
        node.Enter();
    }

    private sealed class PositionComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal but may differ in every digit, so only a
        /// constant keeps the rule that equal values have equal hash codes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    private void GiveParachute() => World.GiveParachute(Me);
}
