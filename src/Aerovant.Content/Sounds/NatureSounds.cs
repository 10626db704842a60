/*
 * Builds the sounds of weather, water, fire and animals, mostly from filtered noise shaped over
 * time, and registers them with SoundBank. Steady sounds go in through AddLoop, the others through
 * Add. Crackle serves both rain and fire, at different densities and pitches. Splash is shared
 * with BattleSounds and scales with the length it is given.
 */
namespace Aerovant.Content;

/// <summary>Weather, water, fire and the countryside.</summary>
internal static class NatureSounds
{
    private const int ThunderPeals = 5;

    public static void Register()
    {
        SoundBank.AddLoop(Sounds.Wind, 8, seconds => Track.Noise(seconds)
            .BandPass(time => 220 + 520 * Grain.Fractal(time * 0.6f, 0, 2), 1.6f).LowPass(1400)
            .Envelope(time => 0.4f + Grain.Smooth(time * 0.6f, 0)), 0.5f);
        SoundBank.AddLoop(Sounds.Rain, 5, seconds =>
            Track.Noise(seconds).BandPass(3200, 0.5f).Mix(Crackle(seconds, 260, 2600), gain: 2), 0.5f);
        SoundBank.AddLoop(Sounds.Fire, 4, seconds =>
            Track.Noise(seconds).LowPass(240).Normalize(0.6f).Mix(Crackle(seconds, 24, 1900)), 0.55f);
        SoundBank.AddLoop(Sounds.Waves, 10, seconds =>
        {
            // The even power makes each half turn of the sine a wave, so one comes every 5
            // seconds. The swell is zero at 0, 5 and 10 seconds, which lets the 10 second loop
            // join in a trough.
            static float Swell(float time) => MathF.Pow(MathF.Sin(time * MathF.PI / 5), 4);
            return Track.Noise(seconds).LowPass(time => 450 + 1900 * Swell(time)).Envelope(time => 0.4f + Swell(time));
        }, 0.5f);
        // A foreach gives each delegate its own peal. The variable of a for loop would be shared,
        // and delegates run later would see its last value.
        foreach (var peal in Enumerable.Range(0, ThunderPeals))
            SoundBank.Add(Sounds.Thunder(peal), 6, seconds => Thunder(seconds, peal));
        SoundBank.Add(Sounds.SplashSmall, 0.9f, Splash, 0.5f);
        SoundBank.Add(Sounds.SplashBig, 2.6f, seconds =>
            Splash(seconds).Mix(BattleSounds.Boom(seconds, 50, 0.15f).LowPass(300), gain: 0.7f));
        SoundBank.Add(Sounds.Birds, 10, Birdsong, 0.25f);
        // In 4 seconds the two make 10 and 7 whole chirps, so neither is cut at the end.
        SoundBank.Add(Sounds.Crickets, 4, seconds =>
            Cricket(seconds, 4300, 2.5f).Mix(Cricket(seconds, 4750, 1.75f), gain: 0.5f), 0.15f);
    }

    public static Track Splash(float seconds) => Track.Noise(seconds, 11)
        .BandPass(time => 900 + 2200 * time / seconds, 0.7f).Envelope(time => 0.4f + Grain.Fractal(time * 28, 2, 2))
        .Strike(seconds * 0.03f, seconds * 0.24f).Normalize();

    /// <summary>The first peal cracks overhead, and each later one rolls in from farther away.</summary>
    private static Track Thunder(float seconds, int peal) => Track.Noise(seconds, peal)
        .LowPass(time => 90 + 1100 / (1f + peal) * MathF.Exp(-time * 2)).Envelope(time => 0.2f + Grain.Fractal(time * 6, peal, 3))
        .Strike(0.03f + 0.1f * peal, 1.9f).Drive(2.5f).Reverb(0.33f, 1).Fade(0, 2);

    private static Track Crackle(float seconds, int popsPerSecond, float hertz)
    {
        var crackle = new Track(seconds);
        for (var pop = 0; pop < seconds * popsPerSecond; pop++)
        {
            var tick = Track.Noise(0.025f, pop).BandPass(hertz * (0.5f + Grain.Hash(pop, 1)), 3).Strike(0.0003f, 0.004f);
            // Cubing makes most pops faint and a few loud: 0.5 becomes 0.125.
            crackle.Mix(tick, Grain.Hash(pop, 2) * seconds, MathF.Pow(Grain.Hash(pop, 3), 3));
        }

        return crackle.Normalize();
    }

    private static Track Birdsong(float seconds)
    {
        var song = new Track(seconds);
        for (var call = 0; call < 9; call++)
        {
            // The sweep is in Hz per second, and 0.55 is the point where it turns from falling to
            // rising. A hash of 0.8 gives 5500, a rise of 440 Hz over the chirp.
            var (pitch, sweep) = (2400 + 1800 * Grain.Hash(call, 1), 22000 * (Grain.Hash(call, 2) - 0.55f));
            var chirp = Track.Tone(0.08f, time => pitch + sweep * time).Fade(0.02f, 0.04f);
            // A hash of 0.5 gives a limit of 4.5, so five chirps. Wrapping carries a late call
            // over to the start of the clip.
            for (var repeat = 0; repeat < 2 + 5 * Grain.Hash(call, 3); repeat++)
                song.Mix(chirp, (call + Grain.Hash(call, 4)) * seconds / 9 + repeat * 0.12f, 0.3f + Grain.Hash(call, 5),
                    wrap: true);
        }

        return song;
    }

    /// <summary>
    /// Negative halves of the 30 Hz sine are cut, leaving separate pulses. The slower sine lets
    /// them through only above 0.2, which makes the gaps between chirps.
    /// </summary>
    private static Track Cricket(float seconds, float hertz, float chirpsPerSecond) => Track.Tone(seconds, hertz).Envelope(time =>
        Math.Max(MathF.Sin(time * MathF.Tau * 30), 0) * Grain.Ramp(0.2f, 0.6f, MathF.Sin(time * MathF.Tau * chirpsPerSecond)));
}
