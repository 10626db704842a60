using System.Globalization;

namespace Aerovant.Game;

// The colours of the gunsight and of the target markers, which are stored as "r,g,b[,a]" in 0..255.
public sealed partial class SmartFoxManager
{
    /// <summary>Which of the two the colour picker edits: the target marker's, or else the gunsight's.</summary>
    public bool isTargetColor;

    public static Color getAimColor()
    {
        bool groundIsWhite = terrain is TerrainWeatherType.Snow or TerrainWeatherType.Freeze;
        return parseColor(MyPlayerPrefs.GetString("aimcolor", groundIsWhite ? "0,0,0" : "230,230,230,190"));
    }

    public static Color getTargetColor() => parseColor(MyPlayerPrefs.GetString("targetcolor", "255,0,0,255"));

    /// <summary>A channel that is missing or is no number reads as full.</summary>
    public static Color parseColor(string c)
    {
        string[] channels = c.Split(',');
        return new Color(Channel(0), Channel(1), Channel(2), Channel(3));

        float Channel(int index) =>
            float.TryParse(channels.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out float value) ? value / 255 : 1;
    }

    /// <summary>The markup that colours the text after it, always opaque.</summary>
    public static string colorToString(Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({c.R:F3}, {c.G:F3}, {c.B:F3}, 1.000)");

    public static float MyFloatParse(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
