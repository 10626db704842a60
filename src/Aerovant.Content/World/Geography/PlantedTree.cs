/*
 * Carries a tree from random draws to the terrain: Grow picks its size, turn and tint, and On
 * turns these into a tree instance, darkening the tint under cloud.
 */
namespace Aerovant.Content;

/// <summary>A tree at its place on a map.</summary>
public readonly record struct PlantedTree(Vector2 Place, TreeKind Kind, float Scale, float Turn, Color Tint)
{
    private const float CloudShade = 0.2f;

    public static PlantedTree Grow(Vector2 place, TreeKind kind, Random random)
    {
        float sunny = random.NextSingle();
        // Squaring the draw favours the cool end: 0.5 goes only a quarter of the way to the warm
        // tint.
        Color tint = Color.Lerp(new Color(0.82f, 0.92f, 0.95f), new Color(1.26f, 1.12f, 0.92f), sunny * sunny);
        return new PlantedTree(place, kind, 0.75f + random.NextSingle() * 0.45f, random.NextSingle() * MathF.Tau, tint);
    }

    public TreeInstance On(Landscape land) => new((land.OnGround(Place) - Maps.Corner) / land.Relief.Size, (int)Kind)
    {
        WidthScale = Scale,
        HeightScale = Scale,
        Rotation = Turn,
        Color = Tint.Shade(1 - CloudShade * Sunshine.CloudAt(Place)),
    };
}
