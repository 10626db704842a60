using System.Globalization;

namespace Aerovant.Content;

/// <summary>
/// A piece of music put together line by line. A line is notes apart by blanks, each "pitch:beats", such as "Bb4:1.5";
/// "+" joins pitches into a chord and "-" is a rest.
/// </summary>
internal sealed class Score(float seconds, float beatsPerMinute, bool repeats = false)
{
    private readonly Track track = new(seconds);
    private readonly Dictionary<(Instrument, string, float), Track> notes = [];

    public delegate Track Instrument(float hertz, float seconds);

    public Score Play(Instrument instrument, string line, float gain = 1, float fromBeat = 0)
    {
        var (beat, secondsPerBeat) = (fromBeat, 60 / beatsPerMinute);
        foreach (var note in line.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(note => note.Split(':')))
        {
            var beats = float.Parse(note[1], CultureInfo.InvariantCulture);
            foreach (var pitch in note[0].Split('+').Where(pitch => pitch != "-"))
            {
                if (!notes.TryGetValue((instrument, pitch, beats), out var sound))
                    notes[(instrument, pitch, beats)] = sound = instrument(Hertz(pitch), beats * secondsPerBeat);
                track.Mix(sound, beat * secondsPerBeat, gain, repeats);
            }

            beat += beats;
        }

        return this;
    }

    public Track InHall() => track.Reverb(0.13f, 0.9f).Fade(0.005f, repeats ? 0.02f : 0.4f);

    private static float Hertz(string pitch)
    {
        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitone = "C D EF G A B".IndexOf(pitch[0]) + accidental + 12 * (pitch[^1] - '4');
        return 440 * MathF.Pow(2, (semitone - 9) / 12f);
    }
}
