/*
 * Makes single notes for Score, whose Instrument delegate the public methods match, so Play can
 * take them by name. Bugle and Horn are two settings of Brass. Strings, Piano and Kettledrum
 * return more sound than the length asked for, so their notes ring into the next.
 */
namespace Aerovant.Content;

/// <summary>The band. Each player gives one note of a pitch and a length.</summary>
internal static class Instruments
{
    /// <summary>
    /// Harmonic n has strength 0.5 / n: 0.5, 0.25, 0.167 and so on.
    /// </summary>
    private static readonly float[] Bright = [.. Enumerable.Range(1, 9).Select(harmonic => 0.5f / harmonic)];

    public static Track Bugle(float hertz, float seconds) => Brass(hertz, seconds, brilliance: 4.5f, attack: 0.025f);

    public static Track Horn(float hertz, float seconds) => Brass(hertz, seconds, brilliance: 2.2f, attack: 0.06f);

    /// <summary>Several players who are never quite in tune with each other.</summary>
    public static Track Strings(float hertz, float seconds)
    {
        // The extra quarter second holds most of the 0.3 second fade, which begins only 0.05
        // seconds before the note's nominal end.
        var length = seconds + 0.25f;
        return Track.Tone(length, hertz * 0.997f, Bright)
            .Mix(Track.Tone(length, time => hertz * (1.003f + Vibrato(time)), Bright))
            .LowPass(1700).Fade(Math.Min(0.35f, seconds / 5), 0.3f);
    }

    public static Track Piano(float hertz, float seconds) =>
        Track.Chime(seconds + 0.9f, hertz, 1, 2.002f, 3.006f, 4.015f)
            .Mix(Track.Chime(seconds + 0.9f, hertz * 1.005f, 1, 2), gain: 0.6f);

    public static Track Accordion(float hertz, float seconds) =>
        Track.Tone(seconds, hertz, Bright).Mix(Track.Tone(seconds, hertz + 3.5f, 0.4f, 0, 0.2f, 0, 0.1f)).LowPass(2400)
            .Fade(0.04f, 0.06f);

    public static Track Kettledrum(float hertz, float seconds) =>
        Track.Chime(seconds + 1, hertz, 1, 1.5f, 1.98f).Mix(Track.Noise(0.2f).LowPass(400).Strike(0.002f, 0.04f), gain: 4);

    public static Track Snare(float hertz, float seconds) =>
        Track.Noise(0.25f).BandPass(3000, 0.6f).Mix(Track.Tone(0.25f, hertz), gain: 0.25f).Strike(0.001f, 0.035f + seconds / 30);

    /// <summary>
    /// A share of the pitch, at most 0.4 percent. It starts after 0.15 seconds, so short notes stay
    /// straight.
    /// </summary>
    private static float Vibrato(float time) => 0.004f * Grain.Ramp(0.15f, 0.6f, time) * MathF.Sin(time * MathF.Tau * 5.3f);

    /// <summary>
    /// The note starts 2.5 percent flat and slides up. The cutoff is a multiple of the pitch, so
    /// low and high notes are equally bright; for Bugle it peaks near 5.3 times.
    /// </summary>
    private static Track Brass(float hertz, float seconds, float brilliance, float attack) => Track
        .Tone(seconds, time => hertz * (1 - 0.025f * MathF.Exp(-time * 45) + Vibrato(time)), Bright)
        .LowPass(time => hertz * (1 + brilliance * Grain.Ramp(0, attack * 2, time) * (0.7f + 0.3f * MathF.Exp(-time * 3))))
        .Fade(attack, Math.Min(0.12f, seconds / 3));
}
