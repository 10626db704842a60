namespace Aerovant.Game;

/// <summary>A zone whose scenery comes in when the local player is near. The host loads every zone, once and for good.</summary>
public sealed class LevelLoader : Component
{
    private static readonly List<LevelLoader> levelLoaders = [];

    /// <summary>The names of everything loaded or on its way, so that no two anchors bring in the same scenery.</summary>
    private static readonly HashSet<string> loadedItem = [];

    /// <summary>Each anchor is named after the scenery that goes under it.</summary>
    public Node[] loadPositionOnEnter = [];

    public bool unloadWhenFar;
    public float distance;
    public float distanceToUnload;

    /// <summary>Other zones' anchors, emptied when this one loads.</summary>
    public Node[] unloadWhenLoad = [];

    /// <summary>A neighbour that goes on counting as loaded when this zone loads.</summary>
    public LevelLoader? overlappingSphere;

    private bool loaded;
    private bool loading;

    public static void setAllToReloadExcept(params LevelLoader?[] l)
    {
        foreach (LevelLoader zone in levelLoaders.Where(zone => !l.Contains(zone)))
            zone.loaded = zone.loading = false;
    }

    public bool IsServer()
    {
        if (SmartFoxManager.IsServer && !loaded && !loading)
            LoadAllAssets();

        return SmartFoxManager.IsServer;
    }

    public void LoadAllAssets()
    {
        loading = true;
        foreach (Node scenery in SmartFoxManager.IsServer ? [] : SceneryUnder(unloadWhenLoad))
        {
            Log.Error($"Unloading because of loading addressable instance:{scenery.Name}");
            Release(scenery);
        }

        if (loadPositionOnEnter.Length == 0)
            MarkLoaded();

        foreach (Node anchor in loadPositionOnEnter.Where(anchor => anchor.Exists()))
            Fill(anchor);

        if (!SmartFoxManager.IsServer)
            setAllToReloadExcept(this, overlappingSphere);
    }

    public void DestroyAllAddresable()
    {
        Array.ForEach(SceneryUnder(loadPositionOnEnter), Release);
        loaded = loading = false;
    }

    protected override void OnCreate()
    {
        levelLoaders.Add(this);
        loadedItem.Add(PlainName(Node));
    }

    protected override void OnFixedStep()
    {
        if (IsServer() || MyGameManager.Instance().getSetScreen() is not { } screen)
            return;

        float away = MyGameManager.sqrDis(Node.Position, screen.movingAirplane.Node.Position);
        if (loaded && unloadWhenFar && away > distanceToUnload * distanceToUnload)
            DestroyAllAddresable();
        else if (!loaded && !loading && away <= distance * distance)
            LoadAllAssets();
    }

    protected override void OnDestroy()
    {
        DestroyAllAddresable();
        levelLoaders.Remove(this);

        // The anchors may have been destroyed before the zone, and their scenery with them.
        loadedItem.ExceptWith(loadPositionOnEnter.Where(anchor => !anchor.Exists()).Append(Node).Select(PlainName));
    }

    private static string PlainName(Node node) => node.Name.Replace(Template.CopySuffix, "", StringComparison.Ordinal);

    private static Node[] SceneryUnder(Node[] anchors) =>
        [.. anchors.Where(anchor => anchor.Exists() && anchor.Children.Count > 0).Select(anchor => anchor.Children[0])];

    private static void Release(Node scenery)
    {
        loadedItem.Remove(PlainName(scenery));
        scenery.Destroy();
    }

    private void Fill(Node anchor)
    {
        string name = PlainName(anchor);
        if (anchor.Children.Count > 0 || !loadedItem.Add(name))
        {
            MarkLoaded();
            return;
        }

        MyGameManager.InstantiateAddressable(name, anchor).WhenDone(handle =>
        {
            MarkLoaded();
            handle.Result?.LocalScale = Vector3.One;
            if (handle.Succeeded)
                return;

            Log.Error("Asset addressable failed to instantiate.");
            loadedItem.Remove(name);
        });
    }

    private void MarkLoaded() => (loaded, loading) = (true, false);
}
