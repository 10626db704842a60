namespace Aerovant.Engine;

/// <summary>Plays clips from its object: flat, or placed in the world and heard through the <see cref="SoundListener"/>.</summary>
public sealed class SoundSource : Component
{
    private const float SpeedOfSound = 343;
    private const float WidestPan = 0.8f;

    private readonly List<Voice> voices = [];
    private MotionTracker motion;
    private Vector3 velocity;
    private long velocityFrame = -1;
    private bool paused;

    public Sound? Clip { get; set; }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>For the clicks of the menu that pauses the game.</summary>
    public bool IgnoresPause { get; set; }

    public MixerGroup? Group { get; set; }

    /// <summary>Whether the sound comes from the object's place, fading with distance.</summary>
    public bool Spatial { get; set; }

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    public Rolloff Rolloff { get; set; }

    /// <summary>The gain at a distance in metres, for <see cref="Rolloff.Custom"/>.</summary>
    public Func<float, float>? RolloffCurve { get; set; }

    /// <summary>How strongly movement bends the pitch; 1 is as in nature.</summary>
    public float Doppler { get; set; } = 1;

    public bool IsPlaying => voices.Count > 0 && !paused;

    /// <summary>Plays a clip at a place in the world, from an object that removes itself afterwards.</summary>
    public static SoundSource PlayAt(Sound clip, Vector3 position, float volume = 1)
    {
        var node = Node.Create(clip.Name);
        node.Position = position;
        var source = node.Add(new SoundSource { Clip = clip, Volume = volume, Spatial = true, MinDistance = 10 });
        source.Play();
        node.Destroy(clip.Seconds);
        return source;
    }

    /// <summary>Plays <see cref="Clip"/> from its start. One-shots go on.</summary>
    public void Play()
    {
        StopVoices(oneShotsToo: false);
        paused = false;
        if (Clip is not null)
            Start(new Voice(this, Clip, 1, isOneShot: false));
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOnce(Sound clip, float volume = 1) => Start(new Voice(this, clip, volume, isOneShot: true));

    public void Stop() => StopVoices(oneShotsToo: true);

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    /// <summary>How loud the source is, from 0 to 1, at that distance.</summary>
    public float GainAt(float distance) => Rolloff switch
    {
        Rolloff.Custom when RolloffCurve is not null => Maths.Clamp01(RolloffCurve(distance)),
        _ when distance <= MinDistance => 1,
        _ when distance >= MaxDistance => 0,
        Rolloff.Linear => (MaxDistance - distance) / (MaxDistance - MinDistance),
        _ => MinDistance / distance,
    };

    /// <summary>Moves a voice on by the game's clock. False once it is over.</summary>
    internal bool Advance(Voice voice, float seconds)
    {
        if (!IsHalted)
            voice.Elapsed += seconds * MathF.Abs(Pitch);
        if (!voice.IsStopped && (LoopsOf(voice) || voice.Elapsed < voice.Clip.Seconds))
            return true;

        voices.Remove(voice);
        voice.Loops = false;
        return false;
    }

    internal void Steer(Voice voice, in Ears ears)
    {
        var loudness = Mute ? 0 : Volume * voice.Volume * (Group?.Gain ?? 1) * Mixer.Master.Gain;
        var (balance, shift) = Spatial ? Place(ears) : (Vector2.One, 1);
        voice.WantedGain = balance * loudness;
        voice.Rate = MathF.Abs(Pitch) * shift;
        voice.Loops = LoopsOf(voice);
        voice.IsHalted = IsHalted;
    }

    protected override void OnEnable()
    {
        Clip?.Prepare();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private bool IsHalted => paused || (Mixer.Paused && !IgnoresPause);

    private bool LoopsOf(Voice voice) => Loop && !voice.IsOneShot;

    private void Start(Voice voice)
    {
        if (!Enabled || !Node.IsActive)
            return;

        voices.Add(voice);
        Mixer.Start(voice);
    }

    private void StopVoices(bool oneShotsToo)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].IsOneShot && !oneShotsToo)
                continue;

            voices[i].IsStopped = true;
            voices.RemoveAt(i);
        }
    }

    private (Vector2 Balance, float PitchShift) Place(in Ears ears)
    {
        var offset = Node.Position - ears.Position;
        var distance = offset.Length();
        var direction = offset.Normalized;

        // Close by, a sound surrounds the listener instead of jumping from ear to ear.
        var pan = Vector3.Dot(direction, ears.Right) * WidestPan * Maths.Clamp01(distance / MathF.Max(MinDistance, 1));
        var balance = new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan));
        return (balance * GainAt(distance), Doppler > 0 ? DopplerShift(direction, ears.Velocity) : 1);
    }

    private float DopplerShift(Vector3 direction, Vector3 listenerVelocity)
    {
        if (velocityFrame != Clock.Frame)
            (velocity, velocityFrame) = (motion.Follow(Node.Position, Clock.DeltaTime), Clock.Frame);

        var receding = Vector3.Dot(velocity - listenerVelocity, direction) * Doppler;
        return SpeedOfSound / (SpeedOfSound + Math.Clamp(receding, -SpeedOfSound / 2, SpeedOfSound));
    }
}
