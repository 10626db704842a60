namespace Aerovant.Engine;

/// <summary>A sound card's input: mono samples at <see cref="Microphone.SampleRate"/>, taken off as they come.</summary>
public interface IMicrophone : IDisposable
{
    /// <summary>Samples come only while this is set; those of the time before are dropped.</summary>
    bool IsRecording { get; set; }

    /// <summary>Moves what was recorded since the last call into the buffer, oldest first.</summary>
    /// <returns>How many samples were written.</returns>
    int Read(Span<float> samples);
}

/// <summary>The way to the player's microphone. Where there is none, nothing is recorded and nothing fails.</summary>
public static class Microphone
{
    /// <summary>Enough for speech, and a rate that the voice codec takes as it is.</summary>
    public const int SampleRate = 16000;

    static Microphone() => GameLoop.Resetting += () => Opener = null;

    /// <summary>Set by whoever owns the sound card; it gives null when no microphone can be opened.</summary>
    public static Func<IMicrophone?>? Opener { get; set; }

    /// <summary>A new handle on the default microphone, not yet recording; null where there is none.</summary>
    public static IMicrophone? Open()
    {
        try
        {
            return Opener?.Invoke();
        }
        catch (Exception problem)
        {
            Log.Info($"No microphone: {problem.Message}");
            return null;
        }
    }
}
