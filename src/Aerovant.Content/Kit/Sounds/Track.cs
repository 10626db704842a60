namespace Aerovant.Content;

/// <summary>A stretch of mono sound being made. Every operation changes the track and hands it back, so they chain.</summary>
public sealed class Track(float seconds)
{
    public const float Rate = Sound.SampleRate;

    public float[] Samples { get; private set; } = new float[(int)(seconds * Rate)];

    /// <summary>A track whose value at each moment is given by a function of the time in seconds.</summary>
    public static Track From(float seconds, Func<float, float> wave) => new Track(seconds).Map((time, _) => wave(time));

    public static Track Noise(float seconds, int seed = 1)
    {
        var random = new Random(seed);
        return From(seconds, _ => random.NextSingle() * 2 - 1);
    }

    /// <summary>A tone that may glide, with the strengths of its harmonics; a pure one when none are given.</summary>
    public static Track Tone(float seconds, Func<float, float> hertzAt, params float[] harmonics)
    {
        harmonics = harmonics.Length == 0 ? [1] : harmonics;
        var phase = 0f;
        return From(seconds, time =>
        {
            phase = (phase + MathF.Tau * hertzAt(time) / Rate) % MathF.Tau;
            var sum = 0f;
            for (var index = 0; index < harmonics.Length; index++)
                sum += harmonics[index] * MathF.Sin(phase * (index + 1));
            return sum;
        });
    }

    public static Track Tone(float seconds, float hertz, params float[] harmonics) => Tone(seconds, _ => hertz, harmonics);

    /// <summary>Something struck: partials that ring on together, the higher dying first.</summary>
    public static Track Chime(float seconds, float hertz, params float[] ratios)
    {
        var track = new Track(seconds);
        for (var index = 0; index < ratios.Length; index++)
            track.Mix(Tone(seconds, hertz * ratios[index]).Strike(0.002f, seconds / (5 + 2 * index)), gain: 1f / (index + 1));
        return track;
    }

    public Track Map(Func<float, float, float> sampleAt)
    {
        for (var index = 0; index < Samples.Length; index++)
            Samples[index] = sampleAt(index / Rate, Samples[index]);
        return this;
    }

    public Track Envelope(Func<float, float> gainAt) => Map((time, sample) => sample * gainAt(time));

    /// <summary>Rises over <paramref name="attack"/> seconds, then falls to a third every <paramref name="decay"/>.</summary>
    public Track Strike(float attack, float decay) =>
        Envelope(time => time < attack ? time / attack : MathF.Exp((attack - time) / decay)).Fade(0, 0.01f);

    public Track Fade(float fadeIn, float fadeOut)
    {
        var length = Samples.Length / Rate;
        return Envelope(time =>
            Math.Min(time < fadeIn ? time / fadeIn : 1, length - time < fadeOut ? (length - time) / fadeOut : 1));
    }

    /// <summary>
    /// Adds another track. With <paramref name="wrap"/>, what runs past the end comes in at the start, as in a loop.
    /// </summary>
    public Track Mix(Track other, float at = 0, float gain = 1, bool wrap = false)
    {
        var start = Math.Max((int)(at * Rate), 0);
        var count = wrap ? other.Samples.Length : Math.Min(other.Samples.Length, Samples.Length - start);
        for (var index = 0; index < count; index++)
            Samples[(start + index) % Samples.Length] += other.Samples[index] * gain;
        return this;
    }

    public Track LowPass(float hertz) => LowPass(_ => hertz);

    public Track LowPass(Func<float, float> hertzAt) => Filter(hertzAt, 0.7f, (low, _, _) => low);

    public Track HighPass(float hertz) => Filter(_ => hertz, 0.7f, (_, _, high) => high);

    public Track BandPass(float hertz, float sharpness) => BandPass(_ => hertz, sharpness);

    public Track BandPass(Func<float, float> hertzAt, float sharpness) => Filter(hertzAt, sharpness, (_, band, _) => band);

    /// <summary>Rounds the peaks off, which makes a sound thicker and louder.</summary>
    public Track Drive(float amount) => Normalize(1).Map((_, sample) => MathF.Tanh(sample * amount));

    /// <summary>The wash of echoes from a room or from distant hills.</summary>
    public Track Reverb(float spaceSeconds, float wetness)
    {
        var wet = new float[Samples.Length];
        foreach (var ratio in (float[])[1, 0.871f, 0.743f, 0.619f, 0.457f])
        {
            var line = new float[(int)(spaceSeconds * ratio * Rate)];
            var dulled = 0f;
            for (var index = 0; index < wet.Length; index++)
            {
                dulled += (line[index % line.Length] - dulled) * 0.3f;
                line[index % line.Length] = Samples[index] + dulled * 0.72f;
                wet[index] += dulled;
            }
        }

        for (var index = 0; index < wet.Length; index++)
            Samples[index] += wet[index] * wetness / 5;
        return this;
    }

    /// <summary>
    /// Cuts the last <paramref name="overlap"/> seconds off and fades them into the start, so that the track repeats.
    /// </summary>
    public Track Loop(float overlap)
    {
        var count = (int)(overlap * Rate);
        var looped = Samples[..^count];
        for (var index = 0; index < count; index++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * index / count);
            looped[index] = looped[index] * rising + Samples[looped.Length + index] * falling;
        }

        Samples = looped;
        return this;
    }

    public Track Normalize(float peak = 0.9f)
    {
        var scale = peak / Math.Max(Samples.Max(Math.Abs), 1e-6f);
        return Map((_, sample) => sample * scale);
    }

    // A state-variable filter, which stays stable while its frequency sweeps.
    private Track Filter(Func<float, float> hertzAt, float sharpness, Func<float, float, float, float> output)
    {
        var (bandState, lowState, damping) = (0f, 0f, 1 / sharpness);
        return Map((time, sample) =>
        {
            var tuning = MathF.Tan(MathF.PI * Math.Clamp(hertzAt(time), 10, Rate * 0.45f) / Rate);
            var band = (bandState + tuning * (sample - lowState)) / (1 + tuning * (tuning + damping));
            var low = lowState + tuning * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            return output(low, band * damping, sample - damping * band - low);
        });
    }
}
