namespace Aerovant.Engine;

/// <summary>Triangles as three indices each. A front face winds clockwise.</summary>
public readonly record struct MeshData(Vertex[] Vertices, int[] Indices);
