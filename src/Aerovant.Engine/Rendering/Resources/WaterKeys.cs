namespace Aerovant.Engine;

/// <summary>The named values that water shading reads from its material.</summary>
public static class WaterKeys
{
    public const string DeepColor = "_WaterColor";
    public const string ShallowColor = "_SurfaceColor";

    /// <summary>What a mirrored camera saw. Without it the water mirrors the sky alone.</summary>
    public const string Reflection = "_Reflection";

    /// <summary>What a camera saw below the surface. Used together with the reflection.</summary>
    public const string Refraction = "_Refraction";

    /// <summary>A chart with shallowness in red and surf in green, north at the top.</summary>
    public const string Shallows = "_Shallows";

    /// <summary>The chart's least x and z, then its extent along both.</summary>
    public const string ShallowsArea = "_ShallowsArea";
}
