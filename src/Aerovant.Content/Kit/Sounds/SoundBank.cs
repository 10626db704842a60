namespace Aerovant.Content;

/// <summary>Registers synthesised sounds.</summary>
public static class SoundBank
{
    /// <summary>The recipe gets the length in seconds. Its result is scaled to the given peak, so nothing clips.</summary>
    public static void Add(string name, float seconds, Func<float, Track> recipe, float peak = 0.85f) =>
        Assets.Register(name, () => new Sound(name, seconds, () => recipe(seconds).Normalize(peak).Samples));

    /// <summary>A steady sound: it is made a little too long, and its end is faded into its start.</summary>
    public static void AddLoop(string name, float seconds, Func<float, Track> recipe, float peak = 0.7f)
    {
        const float OverlapSeconds = 0.25f;
        Add(name, seconds, length => recipe(length + OverlapSeconds).Loop(OverlapSeconds), peak);
    }
}
