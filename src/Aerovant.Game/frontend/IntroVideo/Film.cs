namespace Aerovant.Game;

/// <summary>A film that the game draws itself: content stages the picture for each moment.</summary>
public sealed class Film(float seconds, Action<float> stage) : Component
{
    private float time;

    public event Action? Ended;

    public void Play() => (time, Enabled) = (0, true);

    public void Stop() => Enabled = false;

    protected override void OnEnable() => stage(time);

    protected override void OnUpdate()
    {
        time += Clock.RealDeltaTime;
        stage(Math.Min(time, seconds));
        if (time < seconds)
            return;

        Stop();
        Ended?.Invoke();
    }
}
