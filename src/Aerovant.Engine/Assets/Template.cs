namespace Aerovant.Engine;

/// <summary>A recipe for an object tree. Each copy is built and wired asleep, and wakes when it is put into the scene.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public const string CopySuffix = "(Clone)";

    public string Name => name;

    /// <summary>A copy that never wakes, for reading the values that the template gives.</summary>
    public Node Prototype => field ??= Build(name);

    /// <summary>A new copy, still detached, for a caller that must set it up before its callbacks run.</summary>
    public Node Build() => Build(name + CopySuffix);

    /// <summary>A new copy with the template's own local pose.</summary>
    public Node Instantiate(Node? parent = null) => parent.Exists() ? parent.AddChild(Build()) : Build().Enter();

    /// <summary>A new copy at a pose in the world.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        Node copy = Build();
        if (!parent.Exists())
        {
            copy.SetPose(position, rotation);
            return copy.Enter();
        }

        copy.SetLocalPose(parent.InverseTransformPoint(position), parent.Rotation.Inverted * rotation.Normalized);
        return parent.AddChild(copy);
    }

    public override string ToString() => name;

    private Node Build(string rootName)
    {
        Node root = build();
        root.Name = rootName;
        return root;
    }
}
