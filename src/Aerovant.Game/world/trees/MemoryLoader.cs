namespace Aerovant.Game;

/// <summary>Brings in a template some time after being shown, and lets it go when hidden.</summary>
public sealed class MemoryLoader : Component
{
    private const float DestroyDelaySeconds = 0.5f;

    public bool destroyOnHide = true;
    public Template? treesPrefab;

    /// <summary>The asset to load when no template is given.</summary>
    public string treesPath = "";

    public float load = 5;

    public Node? loadedObject { get; private set; }

    protected override void OnEnable()
    {
        Log.Info($"enabling gameobject:{Node.Name}");
        if (!loadedObject.Exists())
            CallLater(LoadTree, load);
    }

    protected override void OnDisable()
    {
        CancelCalls(LoadTree);
        if (!destroyOnHide)
            return;

        Log.Info($"destroying:{Node.Name}");
        loadedObject?.Destroy(DestroyDelaySeconds);
        loadedObject = null;
    }

    private void LoadTree()
    {
        Log.Info($"i'm going to try to load{Node.Name}");
        loadedObject = (treesPrefab ?? MyGameManager.Instance().LoadFromCache(treesPath))!.Instantiate(Node.Position, Node.Rotation, Node);
        loadedObject.LocalScale = Vector3.One;
        Log.Error($"Loading gameobject:{loadedObject.Name}");
        loadedObject.SetActive(true);
    }
}
