using Concentus;

namespace Aerovant.Game;

/// <summary>Plays one remote player's speech: it decodes each frame as it comes and hands it to its stream.</summary>
public sealed class VoiceSpeaker : Component
{
    private const int LongestFrameSamples = Microphone.SampleRate * 120 / 1000;

    private IOpusDecoder? decoder;

    public StreamSource stream = null!;

    /// <summary>Whether the speaker plays a remote player's voice; false until it is bound to one.</summary>
    public bool HasRemoteVoice { get; set; }

    public bool IsPlaying => stream.Exists() && stream.IsPlaying;

    /// <summary>The last frame heard, as decoded.</summary>
    public float[] LastFrame { get; private set; } = [];

    public int FramesPlayed { get; private set; }

    public void Play(byte[] packet)
    {
        if (!Enabled || !Node.IsActive)
            return;

        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        decoder ??= OpusCodecFactory.CreateDecoder(Microphone.SampleRate, 1);
        var samples = new float[LongestFrameSamples];
        int count;
        try
        {
            count = decoder.Decode(packet, samples, LongestFrameSamples);
        }
        catch (Exception broken) when (broken is OpusException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Info("voice: a broken frame was dropped");
            return;
        }

        if (count <= 0)
            return;

        LastFrame = samples[..count];
        FramesPlayed++;
        stream.Push(LastFrame);
    }
}
