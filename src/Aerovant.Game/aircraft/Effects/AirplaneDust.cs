namespace Aerovant.Game;

/// <summary>Blows dust off a runway under a low airplane, as long as the frame rate can afford it.</summary>
public sealed class AirplaneDust : Component
{
    private const float LeastFramesPerSecond = 25;
    private const float HighestDustMetres = 15;
    private const float StirsWithinMetres = 2;
    private const float RotorOfFullDust = 50;
    private const int MostParticles = 50;

    /// <summary>The dust of the first engine, and perhaps of a second.</summary>
    public ParticleEmitter[] dust = [];

    public PropellerManager parentTransform = null!;

    private double lastCall;

    private static bool IsTooSlow => Battle.Scene?.hudfps.OrNull()?.fpsIn5Secs < LeastFramesPerSecond;

    /// <summary>Shows dust at a point of the runway, for an engine speed and a number of jet engines.</summary>
    public void SetRotorForce(float rotor, Vector3 hit, Quaternion airplaneRotation, int jet)
    {
        if (IsTooSlow)
            return;

        Node.SetPose(hit, Battlefield.HeadingOf(airplaneRotation));
        lastCall = Clock.Time;
        if (jet == 1)
            dust[0].Node.LocalPosition = dust[0].Node.LocalPosition with { X = 0 };

        float intensity = Maths.Clamp(rotor / RotorOfFullDust + 0.05f, 0.05f, 1);
        foreach (var cloud in dust.AsSpan(0, Math.Clamp(jet, 1, dust.Length)))
        {
            cloud.MaxParticles = (int)(intensity * MostParticles);
            cloud.Drift = cloud.Drift with { Z = intensity * -5 };
            cloud.Play();
        }
    }

    public void StopDust()
    {
        foreach (var cloud in dust)
        {
            if (cloud.IsEmitting)
                cloud.Stop();
        }
    }

    protected override void OnFixedStep()
    {
        const float StopsAfterSeconds = 1.5f;

        var airplane = parentTransform;
        if (!Battlefield.IsPlayerPeer || !airplane.spawned)
            return;

        if (IsTooSlow || airplane.height > HighestDustMetres)
        {
            StopDust();
            airplane.hideMist();
        }
        else if (Physics.Raycast(airplane.Node.Position, Vector3.Down, out var hit, StirsWithinMetres, Battlefield.TerrainMask)
            && Battlefield.IsRunway(hit.Node))
        {
            SetRotorForce(airplane.rotor, hit.Point, airplane.Node.Rotation, airplane.jetEngines.Length);
        }
        else if (Clock.Time - lastCall > StopsAfterSeconds)
        {
            StopDust();
        }
    }
}
