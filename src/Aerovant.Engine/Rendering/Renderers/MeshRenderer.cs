namespace Aerovant.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(Mesh mesh, Material material) => (Mesh, SharedMaterial) = (mesh, material);

    public Mesh? Mesh { get; set; }

    /// <summary>See-through materials cast no shadow either way.</summary>
    public bool CastsShadow { get; set; } = true;

    public bool ReceivesShadow { get; set; } = true;

    /// <summary>Hidden when the camera is nearer to the object. With <see cref="MaxDistance"/> it makes levels of detail.</summary>
    public float MinDistance { get; set; }

    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The box around the mesh in world space.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);
}
