/*
 * Adds the game's wordless cues to the SoundBank, each as a name from Sounds, a length in seconds
 * and a function that draws a Track of that length. The short signals are shaped from noise, tones
 * and chimes, and the two fanfares are written as a Score. Register is the way in; Peal serves the
 * cues made of staggered chimes.
 */
namespace Aerovant.Content;

/// <summary>What the game says to the player without words.</summary>
internal static class SignalSounds
{
    public static void Register()
    {
        // A typewriter key: the strike, and the typebar falling back.
        SoundBank.Add(Sounds.Click, 0.12f, seconds => Track.Noise(seconds).BandPass(2100, 2).Strike(0.0005f, 0.006f)
            .Mix(Track.Chime(seconds, 240, 1, 2.4f), gain: 0.12f)
            .Mix(Track.Noise(0.04f, 2).BandPass(3300, 3).Strike(0.0005f, 0.004f), 0.045f, 0.4f), 0.5f);
        SoundBank.Add(Sounds.Beep, 0.16f, seconds => Track.Tone(seconds, 880, 1, 0, 0.15f).Fade(0.008f, 0.05f), 0.35f);
        // The pitch follows half a sine over the length: 330 Hz at the start, 660 at 1.2 s, 330
        // again at 2.4 s.
        SoundBank.Add(Sounds.Alarm, 2.4f, seconds => Track
            .Tone(seconds, time => 330 + 330 * MathF.Sin(MathF.PI * time / seconds), 1, 0.5f, 0.35f, 0.2f)
            .Fade(0.3f, 0.6f), 0.4f);
        SoundBank.Add(Sounds.Coins, 0.9f, seconds => Peal(seconds, 0.06f, 2350, 3130, 2640, 3520), 0.4f);
        SoundBank.Add(Sounds.Ring, 1.3f, seconds => Peal(seconds, 0.08f, 784, 1046.5f, 1568), 0.55f);
        // The parts last 4.5 beats of 0.4 s, or 1.8 s, which leaves 0.6 s for the hall to die
        // away.
        SoundBank.Add(Sounds.LevelUp, 2.4f, seconds => new Score(seconds, beatsPerMinute: 150)
            .Play(Instruments.Bugle, "G4:.33 C5:.33 E5:.34 G5:.75 E5:.25 G5:2.5")
            .Play(Instruments.Horn, "-:1 C4+E4:1 C4+E4+C5:2.5", 0.5f).InHall(), 0.6f);
        SoundBank.Add(Sounds.EndOfMatch, 4.5f, seconds => new Score(seconds, beatsPerMinute: 112)
            .Play(Instruments.Bugle, "F4:.75 F4:.25 Bb4:1 C5:.75 Bb4:.25 Eb5:1 D5:3")
            .Play(Instruments.Horn, "Bb2+D4:2 Eb3+G4:1 F3+A4:1 Bb2+F4+Bb4:3", 0.5f)
            .Play(Instruments.Kettledrum, "Bb2:2 F2:1 F2:1 Bb2:3", 0.9f).InHall(), 0.65f);
    }

    private static Track Peal(float seconds, float gap, params float[] pitches)
    {
        var peal = new Track(seconds);
        // Each chime starts one gap later and is shorter by as much, so they end together with the
        // track: the fourth of Coins starts at 0.18 s and lasts 0.72 s.
        foreach (var (index, hertz) in pitches.Index())
            peal.Mix(Track.Chime(seconds - index * gap, hertz, 1, 2.01f, 2.76f), index * gap);
        return peal;
    }
}
