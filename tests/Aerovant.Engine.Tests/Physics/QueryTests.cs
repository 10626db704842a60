/*
 * Checks ray casts, sphere casts and sphere overlaps against small worlds of colliders, with one
 * spline test at the end. Some tests place a few colliders and compare with distances that can be
 * worked out by hand. The two larger ones draw random cases and compare with a plainer answer:
 * asking each crate in turn, or a mesh built from the same heights as the ground. Their seeds are
 * fixed, so a failing case comes back on the next run, and adding or reordering a draw changes the
 * cases after it.
 */
namespace Aerovant.Engine.Tests;

public class QueryTests : PhysicsTest
{
    [Fact]
    public void Rays_hit_triggers_by_default_and_skip_what_they_start_inside()
    {
        var ground = Ground();
        // The water reaches from -2 to 2 and so straddles the ground at height 0, which lets the
        // starting height alone decide what a ray down can meet.
        var water = Place(new BoxCollider { Size = new(50, 4, 50), IsTrigger = true }, Vector3.Zero);
        water.Node.Layer = 4;

        Collider? Below(float height, int layers = Physics.AllLayers, bool hitTriggers = true) =>
            Physics.Raycast(new(0, height, 0), Vector3.Down, out var hit, layers: layers, hitTriggers: hitTriggers)
            ? hit.Collider : null;

        Assert.Same(water, Below(10));
        // Height 1 is inside the water, so the ray passes it over and meets the ground below.
        Assert.Same(ground, Below(1));
        Assert.Same(ground, Below(10, hitTriggers: false));
        Assert.Same(ground, Below(10, layers: ~(1 << 4)));
        // Still inside the water but already under the ground, so nothing is left to hit.
        Assert.Null(Below(-1));
        // A direction of no length counts as a miss and does not throw.
        Assert.False(Physics.Raycast(new(0, 10, 0), Vector3.Zero, out _));
        Assert.Equal(2, Physics.RaycastAll(new(0, 10, 0), Vector3.Down, new RayHit[5]));
    }

    [Fact]
    public void A_slanting_ray_meets_a_hillside_where_it_should()
    {
        Ground(0.5f);

        // The slope has height x / 2, so a level ray at height 20 meets it at x = 40. That is
        // exactly one length of the direction from the start: -150 + 190 = 40 and -90 + 133 = 43.
        // The direction is not of unit length, and the ray starts outside the field, whose edge is
        // at x = -100.
        Assert.True(Physics.Raycast(new(-150, 20, -90), new(190, 0, 133), out var hit));

        AssertNear(new(40, 20, 43), hit.Point, 0.01f);
        AssertNear(new Vector3(-1, 2, 0).Normalized, hit.Normal);
    }

