namespace Aerovant.Netcode.Tests;

public sealed class VolleyTests : HostedTest
{
    private const int Crafts = 30;
    private const float LookAheadMetres = 50;

    public VolleyTests()
    {
        Join("pilot");
        var random = new Random(5);
        Host.Run(() =>
        {
            for (int craft = 0; craft < Crafts; craft++)
            {
                var place = new Vector3(random.NextSingle() * 400 - 200, random.NextSingle() * 40, random.NextSingle() * 400 - 200);
                var speed = new Vector3(random.NextSingle() * 80 - 40, 0, random.NextSingle() * 80 - 40);
                Match.Spawn<Craft>(owner: craft % 2 == 0 ? 1 : PlayerId.NoneValue, position: place).Body.Velocity = speed;
            }
        });
        Group.Advance(2);
    }

    /// <summary>
    /// Each hit moves two crafts, which the rays after it must see, in a volley or alone. The player sees where they were a
    /// moment ago, so only nobody's rays, which meet them where they are, find the newcomers.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(PlayerId.NoneValue, 300)]
    public void The_rays_of_a_volley_hit_what_each_would_hit_alone(int viewer, int leastHits)
    {
        List<string> alone = [], inVolleys = [];
        Host.Run(() =>
        {
            Node[] crafts = [.. Scenes.FindComponents<Craft>().Select(craft => craft.Node)];
            Vector3[] places = [.. crafts.Select(craft => craft.Position)];
            alone = Shoot(crafts, new PlayerId(viewer), inVolleys: false);
            for (int craft = 0; craft < crafts.Length; craft++)
                crafts[craft].Position = places[craft];
            inVolleys = Shoot(crafts, new PlayerId(viewer), inVolleys: true);
        });

        Assert.Equal(40 * 51, alone.Count);
        Assert.True(alone.Count(hit => hit != "") > leastHits, $"Only {alone.Count(hit => hit != "")} rays hit anything.");
        Assert.Equal(alone, inVolleys);
    }

    /// <summary>Forty volleys of fifty rays near a craft, and one ray outside each volley's box.</summary>
    private static List<string> Shoot(Node[] crafts, PlayerId viewer, bool inVolleys)
    {
        var random = new Random(9);
        var rewind = Match.Runner.Rewind;
        List<RewoundHit> hits = [];
        List<string> seen = [];
        for (int volley = 0; volley < 40; volley++)
        {
            var aim = crafts[random.Next(crafts.Length)].Position;
            var rays = Enumerable.Range(0, 50).Select(_ => RayNear(aim, random)).Append((aim + new Vector3(900, 0, 0), Vector3.Forward));
            if (inVolleys)
                rewind.BeginVolley(aim - new Vector3(LookAheadMetres + 40), aim + new Vector3(LookAheadMetres + 40), viewer);

            foreach (var (origin, direction) in rays)
            {
                rewind.RaycastAll(origin, direction, LookAheadMetres, viewer, hits);
                seen.Add(string.Join(" ", hits.Select(hit => $"{Array.IndexOf(crafts, hit.Node.Parent)}@{hit.Distance:0.0000}")));
                if (hits.Count > 0)
                    TakePlaceOf(crafts, Array.IndexOf(crafts, hits[0].Node.Parent));
            }

            rewind.EndVolley();
        }

        return seen;
    }

    /// <summary>The craft that was hit is thrown far off, and the next one, from wherever it was, takes its place.</summary>
    private static void TakePlaceOf(Node[] crafts, int hit)
    {
        var place = crafts[hit].Position;
        crafts[hit].Position += new Vector3(0, 1000, 0);
        crafts[(hit + 1) % crafts.Length].Position = place;
    }

    private static (Vector3 Origin, Vector3 Direction) RayNear(Vector3 aim, Random random)
    {
        var origin = aim + new Vector3(random.NextSingle() * 60 - 30, random.NextSingle() * 20 - 10, random.NextSingle() * 60 - 30);
        var jitter = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 4;
        return (origin, aim + jitter - origin);
    }
}
