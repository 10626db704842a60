/*
 * Draws the parachute as one shared mesh and gives the sizes that PersonTemplate needs for its hit
 * box. Draw lays the dome gore by gore, each a stack of quads from rim to crown, then runs the
 * lines down to the wearer, whose feet are at the mesh's origin.
 */
namespace Aerovant.Content;

/// <summary>The parachute: a dome of silk panels in two colours, and the lines that run down to the harness.</summary>
internal static class Canopy
{
    public const float Height = 6.2f;
    public const float Radius = 3.4f;

    /// <summary>
    /// Keep this even: the colours alternate by gore, and an odd count would put two of the same
    /// colour side by side where the circle closes.
    /// </summary>
    private const int Gores = 16;
    private const int Rings = 7;

    public static Mesh Mesh { get; } = MeshBuilder.Lazy("canopy", Draw);

    /// <summary>The extent of the dome, for its hit box.</summary>
    public static Vector3 HitSize => new(Radius * 2, 1.8f, Radius * 2);

    private static void Draw(MeshBuilder mesh)
    {
        for (int gore = 0; gore < Gores; gore++)
        {
            mesh.Tint(gore % 2 == 0 ? Palette.Linen : Palette.Olive);
            float from = MathF.Tau * gore / Gores, to = MathF.Tau * (gore + 1) / Gores;
            for (int ring = 0; ring < Rings; ring++)
            {
                Vector3 Point(float angle, int level)
                {
                    // Level 0 is the rim, 3.4 out and 6.2 up; level 7 is the crown, on the axis at
                    // 7.8, where the quads close to triangles.
                    float slope = MathF.PI / 2 * level / Rings;
                    float sag = 0.25f * MathF.Sin((angle - from) / (to - from) * MathF.PI) * (1 - (float)level / Rings);
                    var across = Radius * MathF.Cos(slope) * (1 - sag * 0.2f);
                    return new Vector3(MathF.Sin(angle) * across, Height + 1.6f * MathF.Sin(slope), MathF.Cos(angle) * across);
                }

                var (lowFrom, lowTo) = (Point(from, ring), Point(to, ring));
                var (highFrom, highTo) = (Point(from, ring + 1), Point(to, ring + 1));
                var outward = Vector3.Normalize(lowFrom + lowTo - new Vector3(0, 2 * Height, 0) + Vector3.UnitY);
                // Each quad is laid twice, with opposite order and normal, so the silk shows from
                // above and from below.
                mesh.Face([lowFrom, highFrom, highTo, lowTo], outward);
                mesh.Face([lowTo, highTo, highFrom, lowFrom], -outward);
            }
        }

        mesh.Tint(Palette.Linen.WithAlpha(1));
        for (int line = 0; line < Gores; line += 2)
        {
            // The same angle as the start of an even gore, so the eight lines meet the rim on
            // seams.
            float angle = MathF.Tau * line / Gores;
            var rim = new Vector3(MathF.Sin(angle) * Radius, Height, MathF.Cos(angle) * Radius);
            var harness = new Vector3(MathF.Sin(angle) * 0.18f, 1.55f, MathF.Cos(angle) * 0.12f);
            mesh.Wire(rim, harness, 0.012f);
        }
    }
}
