using Concentus;
using Concentus.Enums;

namespace Aerovant.Game;

/// <summary>
/// The microphone and the voice coder: while it transmits, it sends the speech in frames of 20 ms to its interest group.
/// With no microphone a turn goes on in silence. Its voice detection holds back the frames in which nobody speaks, once
/// the pause has lasted a moment, so that the others hear the talker and not the room around him.
/// </summary>
public sealed class VoiceRecorder : Component
{
    public const int FrameSamples = Microphone.SampleRate / 50;
    private const int LargestPacketBytes = 1275;
    private const int BitsPerSecond = 24000;

    // Half a second of quiet before the frames stop, so that the pauses between words still go out.
    private const int QuietFramesSent = 25;

    private readonly float[] frame = new float[FrameSamples];
    private readonly byte[] packet = new byte[LargestPacketBytes];
    private VoiceConnection? connection;
    private IOpusEncoder? encoder;
    private IMicrophone? microphone;
    private int filled;
    private int quietFrames;
    private bool hasLookedForMicrophone;

    public byte InterestGroup { get; set; }

    /// <summary>Whether frames without speech are held back.</summary>
    public bool VoiceDetection { get; set; } = true;

    /// <summary>The loudness, as the root mean square of a frame's samples, from which a frame counts as speech.</summary>
    public float VoiceDetectionThreshold { get; set; } = 0.01f;

    public bool IsInitialized => connection is not null;

    public bool TransmitEnabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            filled = 0;
            quietFrames = QuietFramesSent;
            encoder?.ResetState();
            if (value)
                microphone ??= FindMicrophone();
            microphone?.IsRecording = value;
        }
    }

    /// <summary>Frames sent since the recorder was made.</summary>
    public int FramesSent { get; private set; }

    public void Init(VoiceConnection voiceConnection) => connection = voiceConnection;

    protected override void OnUpdate()
    {
        if (!TransmitEnabled || microphone is null || connection is null)
            return;

        int read;
        while ((read = microphone.Read(frame.AsSpan(filled))) > 0)
        {
            filled += read;
            if (filled < FrameSamples)
                continue;

            Send();
            filled = 0;
        }
    }

    protected override void OnDisable() => TransmitEnabled = false;

    protected override void OnDestroy()
    {
        microphone?.Dispose();
        microphone = null;
    }

    private IMicrophone? FindMicrophone()
    {
        if (hasLookedForMicrophone)
            return null;

        hasLookedForMicrophone = true;
        var found = Microphone.Open();
        if (found is null)
            Log.Info("no microphone: the turn goes on in silence");
        return found;
    }

    private void Send()
    {
        quietFrames = IsSpeech() ? 0 : Math.Min(quietFrames + 1, QuietFramesSent);
        if (VoiceDetection && quietFrames >= QuietFramesSent)
            return;

        encoder ??= MakeEncoder();
        var bytes = encoder.Encode(frame, FrameSamples, packet, packet.Length);
        if (bytes <= 0)
            return;

        connection!.Speak(InterestGroup, packet[..bytes]);
        FramesSent++;
    }

    private bool IsSpeech()
    {
        double sum = 0;
        foreach (var sample in frame)
            sum += sample * sample;
        return Math.Sqrt(sum / frame.Length) >= VoiceDetectionThreshold;
    }

    private static IOpusEncoder MakeEncoder()
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        var made = OpusCodecFactory.CreateEncoder(Microphone.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        made.Bitrate = BitsPerSecond;
        return made;
    }
}
