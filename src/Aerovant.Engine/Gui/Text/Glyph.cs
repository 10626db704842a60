namespace Aerovant.Engine;

/// <summary>A shaped glyph, in ems. <paramref name="Cluster"/> is the index of the first character that it stands for.</summary>
internal record struct Glyph(FontFace Face, ushort Id, int Cluster, byte Level)
{
    public float Advance { get; init; }

    public Vector2 Offset { get; init; }

    /// <summary>The pen's distance from the left end of the line.</summary>
    public float X { get; set; }
}
