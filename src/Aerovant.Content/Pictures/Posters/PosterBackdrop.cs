/*
 * Computes the colour seen along a view direction, without storing a picture. ColorToward sends
 * directions below the horizon to Land, which finds the point on the plane y = 0 and tints it
 * through Sea or Fields, and the rest to Sky, which layers a gradient, rays, the sun and three
 * banks of Cloud. Just above the horizon it then lays a strip of hills over the result. No call
 * changes any state, so pixels can be asked for in any order.
 */
namespace Aerovant.Content;

/// <summary>
/// A poster's sky and land, in flat tints: a rayed sun, banks of cloud, and a patchwork of fields or a sea at y = 0.
/// </summary>
internal sealed class PosterBackdrop(Daylight light, Vector3 eye, bool overSea)
{
    private const float FieldMetres = 150;

    private static readonly Color[] Crops =
        [.. ((int[])[0x6F9444, 0x8AA84E, 0xC9B660, 0x587E3E, 0xA4B058, 0xA88450, 0x7A9C48]).Select(rgb => Color.Hex(rgb))];

    /// <param name="blur">The angle that one pixel covers, over which edges are softened.</param>
    public Color ColorToward(Vector3 direction, float blur)
    {
        var bearing = MathF.Atan2(direction.X, direction.Z);
        var color = direction.Y < 0 ? Land(direction, blur) : Sky(direction, bearing, blur);
        var hills = overSea ? 0 : 0.028f * Grain.Fractal(bearing * 9, 3, 2) - 0.006f;
        // Over the sea hills is 0, so the strip shrinks to a soft line that eases the seam between
        // sky and water.
        return direction.Y is < 0 or > 0.03f
            ? color : color.Coated(Color.Lerp(light.Horizon, light.CloudShade, 0.75f), Edge(hills - direction.Y, blur));
    }

    private static float Edge(float inside, float blur) => Grain.Ramp(-blur, blur, inside);

    private Color Sky(Vector3 direction, float bearing, float blur)
    {
        var fromSun = direction - light.Sun;
        var distance = fromSun.Length();
        // The sine makes 14 rays. Times distance over 14 it becomes roughly a length across the
        // ray, so blur softens the edges by the same width near the sun and far from it.
        var rays = Edge(MathF.Sin(MathF.Atan2(fromSun.Y, fromSun.X) * 14) * distance / 14, blur);
        var color = light.Horizon
            .Coated(light.Midway, Grain.Ramp(-0.02f, 0.17f, direction.Y))
            .Coated(light.Zenith, Grain.Ramp(0.1f, 0.45f, direction.Y))
            .Coated(light.CloudLight, Grain.Ramp(0.5f, 0, distance) * 0.45f + rays * 0.11f * Grain.Ramp(1.3f, 0, distance))
            .Coated(Color.Hex(0xFFFBE8), Edge(0.042f - distance, blur));
        for (var bank = 2; bank >= 0; bank--)
            color = Cloud(color, new Vector2(bearing, direction.Y), bank, blur);
        return color;
    }