    [Fact]
    public void Among_scattered_crates_on_several_layers_queries_find_what_testing_each_crate_finds()
    {
        var random = new Random(11);
        Collider[] crates =
        [
            .. Enumerable.Range(0, 300).Select(_ => Place(
                new BoxCollider { Size = new Vector3(0.5f + random.NextSingle() * 4) },
                new Vector3(random.NextSingle() * 200 - 100, random.NextSingle() * 40, random.NextSingle() * 200 - 100))),
        ];
        // Rays along an axis have zeros in their direction, which random directions practically
        // never have.
        Vector3[] straight = [Vector3.Down, Vector3.Right, Vector3.Forward, Vector3.Back];
        // Layers 0 to 3 at first; layer 4 fills only with the change halfway, though the masks
        // below cover all five from the start.
        foreach (var crate in crates)
            crate.Node.Layer = random.Next(4);

        for (int ray = 0; ray < 2000; ray++)
        {
            // Halfway some crates change layer, which the index must follow.
            if (ray == 1000)
            {
                foreach (var crate in crates.Where(_ => random.Next(3) == 0))
                    crate.Node.Layer = (crate.Node.Layer + 1) % 5;
            }

            // Now and then some crates move a little or far, and a few leave the world or come back to it.
            if (ray % 100 == 50)
                Stir(crates, random);

            // Masks of one or two layers look in those layers' trees, and the wider ones in the tree of all of them.
            int layers = ray % 7 == 0 ? Physics.AllLayers : random.Next(1, 32);
            var origin = new Vector3(random.NextSingle() * 200 - 100, random.NextSingle() * 60, random.NextSingle() * 200 - 100);
            var direction = ray % 5 == 0 ? straight[ray / 5 % 4] : new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            float length = 10 + random.NextSingle() * 100;
            // The expected answer skips the index: it filters by the collider's present state and
            // layer. The shift binds tighter than the &, so this tests the one bit of the crate's
            // layer.
            var seen = crates.Where(crate => crate.Enabled && (layers & 1 << crate.Node.Layer) != 0).ToArray();
            // Misses become NaN and are dropped before Min, because a single NaN would make the
            // whole minimum NaN. The NaN put back for an empty list then means that no crate was
            // hit.
            float nearest = seen.Select(crate => crate.Raycast(origin, direction, out var hit, length) ? hit.Distance : float.NaN)
                .Where(float.IsFinite).DefaultIfEmpty(float.NaN).Min();

            Assert.Equal(float.IsFinite(nearest), Physics.Raycast(origin, direction, out var found, length, layers));
            if (float.IsFinite(nearest))
                Assert.Equal(nearest, found.Distance);

            float radius = random.NextSingle() * 10;
            // Room for every crate, so a full buffer can never cut the answer short. The results
            // are compared as sets because their order does not matter.
            var touched = new Collider[crates.Length];
            int count = Physics.OverlapSphere(origin, radius, touched, layers);
            Assert.Equal(seen.Where(crate => crate.OverlapsSphere(origin, radius)).ToHashSet(), touched[..count].ToHashSet());
        }

        static void Stir(Collider[] crates, Random random)
        {
            foreach (var crate in crates.Where(_ => random.Next(6) == 0))
            {
                // Either up to 0.15 m or up to 15 m along each axis, so that both a slight shift
                // and a real change of place are followed.
                float reach = random.Next(2) == 0 ? 0.3f : 30;
                crate.Node.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * reach;
            }

            foreach (var crate in crates.Where(_ => random.Next(25) == 0))
                crate.Enabled = !crate.Enabled;
        }
    }

    [Fact]
    public void Rays_over_rough_ground_meet_it_where_they_meet_the_same_faces_as_a_mesh()
    {
        const int Side = 21;
        var random = new Random(7);
        float[] heights = [.. Enumerable.Range(0, Side * Side).Select(_ => random.NextSingle() * 20)];
        var ground = Place(new HeightFieldCollider { Field = new HeightField(Side, Side, new Vector2(200), heights) }, Vector3.Zero);
        // The corners lie 10 m apart, as the field's 200 m over 20 cells do, and both colliders
        // stand at the origin, so the two surfaces coincide.
        var mesh = Place(new MeshCollider { Vertices = [.. CornersOf(heights, Side)], Triangles = [.. FacesOf(Side)] }, Vector3.Zero);

        for (int ray = 0; ray < 2000; ray++)
        {
            var origin = new Vector3(random.NextSingle() * 200, 5 + random.NextSingle() * 25, random.NextSingle() * 200);
            // Mostly downward and rather flat, with a rise between -0.21 and 0.09, so that a ray
            // crosses many cells. Heights run up to 20 and origins start from 5, so some rays
            // begin under the surface.
            var direction = new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.7f) * 0.3f, random.NextSingle() - 0.5f);
            bool onGround = ground.Raycast(origin, direction, out var groundHit, 80);
            bool onMesh = mesh.Raycast(origin, direction, out var meshHit, 80);

