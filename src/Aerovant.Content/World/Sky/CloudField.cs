/*
 * Makes a field of drifting clouds and writes the same field out as text. Places and speeds come
 * from hashes of the cloud's number rather than from a random source, so AddTo and LayoutText
 * agree without passing data. AddTo builds each cloud from the Cloud template, a puff emitter with
 * a MoveCloudC, and CumulusAt paints the picture on the puffs.
 */
using System.Text;

namespace Aerovant.Content;

/// <summary>The fair-weather clouds that drift over both maps, at a height where they can be flown among.</summary>
internal static class CloudField
{
    private const int Count = 44;
    private const int Puffs = 7;
    private const int TrackMetres = 6000;
    private const float LowestBase = 620;
    private const float BaseSpread = 420;

    // Longer than any round: a cloud's puffs never expire.
    private const float Forever = 1e7f;

    private static readonly Vector3 Extent = new(330, 60, 260);
    public static readonly Material Cumulus = Material.Unlit(Color.White, Blend.Alpha, Painter.Shade("Cumulus", 192, 192, CumulusAt));
    private static readonly Template Cloud = new("cloud", BuildCloud);

    public static CloudC AddTo(Node baseGame, TerrainManager world)
    {
        Node sky = baseGame.AddChild("clouds", Maps.Middle + Vector3.UnitY * LowestBase);
        // Switched off before the clouds go in, and still off on return.
        sky.SetActive(false);
        return sky.Add(new CloudC
        {
            terrainManager = world,
            cloud = Cloud,
            cloudMaterial = Cumulus,
            dist = TrackMetres,
            amount = Count,
            clouds = [.. Enumerable.Range(0, Count + 1).Select(index => AddCloud(sky, index))],
        });
    }

    /// <summary>The layout that everyone in a room shares.</summary>
    public static string LayoutText()
    {
        var text = new StringBuilder();
        for (int cloud = 0; cloud < Count; cloud++)
        {
            // Each puff has a hash index of its own. Taking off 0.5 centres the offsets on the
            // cloud: a hash of 0.75 on X gives 82.5 m before rounding.
            for (int puff = 0; puff < Puffs; puff++)
                text.AppendLine(Fields((Scatter(cloud * Puffs + puff, seed: 5) - new Vector3(0.5f)) * Extent));

            // Closes the cloud's seven puff lines. Invariant formatting keeps the decimal point
            // the same in every locale.
            text.AppendLine(FormattableString.Invariant($"emit {Fields(PlaceOf(cloud))} 0 {TrackMetres} {SpeedOf(cloud):0.0}"));
        }

        return text.ToString();

        static string Fields(Vector3 point) => FormattableString.Invariant($"{point.X:0} {point.Y:0} {point.Z:0}");
    }

    private static Vector3 Scatter(int index, int seed) =>
        new(Grain.Hash(index, seed, 1), Grain.Hash(index, seed, 2), Grain.Hash(index, seed, 3));

    private static float SpeedOf(int cloud) => 2 + 2 * Grain.Hash(cloud, 9);

    // Each cloud has a lane of its own, and the golden ratio spreads them along their lanes without clumps.
    private static Vector3 PlaceOf(int cloud) => Maps.Middle + new Vector3(
        ((cloud + 0.5f) / Count * 2 - 1) * TrackMetres,
        LowestBase + Grain.Hash(cloud, 4) * BaseSpread,
        ((cloud * 0.618f + Grain.Hash(cloud, 6) * 0.12f) % 1 * 2 - 1) * TrackMetres);

    private static MoveCloudC AddCloud(Node sky, int index)
    {
        Node node = sky.AddChild(Cloud.Build());
        // Sets Position and not LocalPosition, since PlaceOf already includes the map's middle and
        // the base height that sky has too. Cloud 0 lands about 5864 m to the negative X side of
        // the middle, and lanes are 273 m apart.
        node.Position = PlaceOf(index);
        MoveCloudC cloud = node.Require<MoveCloudC>();
        (cloud.dist, cloud.randomSpeed) = (TrackMetres, SpeedOf(index));
        return cloud;
    }

    private static Node BuildCloud()
    {
        var node = new Node("cloud") { Layer = MyGameManager.layerTransparentFX };
        node.Add(new ParticleEmitter
        {
            Material = Cumulus,
            Shape = EmitterShape.Box(Extent, Vector3.UnitY),
            MaxParticles = Puffs,
            Lifetime = Forever,
            Size = (170, 330),
            Roll = (-7, 7),
            WorldSpace = false,
            StaysUpright = true,
            FadesNearCamera = true,
        });
        return node.Add<MoveCloudC>().Node;
    }

    /// <summary>A heap of billows on a flat base, warm on top and blue in its own shade.</summary>
    private static Color CumulusAt(float u, float v)
    {
        float density = Density(u, v);
        // Samples a little up and to the left; where the cloud is thinner that way, the point
        // faces the light and brightens.
        float towardsSun = Density(u - 0.025f, v - 0.06f);
        float lit = Maths.Clamp01(1.28f - v * 1.05f + (density - towardsSun) * 0.8f);
        return Color.Lerp(Color.Hex(0xAEBCD2), Color.Hex(0xFFFCF4), lit).WithAlpha(Grain.Ramp(0.02f, 0.3f, density) * 0.95f);

        static float Density(float u, float v)
        {
            // Union of three round billows, each 1 at its centre, 0 at its radius and negative
            // beyond.
            float heap = Math.Max(Billow(0.5f, 0.46f, 0.33f), Math.Max(Billow(0.27f, 0.6f, 0.23f), Billow(0.73f, 0.58f, 0.24f)));
            float ragged = heap + (Grain.Fractal(u * 9, v * 9, 3) - 0.55f) * 0.55f * Grain.Ramp(-0.15f, 0.1f, heap);
            // The cap falls to 0 at v = 0.8 and is negative beneath, which cuts the base flat.
            return Math.Min(ragged, (0.8f - v) * 2.4f);

            float Billow(float x, float y, float radius) => 1 - Vector2.Distance(new Vector2(u, v), new Vector2(x, y)) / radius;
        }
    }
}
