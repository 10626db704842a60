/*
 * Keeps a TerrainInfo for each running terrain and files that terrain's trees. Init has to run
 * first: it fills terrains, sets instance and applies the season. FileTrees then gives a tree on
 * the host a capsule under one shared kinematic body, and on a client an entry in its terrain's
 * TreeSector. Setting currentSeason reaches ChangeSeason through instance and swaps the templates
 * in the terrain data. OnQuit and OnDestroy empty the list and release instance.
 */
namespace Aerovant.Game;

/// <summary>Makes the terrains' trees solid: all of them on the host, and on a client those that its pool is moved to.</summary>
public sealed class TreesManager : Component
{
    public const string TreeTag = "Tree";

    /// <summary>
    /// With colliderCenter at a height of 9, the capsule spans 0 to 18 above the tree's foot; a
    /// height scale of 0.5 halves that to 9.
    /// </summary>
    private const float HostCapsuleHeight = 18;
    private const float HostCapsuleRadius = 0.3f;

    public List<TreesManagerTreePrototypeData> prototypesData = [];
    public int sectorSliceX = 60;
    public int sectorSliceZ = 60;
    public bool hasSeasonSupport;
    public Vector3 colliderCenter = new(0, 9, 0);

    private Node? pollParent;

    public static TreesManager? instance { get; private set; }

    public static Seasons currentSeason
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            instance.OrNull()?.ChangeSeason(value);
        }
    }

    public PollManager? poll { get; private set; } = new();

    public List<TerrainInfo> terrains { get; } = [];

    public Dictionary<Vector3, ResourceObject> Resources { get; } = [];

    public bool alreadyDestroyed { get; private set; }

    public static bool IsServer() => SmartFoxManager.IsServer;

    /// <summary>
    /// Ignores case and gives null when no prototype matches; ReturnSeasonPrefab, by contrast,
    /// needs the exact case.
    /// </summary>
    public static TreePrototype? GetTreeInstanceFromName(Terrain terrain, string prototypeName) =>
        Array.Find(terrain.Data.TreePrototypes, kind => kind.Template.Name.Equals(prototypeName, StringComparison.OrdinalIgnoreCase));

    public static Vector3 ConvertWorldCor2TerrCor(Vector3 wordCor, TerrainData terrainData) =>
        new(wordCor.X / terrainData.Size.X, 0, wordCor.Z / terrainData.Size.Z);

    /// <summary>
    /// A tree's stored position is a share of the terrain's size: 0.5 along a side of 1000, on a
    /// terrain placed at 200, gives 700.
    /// </summary>
    public static Vector3 ConvertTerrainPosToWorldPos(Vector3 TerrainCorPosition, Terrain terrain) =>
        TerrainCorPosition * terrain.Data.Size + terrain.Node.Position;

    public static void RemoveTreeFromSectors(Vector3 position, TerrainInfo terrain) => terrain.sector.EnableTree(position, false);

    public static void RestoreTreeToSectors(Vector3 position, TerrainInfo terrain) => terrain.sector.EnableTree(position, true);

    public void Init()
    {
        terrains.Clear();
        instance = this;
        // The count is read before the new entry is added, so the number passed to a TerrainInfo
        // is its index in terrains, the one that ReturnTerrainID finds.
        foreach (Terrain terrain in Terrain.Running)
            terrains.Add(new TerrainInfo(terrain, terrains.Count, new TreeSector(terrain, sectorSliceX, sectorSliceZ)));

        terrains.ForEach(FileTrees);
        ChangeSeason(currentSeason);
    }

    /// <summary>
    /// Gives null without season support, for an unknown name and for a season past the end of the
    /// list; ChangeSeason then keeps the template that is in place.
    /// </summary>
    public Template? ReturnSeasonPrefab(string prototypeName, Seasons season) => hasSeasonSupport
        ? prototypesData.Find(data => data.prototypeName == prototypeName)?.SeasonTreesGameObjects.ElementAtOrDefault((int)season)?.prefab
        : null;

    public bool ResourcesContaines(int UID) => Resources.Values.Any(resource => resource.UID == UID);

    public int ReturnTerrainID(Terrain terrain) => Math.Max(terrains.FindIndex(info => info.terrain == terrain), 0);

    public void Stop()
    {
        terrains.Clear();
        poll?.Clear();
    }

    public void ReturnTrees() => alreadyDestroyed = true;

    internal static Node NewCapsuleParent() =>
        new Node("Poll Parent") { Tag = TreeTag }.Add(new Body { IsKinematic = true, UsesGravity = false }).Node;

    internal static Node NewCapsule(CapsuleCollider capsule) => new Node("Tree") { Tag = TreeTag }.Add(capsule).Node;

    protected override void OnQuit()
    {
        // The pool must be cleared before the reference to it is dropped.
        Stop();
        poll = null;
        OnDestroy();
    }

    protected override void OnDestroy()
    {
        ReturnTrees();
        terrains.Clear();
        // Another manager may have run Init since and taken instance over, and must not lose it.
        if (instance == this)
            instance = null;
    }

    private void FileTrees(TerrainInfo info)
    {
        TreeInstance[] trees = info.terrainData.Trees;
        Log.Info($"adding instances of trees:{trees.Length}");
        for (int index = 0; index < trees.Length; index++)
        {
            TreeInstance tree = trees[index];
            Vector3 position = ConvertTerrainPosToWorldPos(tree.Position, info.terrain);
            if (IsServer())
                AddHostCapsule(position, tree.HeightScale);
            else
                info.sector.AddTree(position, index, tree, info.seasonPrototypes[tree.PrototypeIndex].Name);
        }
    }

    private void AddHostCapsule(Vector3 position, float heightScale)
    {
        pollParent ??= Node.AddChild(NewCapsuleParent());
        // The world position is turned into the parent's space because it is set as a local one.
        Node tree = NewCapsule(new CapsuleCollider { Center = colliderCenter, Height = HostCapsuleHeight, Radius = HostCapsuleRadius });
        (tree.LocalPosition, tree.LocalScale) = (pollParent.InverseTransformPoint(position), new Vector3(1, heightScale, 1));
        pollParent.AddChild(tree);
    }

    private void ChangeSeason(Seasons season)
    {
        foreach (TerrainInfo info in terrains)
        {
            foreach ((Template original, TreePrototype current) in info.seasonPrototypes.Zip(info.terrainData.TreePrototypes))
            {
                if (original.Prototype.Tag != TreeTag)
                    return;

                // Looked up by the name in seasonPrototypes, as the current template may already
                // be that of another season.
                current.Template = ReturnSeasonPrefab(original.Name, season) ?? current.Template;
            }
        }
    }
}
