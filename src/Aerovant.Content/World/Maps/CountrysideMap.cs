/*
 * Builds the island's node tree, and can list its poplars as text. Build starts with the terrain
 * and the holder component, which the next steps fill with anchors for the game modes, and then
 * hangs villages, bridges and scenery from the same map node. The steps share one Countryside, so
 * that ground heights, houses and trees agree.
 */
namespace Aerovant.Content;

/// <summary>The default map: the island, its villages and bridges, and the anchors of every game mode.</summary>
internal static partial class CountrysideMap
{
    private const float BridgeLength = 170;
    private const float BridgeDeckHeight = 7;

    private static readonly Countryside Land = Maps.Countryside;
    private static readonly Vector3 TrainBlockSize = new(5, 3, 3);

    // Few modes show this, so it is made only when its anchor is.
    private static readonly Template Timber =
        Prop("timber", mesh => mesh.Tint(0x6B5238).Box(Vector3.Up * TrainBlockSize.Y / 2, TrainBlockSize));

    public static Node Build()
    {
        var map = new Node("unityTerrain");
        Terrain terrain = map.AddTerrain(Land, Land.Farmland.Trees, Layer("TerrainLand"), Layer("ground4"), Layer("Stone"));
        terrain.HiddenBelow = Maps.SeaLevel - 1;
        // The terrain's parent is the "terrains" node that AddTerrain puts between it and the map,
        // so Parent is not null here.
        var holder = map.Add(new TerrainInfoHolderDefault
        {
            terrainParent = terrain.Node.Parent!,
            waterManager = map.AddChild("water").Add<WaterManager>(),
        });
        holder.AddAnchors(Land, Color.Hex(0xB4A87C));
        // Needs the holder to be on the map already, since these anchors hang from holder.Node.
        AddModeAnchors(holder);
        ModeRoutes.AddTo(map);

        foreach (Village village in Land.Settlements.Villages)
            map.AddVillage(village, Land);

        foreach (Vector2 crossing in Settlements.Bridges)
            AddBridge(map, crossing);

        map.AddLandmarks();
        map.AddWatchtowers(Land);
        map.AddWaysides();
        map.AddChild("avenues").Add<TreesC>();
        return map;
    }

    /// <summary>The island's poplars as a list of scenery trees: position and size, a line each.</summary>
    public static string AvenueText() => string.Join('\n', Land.Farmland.Trees
        .Where(tree => tree.Kind == TreeKind.Poplar)
        .Select(tree => FormattableString.Invariant($"{tree.Place.X:0.0} {Land.GroundAt(tree.Place):0.0} {tree.Place.Y:0.0} {tree.Scale:0.00}")));

    private static TerrainLayer Layer(string texture) => new(Assets.Require<Texture>(texture), new Vector2(20));

    private static Template Prop(string name, Action<MeshBuilder> draw) =>
        new(name, () => Models.Of(MeshBuilder.Lazy(name, draw)));

    private static void AddModeAnchors(TerrainInfoHolder holder)
    {
        Node map = holder.Node;
        AddObjectives(holder);

        Node block = map.AddSolid("trainBlock", ModeRoutes.TrainBlock, 0, TrainBlockSize);
        block.Add(new LoadOnEnable { prefab = Timber });
        holder.trainBlock = block.Add(new Body { IsKinematic = true, Mass = 2000 });
        block.SetActive(false);
    }

    private static void AddBridge(Node map, Vector2 crossing)
    {
        // The crossing is a place on the map, so its Y becomes the world's Z. The deck stands at 7
        // m whatever the ground below.
        Node bridge = map.AddChild("bridge", new Vector3(crossing.X, BridgeDeckHeight, crossing.Y));
        bridge.AddModel(MeshBuilder.Lazy("Bridge", mesh => mesh.Bridge(BridgeLength, BreakableSpan)));
        // The 170 m deck becomes a 34 m breakable span between two 68 m ends, centred 51 m either
        // side of the crossing. The model takes the same two lengths, so that what is seen and
        // what is solid change together.
        AddDeck(bridge, BridgeLength);
    }
}
