/*
 * Bundles the colours and the sun's direction that PosterBackdrop and PosterPress both read, so
 * that sky, land and models share one light; the three presets are built through Of.
 */
namespace Aerovant.Content;

/// <summary>The few inks that a poster's sky is printed in, and where its sun stands.</summary>
internal sealed record Daylight(
    Color Zenith, Color Midway, Color Horizon, Color CloudLight, Color CloudShade, Color Sunlight, Vector3 Sun)
{
    public static Daylight Morning { get; } =
        Of(0x2C6CA8, 0x86BCCC, 0xF6E2B0, 0xFFF6DE, 0xA9BCC8, 0xFFF4DC, new(-0.42f, 0.2f, 1));
    public static Daylight Noon { get; } = Of(0x2F74B8, 0x84B8DC, 0xD8E8E4, 0xFFFFF6, 0xA4BED6, 0xFFFAEC, new(0.5f, 0.45f, 1));
    public static Daylight Sunset { get; } = Of(0x283C62, 0xC47C6C, 0xF8B464, 0xFFD6A0, 0x9A6C7C, 0xFFD2A0, new(0.3f, 0.07f, 1));

    /// <summary>
    /// The sun is brought to unit length because the sky measures its distance from view directions
    /// of unit length.
    /// </summary>
    private static Daylight Of(int zenith, int midway, int horizon, int cloudLight, int cloudShade, int sunlight, Vector3 sun) =>
        new(Color.Hex(zenith), Color.Hex(midway), Color.Hex(horizon),
            Color.Hex(cloudLight), Color.Hex(cloudShade), Color.Hex(sunlight), sun.Normalized);
}
