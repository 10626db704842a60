namespace Aerovant.Engine;

/// <summary>A texture that stretches to any rectangle while its corners keep their size.</summary>
/// <param name="Border">The width of the corners, in GUI units, with the bleed.</param>
/// <param name="Bleed">How far the texture reaches outside the rectangle, for a shadow or a glow.</param>
/// <param name="Density">Texture pixels per GUI unit.</param>
public sealed record NineSlice(Texture Texture, float Border, float Bleed = 0, float Density = 2);