            Assert.True(onGround == onMesh, $"Ray {ray} from {origin} along {direction}: ground {onGround}, mesh {onMesh}.");
            // Compared on a miss too, so both colliders must leave the same distance behind when
            // they hit nothing.
            Assert.Equal(meshHit.Distance, groundHit.Distance, 0.001f);
        }
    }

    [Fact]
    public void A_moved_or_resized_collider_is_found_on_the_next_line()
    {
        var tree = Place(new CapsuleCollider { Height = 10 }, Vector3.Zero);
        Assert.True(Physics.Raycast(new(0, 3, -20), Vector3.Forward, out _));

        // The collider sits on a child, so moving the root tests that a parent's move reaches it.
        // No frame is run before the next query.
        tree.Node.Root.Position = new(3000, 0, 0);
        tree.Radius = 2;

        Assert.False(Physics.Raycast(new(0, 3, -20), Vector3.Forward, out _));
        Assert.True(Physics.Raycast(new(3000, 1, -20), Vector3.Forward, out var hit));
        // The ray starts 20 m in front of the axis and the new radius is 2, which leaves 18. The
        // sphere below is 5 m from the axis and 3 m from the surface, so 3.1 touches it and 2.9
        // does not.
        Assert.Equal(18, hit.Distance, 0.01f);
        Assert.Equal(1, Physics.OverlapSphere(new(3000, 0, 5), 3.1f, new Collider[4]));
        Assert.Equal(0, Physics.OverlapSphere(new(3000, 0, 5), 2.9f, new Collider[4]));
    }

    [Fact]
    public void A_collider_deep_in_a_tree_is_found_where_the_last_of_many_moves_put_it()
    {
        var wing = Node.Create("airplane").AddChild("model").AddChild("wing").Add(new BoxCollider());
        var (airplane, model) = (wing.Node.Root, wing.Node.Parent!);
        Assert.True(Physics.Raycast(new(0, 0, -10), Vector3.Forward, out _));

        airplane.Position = new(100, 0, 0);
        airplane.Position = new(200, 0, 0);
        model.LocalPosition = new(0, 50, 0);
        airplane.LocalScale = new(4);
        wing.Node.LocalRotation = Quaternion.Euler(0, 45, 0);

        Assert.False(Physics.Raycast(new(100, 0, -10), Vector3.Forward, out _));
        Assert.True(Physics.Raycast(new(200, 200, -10), Vector3.Forward, out var hit));
        // The scale of 4 lifts the model's 50 to a height of 200 and gives the box a half side of
        // 2. Turned by 45 degrees it points an edge at the ray, 2√2 or about 2.83 in front of its
        // centre, so the hit comes at about 7.17.
        Assert.Equal(10 - 2 * MathF.Sqrt(2), hit.Distance, 0.01f);
    }

    [Theory]
    [MemberData(nameof(BodyTests.Floors), MemberType = typeof(BodyTests))]
    public void A_swept_sphere_stops_a_radius_above_the_floor(string floor)
    {
        Floor(floor);

        Assert.True(Physics.SphereCast(new(3, 5, 7), 0.5f, Vector3.Down, out var hit, 10));

        // The distance is how far the centre travels, from 5 down to 0.5, and not how far the
        // point of contact lies.
        Assert.Equal(4.5f, hit.Distance, 0.01f);
        AssertNear(Vector3.Up, hit.Normal, 0.02f);
    }

    [Fact]
    public void A_spline_passes_through_its_points_at_even_fractions()
    {
        var spline = new Spline([new(0, 0, 0), new(10, 0, 0), new(40, 0, 0)]);

        // Fractions are shared out by points and not by length: the middle point is at 0.5
        // although only 10 of the 40 m lie before it.
        AssertNear(new(10, 0, 0), spline.At(0.5f));
        AssertNear(new(40, 0, 0), spline.At(1));
        Assert.Equal(40, spline.Length, 0.01f);
    }

    /// <summary>
    /// The index runs along x first and then along z, the order in which the height field takes its
    /// heights.
    /// </summary>
    private static IEnumerable<Vector3> CornersOf(float[] heights, int side) =>
        heights.Select((height, index) => new Vector3(index % side * 10, height, index / side * 10));

    /// <summary>Each cell as two faces split from its corner nearest the origin, as the ground splits them.</summary>
    private static IEnumerable<int> FacesOf(int side) =>
        from row in Enumerable.Range(0, side - 1)
        from column in Enumerable.Range(0, side - 1)
        let near = row * side + column
        from corner in new[] { near, near + side + 1, near + 1, near, near + side, near + side + 1 }
        select corner;
}
