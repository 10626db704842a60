namespace Aerovant.Engine;

/// <summary>
/// An object of the scene: a name, a pose, children and components. A new node is detached and asleep, so a template
/// can wire a whole tree before any callback runs; it wakes when it joins the scene.
/// </summary>
public sealed partial class Node(string name) : SceneElement
{
    public const string Untagged = "Untagged";

    private readonly List<Node> children = [];
    private bool isDying;

    public string Name
    {
        get;
        set
        {
            if (IsActive)
            {
                Scenes.CountActive(field, -1);
                Scenes.CountActive(value, +1);
            }

            field = value;
        }
    } = name;

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (Component component in components)
            {
                if (component.IsRunning)
                    component.NotifyLayerChanged();
            }
        }
    }

    /// <summary>The node's own flag; see <see cref="IsActive"/> for whether it really runs.</summary>
    public bool ActiveSelf { get; set { field = value; RefreshActivity(); } } = true;

    /// <summary>In the scene, and active along with everything above it.</summary>
    public bool IsActive { get; private set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public Node Root => Parent?.Root ?? this;

    public bool IsInScene => Root.IsSceneRoot;

    /// <summary>Whether this root outlives the loading of another scene.</summary>
    internal bool IsKept { get; set; }

    private bool IsSceneRoot { get; set; }

    /// <summary>Makes an empty node that is in the scene at once.</summary>
    public static Node Create(string name) => new Node(name).Enter();

    /// <summary>Puts a detached tree into the scene, which runs its creation and enable callbacks.</summary>
    public Node Enter()
    {
        JoinScene();
        RefreshActivity();
        return this;
    }

    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>Sets the own flag of this node and of everything below it.</summary>
    public void SetActiveWithDescendants(bool active)
    {
        if (!active)
            SetActive(false);
        foreach (Node child in children.ToArray())
            child.SetActiveWithDescendants(active);
        SetActive(active);
    }

    public void SetLayerWithDescendants(int layer)
    {
        Layer = layer;
        foreach (Node child in children)
            child.SetLayerWithDescendants(layer);
    }

    /// <summary>Adds an empty child on this node's layer.</summary>
    public Node AddChild(string childName, Vector3 localPosition = default) =>
        AddChild(new Node(childName) { Layer = Layer, LocalPosition = localPosition });

    /// <summary>Adopts a node, whose local pose stays as it is.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves this node under another, or with null to the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || isDying)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{this} cannot become a child of its own descendant {parent}.");

        (Vector3 position, Quaternion rotation, Vector3 scale, bool wasInScene) = (Position, Rotation, WorldScale, IsInScene);
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        CountAmongSiblings(+1);
        if (parent is null && wasInScene)
            JoinScene();

        if (keepWorldPose)
        {
            localScale = parent is null ? scale : Divide(scale, parent.WorldScale);
            SetPose(position, rotation);
        }
        else
        {
            PoseChanged();
        }

        NotifyParentChanged();
        RefreshActivity();
    }

    /// <summary>Moves this node to a place among its parent's children.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is { } siblings && siblings.Remove(this))
            siblings.Insert(Maths.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>Finds a child, active or not, by its name or by a path such as "wing/aileron".</summary>
    public Node? FindChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        foreach (Node child in children)
        {
            if (path.SequenceEqual(child.Name))
                return child;
            if (slash >= 0 && path[..slash].SequenceEqual(child.Name) && child.FindChild(path[(slash + 1)..]) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Finds a node at any depth below this one, active or not.</summary>
    public Node? FindDescendant(string wanted) => Tree(includeInactive: true).Skip(1).FirstOrDefault(node => node.Name == wanted);

    /// <summary>This node and those below it, depth first.</summary>
    public List<Node> Tree(bool includeInactive = false)
    {
        List<Node> nodes = [];
        CollectTree(nodes, includeInactive);
        return nodes;
    }

    public override void DestroyNow()
    {
        if (isDying)
            return;

        // Everything is disabled before anything is destroyed, so a farewell callback still finds its neighbours.
        isDying = true;
        RefreshActivity();
        foreach (Node node in Tree(includeInactive: true))
        {
            foreach (Component component in node.components)
            {
                if (node.IsInside(this))
                    component.NotifyDestruction();
            }
        }

        foreach (Node node in Tree(includeInactive: true))
        {
            node.isDying = node.IsDestroyed = true;
            Array.ForEach(node.components, component => component.MarkDestroyed());
        }

        Detach();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Wakes several trees as one, so that each callback already finds all of them.</summary>
    internal static void EnterTogether(IReadOnlyList<Node> roots)
    {
        List<Component> affected = [];
        foreach (Node root in roots)
        {
            root.JoinScene();
            root.SpreadActivity(affected);
        }

        RefreshInOrder(affected);
    }

    private static void RefreshInOrder(List<Component> affected)
    {
        foreach (Component component in affected.OrderBy(static component => component.ExecutionOrder))
            component.Refresh();
    }

    private bool ShouldBeActive => ActiveSelf && !isDying && (Parent?.IsActive ?? IsSceneRoot);

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        RefreshInOrder(affected);
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        Scenes.CountActive(Name, IsActive ? +1 : -1);
        affected.AddRange(components);
        foreach (Node child in children)
            child.SpreadActivity(affected);
    }

    private void JoinScene()
    {
        if (IsSceneRoot || Parent is not null || isDying)
            return;

        IsSceneRoot = true;
        Scenes.AddRoot(this);
    }

    private void Detach()
    {
        if (IsSceneRoot)
            Scenes.RemoveRoot(this);
        if (Parent?.children.Remove(this) == true)
            CountAmongSiblings(-1);
        (Parent, IsSceneRoot, IsKept) = (null, false, false);
    }

    private void NotifyParentChanged()
    {
        foreach (Component component in components)
        {
            if (component.IsRunning)
                component.NotifyParentChanged();
        }

        for (int i = 0; i < children.Count; i++)
            children[i].NotifyParentChanged();
    }

    private void CollectTree(List<Node> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (Node child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectTree(nodes, includeInactive);
        }
    }
}
