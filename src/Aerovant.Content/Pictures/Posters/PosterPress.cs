/*
 * Rasterises triangles on the processor into a sheet of samples, then mixes them with the
 * backdrop. Call Print for each model, and Finish when all are down. Print projects vertices with
 * OnSheet, and Fill tests each sample and colours it through Ink. The calls share two buffers:
 * nearness holds one over the depth of the nearest opaque surface, with 0 for none, and inks holds
 * the colour so far. Opaque parts go before see-through ones only within one Print, so the order
 * of models matters where glass is involved.
 */
namespace Aerovant.Content;

/// <summary>
/// Prints the game's own models over a backdrop, with no help from the graphics card: two tones of light, and four samples to
/// a pixel so that wires stay whole.
/// </summary>
internal sealed class PosterPress(int width, int height, Lens lens, Daylight light)
{
    /// <summary>
    /// Samples along each side of a pixel. Finish adds up a block of exactly 2 by 2, so the two
    /// must change together.
    /// </summary>
    private const int Fineness = 2;
    private const float NearestMetres = 0.5f;

    /// <summary>
    /// Only the sun's place to left or right is kept; the light itself is set high and toward -z,
    /// whatever the sun's own height.
    /// </summary>
    private readonly Vector3 keyLight = (light.Sun with { Y = 1.1f, Z = -0.55f }).Normalized;
    private readonly float[] nearness = new float[width * height * Fineness * Fineness];

    // Premultiplied RGBA bytes.
    private readonly uint[] inks = new uint[width * height * Fineness * Fineness];

    public void Print(Node model)
    {
        var shown = model.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.MinDistance == 0 && IsShown(renderer.Node));
        // False sorts before true, so see-through parts come last, farthest first, and blend over
        // what lies behind them.
        foreach (var renderer in shown.OrderBy(renderer => renderer.SharedMaterial.IsSeeThrough).ThenByDescending(Depth))
        {
            var pose = renderer.Node.LocalToWorld;
            var corners = Array.ConvertAll(renderer.Mesh!.Vertices.ToArray(), vertex => vertex with
            {
                Position = OnSheet(Vector3.Transform(vertex.Position, pose)),
                Normal = Vector3.TransformNormal(vertex.Normal, pose).Normalized,
            });
            var indices = renderer.Mesh.Indices;
            for (var index = 0; index < indices.Length; index += 3)
                Fill(corners[indices[index]], corners[indices[index + 1]], corners[indices[index + 2]], renderer.SharedMaterial);
        }
    }

    public void Finish(PixelSheet sheet, PosterBackdrop backdrop)
    {
        var blur = Vector3.Distance(lens.Through(Vector2.Zero), lens.Through(new Vector2(0, 2f / height)));
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var first = (y * width * Fineness + x) * Fineness;
                var ink = (InkAt(first) + InkAt(first + 1) + InkAt(first + width * Fineness) + InkAt(
                    first + width * Fineness + 1)) / 4;
                var point = new Vector2(2 * x + 1 - width, height - 2 * y - 1) / height;
                // Inks are premultiplied, so they are added as they are and only the backdrop is
                // scaled, by the share left uncovered.
                var color = Color.FromVector(ink + backdrop.ColorToward(lens.Through(point), blur).ToVector() * (1 - ink.W));
                sheet.Set(x, y, color.Shade(1.02f - 0.035f * point.LengthSquared() - 0.03f * Grain.Hash(x, y)));
            }
        });
    }

    private static bool IsShown(Node? node) => node == null || (node.ActiveSelf && IsShown(node.Parent));

    private Vector4 InkAt(int sample)
    {
        var ink = inks[sample];
        return new Vector4(ink & 255, ink >> 8 & 255, ink >> 16 & 255, ink >> 24) / 255;
    }

    private float Depth(MeshRenderer renderer) => lens.Project(renderer.Node.Position).Z;

    private Vector3 OnSheet(Vector3 place)
    {
        var point = lens.Project(place);
        return new Vector3((width + point.X * height) * Fineness / 2, (1 - point.Y) * height * Fineness / 2, point.Z);
    }

    private void Fill(Vertex a, Vertex b, Vertex c, Material material)
    {
        static float Area(Vector3 from, Vector3 to, float x, float y) =>
            (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

        var min = Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position));
        var max = Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position));
        var area = Area(a.Position, b.Position, c.Position.X, c.Position.Y);
        // A triangle with a corner too near is dropped whole, not clipped. A negative area marks a
        // back face, and a zero area would divide by zero below.
        if (min.Z < NearestMetres || area == 0 || (area < 0 && !material.DoubleSided))
            return;

        // With depth divided in, the weights add up to one over the sample's depth, which varies
        // evenly across the sheet as depth itself does not. Dividing by the signed area also makes
        // the weights of a double-sided back face positive.
        var perspective = Vector3.One / new Vector3(a.Position.Z, b.Position.Z, c.Position.Z) / area;
        for (var y = (int)Math.Max(min.Y, 0); y <= Math.Min(max.Y, height * Fineness - 1); y++)
        {
            for (var x = (int)Math.Max(min.X, 0); x <= Math.Min(max.X, width * Fineness - 1); x++)
            {
                var weights = new Vector3(Area(b.Position, c.Position, x, y), Area(c.Position, a.Position, x, y),
                    Area(a.Position, b.Position, x, y)) * perspective;
                var (near, sample) = (Vector3.Sum(weights), y * width * Fineness + x);
                if (Vector3.LessThanAny(weights, Vector3.Zero) || near <= nearness[sample])
                    continue;

                var color = Ink(a, b, c, weights / near, material, 1 / near);
                // Blending toward full alpha keeps the ink premultiplied: glass of alpha 0.25 over
                // an empty sample leaves a quarter of its colour and an alpha of 0.25.
                inks[sample] =
                    Color.Lerp(Color.FromVector(InkAt(sample)), color.WithAlpha(1), material.IsSeeThrough ? color.A : 1).ToRgba();
                nearness[sample] = material.IsSeeThrough ? nearness[sample] : near;
            }
        }
    }

    private Color Ink(Vertex a, Vertex b, Vertex c, Vector3 weights, Material material, float distance)
    {
        var color = (a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z) * material.Color;
        if (material.Texture is { } texture)
        {
            var uv = a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z;
            color *= texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
        }

        if (material.Shading == Shading.Unlit)
            return color;

        var facing = Vector3.Dot((a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z).Normalized, keyLight);
        var shade = Color.Lerp(light.CloudShade, Color.Grey, 0.35f).Shade(0.95f + 0.12f * facing);
        var tone = Color.Lerp(shade, light.Sunlight.Shade(0.98f + 0.22f * facing), Grain.Ramp(0.05f, 0.3f, facing));
        // The haze takes on the surface's own alpha, so distance tints glass without making it
        // more solid.
        return (color * tone).Coated(light.Horizon.WithAlpha(color.A), 1 - MathF.Exp(-distance / 1400));
    }
}
