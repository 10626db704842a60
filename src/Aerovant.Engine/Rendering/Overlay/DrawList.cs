using System.Runtime.InteropServices;

namespace Aerovant.Engine;

/// <summary>Flat quads in screen pixels, counted from the bottom left, batched by texture and clip rectangle.</summary>
public sealed class DrawList
{
    private readonly List<QuadVertex> vertices = [];
    private readonly List<Batch> batches = [];

    /// <summary>The quads that follow show only inside it.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Four for each quad.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Without a texture the rectangle is filled with the plain colour, which is quicker.</summary>
    public void Add(Texture? texture, Rect area, Color color) => Add(texture, area, color, Vector2.Zero, Vector2.One);

    public void Add(Texture? texture, Rect area, Color color, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        (float left, float right, float bottom, float top) = (area.X, area.X + area.Width, area.Y, area.Y + area.Height);
        Add(
            texture,
            new QuadVertex(new Vector3(left, top, 0), uvTopLeft, color),
            new QuadVertex(new Vector3(right, top, 0), new Vector2(uvBottomRight.X, uvTopLeft.Y), color),
            new QuadVertex(new Vector3(right, bottom, 0), uvBottomRight, color),
            new QuadVertex(new Vector3(left, bottom, 0), new Vector2(uvTopLeft.X, uvBottomRight.Y), color));
    }

    /// <summary>Any four corners that go round a quad, either way; their z is ignored.</summary>
    public void Add(Texture? texture, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (batches.Count > 0 && batches[^1] is var last && last.Texture == texture && Nullable.Equals(last.Clip, Clip))
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new Batch(texture, Clip, vertices.Count / 4, 1));

        vertices.AddRange(a, b, c, d);
    }

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
        Clip = null;
    }

    /// <summary>A run of quads that one call can draw.</summary>
    public readonly record struct Batch(Texture? Texture, Rect? Clip, int FirstQuad, int QuadCount);
}
