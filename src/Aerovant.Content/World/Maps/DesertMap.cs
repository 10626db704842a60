/*
 * Builds the desert's node tree: terrain, airfield anchors, a camp near each oasis, and a flat
 * plain that goes on far past the square. Plants are worked out on first use and then kept, palms
 * before scrub. Each planter has its own fixed seed, so an extra draw in one leaves the other's
 * plants where they were.
 */
namespace Aerovant.Content;

/// <summary>The desert map: dunes and table mountains, three oases, and sand to the horizon.</summary>
internal static class DesertMap
{
    private const int PalmsPerOasis = 170;
    private const int ScrubTries = 45_000;
    private const int HousesPerOasis = 14;

    private static readonly Desert Land = Maps.Desert;

    /// <summary>The desert has no tree colliders, so none of these is solid.</summary>
    public static PlantedTree[] Plants => field ??= [.. PlantPalms(), .. ScatterScrub()];

    public static Node Build()
    {
        var map = new Node("Sandmere1");
        Terrain terrain = map.AddTerrain(Land, Plants, Layer("TerrainDesert", 0), Layer("Sand", 26), Layer("Stone", 30));
        var holder = map.Add(new TerrainInfoHolderDesert { terrainParent = terrain.Node.Parent! });
        holder.AddAnchors(Land, Color.Hex(0xC0A078));
        holder.randomSpawns = [.. Maps.Fields.Select(map.AddFarEndSpawns)];
        foreach (Vector2 oasis in Desert.Oases)
            map.AddVillage(Camp(oasis + new Vector2(0, 210)), Land);

        map.AddDesertSights();
        map.AddWatchtowers(Land);
        AddPlain(map);
        return map;
    }

    private static TerrainLayer Layer(string texture, float tile) => new(Assets.Require<Texture>(texture), new Vector2(tile));

    private static void AddPlain(Node map)
    {
        const float Thickness = 200;
        const float BelowAllGround = 4;
        Node plain = map.AddChild("plain", Maps.Middle);
        (plain.Layer, plain.Tag) = (MyGameManager.layerTerrain, MapParts.TerrainTag);
        plain.AddModel(MeshBuilder.Lazy("Plain", DrawPlain), position: new Vector3(0, Desert.Plain, 0)).CastsShadow = false;
        // A floor under the whole square: a centre at 4 - 100 = -96 puts its top at 4 m.
        plain.Add(new BoxCollider { Center = new Vector3(0, BelowAllGround - Thickness / 2, 0), Size = new Vector3(Maps.Side, Thickness, Maps.Side) });
        // Four slabs, each a quarter turn on, cover the sand outside. Each starts exactly at the
        // square's edge, as (7433.2 + 120000) / 2 - 60000 = 3716.6 = Side / 2, and is wide enough
        // to overlap its neighbours, which closes the corners.
        for (int side = 0; side < 4; side++)
        {
            Node slab = plain.AddChild("sand");
            (slab.LocalRotation, slab.Tag) = (Quaternion.Euler(0, side * 90, 0), MapParts.TerrainTag);
            slab.Add(new BoxCollider
            {
                Center = new Vector3(0, Desert.Plain - Thickness / 2, (Maps.Side + Maps.Surroundings) / 2),
                Size = new Vector3(2 * Maps.Surroundings, Thickness, Maps.Surroundings),
            });
        }
    }

    private static void DrawPlain(MeshBuilder mesh)
    {
        (float near, float far) = (Maps.Side / 2 - 5, Maps.Surroundings);
        // One trapezium, repeated four times about the vertical axis, forms a frame around the
        // terrain. Its inner edge lies 5 m inside the square, so that no slit shows at the join.
        mesh.Tint(DesertPicture.Sand).Around(Vector3.UnitY, 4, () =>
            mesh.Face([new(-near, 0, near), new(-far, 0, far), new(far, 0, far), new(near, 0, near)], Vector3.UnitY));
    }

    /// <summary>
    /// Rows of four, 19 m apart, run north from the centre: house 13 falls in row 3, column 1, at
    /// (-9.5, 57) before its small offset.
    /// </summary>
    private static Village Camp(Vector2 center) => new(center,
    [
        .. Enumerable.Range(0, HousesPerOasis).Select(i => new House(
            center + new Vector2(i % 4 - 1.5f + Grain.Hash(i, 1) * 0.3f, i / 4 + Grain.Hash(i, 2) * 0.3f) * 19,
            Grain.Hash(i, 3) * 12,
            new Vector3(8 + Grain.Hash(i, 4) * 3, 3.5f + Grain.Hash(i, 5) * 4, 9 + Grain.Hash(i, 6) * 4),
            i)),
    ]);

    /// <summary>Thick along the dry river and on the stony flats, and here and there among the dunes.</summary>
    private static IEnumerable<PlantedTree> ScatterScrub()
    {
        var random = new Random(1941);
        for (int i = 0; i < ScrubTries; i++)
        {
            Vector2 place = Maps.PlaceAt(random.NextSingle(), random.NextSingle());
            bool isOnBank = Desert.DistanceToWadi(place) is > 50 and < 130;
            // A draw is below 1, so on the banks a try fails only on an airfield; elsewhere its
            // chance is 7 % plus 40 % of the gravel value.
            if (random.NextSingle() < (isOnBank ? 1 : 0.07f + 0.4f * Desert.GravelAt(place)) && Maps.DistanceToAirfields(place) > 0)
                yield return PlantedTree.Grow(place, isOnBank || i % 2 == 0 ? TreeKind.Scrub : TreeKind.Boulder, random);
        }
    }

    private static IEnumerable<PlantedTree> PlantPalms()
    {
        var random = new Random(1942);
        // Dividing i by 170 gives palms 0 to 169 to the first oasis, 170 to 339 to the second, and
        // so on.
        for (int i = 0; i < Desert.Oases.Length * PalmsPerOasis; i++)
        {
            (float sin, float cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            // The distance is drawn evenly from 8 to 113 m beyond the pool, not by area, so palms
            // crowd towards the water.
            Vector2 place = Desert.Oases[i / PalmsPerOasis] + new Vector2(cos, sin) * (Desert.PoolRadius + 8 + random.NextSingle() * 105);
            yield return PlantedTree.Grow(place, TreeKind.Palm, random);
        }
    }
}
