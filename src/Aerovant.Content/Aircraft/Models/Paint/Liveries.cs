/*
 * Tabulates the paint schemes, an array for each airplane, which LiveryPainter reads spot by spot.
 * The constructor takes id, name, insignia, upper camouflage and underside colour, and the
 * initializer adds what departs from the defaults. An unset Spinner takes the Nose colour, while
 * an unset Nose, Tail or Band leaves the paint beneath as it is. The insignia also settles the
 * structure and the tail marking, so changing it alters more than the badge. Ids are distinct
 * across the whole table, and each read of a property builds a new array.
 */
using static Aerovant.Content.Camouflage;

namespace Aerovant.Content;

/// <summary>The paints of each airplane.</summary>
internal static class Liveries
{
    /// <summary>
    /// Plain 0xRRGGBB numbers, so that one constant serves the camouflage patterns, the underside
    /// and the optional colours alike.
    /// </summary>
    private const int Linen = 0xE4D4A8, Drab = 0x6A6238, Aluminium = 0xC4C8CA, Battleship = 0x8B949A, White = 0xEFEBDD;
    private const int Red = 0xBC2A22, Yellow = 0xEDB923, Blue = 0x2F63B0, Black = 0x26272A;
    private const int PaleBlue = 0xA9C6D2, Sky = 0xC5D2B8, Earth = 0x866A45, DarkGreen = 0x4A5B38, Sand = 0xC6A468;

    public static Livery[] AircoDH2 =>
    [
        new(0, "Linen", Insignia.Roundel, Plain(Linen), Linen) { Nose = Battleship, Fuselage = Plain(Battleship) },
        new(100, "Khaki Drab", Insignia.Roundel, Plain(Drab), Linen) { Nose = Red },
        new(101, "Night Patrol", Insignia.Roundel, Plain(0x2F3F52), 0x3C4A5A) { Nose = White },
    ];

    /// <summary>
    /// With no Spinner set, both take their nose colour there: aluminium and yellow.
    /// </summary>
    public static Livery[] FokkerEIII =>
    [
        new(2, "Field Beige", Insignia.FlaredCross, Plain(0xD3BE8C), Linen) { Nose = Aluminium, Band = Black },
        new(102, "Forest Green", Insignia.FlaredCross, Waves(0x4E6A44, 0x7A4E34), PaleBlue) { Nose = Yellow, Band = White },
    ];

    /// <summary>
    /// Tail reddens the fin, tailplane and rear fuselage of the second, but its rudder keeps the
    /// three stripes that go with the roundel.
    /// </summary>
    public static Livery[] SopwithCamel =>
    [
        new(4, "Service Drab", Insignia.Roundel, Plain(Drab), Linen) { Nose = Aluminium, Band = White, Code = "B" },
        new(104, "Red Nose", Insignia.Roundel, Plain(0x5C5A36), Linen) { Nose = Red, Tail = Red, Band = White, Code = "7" },
    ];

    /// <summary>
    /// A waterline of 1.1 lies past the keel at 1, so the pale blue stays under the wings and off
    /// the fuselage.
    /// </summary>
    public static Livery[] AlbatrosDV =>
    [
        new(5, "Varnished Ply", Insignia.FlaredCross, Waves(0x55703F, 0x6E607E, 4.5f), PaleBlue)
            { Fuselage = Plywood(0xD89A48), Waterline = 1.1f, Nose = 0x8E9A8C, Spinner = Red, Tail = 0x3F7A45 },
        new(105, "Bavarian Blue", Insignia.FlaredCross, Lozenge(0x38507A, 0x566B48, 0x6A5580, 0xA08A50), PaleBlue)
            { Fuselage = Diamonds(White, Blue), Waterline = 1.1f, Nose = Black, Tail = Blue },
    ];

