/*
 * Turns one list of boughs into a tree twice over: Draw builds the mesh and Paint draws a flat
 * side view. Both colour leaves through LeafAt, so the near tree and its card match. The first
 * bough is special, since its centre sets how high the trunk goes, and with an empty list Height,
 * HalfWidth, Draw and Paint all throw.
 */
using SkiaSharp;

namespace Aerovant.Content;

/// <summary>A kind of tree in one season. Its mesh and the picture on its card are both drawn from the same boughs.</summary>
/// <param name="Sunlit">The colour of the top of a bough.</param>
/// <param name="Shaded">The colour of its underside.</param>
internal sealed record TreeDesign(string Name, Color Sunlit, Color Shaded, bool IsConifer, params Bough[] Boughs)
{
    private const float TrunkRadius = 0.55f;
    private const float RootDepth = 3;
    private const int Sides = 6;
    private static readonly Color Bark = Color.Hex(0x5A4632);

    public float Height => Boughs.Max(bough => bough.Center.Y + bough.HalfHeight);

    public float HalfWidth => Boughs.Max(bough => MathF.Abs(bough.Center.X) + bough.Radius);

    public void Draw(MeshBuilder mesh)
    {
        mesh.Tint(Bark).Tube([new(0, -RootDepth, 0), Boughs[0].Center with { X = 0, Z = 0 }], TrunkRadius, 4);
        foreach ((int seed, Bough bough) in Boughs.Index())
        {
            // Rings of (radius, height), as shares of the bough's own, from its lowest point to its highest.
            DrawBough(mesh, bough, seed, IsConifer ? [(0, -0.7f), (1, -1), (0, 1)] : [(0, -0.9f), (1, -0.4f), (0.86f, 0.5f), (0, 1)]);
        }
    }

    /// <summary>The side view, in metres with y up.</summary>
    public void Paint(SKCanvas canvas)
    {
        canvas.DrawRect(-TrunkRadius * 1.2f, 0, TrunkRadius * 2.4f, Boughs[0].Center.Y, Brushes.Fill(Bark));
        // Larger Z is painted first, so boughs with smaller Z end on top. Index comes before the
        // sort, which keeps each bough's seed tied to its place in the list, as in Draw.
        foreach ((int seed, Bough bough) in Boughs.Index().OrderByDescending(entry => entry.Item.Center.Z))
        {
            (float x, float y) = (bough.Center.X, bough.Center.Y);
            (float top, float bottom) = (y + bough.HalfHeight, y - bough.HalfHeight);
            using SKPath outline = IsConifer
                ? Brushes.Polygon((x - bough.Radius, bottom), (x, top), (x + bough.Radius, bottom))
                : Brushes.Polygon(Enumerable.Range(0, 8).Select(corner => MathF.SinCos(MathF.Tau * (corner + seed * 0.3f) / 8))
                    .Select(turn => (x + turn.Cos * bough.Radius, y + turn.Sin * bough.HalfHeight)));
            canvas.DrawPath(outline, Brushes.Gradient(top, bottom, LeafAt(bough, 1), LeafAt(bough, -1)));
        }
    }

    /// <summary>
    /// Blends by height within the bough (rise, about -1 to 1) and by the bough's height in the
    /// tree. The oak's top bough, centred at 10.6 of 15.2 m, gets 0.91 at its top and 0.25 at its
    /// underside.
    /// </summary>
    private Color LeafAt(Bough bough, float rise) =>
        Color.Lerp(Shaded, Sunlit, 0.27f + 0.33f * rise + 0.45f * bough.Center.Y / Height);

    private void DrawBough(MeshBuilder mesh, Bough bough, int seed, (float Radius, float Rise)[] rings)
    {
        int foot = mesh.VertexCount;
        foreach ((int ring, (float radius, float rise)) in rings.Index())
        {
            // An end ring has radius 0 and adds one vertex instead of six, so a ball has 14
            // vertices and a cone 8. The stitching below counts on this order.
            for (int side = 0; side < (radius == 0 ? 1 : Sides); side++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * (side + ring * 0.5f) / Sides + seed);
                float reach = radius * (0.92f + 0.26f * Grain.Hash(side, ring, seed));
                var way = new Vector3(cos * reach, rise + radius * (Grain.Hash(ring, side, seed) - 0.5f) * 0.25f, sin * reach);
                mesh.Tint(LeafAt(bough, way.Y).Shade(0.94f + 0.12f * Grain.Hash(seed, side, ring))).AddVertex(
                    bough.Center + way * new Vector3(bough.Radius, bough.HalfHeight, bough.Radius),
                    IsConifer ? way with { Y = 0.5f } : way);
            }
        }

        for (int side = 0; side < Sides; side++)
        {
            (int next, int low) = ((side + 1) % Sides, foot + 1);
            mesh.AddTriangle(foot, low + side, low + next);
            // Moves low up six vertices per middle ring: a ball makes one pass and a cone none. It
            // ends on the last full ring, so low + Sides is the single tip vertex.
            for (int ring = 2; ring < rings.Length - 1; ring++, low += Sides)
            {
                mesh.AddTriangle(low + side, low + Sides + side, low + next);
                mesh.AddTriangle(low + next, low + Sides + side, low + Sides + next);
            }

            mesh.AddTriangle(low + side, low + Sides, low + next);
        }
    }
}
