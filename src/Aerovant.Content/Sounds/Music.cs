/*
 * Writes three tunes as lines of text and plays them through Score with the players of
 * Instruments. Each method lays a melody first, then walks a string of chord letters, one a bar,
 * and looks up the accompaniment in Chords. The clip lengths given in Register must match tempo
 * and bars: 40 seconds at 96 beats a minute is 64 beats, or 16 bars of four. InHall comes last, as
 * it turns the score into a Track.
 */
using static Aerovant.Content.Instruments;

namespace Aerovant.Content;

/// <summary>The game's three tunes.</summary>
internal static class Music
{
    /// <summary>
    /// Fills 32 beats, which is why the answer enters at beat 32. A changed length here would put
    /// them out of step.
    /// </summary>
    private const string MarchTune = """
        A3:.75 A3:.25 D4:1.5 E4:.5 F4:1  A4:2 G4:1 F4:1  G4:.75 A4:.25 G4:1 E4:1 C4:1  D4:3 -:1
        D4:.75 D4:.25 F4:1.5 G4:.5 Bb4:1  A4:1.5 G4:.5 F4:1 C5:1  Bb4:1 A4:.5 G4:.5 D4:1 G4:1  E4:3 -:1
        """;

    private const string MarchAnswer = """
        C5:.75 C5:.25 A4:1.5 C5:.5 F5:1  E5:2 C5:1 G4:1  D5:.75 C5:.25 Bb4:1 F4:1 D5:1  C5:3 A4:1
        Bb4:1.5 C5:.5 D5:1 G4:1  A4:1.5 D5:.5 F5:1 D5:1  E5:1 D5:.5 C#5:.5 A4:1 E5:1  D5:3 -:1
        """;

    private const string WaltzTune = """
        D5:1 B4:1 G4:1  A4:1.5 B4:.5 D5:1  E5:2 C5:1  D5:2 B4:1  C5:1 A4:1 F#4:1  A4:1.5 C5:.5 E5:1  D5:1 B4:1 G4:1  A4:3
        B4:1 D5:1 G5:1  F#5:1.5 E5:.5 D5:1  E5:1 G5:1 C5:1  B4:2 D5:1  C5:1 E5:1 A4:1  F#4:1.5 A4:.5 C5:1  B4:1 A4:1 F#4:1  G4:3
        """;

    /// <summary>
    /// Case matters: 'd' is D minor and 'D' is D major. 'B' stands for B flat.
    /// </summary>
    private static readonly Dictionary<char, (string Root, string Fifth, string Triad)> Chords = new()
    {
        ['d'] = ("D2", "A2", "D3+F3+A3"),
        ['F'] = ("F2", "C3", "C3+F3+A3"),
        ['C'] = ("C2", "G2", "C3+E3+G3"),
        ['B'] = ("Bb1", "F2", "D3+F3+Bb3"),
        ['g'] = ("G2", "D2", "D3+G3+Bb3"),
        ['A'] = ("A1", "E2", "C#3+E3+A3"),
        ['G'] = ("G2", "D2", "D3+G3+B3"),
        ['D'] = ("D2", "A2", "D3+F#3+A3"),
    };

    public static void Register()
    {
        SoundBank.Add(Sounds.MenuTheme, 40, March, 0.6f);
        SoundBank.Add(Sounds.Tavern, 20, Waltz, 0.45f);
        SoundBank.Add(Sounds.TenseIntro, 16, Vigil, 0.6f);
    }

    private static Track March(float seconds)
    {
        var score = new Score(seconds, beatsPerMinute: 96, repeats: true)
            .Play(Horn, MarchTune).Play(Bugle, MarchAnswer, 0.75f, fromBeat: 32).Play(Strings, MarchAnswer, 0.2f, fromBeat: 32);
        foreach (var (bar, name) in "dFCdBFgAFCBFgdAd".Index())
        {
            var (root, fifth, triad) = Chords[name];
            // The lines here restart at the bar's first beat, and the snare's lengths add up to 4.
            // A gain of 0 silences the kettledrum in odd bars.
            score.Play(Strings, $"{triad}:4", 0.16f, bar * 4)
                .Play(Horn, $"{root}:.8 -:1.2 {fifth}:.8", 0.8f, bar * 4)
                .Play(Snare, "G3:1 G3:.75 G3:.25 G3:1 G3:.33 G3:.33 G3:.34", 0.3f, bar * 4)
                .Play(Kettledrum, $"{root}:2", bar % 2 == 0 ? 0.5f : 0, bar * 4);
        }

        return score.InHall();
    }

    // A piano and an accordion, heard over the talk and the glasses of the mess.
    private static Track Waltz(float seconds)
    {
        var score = new Score(seconds, beatsPerMinute: 144, repeats: true).Play(Accordion, WaltzTune, 0.7f);
        foreach (var (bar, name) in "GGCGDDGDGGCGCDDG".Index())
        {
            var (root, fifth, triad) = Chords[name];
            // Bass on the first beat, root and fifth by turns, then the triad on the second and
            // third.
            score.Play(Piano, $"{(bar % 2 == 0 ? root : fifth)}:1", 0.45f, bar * 3)
                .Play(Piano, $"{triad}:1 {triad}:1", 0.17f, bar * 3 + 1);
        }

        // Levelled before the voices and glasses are added, so their gains are set against a known
        // loudness.
        var room = score.InHall().Normalize();
        for (var voice = 0; voice < 4; voice++)
        {
            room.Mix(Track.Noise(seconds, voice).BandPass(time => 280 + 600 * Grain.Smooth(time * 7, voice * 9), 5)
                .Envelope(time => Grain.Ramp(0.35f, 0.8f, Grain.Smooth(time * 4, voice * 5))), gain: 0.7f);
            // Dividing by 4.2 rather than 4 leaves room at the end: with a hash below 1, the last
            // clink starts before 19.05 of the 20 seconds.
            room.Mix(Track.Chime(0.6f, 2300 + 300 * voice, 1, 2.3f), (voice + Grain.Hash(voice)) * seconds / 4.2f, 0.07f);
        }

        return room;
    }

    private static Track Vigil(float seconds)
    {
        var score = new Score(seconds, beatsPerMinute: 120, repeats: true)
            .Play(Horn, "-:4 D4:3 Eb4:1 D4:4 -:4 F4:3 E4:1 Bb4:4 A4:7", 0.6f)
            .Play(Strings, "D3+A3:8 D3+Bb3:8 D3+G3+Bb3:8 C#3+E3+A3:8", 0.2f);
        foreach (var (bar, name) in "ddBBggAA".Index())
        {
            var root = Chords[name].Root;
            // Eight strokes of half a beat fill the bar. The blank at the end of the repeated text
            // keeps the notes apart when Score splits the line.
            score.Play(Horn, string.Concat(Enumerable.Repeat($"{root}:.35 -:.15 ", 8)), 0.8f, bar * 4)
                .Play(Kettledrum, $"{root}:1.5 {root}:1.5", 0.45f, bar * 4)
                .Play(Snare, "-:3 G3:.25 G3:.25 G3:.25 G3:.25", 0.2f, bar * 4);
        }

        return score.InHall();
    }
}
