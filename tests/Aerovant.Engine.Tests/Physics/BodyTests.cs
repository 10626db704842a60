/*
 * Checks rigid bodies end to end: resting, fast motion, pushes, damping, carrying, triggers and
 * contact reports. Tests build a scene with the helpers Floor, Ground, Place and Crate, advance it
 * by frames or by direct physics steps of 0.02 s, and compare poses and speeds with values worked
 * out by hand. Where reports matter, a Witness on the node collects them.
 */
namespace Aerovant.Engine.Tests;

public class BodyTests : PhysicsTest
{
    public static TheoryData<string> Floors => ["height field", "mesh", "box"];

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_box_comes_to_rest_on_the_floor(string floor)
    {
        Floor(floor);
        var crate = Crate(new(3, 2, 7));

        RunSeconds(4);

        AssertNear(new(3, 0.5f, 7), crate.Node.Position, 0.05f);
        AssertNear(Vector3.Zero, crate.Velocity, 0.05f);
    }

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_body_at_150_metres_a_second_stays_above_the_floor_and_reports_its_speed(string floor)
    {
        Floor(floor);
        // Each step covers 3 m at this speed, so a check at the end of steps alone could miss the
        // floor altogether. The crate's underside starts 9.9 m up, which is no whole number of
        // steps.
        var crate = Crate(new(3, 10.4f, 7), new Body { Velocity = new(0, -150, 0) });
        var witness = crate.Node.Add(new Witness());

        for (int step = 0; step < 100; step++)
        {
            RunFrames();
            Assert.True(crate.Node.Position.Y > 0, $"Fell through at step {step}.");
        }

        // The relative velocity points up although the crate falls, so it is the floor's as seen
        // from the crate. Gravity adds about 0.2 m/s in each step before the hit.
        Assert.InRange(witness.Contacts[0].RelativeVelocity.Y, 150, 152);
        AssertNear(Vector3.Up, witness.Contacts[0].Normal, 0.01f);
    }

    [Fact]
    public void A_fast_body_stops_short_of_a_wall_that_only_one_of_its_colliders_would_run_into()
    {
        Place(new BoxCollider { Size = new(2, 2, 1) }, new(5, 0, 10));
        var body = Crate(Vector3.Zero, new Body { UsesGravity = false, Velocity = new(0, 0, 150) });
        body.Node.AddChild("outrigger", new(5, 0, 0)).Add(new BoxCollider());

        RunFrames(4);

        // Steps of 3 m bring the body to 9 m; the fourth would end at 12, beyond the wall, whose
        // face is at 9.5. The outrigger's centre is held 0.05 m before that face.
        Assert.Equal(9.45f, body.Node.Position.Z, 0.01f);
    }

    /// <summary>
    /// A force acts for one step: 100 / 10 * 0.02 = 0.2 m/s, and 100 / 40 * 0.02 = 0.05 for the
    /// turn. An acceleration leaves out mass and inertia, an impulse leaves out the time. Three
    /// steps are run, so a push that lasted would show as a multiple.
    /// </summary>
    [Theory]
    [InlineData(Push.Force, 0.2f, 0.05f)]
    [InlineData(Push.Acceleration, 2, 2)]
    [InlineData(Push.Impulse, 10, 2.5f)]
    public void A_push_lasts_one_step(Push push, float speed, float turn)
    {
        var body = Crate(default, new Body { Mass = 10, DesignInertia = new(40), UsesGravity = false, AngularDamping = 0 });

        body.AddForce(new(100, 0, 0), push);
        body.AddTorque(new(0, 100, 0), push);
        RunFrames(3);

        AssertNear(new(speed, 0, 0), body.Velocity);
        AssertNear(new(0, turn, 0), body.AngularVelocity);
        Assert.True(body.Node.Forward.X > 0, "A positive turn about y is to the right.");
    }

