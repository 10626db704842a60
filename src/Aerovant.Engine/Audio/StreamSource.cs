using System.Collections.Concurrent;

namespace Aerovant.Engine;

/// <summary>
/// Plays samples as they arrive, such as another player's voice: mono, at its own rate, heard flat at the listener.
/// It stands outside the game's own mix, so lowering the game's volume leaves it as it is.
/// </summary>
public sealed class StreamSource : Component
{
    // A little is held back before playing, so that a late packet does not break the sound.
    private const float LeadSeconds = 0.1f;

    // Sound that has run out is still counted as playing for this long, so that the gaps between words do not flicker.
    private const float HangSeconds = 0.3f;

    private readonly ConcurrentQueue<float[]> queued = new();
    private double audibleUntil = double.NegativeInfinity;

    // Only the sound card's thread touches these.
    private float[]? current;
    private double cursor;
    private bool isFlowing;

    public int SampleRate { get; init; } = Microphone.SampleRate;

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public MixerGroup? Group { get; set; }

    /// <summary>Whether sound has come within the last moments, by the game's clock; true with no sound card too.</summary>
    public bool IsPlaying => Enabled && Node.IsActive && Clock.RealTime < audibleUntil + HangSeconds;

    /// <summary>Queues samples to follow what is playing. Dropped while the source is switched off.</summary>
    public void Push(float[] samples)
    {
        if (!Enabled || !Node.IsActive || samples.Length == 0)
            return;

        audibleUntil = Math.Max(audibleUntil, Clock.RealTime) + (double)samples.Length / SampleRate;
        if (Mixer.HasOutput)
            queued.Enqueue(samples);
    }

    protected override void OnEnable() => Mixer.Start(this);

    protected override void OnDisable()
    {
        Mixer.Stop(this);
        queued.Clear();
        audibleUntil = double.NegativeInfinity;
    }

    /// <summary>Adds the next stretch to interleaved stereo samples at the mixer's rate. Called on the sound card's thread.</summary>
    internal void Render(Span<float> stereo)
    {
        var gain = Volume * (Group?.Gain ?? 1);
        var step = (double)SampleRate / Sound.SampleRate;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (!HasSample())
                return;

            var index = (int)cursor;
            var next = index + 1 < current!.Length ? current[index + 1] : PeekNext();
            var sample = float.Lerp(current[index], next, (float)(cursor - index)) * gain;
            stereo[i] += sample;
            stereo[i + 1] += sample;
            cursor += step;
        }
    }

    private bool HasSample()
    {
        while (current is null || cursor >= current.Length)
        {
            if (current is not null)
                (cursor, current) = (cursor - current.Length, null);

            isFlowing = isFlowing || (!queued.IsEmpty && queued.Sum(samples => samples.Length) >= LeadSeconds * SampleRate);
            if (!isFlowing || !queued.TryDequeue(out current))
            {
                (isFlowing, cursor) = (false, 0);
                return false;
            }
        }

        return true;
    }

    private float PeekNext() => queued.TryPeek(out var following) && following.Length > 0 ? following[0] : 0;
}
