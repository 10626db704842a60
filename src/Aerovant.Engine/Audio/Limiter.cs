namespace Aerovant.Engine;

/// <summary>Turns the mix down at once when it would clip, and lets it come back slowly.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float RecoveryPerSample = 1 / (0.25f * Sound.SampleRate);

    private float gain = 1;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            gain += (1 - gain) * RecoveryPerSample;
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            if (peak * gain > Ceiling)
                gain = Ceiling / peak;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
