namespace Aerovant.Engine;

/// <summary>One playing of a clip. The main thread steers it; the sound card's thread renders it.</summary>
internal sealed class Voice(SoundSource source, Sound clip, float volume, bool isOneShot)
{
    private const float Inaudible = 0.0005f;

    private double cursor;
    private Vector2 gain;
    private bool started;

    public SoundSource Source { get; } = source;

    public Sound Clip { get; } = clip;

    public float Volume { get; } = volume;

    public bool IsOneShot { get; } = isOneShot;

    /// <summary>Seconds of the clip played, by the game's own clock, which also runs where there is no sound card.</summary>
    public float Elapsed { get; set; }

    public Vector2 WantedGain { get; set; }

    public float Rate { get; set; } = 1;

    public bool Loops { get; set; }

    public bool IsHalted { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Adds the next stretch to interleaved stereo samples, gliding to the wanted gain. False once it has ended.</summary>
    public bool Render(Span<float> stereo)
    {
        if (Clip.SamplesIfReady is not { } samples)
            return !IsStopped;
        if (samples.Length == 0)
            return false;

        var target = IsStopped || IsHalted ? Vector2.Zero : WantedGain;
        if (!started)
            (gain, started) = (target, true);

        var frames = stereo.Length / 2;
        if (gain.X + gain.Y + target.X + target.Y > Inaudible)
            Add(samples, stereo, (target - gain) / frames);
        else if (!IsHalted)
            cursor += (double)Rate * frames;

        gain = target;
        if (Loops)
            cursor %= samples.Length;
        return !IsStopped && cursor < samples.Length;
    }

    private void Add(float[] samples, Span<float> stereo, Vector2 glide)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (cursor >= samples.Length)
            {
                if (!Loops)
                    return;
                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0;
            var sample = float.Lerp(samples[index], next, (float)(cursor - index));
            gain += glide;
            stereo[i] += sample * gain.X;
            stereo[i + 1] += sample * gain.Y;
            cursor += Rate;
        }
    }
}