    public static Livery[] HalberstadtCLII =>
    [
        new(7, "Lozenge", Insignia.FlaredCross, Lozenge(0x3A5578, 0x58744A, 0x735C8A, 0xB09456, 0x3F6A66), 0xC9C1A4)
            { Fuselage = Mottle(0x7C8562, 0x5A5068), Nose = Battleship, Band = White },
        new(107, "Flame", Insignia.FlaredCross, Lozenge(0x2E3A58, 0x3C4A3A, 0x4C3C5C), 0xC9C1A4)
            { Fuselage = Streaks(Yellow, Red), Nose = Black, Spinner = Red, Tail = Black },
    ];

    /// <summary>
    /// The roundel on the first brings a striped rudder; the cross on the second brings a chalk
    /// one.
    /// </summary>
    public static Livery[] FokkerDr1 =>
    [
        new(9, "Captured", Insignia.Roundel, Streaks(0xB5AE7E, 0x59602F), PaleBlue) { Nose = Red, Band = White },
        new(109, "Scarlet", Insignia.FlaredCross, Plain(Red), Red) { Nose = White },
    ];

    public static Livery[] Spitfire =>
    [
        new(47, "Temperate", Insignia.RingedRoundel, Waves(Earth, DarkGreen), Sky)
            { Spinner = Sky, Band = Sky, Code = "AV", CodeColor = Sky },
        new(147, "Desert", Insignia.RingedRoundel, Waves(Sand, Earth), 0x7FA8D4) { Spinner = Red, Code = "DK" },
    ];

    /// <summary>
    /// The low waterlines bring the pale blue well up the flanks, on the first from 0.27 of the way
    /// down.
    /// </summary>
    public static Livery[] Bf109 =>
    [
        new(48, "Yellow Nose", Insignia.BarCross, Splinter(0x46523F, 0x7C8370), PaleBlue)
            { Waterline = 0.27f, Nose = Yellow, Code = "4", CodeColor = Red },
        new(148, "Desert", Insignia.BarCross, Mottle(Sand, 0x6E7040), PaleBlue)
            { Waterline = 0.55f, Spinner = White, Band = White, Code = "8", CodeColor = Yellow },
    ];

    public static Livery[] Mustang =>
    [
        new(49, "Bare Metal", Insignia.Star, Plain(Aluminium), 0xB8BCC0) { Nose = Blue, Code = "R", CodeColor = Black },
        new(149, "Red Tail", Insignia.Star, Plain(Aluminium), 0xB8BCC0)
            { Spinner = Red, Tail = Red, Code = "3", CodeColor = Black },
    ];

    /// <summary>
    /// The second sets neither Spinner nor Nose, so its spinner gets the painter's own dark grey.
    /// </summary>
    public static Livery[] Fw190 =>
    [
        new(50, "Grey Mottle", Insignia.BarCross, Splinter(0x4F565A, 0x7A7C86), 0xB4C4CC)
            { Fuselage = Mottle(0x9CAAB2, 0x555C62), Band = Red, Spinner = Yellow, Code = "5", CodeColor = Yellow },
        new(150, "Winter", Insignia.BarCross, Mottle(White, 0xA8AEA6), PaleBlue) { Band = Yellow, Code = "2", CodeColor = Black },
    ];

    /// <summary>
    /// The same red above and below hides the waterline on the second.
    /// </summary>
    public static Livery[] Me163 =>
    [
        new(60, "Splinter", Insignia.BarCross, Splinter(0x5C5140, 0x4C6444), 0xB4C4CC)
            { Fuselage = Mottle(0x9CAAA8, 0x4C5C44), Nose = Yellow },
        new(70, "Crimson", Insignia.BarCross, Plain(Red), Red) { Nose = White },
    ];

    public static Livery[] Lancaster =>
    [
        new(61, "Day Raider", Insignia.RingedRoundel, Waves(Earth, DarkGreen, 6), Battleship) { Waterline = 0.4f, Code = "LN" },
        new(71, "Night Raider", Insignia.RingedRoundel, Waves(Earth, DarkGreen, 6), Black)
            { Waterline = 0.33f, Code = "LN", CodeColor = Red },
    ];
}
