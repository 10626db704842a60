/*
 * Tests that resting and moving colliders are both found, by falling bodies and by queries,
 * however a collider came to its place. One test drops a crate on a platform that is present,
 * added late, moved, disabled or part of a forest. The other flies crates among trunks and houses
 * and compares each query with the answer of asking every collider directly. Both plant the same
 * forest, a single kinematic body with many trunks.
 */
namespace Aerovant.Engine.Tests;

/// <summary>Scenery that stands still is filed apart from what moves; bodies and queries must meet both all the same.</summary>
public class SceneryTests : PhysicsTest
{
    private const int Trees = 300;

    /// <summary>
    /// A platform 1 m thick at height 5 has its top at 5.5, so a crate of half size 0.5 rests at 6.
    /// With the platform gone it rests on the floor at 0.5.
    /// </summary>
    [Theory]
    [InlineData("stands there from the start", 6)]
    [InlineData("is added after the rest was filed", 6)]
    [InlineData("is moved there by code", 6)]
    [InlineData("is taken away", 0.5f)]
    [InlineData("is a tree of a forest", 6)]
    public void A_falling_crate_lands_on_whatever_platform_stands_below_it(string platform, float restingHeight)
    {
        Floor("box");
        var forest = Forest();
        // Between the trunks, which stand at x = 15 and 25 and z = -5 and 5, so neither the
        // platform nor the crate touches one.
        var place = new Vector3(20, 5, 0);
        var stand = platform switch
        {
            "is a tree of a forest" => Platform(forest.Node, place),
            "is added after the rest was filed" => null,
            "is moved there by code" => Platform(null, new(-20, 5, 0)),
            _ => Platform(null, place),
        };
        var crate = Crate(new(20, 12, 0), new Body { IsKinematic = true });
        // The crate is kinematic and hangs still while these frames pass, so the world has already
        // taken in the rest before the platform is added or moved.
        RunFrames(5);

        if (platform == "is added after the rest was filed")
            Platform(null, place);
        if (platform == "is moved there by code")
            stand!.Node.Position = place;
        crate.IsKinematic = false;
        RunSeconds(1.5f);
        // Only now, once the crate has had time to land: the 6 m drop takes about 1.1 s under
        // ordinary gravity. The crate must then notice that its support is gone, and the next 1.5
        // s are enough to reach the floor.
        if (platform == "is taken away")
            stand!.Enabled = false;
        RunSeconds(1.5f);

        Assert.Equal(restingHeight, crate.Node.Position.Y, 0.05f);
        // The moved platform began at x = -20. The ray must reach the floor there, so nothing may
        // remain at the old place.
        Assert.True(Physics.Raycast(new(-20, 20, 0), Vector3.Down, out var below));
        Assert.Equal(0, below.Point.Y, 0.01f);
    }

    [Fact]
    public void Among_a_forest_and_moving_bodies_queries_find_what_testing_each_collider_finds()
    {
        var random = new Random(3);
        var forest = Forest();
        var flying = Enumerable.Range(0, 30).Select(i => Crate(
            new Vector3(i * 6 - 90, 2 + i % 5, i % 7 * 10 - 30),
            new Body { UsesGravity = false, Velocity = new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 40 }))
            .ToArray();
        var houses = Enumerable.Range(0, 40).Select(_ => Place(
            new BoxCollider { Size = new(6, 4, 6) },
            new Vector3(random.NextSingle() * 200 - 100, 2, random.NextSingle() * 200 - 100))).ToArray();
        foreach (var (house, index) in houses.Select((house, index) => (house, index)))
            house.Node.Layer = index % 3;
        // Gathered once, including houses that are disabled later; each query below filters by the
        // state of that moment.
        Collider[] all = [.. forest.Node.GetAllInChildren<Collider>(), .. flying.Select(body => body.Node.GetInChildren<Collider>()!), .. houses];

        for (int query = 0; query < 1500; query++)
        {
            // The bodies fly on; now and then a house is moved by code or taken away and put back.
            if (query % 10 == 0)
                RunFrames();
            if (query % 100 == 50)
            {
                var house = houses[random.Next(houses.Length)];
                house.Node.Position += new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 20;
                // May pick another house than the one just moved, and flips it, so a house taken
                // away can return in a later round.
                houses[random.Next(houses.Length)].Enabled ^= true;
            }

            int layers = query % 3 == 0 ? Physics.AllLayers : random.Next(1, 8);
            var origin = new Vector3(random.NextSingle() * 200 - 100, random.NextSingle() * 10, random.NextSingle() * 200 - 100);
            var direction = new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.5f) * 0.2f, random.NextSingle() - 0.5f);
            float length = 5 + random.NextSingle() * 60;
            var seen = all.Where(collider => collider.Enabled && (layers & 1 << collider.Node.Layer) != 0).ToArray();
            var hit = seen.Where(collider => collider.Raycast(origin, direction, out _, length)).ToHashSet();
            // Only colliders already known to be hit are asked again, so the 0 is never used; it
            // would otherwise win the minimum.
            float nearest = hit.Select(collider => collider.Raycast(origin, direction, out var at, length) ? at.Distance : 0)
                .DefaultIfEmpty(float.NaN).Min();

            Assert.Equal(hit.Count > 0, Physics.Raycast(origin, direction, out var found, length, layers));
            if (hit.Count > 0)
                Assert.Equal(nearest, found.Distance);
            // As long as the list of all colliders, so that no hit is lost for want of room.
            var hits = new RayHit[all.Length];
            int count = Physics.RaycastAll(origin, direction, hits, length, layers);
            Assert.Equal(hit, hits[..count].Select(each => each.Collider).ToHashSet());

            float radius = random.NextSingle() * 8;
            var touched = new Collider[all.Length];
            count = Physics.OverlapSphere(origin, radius, touched, layers);
            Assert.Equal(seen.Where(collider => collider.OverlapsSphere(origin, radius)).ToHashSet(), touched[..count].ToHashSet());
        }
    }

    /// <summary>Trunks on a grid under one kinematic body, as a host plants an island's woods.</summary>
    private static Body Forest()
    {
        // The trunks get no body of their own, so all 300 colliders belong to this one.
        var forest = Node.Create("forest").Add(new Body { IsKinematic = true, UsesGravity = false });
        for (int tree = 0; tree < Trees; tree++)
        {
            // Twenty to a row, 10 m apart: tree 0 stands at (-95, -75), tree 21 at (-85, -65) and
            // the last, 299, at (95, 65).
            var trunk = forest.Node.AddChild("tree", new Vector3(tree % 20 * 10 - 95, 0, tree / 20 * 10 - 75));
            trunk.Layer = tree % 2;
            trunk.Add(new CapsuleCollider { Center = new(0, 4, 0), Height = 8, Radius = 0.4f });
        }

        return forest;
    }

    private static BoxCollider Platform(Node? parent, Vector3 position)
    {
        var node = parent?.AddChild("platform") ?? Node.Create("platform");
        // Set after the node has its parent, so the place is meant in the world with or without
        // one.
        node.Position = position;
        return node.Add(new BoxCollider { Size = new(4, 1, 4) });
    }
}
