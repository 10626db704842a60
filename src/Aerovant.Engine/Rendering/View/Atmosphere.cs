namespace Aerovant.Engine;

/// <summary>The air of the scene: fog, the light that comes from all around, and the sky. A scene sets it as it starts.</summary>
public static class Atmosphere
{
    /// <summary>The sky material's colour overhead.</summary>
    public const string SkyTintKey = "_SkyTint";

    /// <summary>The sky material's radius of the sun's disc, in radians.</summary>
    public const string SunSizeKey = "_SunSize";

    static Atmosphere()
    {
        Reset();
        GameLoop.Resetting += Reset;
    }

    public static bool Fog { get; set; }

    public static FogMode FogMode { get; set; }

    /// <summary>Also the colour of the sky at the horizon, so that distant land melts into it.</summary>
    public static Color FogColor { get; set; }

    public static float FogDensity { get; set; }

    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    /// <summary>Surfaces get it a little cooler from above, and darker and warmer from below.</summary>
    public static Color Ambient { get; set; }

    /// <summary>Without one, cameras show their background colour.</summary>
    public static Material? Sky { get; set; }

    public static Material CreateSky(string name, Color overhead, float sunSize = 0.02f)
    {
        var sky = new Material(name);
        sky.SetColor(SkyTintKey, overhead);
        sky.SetFloat(SunSizeKey, sunSize);
        return sky;
    }

    /// <summary>Clear air under a fair-weather sky.</summary>
    public static void Reset()
    {
        (Fog, FogMode, FogDensity, FogStart, FogEnd) = (false, FogMode.Linear, 0.0002f, 0, 8000);
        FogColor = Color.Hex(0xD3DEE0);
        Ambient = Color.Hex(0x8E98A8);
        Sky = CreateSky("Fair sky", Color.Hex(0x3F7CC4));
    }
}
