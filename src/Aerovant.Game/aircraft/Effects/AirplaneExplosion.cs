namespace Aerovant.Game;

/// <summary>The three ways in which an airplane burns. Each greater one puts out the lesser ones.</summary>
public sealed class AirplaneExplosion : Component
{
    public ParticleEmitter crashFire = null!;
    public ParticleEmitter smallFire = null!;
    public ParticleEmitter smoke = null!;

    public bool IsExploded() => IsSmallExploded() || IsCrashExploded();

    public bool IsSmallExploded() => smallFire.IsPlaying;

    public bool IsCrashExploded() => crashFire.IsPlaying;

    public void BeginSmoke()
    {
        if (!smoke.IsPlaying)
            smoke.Play();
    }

    public void ExplodeSmall()
    {
        if (IsSmallExploded())
            return;

        StopSmoke();
        smallFire.Play();
    }

    public void ExplodeCrash()
    {
        if (IsCrashExploded())
            return;

        StopSmoke();
        StopSmallExplode();
        crashFire.Play();
    }

    public void StopSmoke() => smoke.Stop();

    public void StopSmallExplode() => PutOut(smallFire);

    public void StopCrashExplode() => PutOut(crashFire);

    public void StopExplode()
    {
        StopSmoke();
        StopSmallExplode();
        StopCrashExplode();
    }

    private static void PutOut(ParticleEmitter fire)
    {
        fire.Stop();
        fire.Clear();
    }
}
