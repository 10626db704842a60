/*
 * Describes an area by corner and size, with its far edges left out: Contains, Overlaps and
 * IsEmpty agree that a rectangle without width or height covers nothing.
 */
namespace Aerovant.Engine;

/// <summary>A rectangle given by its corner of least x and y, and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromMinMax(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>
    /// Rectangles that only touch along an edge meet in zero width or height, so they do not
    /// overlap.
    /// </summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        // Keeps the size from going negative: spans 0..10 and 20..30 give min 20 and max 20, so
        // width 0.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
