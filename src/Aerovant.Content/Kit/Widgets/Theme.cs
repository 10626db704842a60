namespace Aerovant.Content;

/// <summary>The colours and lettering of every screen: a poster in navy, signal red and brass on sailcloth.</summary>
public static class Theme
{
    public static readonly Color Canvas = Color.Hex(0xEFE2C0);
    public static readonly Color Cream = Color.Hex(0xFBF3DC);
    public static readonly Color Ink = Color.Hex(0x3E1B11);
    public static readonly Color FadedInk = Color.Hex(0x7D6448);
    public static readonly Color Navy = Color.Hex(0x1E3A50);
    public static readonly Color Night = Color.Hex(0x111E2A);
    public static readonly Color Red = Color.Hex(0xB23526);
    public static readonly Color Green = Color.Hex(0x3F6B3A);
    public static readonly Color Brass = Color.Hex(0xC39A48);
    public static readonly Color Gold = Color.Hex(0xF6D57E);
    public static readonly Color Shadow = Color.Hex(0x0B0806, 0.75f);

    public static Font Typewriter => Font.Default;

    /// <summary>A plain face for the letters on key caps, where the sign-writer's Q would pass for a 9.</summary>
    public static Font Keycap { get; } = new("keycap", bold: true, "Nimbus Sans", "Noto Sans", "DejaVu Sans", "Arial");

    /// <summary>The sign-writer's face, for titles and buttons.</summary>
    public static Font Poster { get; } = new("poster", bold: true, "URW Bookman", "Bookman Old Style", "Georgia", "Noto Serif")
    {
        Tracking = 0.012f,
    };
}
