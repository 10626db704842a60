/*
 * Builds the sky's distant pieces and hands their renderers to the weather system. The meshes are
 * lazy and the three cloud textures are shared: the high dome, for instance, serves three
 * renderers with two different textures. AddTo hangs the domes and stars under the sky node and
 * the moon under the weather's moon axis, which must therefore exist before the call. Apart from
 * the stars, everything starts with a clear tint and so stays unseen until its material is tinted.
 */
namespace Aerovant.Content;

/// <summary>The things that are too far to reach, and so travel with the camera: cloud layers, the moon and the stars.</summary>
internal static class SkyDomes
{
    private const float Radius = 15000;
    private const int FirstQueue = 2600;
    private const int Stars = 500;

    private static readonly Mesh HighLayer = Canopy("High clouds", height: 2600, tiles: 3.2f, reach: Radius);
    private static readonly Mesh LowLayer = Canopy("Storm clouds", height: 700, tiles: 5, reach: Radius * 0.6f);
    private static readonly Mesh StarField = MeshBuilder.Lazy("Stars", DrawStars);
    private static readonly Mesh MoonDisc = MeshBuilder.Lazy("Moon", mesh => mesh.Disc(Vector3.Zero, Vector3.UnitZ, 330, 20));
    /// <summary>The high clouds of fair weather.</summary>
    public static Texture Cirrus { get; } = Layer("Cirrus", cover: 0.03f, softness: 0.5f, opacity: 0.62f, streak: 1);
    private static readonly Texture Broken = Layer("Broken clouds", cover: 0, softness: 0.2f, opacity: 0.9f, streak: 0);
    private static readonly Texture Overcast = Layer("Overcast", cover: -1, softness: 0.1f, opacity: 1, streak: 0);

    public static void AddTo(Node sky, GalewrightWeatherSystem_C weather)
    {
        // Each Add takes the next queue number, so the order of the calls below is the order of
        // the queues: stars 2600, moon 2601, up to 2607 for the last cloud layer.
        int queue = FirstQueue;
        weather.starSphere = Add(sky, StarField, null, Blend.Additive);
        weather.moonObject = Add(weather.moonAxis.AddChild("moonOrbit", new Vector3(0, Radius, 0)), MoonDisc, null);
        // Turns the disc's Z axis onto the orbit's radius, so that the moon faces the axis it
        // circles.
        weather.moonObject.Node.LocalRotation = Quaternion.Euler(90, 0, 0);
        weather.moonObject.SharedMaterial.Tint = Color.Clear;
        weather.lightClouds1 = Add(sky, HighLayer, Cirrus);
        weather.lightClouds1a = Add(sky, HighLayer, Cirrus);
        // The same mesh and picture as the layer before; without the turn the two would coincide.
        weather.lightClouds1a.Node.LocalRotation = Quaternion.Euler(0, 70, 0);
        weather.partlyCloudyClouds1 = Add(sky, HighLayer, Broken);
        weather.partlyCloudyClouds2 = Add(sky, LowLayer, Broken);
        weather.heavyClouds = Add(sky, LowLayer, Overcast);
        weather.heavyCloudsLayerLight = Add(sky, LowLayer, Broken);
        // Add switches fog off for every piece, so this has to follow the calls that make these
        // two low layers.
        weather.heavyClouds.SharedMaterial.Fogged = weather.heavyCloudsLayerLight.SharedMaterial.Fogged = true;

        MeshRenderer Add(Node parent, Mesh mesh, Texture? texture, Blend blend = Blend.Alpha)
        {
            Material material = Material.Unlit(texture is null ? Color.White : Color.Clear, blend, texture);
            (material.Fogged, material.DoubleSided, material.RenderQueue) = (false, true, queue++);
            return parent.AddModel(mesh, material);
        }
    }

    private static Texture Layer(string name, float cover, float softness, float opacity, int streak) => Painter.Shade(name, 256, 256, (u, v) =>
    {
        float along = u + v * streak;
        // A whole-number streak keeps the tile seamless: with 1, a step of one in v moves the
        // sample by exactly 1 and 3.
        float density = GroundGrain.Seamless(u, v, 3, 21) * 0.6f + GroundGrain.Seamless(along, v * (1 + 2 * streak), 6, 22) * 0.4f
            + GroundGrain.Seamless(along, v * (1 + 2 * streak), 15, 23) * 0.22f + GroundGrain.Seamless(u, v, 44, 24) * 0.1f;
        return Color.White.Shade(streak > 0 ? 1 : 0.92f - density * 0.35f).WithAlpha(Grain.Ramp(cover, cover + softness, density) * opacity);
    }, repeats: true);

    /// <summary>A shallow dome whose rim fades out on the horizon.</summary>
    private static Mesh Canopy(string name, float height, float tiles, float reach) => MeshBuilder.Lazy(name, mesh =>
    {
        const int Rings = 6;
        const int Sides = 14;
        for (int ring = 0; ring <= Rings; ring++)
        {
            // The power crowds the rings towards the top: ring 1 of 6 lies at 0.08 of the reach,
            // ring 3 at 0.38.
            float share = MathF.Pow((float)ring / Rings, 1.4f);
            // Side 14 repeats the position of side 0, so each ring has 15 vertices.
            for (int side = 0; side <= Sides; side++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * side / Sides);
                var position = new Vector3(cos * share * reach, height * (1 - share * share), sin * share * reach);
                int corner = mesh.Tint(Color.White.WithAlpha(Grain.Ramp(1, 0.55f, share)))
                    .AddVertex(position, -Vector3.UnitY, new Vector2(cos, sin) * share * tiles / 2);
                if (ring == 0 || side == 0)
                    continue;

                // Corner minus 16 is the previous side on the ring inside, and corner minus 15 the
                // same side there. This relies on vertices being numbered in the order they are
                // added.
                mesh.AddTriangle(corner - Sides - 2, corner - 1, corner);
                mesh.AddTriangle(corner - Sides - 2, corner, corner - Sides - 1);
            }
        }
    });

    /// <summary>Over the half of the sphere that the weather turns upwards.</summary>
    private static void DrawStars(MeshBuilder mesh)
    {
        for (int star = 0; star < Stars; star++)
        {
            // The blend picks a direction between the rim (X) and the pole (Z), and the turn about
            // Z swings it round, so no star has a negative Z.
            Vector3 way = Quaternion.Euler(0, 0, Grain.Hash(star, 1) * 360)
                * Vector3.Lerp(Vector3.UnitX, Vector3.UnitZ, Grain.Hash(star, 2)).Normalized;
            mesh.Tint(Color.White.WithAlpha(0.3f + 0.7f * Grain.Hash(star, 3))).Disc(way * Radius, -way, 14 + 12 * Grain.Hash(star, 4), 4);
        }
    }
}