    [Fact]
    public void Damping_comes_after_the_forces_and_frozen_axes_stand_still()
    {
        var body = Crate(default, new Body { LinearDamping = 15, Frozen = FrozenAxes.MoveY });

        body.AddForce(new(50, 0, 0));
        RunFrames();

        // The force gives 50 * 0.02 = 1 m/s, of which damping then takes 15 * 0.02 = 30 %. Damping
        // first would leave the full 1. Gravity is on, but the frozen axis keeps y at 0.
        AssertNear(new(0.7f, 0, 0), body.Velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moving_deck_carries_what_stands_on_it(bool parented)
    {
        var deck = Place(new BoxCollider { Size = new(20, 1, 20) }, new(0, -0.5f, 0)).Node.Add(new Body { IsKinematic = true });
        var crate = Crate(new(0, 0.5f, 0));
        if (parented)
            crate.Node.SetParent(deck.Node);

        for (int step = 0; step < 200; step++)
        {
            // The deck is moved by its position alone, so its speed of 1 m/s has to be worked out
            // from that. After 200 steps both are at 4 m; a parented crate that was carried twice
            // would be near 8.
            deck.Node.Position += new Vector3(0.02f, 0, 0);
            RunFrames();
        }

        AssertNear(new(4, 0.5f, 0), crate.Node.Position, 0.2f);
    }

    [Fact]
    public void A_trigger_tells_its_own_node_and_the_bodys_unless_the_pair_is_ignored()
    {
        var water = Place(new BoxCollider { Size = new(10, 2, 10), IsTrigger = true }, Vector3.Zero);
        var ignored = Place(new SphereCollider { IsTrigger = true }, Vector3.Zero);
        var body = Place(new Body(), new(0, 3, 0));
        var part = body.Node.AddChild("hull").Add(new CapsuleCollider());
        // The water and the ignored sphere share a place. Without this call the hull and its body
        // would hear a second entered and left.
        Physics.IgnorePair(part, ignored);
        Witness[] witnesses = [water.Node.Add(new Witness()), body.Node.Add(new Witness()), part.Node.Add(new Witness())];

        RunSeconds(2);

        Assert.All(witnesses, witness => Assert.Equal(["entered", "left"], witness.Overlaps));
    }

    [Fact]
    public void The_touches_of_a_body_that_sits_a_step_out_neither_go_on_nor_end()
    {
        Ground();
        var witness = Crate(new(0, 0.5f, 0)).Node.Add(new Witness());
        RunSeconds(1);
        var before = (witness.Contacts.Count, witness.StepsInContact);

        // The filter lets no body take part. Had the touch ended here, the next full step would
        // report it as begun and raise Contacts.Count instead of StepsInContact.
        Physics.StepOnly(Clock.FixedStep, _ => false);
        Assert.Equal(before, (witness.Contacts.Count, witness.StepsInContact));
        RunFrames();
        Assert.Equal((before.Count, before.StepsInContact + 1), (witness.Contacts.Count, witness.StepsInContact));
    }

    [Fact]
    public void Steps_repeat_exactly_from_a_restored_state()
    {
        Ground(0.2f);
        var crate = Crate(default);

        Vector3 Tumble()
        {
            // Pose and velocities are all that is reset, so anything else kept from the first run
            // must not sway the second.
            crate.Node.SetPose(new(0, 1, 0), Quaternion.Euler(20, 0, 30));
            (crate.Velocity, crate.AngularVelocity) = (new(2, 0, 3), Vector3.Zero);
            RunSeconds(1);
            return crate.Node.Position;
        }

        AssertNear(Tumble(), Tumble(), 1e-4f);
    }

    [Fact]
    public void A_blended_pose_never_leaks_into_the_steps()
    {
        var body = Crate(default, new Body { Interpolates = true, UsesGravity = false, Velocity = new(50, 0, 0) });

        for (int frame = 0; frame < 9; frame++)
            GameLoop.RunFrame(0.01);

        // Nine frames of 0.01 s make four steps of 1 m and leave half a step over, so the shown
        // pose lies halfway between 3 and 4 m.
        AssertNear(new(3.5f, 0, 0), body.Node.Position);
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        Ground();
        Crate(new(0, 0.5f, 0));
        Crate(new(0, 1.5f, 0));
        Crate(new(0, 50, 0), new Body { UsesGravity = false, Velocity = new(20, 0, 0) });
        RunSeconds(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < 100; step++)
            Physics.Step(Clock.FixedStep);

        // The limit comes to 10 bytes a step, so one small object in each step would break it,
        // while a single stray one passes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    [Fact]
    public void Boxes_and_balls_over_rough_ground_touch_it_exactly_where_they_reach_the_face_below()
    {
        // Sixty-four cells a side, with a few spikes, so that some squares of cells stand much higher than the ground around.
        const int Side = 65;
        var random = new Random(11);
        float[] heights = [.. Enumerable.Range(0, Side * Side).Select(i => i % 97 == 0 ? 60 : random.NextSingle() * 8)];
        var field = new HeightField(Side, Side, new Vector2(640), heights);
        var ground = Place(new HeightFieldCollider { Field = field }, Vector3.Zero);
        var crate = Crate(default, new Body { UsesGravity = false });
        var witness = crate.Node.Add(new Witness());

        for (int sample = 0; sample < 2000; sample++)
        {
            var place = new Vector3(20 + random.NextSingle() * 600, 0, 20 + random.NextSingle() * 600);
            crate.Node.Position = place with { Y = field.HeightAt(place.X, place.Z) - 1 + random.NextSingle() * 4 };
            crate.Node.Rotation = Quaternion.Euler(random.NextSingle() * 360, random.NextSingle() * 360, random.NextSingle() * 360);
            // Speed left by the last sample's contact would move the crate off the pose whose
            // corners are measured.
            crate.Velocity = crate.AngularVelocity = Vector3.Zero;
            float lowest = CornersOf(crate.Node).Min(corner => corner.Y - field.HeightAt(corner.X, corner.Z));
            if (MathF.Abs(lowest) < 1e-3f)
                continue;

            int before = witness.Contacts.Count + witness.StepsInContact;
            Physics.Step(Clock.FixedStep);
            bool touched = witness.Contacts.Count + witness.StepsInContact > before;

            Assert.True(touched == lowest < 0, $"Sample {sample} at {crate.Node.Position}: lowest corner {lowest} m, touched {touched}.");

            // A small ball reaches the ground when the face below its centre is within its radius.
            float radius = 0.1f + random.NextSingle() * 2;
            place.Y = crate.Node.Position.Y - 2 + random.NextSingle() * 6;
            // Height above the ground times the upward part of the face's normal is the distance
            // to the face's plane: 2 m above a face with Y 0.6 is 1.2 m away. Below the surface it
            // is negative and counts as reached.
            float above = place.Y - field.HeightAt(place.X, place.Z), clearance = above * field.NormalAt(place.X, place.Z).Y;
            var found = new Collider[4];
            bool reached = found.AsSpan(0, Physics.OverlapSphere(place, radius, found)).Contains(ground);
            // Rounding decides within a millimetre, so such balls are left out. On steep faces the
            // centre must also be within four radii of height: with radius 1 and Y 0.2, a ball 4.5
            // m up is 0.9 m away and still not reached.
            if (MathF.Abs(clearance - radius) > 1e-3f)
                Assert.True(reached == (clearance <= radius && above <= 4 * radius), $"Ball {sample} at {place}: clearance {clearance} m.");
        }
    }

    private static IEnumerable<Vector3> CornersOf(Node box) =>
        from x in new[] { -0.5f, 0.5f }
        from y in new[] { -0.5f, 0.5f }
        from z in new[] { -0.5f, 0.5f }
        select box.Position + box.Rotation * new Vector3(x, y, z);

    /// <summary>
    /// Keeps what the engine reports to its node. A touch goes to Contacts when it begins and to
    /// StepsInContact for each later step, so the sum of the two grows in any step with contact.
    /// </summary>
    private sealed class Witness : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Contacts { get; } = [];

        public List<string> Overlaps { get; } = [];

        public int StepsInContact { get; private set; }

        public void ContactBegan(in Contact contact) => Contacts.Add(contact);

        public void ContactContinued(in Contact contact) => StepsInContact++;

        public void TriggerEntered(Collider other) => Overlaps.Add("entered");

        public void TriggerLeft(Collider other) => Overlaps.Add("left");
    }
}
