namespace Aerovant.Content;

/// <summary>Paints the desert from above: rippled sand, banded rock, the dry river with its oases, and the airfields.</summary>
internal static class DesertPicture
{
    private const int Size = 2048;

    public static Color Sand { get; } = Color.Hex(0xDDB878);

    public static Texture Create(string name) => MapCanvas.Paint(name, Size, map =>
    {
        map.Wash(ColorAt, Size * 3 / 4);
        map.Line(Color.Hex(0xC49E68), 6, new Route(260, new(-3400, -3380), Desert.Oases[1], new(0, -2520)).Points);
        foreach (AirfieldSite site in Maps.Fields)
            AirfieldMarks.PaintApron(map, site, Color.Hex(0xBE9C6E));

        foreach (PlantedTree palm in DesertMap.Palms)
            map.Dot(Color.Hex(0x2A2A22, 0.3f), palm.Place + new Vector2(3, 5), 5);
    });

    private static Color ColorAt(Vector2 place)
    {
        float height = Maps.Desert.GroundAt(place);
        Vector2 slope = Maps.Desert.SlopeAt(place, 8);
        float mottle = Landscape.Noise(place, 90, 30);
        Color color = Color.Lerp(Color.Hex(0xE8CB90), Color.Hex(0xD6A560), Grain.Ramp(0.3f, 0.7f, Landscape.Noise(place, 700, 31, 2)));
        color = color.Shade(0.94f + 0.09f * Desert.DuneAt(place, 42) + Math.Clamp(slope.X * 0.3f + slope.Y * 0.3f, -0.16f, 0.06f));

        Color strata = Color.Lerp(Color.Hex(0x9A5A3A), Color.Hex(0xCE9462), Grain.Smooth(height / 11, mottle));
        float bare = Grain.Ramp(0.12f, 0.36f, Desert.RockAt(place) * (0.6f + mottle * 0.8f)) * Grain.Ramp(-0.7f, 0.5f, slope.Length());
        color = Color.Lerp(color, strata, bare);

        float offWadi = MathF.Abs(place.X - Desert.WadiXAt(place.Y)) + mottle * 70;
        color = Color.Lerp(color, Color.Hex(0xCDBA98).Shade(0.85f + mottle * 0.3f), Grain.Ramp(110, 70, offWadi));
        foreach (Vector2 oasis in Desert.Oases)
        {
            float distance = Vector2.Distance(place, oasis) + mottle * 150;
            color = Color.Lerp(color, Color.Hex(0x7C9048).Shade(0.8f + mottle * 0.4f), Grain.Ramp(240, 150, distance));
        }

        return Color.Lerp(Sand, color, Grain.Ramp(20, 600, Maps.DistanceToEdge(place)));
    }
}