    // A bank of cloud is a row of discs standing on a flat base; each is shaded on the side away from the sun.
    private Color Cloud(Color behind, Vector2 point, int bank, float blur)
    {
        var (floor, size) = (0.018f + 0.05f * bank * bank + 0.012f * bank, 0.03f + 0.008f * bank);
        if (point.Y < floor - blur || point.Y > floor + size * 4)
            return behind;

        var (body, lit) = (-1f, -1f);
        var toSun = new Vector2(Math.Sign(light.Sun.X) * 0.16f, 0.26f);
        // With swell and hash at 1 a disc's radius is 2.2 cells, so three cells either side catch
        // the discs that can reach this point.
        for (var puff = Maths.FloorToInt(point.X / size) - 3; puff <= point.X / size + 3; puff++)
        {
            var swell = Grain.Ramp(0.36f + 0.11f * bank, 0.95f, Grain.Smooth(puff * 0.19f, bank * 7 + 2));
            if (swell <= 0)
                continue;

            var radius = size * (0.55f + 1.1f * swell * (0.5f + Grain.Hash(puff, bank)));
            var centre = new Vector2(puff * size, floor + radius * (swell * 1.1f - 0.35f));
            // Below its centre a disc is measured sideways only, which turns its lower half into a
            // column down to the flat base.
            body = Math.Max(body, radius - Vector2.Distance(point, centre with { Y = Math.Min(centre.Y, point.Y) }));
            lit = Math.Max(lit, radius * 0.92f - Vector2.Distance(point, centre + toSun * radius));
        }

        var ink = Color.Lerp(
            light.CloudShade, light.CloudLight, 0.35f + 0.65f * Edge(lit, blur) * Grain.Ramp(0, size * 0.9f, point.Y - floor));
        return behind.Coated(ink, Edge(Math.Min(body, point.Y - floor), blur) * 0.94f);
    }

    private Color Land(Vector3 direction, float blur)
    {
        // Follows the ray down to y = 0. ColorToward calls this only for a direction.Y below zero,
        // so the division holds, and the cap keeps rays near the horizon finite.
        var distance = Math.Min(eye.Y / -direction.Y, 40000);

        // From low down the country is drawn smaller, or one field would fill the picture.
        var shrinking = Math.Max(110 / eye.Y, 1);
        var place = (eye + direction * distance).XZ * shrinking;
        var metresPerPixel = shrinking * distance * blur / Math.Max(-direction.Y, 0.01f);
        var ground = overSea ? Sea(place) : Fields(place, metresPerPixel);
        var haze = 1 - MathF.Exp(-distance / (900 + eye.Y * 9));
        return (ground * light.Sunlight).Coated(Color.Lerp(light.Horizon, light.CloudShade, 0.6f), haze);
    }

    private static Color Sea(Vector2 place)
    {
        var swell = Grain.Fractal(place.X / 26, place.Y / 9, 2);
        return Color.Lerp(Color.Hex(0x24587C), Color.Hex(0x3C7E9C), Grain.Ramp(0.45f, 0.55f, swell))
            .Coated(Palette.Chalk, Grain.Ramp(0.78f, 0.82f, swell));
    }

    public Color Fields(Vector2 place, float metresPerPixel)
    {
        var wander = new Vector2(MathF.Sin(place.Y / 410), MathF.Sin(place.X / 330)) * 45;
        var plot = (new Vector2(place.X * 0.87f + place.Y * 0.5f, place.Y * 0.87f - place.X * 0.5f) + wander) / FieldMetres;
        var row = Maths.FloorToInt(plot.Y);
        // Each row gets its own stretch and offset, so that side hedges do not line up from row to
        // row; plots come out about 115 to 214 metres long.
        plot.X = plot.X * (0.7f + 0.6f * Grain.Hash(row, 1)) + Grain.Hash(row);
        var crop = Crops[(int)(Grain.Hash(Maths.FloorToInt(plot.X), row) * Crops.Length)];

        // Hedges widen with the pixel so that distant ones do not flicker out, and fade to match:
        // at 4 metres per pixel they are 8 metres wide at half strength.
        var hedgeWidth = (4 + metresPerPixel) / FieldMetres;
        var hedge = Math.Max(Grain.Lines(plot.X, 1, hedgeWidth), Grain.Lines(plot.Y, 1, hedgeWidth)) * 4 / (4 + metresPerPixel);
        var river = Math.Abs(place.X - 260 * MathF.Sin(place.Y / 520) - 90 * MathF.Sin(place.Y / 190) + 250);
        return crop.Coated(Color.Hex(0x34552E), hedge).Coated(Color.Hex(0x40622F), Edge(44 - river, 3))
            .Coated(Color.Lerp(light.Zenith, light.CloudLight, 0.6f), Edge(30 - river, 2 + metresPerPixel / 8));
    }
}
