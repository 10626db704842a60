namespace Aerovant.Engine;

/// <summary>A mono clip. Its length is known at once; its samples are made, off the main thread, when it is first to be heard.</summary>
public sealed class Sound(string name, float seconds, Func<float[]> recipe)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(recipe);
    private volatile float[]? ready;
    private bool preparing;

    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    /// <summary>The samples, in -1..1; waits for the recipe.</summary>
    public float[] Samples => ready = samples.Value;

    internal float[]? SamplesIfReady => ready;

    /// <summary>Starts the recipe in the background, so that the first playing is not late.</summary>
    public void Prepare()
    {
        if (preparing || !Mixer.HasOutput)
            return;

        preparing = true;
        Task.Run(() =>
        {
            try
            {
                _ = Samples;
            }
            catch (Exception error)
            {
                ready = [];
                MainThread.Post(() => Log.Exception(error));
            }
        });
    }
}
