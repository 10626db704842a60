/*
 * Checks how CharacterMover walks, falls, flies and reports what it touches. Walker creates one
 * with default settings, and WalkFor calls SimpleMove in steps of 0.02 s without running frames,
 * so what happens to the walker comes from those calls. Most scenery is boxes, and the expected
 * numbers follow from their faces, the walking speed of 4 m/s and the walker's half-width of 0.3
 * m.
 */
namespace Aerovant.Engine.Tests;

public class CharacterMoverTests : PhysicsTest
{
    private const float Walk = 4;
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(2.5f, false)]
    public void A_walker_climbs_a_gentle_slope_and_is_stopped_by_a_steep_one(float risePerMetre, bool climbs)
    {
        Ground(risePerMetre);
        var walker = Walker(new Vector3(-20, 20 * -risePerMetre + 0.5f, 0));

        WalkFor(walker, Vector3.UnitX, seconds: 5);

        float x = walker.Node.Position.X;
        // Five seconds at 4 m/s are 20 m, and 80 % of that is asked for, so a climber must pass x
        // -4.
        Assert.Equal(climbs, x > -20 + Walk * 5 * 0.8f);
        Assert.Equal(climbs, walker.IsGrounded);
        // The foot is measured against the ground under his middle. On the steep slope he is not
        // grounded, hence the wider upper limit.
        Assert.InRange(walker.Node.Position.Y - x * risePerMetre, -0.05f, climbs ? 0.05f : 0.6f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(1.2f, false)]
    public void A_kerb_is_stepped_onto_but_a_wall_stops_the_walker_without_lifting_him(float height, bool steps)
    {
        Floor("box");
        Place(new BoxCollider { Size = new Vector3(20, height, 20) }, new Vector3(12.5f, height / 2, 0));
        var walker = Walker(Vector3.Zero);

        WalkFor(walker, Vector3.UnitX, seconds: 3);

        var foot = walker.Node.Position;
        if (steps)
        {
            Assert.InRange(foot.Y, height - 0.05f, height + 0.05f);
            Assert.True(foot.X > 10);
        }
        else
        {
            Assert.InRange(foot.Y, -0.05f, 0.05f);
            // The near face is at 12.5 - 10 = 2.5, and the half-width of 0.3 keeps his middle at
            // 2.2 or up to 0.1 m short of it.
            Assert.InRange(foot.X, 2.5f - 0.3f - 0.1f, 2.5f - 0.3f);
        }
    }

    [Fact]
    public void A_walker_slides_along_a_wall_met_at_an_angle_and_reports_it()
    {
        Floor("box");
        var wall = Place(new BoxCollider { Size = new Vector3(1, 3, 40) }, new Vector3(3, 1.5f, 0));
        var walker = Walker(Vector3.Zero);
        var touched = new List<Collider>();
        walker.Collided += touched.Add;

        WalkFor(walker, Vector3.Normalize(new Vector3(1, 0, 1)), seconds: 3);

        Assert.True(walker.Node.Position.X < 2.5f - 0.29f);
        // Unhindered, z would grow by 4 * 0.71 * 3 = 8.5 m; more than 5 shows that the wall takes
        // away the x part and leaves most of the rest.
        Assert.True(walker.Node.Position.Z > 5);
        Assert.Contains(wall, touched);
    }

    [Fact]
    public void A_walker_hears_once_of_the_ground_that_he_comes_to_stand_on_and_again_after_he_is_put_down_anew()
    {
        var floor = Floor("box");
        var deck = Place(new BoxCollider { Size = new Vector3(6, 1, 6) }, new Vector3(10, 0.5f, 0));
        var walker = Walker(new Vector3(10, 1.01f, 0));
        var touched = new List<Collider>();
        walker.Collided += touched.Add;

        WalkFor(walker, Vector3.Zero, seconds: 1);
        Assert.Equal([deck], touched);

        // Being set down by this call makes the same deck count as new ground, so it is reported
        // again. He then walks off its edge, 3 m away at x 7, and lands on the floor.
        walker.SetPositionAndRotation(new Vector3(10, 1.01f, 0), Quaternion.Identity);
        WalkFor(walker, -Vector3.UnitX, seconds: 3);
        Assert.Equal([deck, deck, floor], touched);
    }

    /// <summary>
    /// footAfter is the height at which the foot ends, and -1 marks the case where nothing is left
    /// to stand on.
    /// </summary>
    [Theory]
    [InlineData("taken away", -1f)]
    [InlineData("lowered", 0.7f)]
    [InlineData("raised into him", 1.15f)]
    [InlineData("swapped for another", 1f)]
    public void A_walker_who_has_stood_still_on_a_floor_follows_what_becomes_of_it(string change, float footAfter)
    {
        var floor = Place(new BoxCollider { Size = new Vector3(10, 1, 10) }, new Vector3(0, 0.5f, 0));
        var walker = Walker(new Vector3(0, 1.01f, 0));
        var touched = new List<Collider>();
        walker.Collided += touched.Add;
        WalkFor(walker, Vector3.Zero, seconds: 1);
        Assert.True(walker.IsGrounded);

        Collider? other = null;
        switch (change)
        {
            case "taken away":
                floor.Node.SetActive(false);
                break;
            case "lowered":
                // Less than a step: walking off a kerb he would keep to it, but standing he falls, as off a trapdoor.
                floor.Node.Position -= new Vector3(0, 0.3f, 0);
                // This runs a single step: a walker who snapped to the lowered floor would already
                // be at 0.7.
                WalkFor(walker, Vector3.Zero, seconds: 0.02f);
                Assert.True(walker.Node.Position.Y > 0.95f);
                break;
            case "raised into him":
                floor.Node.Position += new Vector3(0, 0.15f, 0);
                break;
            default:
                floor.Node.SetActive(false);
                other = Place(new BoxCollider { Size = new Vector3(10, 1, 10) }, new Vector3(0, 0.5f, 0));
                break;
        }

        // In 0.6 s a free fall covers about 1.8 m, enough to pass y 0 from a foot at 1, and a drop
        // of 0.3 m is over well before.
        WalkFor(walker, Vector3.Zero, seconds: 0.6f);

        if (footAfter < 0)
        {
            Assert.False(walker.IsGrounded);
            Assert.True(walker.Node.Position.Y < 0);
            return;
        }

        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Node.Position.Y, footAfter - 0.05f, footAfter + 0.05f);
        // The new box fills the same place, so his height does not change, but he still has to
        // hear of it as another ground.
        if (other is not null)
            Assert.Equal([floor, other], touched);
    }

    [Fact]
    public void A_walker_who_stands_still_is_pushed_aside_by_a_crate_and_then_walks_and_steps_as_before()
    {
        Floor("box");
        var kerb = Place(new BoxCollider { Size = new Vector3(20, 0.25f, 20) }, new Vector3(12.5f, 0.125f, 0));
        var walker = Walker(Vector3.Zero);
        WalkFor(walker, Vector3.Zero, seconds: 1);
        var rest = walker.Node.Position;

        var crate = Crate(new Vector3(-0.6f, 0.5f, 0), new Body { IsKinematic = true });
        // The crate's right face is now at x 0, inside the walker, whose middle must give way to
        // about 0.3. SimpleMove has to notice this although no frame is run and no movement is
        // asked for.
        crate.Node.Position = new Vector3(-0.5f, 0.5f, 0);
        WalkFor(walker, Vector3.Zero, seconds: 0.2f);
        Assert.True(walker.Node.Position.X > rest.X + 0.2f);
        Assert.True(walker.IsGrounded);

        crate.Node.SetActive(false);
        WalkFor(walker, Vector3.UnitX, seconds: 3);
        Assert.InRange(walker.Node.Position.Y, 0.2f, 0.3f);
        Assert.True(walker.Node.Position.X > 10);
        Assert.Equal(kerb, walker.Ground);
    }

    [Fact]
    public void Off_a_ledge_a_walker_falls_and_lands_and_a_flyer_keeps_his_height()
    {
        Floor("box");
        Place(new BoxCollider { Size = new Vector3(10, 3, 10) }, new Vector3(0, 1.5f, 0));
        var walker = Walker(new Vector3(4, 3, 0));
        WalkFor(walker, Vector3.UnitX, seconds: 3);
        Assert.InRange(walker.Node.Position.Y, -0.05f, 0.05f);
        Assert.True(walker.IsGrounded);

        var flyer = Walker(new Vector3(0, 3, 0));
        flyer.Mode = MoveMode.Flying;
        // The box ends at x -5 and 3 s of flight cover about 12 m, so he keeps his height with
        // nothing but the floor far below.
        WalkFor(flyer, -Vector3.UnitX, seconds: 3, gravity: Vector3.Zero);
        Assert.InRange(flyer.Node.Position.Y, 2.95f, 3.05f);
        Assert.True(flyer.Node.Position.X < -8);
    }

    [Fact]
    public void A_long_fall_is_held_to_the_fall_speed_also_when_the_body_falls_by_itself()
    {
        Floor("box");
        var walker = Walker(new Vector3(0, 500, 0));
        walker.MaxFallSpeed = 10;
        WalkFor(walker, Vector3.Zero, seconds: 4);
        // Without the limit, 4 s of falling would give about 39 m/s.
        Assert.InRange(walker.Velocity.Y, -10.001f, -9.9f);

        var node = Node.Create("jumper");
        node.Position = new Vector3(20, 500, 0);
        var body = node.Add(new Body { Velocity = new Vector3(3, -30, 0) });
        var jumper = node.Add(new CharacterMover { Mode = MoveMode.None, MaxFallSpeed = 10 });
        // In mode None the body falls by itself and this call trims its downward speed: 30 becomes
        // 10, the sideways 3 stays, and the later fall of 4 is left alone.
        jumper.KeepToFallSpeed();
        Assert.Equal(new Vector3(3, -10, 0), body.Velocity);
        body.Velocity = new Vector3(0, -4, 0);
        jumper.KeepToFallSpeed();
        Assert.Equal(new Vector3(0, -4, 0), body.Velocity);
    }

    [Fact]
    public void Without_a_mode_or_a_call_nothing_moves()
    {
        Floor("box");
        var walker = Walker(new Vector3(0, 2, 0));
        // Frames alone do not even let him fall, as gravity reaches the mover through SimpleMove.
        RunSeconds(1);
        Assert.Equal(new Vector3(0, 2, 0), walker.Node.Position);

        walker.Mode = MoveMode.None;
        WalkFor(walker, Vector3.UnitX, seconds: 1);
        Assert.Equal(new Vector3(0, 2, 0), walker.Node.Position);
    }

    [Fact]
    public void Random_moves_on_rough_ground_never_give_a_value_that_is_not_finite()
    {
        Ground(0.2f);
        Place(new BoxCollider { Size = new Vector3(2, 0.3f, 2) }, new Vector3(3, 0.5f, 3));
        var walker = Walker(new Vector3(0, 2, 0));
        var rng = new Random(7);
        for (int step = 0; step < 3000; step++)
        {
            // The values 0 to 2 take turns of 300 steps each. The cycles of 7 and 5 below mix
            // calls without gravity and with the flag off into all of them.
            walker.Mode = (MoveMode)(step / 300 % 3);
            var wish = new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1) * 8;
            walker.SimpleMove(wish, 8, 20, 10, 8, 0, step % 7 == 0 ? Vector3.Zero : Gravity, step % 5 != 0, 0.02f);
            Assert.True(walker.Node.Position.AllFinite && walker.Velocity.AllFinite);
        }
    }

    private static CharacterMover Walker(Vector3 foot)
    {
        var node = Node.Create("walker");
        node.Position = foot;
        return node.Add(new CharacterMover());
    }

    private static void WalkFor(CharacterMover walker, Vector3 direction, float seconds, Vector3? gravity = null)
    {
        // The count is rounded up, so 0.02 s gives one step and 1 s gives 50.
        for (int step = 0; step < seconds / 0.02f; step++)
            walker.SimpleMove(direction * Walk, Walk, 20, 10, 8, 0, gravity ?? Gravity, true, 0.02f);
    }
}
