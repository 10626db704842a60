/*
 * Builds the sounds of guns, shells and impacts from a few recipes and registers them with
 * SoundBank. Each entry gives a length and a delegate that turns that length into a Track. Boom,
 * Shot, Debris and Whistle make the raw parts, which the entries filter and mix. Boom is also used
 * by NatureSounds, whose Splash is used here, so a change to either is heard in both groups.
 */
namespace Aerovant.Content;

/// <summary>Guns, blasts and the things that fly between them.</summary>
internal static class BattleSounds
{
    /// <summary>
    /// Sets both the clip length and the spacing in Burst. Three rounds take 0.255 seconds, about
    /// 706 rounds a minute.
    /// </summary>
    private const float SecondsBetweenRounds = 0.085f;

    public static void Register()
    {
        SoundBank.Add(Sounds.MachineGun, 3 * SecondsBetweenRounds, Burst, 0.75f);
        SoundBank.Add(Sounds.Cannon, 2, seconds => Boom(seconds, 95, 0.2f).Mix(Shot(5), gain: 0.8f));
        SoundBank.Add(Sounds.TankCannon, 2.5f, seconds => Boom(seconds, 70, 0.35f).Mix(Shot(4), gain: 1.1f), 0.95f);
        SoundBank.Add(Sounds.Flak, 1.6f, seconds => Boom(seconds, 80, 0.16f).LowPass(1100));
        SoundBank.Add(Sounds.BlastLand, 4, seconds => Boom(seconds, 55, 0.6f).Mix(Debris(seconds, 900), gain: 0.25f), 0.92f);
        SoundBank.Add(Sounds.Explosion, 3.5f, seconds => Boom(seconds, 68, 0.5f).Mix(Debris(seconds, 2200), gain: 0.35f), 0.92f);
        // The splash comes in 0.1 seconds after the blast, at gain 0.6.
        SoundBank.Add(Sounds.BlastWater, 3.5f, seconds =>
            Boom(seconds, 48, 0.3f).LowPass(380).Mix(NatureSounds.Splash(seconds), 0.1f, 0.6f));
        SoundBank.Add(Sounds.BombFall, 5, seconds => Whistle(seconds, 1900, 750).Fade(1.2f, 0.3f), 0.35f);
        SoundBank.Add(Sounds.ShellWhistle, 1.5f, seconds => Whistle(seconds, 2400, 600).Fade(0.7f, 0.3f), 0.4f);
        // The band slides down from 3100 Hz at the start to about 570 Hz at 1.8 seconds, as if the
        // rocket were drawing away.
        SoundBank.Add(Sounds.RocketLaunch, 1.8f, seconds => Track.Noise(seconds)
            .BandPass(time => 500 + 2600 * MathF.Exp(-2 * time), 1.1f).Drive(2.5f).Strike(0.04f, 0.45f)
            .Mix(Shot(3), gain: 0.5f), 0.75f);
        SoundBank.Add(Sounds.HitConcrete, 0.35f, seconds => Track.Noise(seconds).LowPass(2600).Strike(0.001f, 0.02f)
            .Mix(Whistle(seconds, 3300, 1500).Strike(0.02f, 0.08f), gain: 0.07f), 0.55f);
        SoundBank.Add(Sounds.HitWater, 0.3f, seconds => Track.Tone(seconds, time => 380 + 5200 * time).Strike(0.003f, 0.03f)
            .Mix(NatureSounds.Splash(seconds), gain: 0.7f), 0.45f);
        SoundBank.Add(Sounds.HitMetal, 0.35f, seconds =>
            Track.Chime(seconds, 620, 1, 1.63f, 2.71f, 4.2f).Mix(Shot(8), gain: 0.9f), 0.6f);
    }

    /// <summary>A crack, a falling thud and a rumble that darkens as it dies.</summary>
    public static Track Boom(float seconds, float hertz, float decay) => Track.Noise(seconds, (int)hertz)
        .LowPass(time => 130 + 3800 * MathF.Exp(-time * 4 / decay)).Envelope(time => 1 + 5 * Grain.Ramp(0, decay, time))
        .Strike(0.002f, decay)
        .Mix(Track.Tone(seconds, time => hertz * (0.55f + MathF.Exp(-time * 14))).Strike(0.003f, decay * 0.6f), gain: 0.7f)
        .Drive(2.6f).Reverb(0.21f, 0.8f).Fade(0, seconds / 3).Normalize();

    // The gun is started again each time the clip ends, so the rounds fill it evenly.
    private static Track Burst(float seconds)
    {
        var burst = new Track(seconds);
        // Rounds start at 0, 0.085 and 0.17 seconds, which leaves the same gap before the clip
        // starts again. The round number seeds the noise, so the three differ a little.
        for (var round = 0; round < 3; round++)
            burst.Mix(Shot(round), round * SecondsBetweenRounds);
        return burst.Fade(0, 0.01f);
    }

    /// <summary>
    /// The cutoff falls from 6700 Hz to about 2700 Hz within 10 milliseconds, which makes the
    /// crack. Drive comes last so that it roughens noise, thud and click together.
    /// </summary>
    private static Track Shot(int seed) =>
        Track.Noise(0.16f, seed).LowPass(time => 700 + 6000 * MathF.Exp(-time * 110)).Strike(0.0005f, 0.024f)
        .Mix(Track.Tone(0.16f, time => 85 + 170 * MathF.Exp(-time * 70)).Strike(0.001f, 0.022f), gain: 0.55f)
        .Mix(Track.Chime(0.05f, 1750, 1, 1.7f), 0.04f, 0.04f).Drive(3);

    private static Track Debris(float seconds, float hertz)
    {
        var debris = new Track(seconds);
        for (var piece = 0; piece < 36; piece++)
        {
            // One number sets both time and loudness, so later pieces are quieter. In a 4 second
            // clip, a lateness of 0.5 lands at 1.35 seconds with gain 0.5.
            var lateness = Grain.Hash(piece, 3);
            var knock = Track.Noise(0.1f, piece).BandPass(hertz * (0.5f + Grain.Hash(piece, 4)), 5).Strike(0.001f, 0.02f);
            debris.Mix(knock, 0.15f + lateness * seconds * 0.6f, 1 - lateness);
        }

        return debris.Normalize();
    }

    private static Track Whistle(float seconds, float fromHertz, float toHertz)
    {
        // Tone and hiss follow the same line, so they stay together. BombFall goes from 1900 to
        // 750 Hz and passes 1325 Hz half-way.
        float Pitch(float time) => float.Lerp(fromHertz, toHertz, time / seconds);
        return Track.Tone(seconds, Pitch, 1, 0.08f).Mix(Track.Noise(seconds).BandPass(Pitch, 9), gain: 7);
    }
}
