namespace Aerovant.Engine;

/// <summary>Mixes all that is playing into one stereo stream. Without a sound card it only keeps time.</summary>
public static class Mixer
{
    private static readonly Dictionary<string, MixerGroup> groups = [];
    private static readonly List<Voice> playing = [];

    // The sound card's thread has its own list: by its clock a voice ends a little later than by the game's.
    private static readonly List<Voice> sounding = [];
    private static readonly List<StreamSource> streams = [];
    private static readonly Lock soundingLock = new();
    private static Limiter limiter = new();
    private static Ears ears = new(Vector3.Zero, Vector3.UnitX, Vector3.Zero);

    static Mixer()
    {
        GameLoop.Add(LoopPhase.AfterLateUpdate, Update);
        GameLoop.Resetting += Reset;
    }

    /// <summary>The volume over all groups.</summary>
    public static MixerGroup Master => Group("master");

    /// <summary>Holds every sound where it is, but for sources that ignore the pause.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by whoever calls <see cref="Render"/>.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>The group of that name, made on first use.</summary>
    public static MixerGroup Group(string name)
    {
        if (!groups.TryGetValue(name, out var group))
            groups[name] = group = new MixerGroup(name);
        return group;
    }

    public static float GetDecibels(string group) => Group(group).Decibels;

    public static void SetDecibels(string group, float decibels) => Group(group).Decibels = decibels;

    /// <summary>Fills a buffer with the next interleaved stereo samples. May be called from any one thread.</summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (soundingLock)
        {
            for (var i = sounding.Count - 1; i >= 0; i--)
            {
                if (!sounding[i].Render(stereo))
                    sounding.RemoveAt(i);
            }

            foreach (var stream in streams)
                stream.Render(stereo);

            limiter.Apply(stereo);
        }
    }

    internal static void Start(Voice voice)
    {
        playing.Add(voice);
        if (!HasOutput)
            return;

        voice.Clip.Prepare();
        voice.Source.Steer(voice, ears);
        lock (soundingLock)
            sounding.Add(voice);
    }

    internal static void Start(StreamSource stream)
    {
        lock (soundingLock)
            streams.Add(stream);
    }

    internal static void Stop(StreamSource stream)
    {
        lock (soundingLock)
            streams.Remove(stream);
    }

    private static void Update()
    {
        if (HasOutput)
            ears = SoundListener.Listen(Clock.DeltaTime);

        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var voice = playing[i];
            if (!voice.Source.Advance(voice, Clock.RealDeltaTime))
                playing.RemoveAt(i);
            else if (HasOutput)
                voice.Source.Steer(voice, ears);
        }
    }

    private static void Reset()
    {
        playing.Clear();
        foreach (var group in groups.Values)
            group.Decibels = 0;
        (Paused, HasOutput) = (false, false);
        lock (soundingLock)
        {
            sounding.Clear();
            streams.Clear();
            limiter = new Limiter();
        }
    }
}
