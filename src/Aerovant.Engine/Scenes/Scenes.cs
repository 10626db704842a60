namespace Aerovant.Engine;

public enum SceneMode
{
    /// <summary>Replaces everything but the kept trees.</summary>
    Single,
    Additive,
}

/// <summary>The world's top-level nodes, and the scenes by name that fill it.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Func<IEnumerable<Node>>> Builders = [];
    private static readonly List<Node> RootNodes = [];
    private static readonly List<string> LoadedNames = [];

    // Scripts ask every frame for nodes that their scene does not have, which would take a walk through all of it.
    private static readonly Dictionary<string, int> ActiveByName = [];
    private static double loadedAt;

    public static event Action<string>? Loaded;

    public static IReadOnlyList<Node> Roots => RootNodes;

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>The scene that was last loaded singly.</summary>
    public static string Current => LoadedNames.FirstOrDefault("");

    public static double SecondsSinceLoad => Clock.Time - loadedAt;

    /// <summary>Makes a scene known. Its builder returns detached trees, which wake together.</summary>
    public static void Register(string name, Func<IEnumerable<Node>> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static bool IsLoaded(string name) => LoadedNames.Contains(name);

    /// <summary>A scene's trees, detached and asleep.</summary>
    public static Node[] Build(string name) => [.. Builders[name]()];

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public static Loading<string> Load(string name, SceneMode mode = SceneMode.Single) =>
        new(() => LoadNow(name, mode) ? name : null);

    /// <summary>Loads a scene before returning; not for use from a callback of the scene it replaces.</summary>
    public static bool LoadNow(string name, SceneMode mode = SceneMode.Single)
    {
        if (!IsRegistered(name))
        {
            Log.Fault($"There is no scene \"{name}\".");
            return false;
        }

        if (mode == SceneMode.Single)
            Clear(spareKept: true);

        LoadedNames.Add(name);
        Node.EnterTogether(Build(name));
        Loaded?.Invoke(name);
        return true;
    }

    /// <summary>Lets the whole tree that holds this node outlive single loads.</summary>
    public static void Keep(Node node) => node.Root.IsKept = true;

    /// <summary>Hands a kept tree back to the present scene.</summary>
    public static void Release(Node node) => node.Root.IsKept = false;

    /// <summary>Finds an active node by its name, or by a path that starts with one.</summary>
    public static Node? Find(string path)
    {
        int slash = path.IndexOf('/');
        if (slash >= 0)
            return Find(path[..slash])?.FindChild(path.AsSpan(slash + 1)) is { IsActive: true } found ? found : null;

        return ActiveByName.ContainsKey(path) ? First(RootNodes, path, static (node, name) => node.Name == name) : null;
    }

    public static Node? FindWithTag(string tag) => First(RootNodes, tag, static (node, wanted) => node.Tag == wanted);

    public static Node[] FindAllWithTag(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (Node root in RootNodes)
        {
            if ((includeInactive || root.IsActive) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static T[] FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. RootNodes.Where(root => includeInactive || root.IsActive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal static void AddRoot(Node root) => RootNodes.Add(root);

    internal static void RemoveRoot(Node root) => RootNodes.Remove(root);

    internal static void CountActive(string name, int change)
    {
        int count = ActiveByName.GetValueOrDefault(name) + change;
        if (count == 0)
            ActiveByName.Remove(name);
        else
            ActiveByName[name] = count;
    }

    internal static void AnnounceQuit()
    {
        foreach (Component component in FindComponents<Component>())
            Log.Guard(component, Component.CallQuit);
    }

    internal static void Reset()
    {
        Clear(spareKept: false);
        loadedAt = 0;
    }

    private static void Clear(bool spareKept)
    {
        // A dying tree may set a child free, which then has to go as well.
        const int MostPasses = 8;
        for (int pass = 0; pass < MostPasses; pass++)
        {
            foreach (Node root in RootNodes.FindAll(root => !(spareKept && root.IsKept)))
                root.DestroyNow();
        }

        LoadedNames.Clear();
        loadedAt = Clock.Time;
    }

    private static IEnumerable<Node> ActiveNodes() => RootNodes.Where(root => root.IsActive).SelectMany(root => root.Tree());

    private static Node? First(IReadOnlyList<Node> nodes, string wanted, Func<Node, string, bool> matches)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].IsActive && (matches(nodes[i], wanted) ? nodes[i] : First(nodes[i].Children, wanted, matches)) is { } found)
                return found;
        }

        return null;
    }
}
