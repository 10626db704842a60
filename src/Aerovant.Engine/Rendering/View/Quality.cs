namespace Aerovant.Engine;

/// <summary>How much work goes into a picture. The window picks the first level to suit the graphics device.</summary>
public static class Quality
{
    static Quality() => GameLoop.Resetting += () => (Level, DeviceLevel, LodBias) = (QualityLevel.High, QualityLevel.High, 1);

    public static QualityLevel Level { get; set; } = QualityLevel.High;

    /// <summary>The level that suits the graphics device, which a player who has chosen none gets.</summary>
    public static QualityLevel DeviceLevel { get; set; } = QualityLevel.High;

    /// <summary>Multiplies the distances at which meshes give way to simpler ones.</summary>
    public static float LodBias { get; set; } = 1;

    /// <summary>Samples per pixel, against jagged edges.</summary>
    public static int Samples => Pick(1, 1, 4, 4);

    /// <summary>The scene is drawn with at most this many rows and stretched to the window. The GUI is always sharp.</summary>
    public static int MaxSceneHeight => Pick(720, 1080, 1080, int.MaxValue);

    /// <summary>0 means no shadows.</summary>
    public static int ShadowMapSize => Pick(0, 512, 1024, 2048);

    /// <summary>A piece of ground is drawn finer when the camera is within this many of its widths.</summary>
    public static float TerrainDetail => Pick(1f, 1.2f, 1.6f, 2.4f);

    /// <summary>Scales the distances to which the ground shows its grain and trees are drawn.</summary>
    public static float DetailRange => Pick(0.65f, 0.8f, 1f, 1.4f);

    /// <summary>Things smaller than this many pixels are left out.</summary>
    public static float SmallestPixels => Pick(3f, 2f, 1.5f, 1f);

    private static T Pick<T>(T lowest, T low, T medium, T high) => Level switch
    {
        QualityLevel.Lowest => lowest,
        QualityLevel.Low => low,
        QualityLevel.Medium => medium,
        _ => high,
    };
}
