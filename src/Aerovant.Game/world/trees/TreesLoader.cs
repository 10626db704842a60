namespace Aerovant.Game;

/// <summary>Brings in a template a moment after the scene has started.</summary>
public sealed class TreesLoader : Component
{
    public static float load = 1;

    public Template treesPrefab = null!;

    protected override void OnCreate() => CallLater(LoadTree, load);

    private void LoadTree()
    {
        Log.Info($"i'm going to try to load{Node.Name}");
        treesPrefab.Instantiate(Node.Position, Node.Rotation, Node).SetActive(true);

        // Building the map left a lot behind, and nothing is flying yet.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
