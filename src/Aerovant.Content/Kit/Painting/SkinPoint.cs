namespace Aerovant.Content;

/// <summary>A spot on a model's skin, as a painter sees it.</summary>
/// <param name="Girth">Where around its surface's ring the spot lies; see <see cref="Surface.Girth"/>.</param>
/// <param name="Zone">What the builder said this piece of skin is.</param>
public readonly record struct SkinPoint<TZone>(Vector3 Position, Vector3 Normal, float Girth, TZone Zone);
