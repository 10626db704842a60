namespace Aerovant.Game;

/// <summary>Lets the waves of the ocean on its object swell and settle over the minutes.</summary>
public sealed class Wind : Component
{
    private const float timeFreq = 0.0035714286f;

    /// <summary>The ocean's wave scale at full strength.</summary>
    public float waveSacale = 4;

    public bool forceStorm;

    private float prevValue = 0.1f;
    private float nextValue = 0.4f;
    private double prevTime = 1;

    /// <summary>The present strength, from 0 to 1.</summary>
    public float humidity { get; private set; }

    public void ForceStorm(bool force) => forceStorm = force;

    public float GetHumidity()
    {
        double periods = Clock.Time * timeFreq;
        if ((int)periods != (int)(prevTime * timeFreq))
            (prevValue, nextValue) = (nextValue, Rng.Value);

        prevTime = Clock.Time;
        return Maths.SmoothStep(prevValue, nextValue, (float)(periods % 1));
    }

    protected override void OnStart() => StartRoutine(Blow(Node.Get<Ocean2>()));

    private IEnumerator<Wait> Blow(Ocean2? ocean)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            humidity = forceStorm ? 1 : GetHumidity();
            ocean.OrNull()?.SetWaves(waveSacale * Maths.Clamp01(humidity));
        }
    }
}
