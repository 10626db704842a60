namespace Aerovant.Content;

/// <summary>A piece of an airplane that turns about a pivot. Its mesh is kept in the pivot's own axes.</summary>
public sealed record MovingPart(PartRole Role, Vector3 Pivot, Quaternion Axes)
{
    public MeshBuilder Builder { get; } = new();
    public Mesh Mesh => field ??= Builder.ToMesh("part");

    /// <summary>The turn that folds a leg or shuts a door.</summary>
    public Quaternion? Stowed { get; init; }

    /// <summary>The reach of a propeller.</summary>
    public float Radius { get; init; }

    /// <summary>Draws on the part in the axes of the whole airplane.</summary>
    public void Draw(Action<MeshBuilder> draw) => Builder.Placed(
        Matrix4x4.CreateTranslation(-Pivot) * Matrix4x4.CreateFromQuaternion(Axes.Inverted), () => draw(Builder));
}
