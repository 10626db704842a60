using System.Runtime.InteropServices;

namespace Aerovant.Engine;

/// <summary>One corner of a mesh. The colour multiplies the material's; (0, 0) is the top left of a texture.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
{
    public Vertex(Vector3 position, Vector3 normal, Color color) : this(position, normal, Vector2.Zero, color)
    {
    }
}
