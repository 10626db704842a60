/*
 * Builds the desert's ground texture as a stack of layers, each laid over those before it. The
 * base from ColorAt comes first, then the translucent small dunes, the track, the aprons and the
 * oasis discs. Sunshine's glaze follows and so tints all of these, and the tree shadows go on
 * last.
 */
namespace Aerovant.Content;

/// <summary>Paints the desert from above: dunes, stony flats, banded rock, the dry river with its oases, and the airfields.</summary>
internal static class DesertPicture
{
    private const int Size = 4096;
    private const int WashSize = 2048;
    private const float SmallDuneMetres = 85;
    private static readonly Color Lee = Color.Hex(0xA8663E);
    private static readonly Color Shadow = Color.Hex(0x5A3428, 0.35f);

    public static Color Sand { get; } = Color.Hex(0xD8B682);

    public static Texture Create(string name) => MapCanvas.Paint(name, Size, map =>
    {
        map.Wash(ColorAt);
        map.Wash(SmallDunesAt, WashSize);
        map.Line(Color.Hex(0xB48E62, 0.7f), 9, Desert.Track.Points);
        map.Line(Color.Hex(0xE2CCA0), 3.5f, Desert.Track.Points);
        foreach (AirfieldSite site in Maps.Fields)
            AirfieldMarks.PaintApron(map, site, Color.Hex(0xB4946C));
        // The disc reaches 9 metres past the pool's radius, which leaves a pale rim around the
        // water.
        foreach (Vector2 oasis in Desert.Oases)
            map.Dot(Color.Hex(0xCDBA8C), oasis, Desert.PoolRadius + 9);
        map.Wash(place => Sunshine.GlazeAt(Maps.Desert, place, Lee, clouds: 0.2f));
        foreach (PlantedTree plant in DesertMap.Plants)
            map.Dot(Shadow, plant.Place + new Vector2(1, 1.6f) * (plant.Kind == TreeKind.Palm ? 3 : 1), 3.2f * plant.Scale);
    });

    private static Color ColorAt(Vector2 place)
    {
        float mottle = Landscape.Noise(place, 90, 30);
        Color color = Color.Lerp(Color.Hex(0xE2C694), Color.Hex(0xD4A66A), Grain.Ramp(0.3f, 0.7f, Landscape.Noise(place, 700, 31, 2)))
            .Coated(Color.Hex(0xB09270).Shade(0.85f + mottle * 0.3f), Desert.GravelAt(place) * 0.8f);
        // The bands depend on height, so they follow the contours; the mottle shifts them a little
        // from place to place.
        Color strata = Color.Lerp(Color.Hex(0xA86844), Color.Hex(0xCE9868), Grain.Smooth(Maps.Desert.GroundAt(place) / 16, mottle * 0.4f));
        color = color.Coated(strata, Grain.Ramp(0.04f, 0.3f, Desert.RockAt(place) * (0.6f + mottle * 0.8f)));

        // The mottle frays the banks. At 0.5 it adds 35 metres, so the pale bed is solid up to 39
        // metres from the wadi and the darker bank ends at 100.
        float offWadi = Desert.DistanceToWadi(place) + mottle * 70;
        color = color.Coated(Color.Hex(0xA88C62), Grain.Ramp(135, 95, offWadi) * 0.7f)
            .Coated(Color.Hex(0xE0D2B0).Shade(0.88f + mottle * 0.24f), Grain.Ramp(88, 74, offWadi));
        float toOasis = Desert.DistanceToOasis(place) + mottle * 150;
        color = color.Coated(Color.Hex(0x7C9048).Shade(0.8f + mottle * 0.4f), Grain.Ramp(250, 170, toOasis));
        // The outermost 20 metres are plain Sand, and the full picture is reached 600 metres in.
        return Color.Lerp(Sand, color, Grain.Ramp(20, 600, Maps.DistanceToEdge(place)));
    }

    /// <summary>Dunes that are too small for the relief: a bright crest, and behind it a shadow that fades into the next trough.</summary>
    private static Color SmallDunesAt(Vector2 place)
    {
        float open = Grain.Ramp(0.36f, 0.55f, Landscape.Noise(place, 240, 32, 2)) * Grain.Ramp(20, 400, Maps.DistanceToEdge(place))
            * Grain.Ramp(20, 200, Maps.DistanceToAirfields(place)) * Grain.Ramp(130, 260, Desert.DistanceToWadi(place));
        // Leaves early where no dunes show, which spares the gravel, rock and phase lookups below.
        if (open <= 0)
            return Lee.WithAlpha(0);

        open *= (1 - Desert.GravelAt(place)) * Grain.Ramp(0.12f, 0.02f, Desert.RockAt(place));
        float phase = Desert.DunePhaseAt(place, SmallDuneMetres);
        float pastCrest = Grain.Ramp(0.55f, 0.66f, phase);
        // The opacity is zero at both ends of the phase, so one dune joins the next without a
        // seam. At phase 0.8 the colour is all Lee and the opacity is a quarter of open.
        return Color.Lerp(Color.Hex(0xF6E0B0), Lee, pastCrest)
            .WithAlpha(open * float.Lerp(0.4f * Grain.Ramp(0.2f, 0.6f, phase), 0.5f * Grain.Ramp(1, 0.6f, phase), pastCrest));
    }
}
