using System.Runtime.InteropServices;

namespace Aerovant.Engine;

/// <summary>Collects the quads that renderers write for one view.</summary>
public sealed class WorldQuads
{
    private readonly List<QuadVertex> vertices = [];
    private readonly List<Texture?> textures = [];

    /// <summary>Replaces the material's texture for the quads that follow, until the renderer has finished.</summary>
    public Texture? Texture { get; set; }

    public int Count => textures.Count;

    /// <summary>Four for each quad.</summary>
    public Span<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public Texture? TextureOf(int quad) => textures[quad];

    /// <summary>The corners go round the quad.</summary>
    public void Add(in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        vertices.AddRange(a, b, c, d);
        textures.Add(Texture);
    }

    /// <summary>A quad that reaches from its centre by two half axes and shows the whole texture.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color) =>
        Add(center, right, up, color, Vector2.Zero, Vector2.One);

    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color, Vector2 uvTopLeft, Vector2 uvBottomRight) => Add(
        new QuadVertex(center - right + up, uvTopLeft, color),
        new QuadVertex(center + right + up, new Vector2(uvBottomRight.X, uvTopLeft.Y), color),
        new QuadVertex(center + right - up, uvBottomRight, color),
        new QuadVertex(center - right - up, new Vector2(uvTopLeft.X, uvBottomRight.Y), color));

    public void Clear()
    {
        vertices.Clear();
        textures.Clear();
        Texture = null;
    }
}
