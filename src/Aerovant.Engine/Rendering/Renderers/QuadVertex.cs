using System.Runtime.InteropServices;

namespace Aerovant.Engine;

/// <summary>One corner of a quad that is made anew for every picture.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct QuadVertex(Vector3 Position, Vector2 Uv, Color Color);
