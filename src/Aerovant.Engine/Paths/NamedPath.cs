namespace Aerovant.Engine;

/// <summary>A route placed in a scene, which others can find by name while it is enabled.</summary>
public sealed class NamedPath : Component
{
    private static readonly List<NamedPath> Known = [];

    private Spline? spline;

    public required string Name { get; init; }

    /// <summary>The points passed through, in world space.</summary>
    public required Vector3[] Points { get; init; }

    public Spline Spline => spline ??= new Spline(Points);

    public static NamedPath? Find(string name)
    {
        foreach (var path in Known)
        {
            if (path.Name == name)
                return path;
        }

        return null;
    }

    protected override void OnEnable() => Known.Add(this);

    protected override void OnDisable() => Known.Remove(this);
}
