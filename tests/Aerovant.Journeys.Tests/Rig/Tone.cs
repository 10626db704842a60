namespace Aerovant.Journeys.Tests;

/// <summary>
/// A steady note in place of a voice. The dummy sound driver's microphone hears only silence, which the recorder rightly keeps
/// to itself, so a talker's game records this instead, through the same way in as a microphone; a listener's game measures
/// how much of the note is in what it plays.
/// </summary>
internal static class Tone
{
    public const string Variable = "AEROVANT_JOURNEY_TONE";
    public const float Hertz = 440;
    private const float Loudness = 0.5f;

    /// <summary>Runs inside the game: the sound card's opener comes in after the start, so it is replaced whenever it is seen.</summary>
    public static void Sing()
    {
        Func<IMicrophone?> ours = () => new Microphone();
        GameLoop.Add(LoopPhase.FrameEnd, () =>
        {
            if (Aerovant.Engine.Microphone.Opener != ours)
                Aerovant.Engine.Microphone.Opener = ours;
        });
    }

    /// <summary>How strong the note is, from 0 to 1, in a frame of sound that was played.</summary>
    public static float StrengthIn(float[] frame)
    {
        double inPhase = 0, across = 0;
        for (int i = 0; i < frame.Length; i++)
        {
            double angle = 2 * Math.PI * Hertz * i / Aerovant.Engine.Microphone.SampleRate;
            (inPhase, across) = (inPhase + frame[i] * Math.Cos(angle), across + frame[i] * Math.Sin(angle));
        }

        return (float)(2 * Math.Sqrt(inPhase * inPhase + across * across) / Math.Max(frame.Length, 1) / Loudness);
    }

    /// <summary>Hears the note, as much of it as real time says has passed since it began to record.</summary>
    private sealed class Microphone : IMicrophone
    {
        private long samplesMade;
        private double recordingSince;

        public bool IsRecording
        {
            get;
            set => (field, recordingSince, samplesMade) = (value, Clock.RealTime, 0);
        }

        public int Read(Span<float> samples)
        {
            if (!IsRecording)
                return 0;

            long due = (long)((Clock.RealTime - recordingSince) * Aerovant.Engine.Microphone.SampleRate);
            int count = (int)Math.Clamp(due - samplesMade, 0, samples.Length);
            for (int i = 0; i < count; i++, samplesMade++)
                samples[i] = Loudness * MathF.Sin(2 * MathF.PI * Hertz * samplesMade / Aerovant.Engine.Microphone.SampleRate);
            return count;
        }

        public void Dispose()
        {
        }
    }
}
