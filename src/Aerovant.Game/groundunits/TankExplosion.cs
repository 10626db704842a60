namespace Aerovant.Game;

/// <summary>The smoke of a damaged vehicle and the fire of a destroyed one. The fire puts out the smoke.</summary>
public sealed class TankExplosion : Component
{
    public ParticleEmitter crashFire = null!;
    public ParticleEmitter smoke = null!;

    public bool IsExploded() => crashFire.IsPlaying;

    public bool IsCrashExploded() => crashFire.IsPlaying;

    public void ExplodeCrash()
    {
        if (crashFire.IsPlaying)
            return;

        StopSmoke();
        crashFire.Play();
    }

    public void BeginSmoke()
    {
        if (!smoke.IsPlaying)
            smoke.Play();
    }

    public void StopSmoke() => PutOut(smoke);

    public void StopCrashExplode() => PutOut(crashFire);

    public void StopExplode()
    {
        StopSmoke();
        StopCrashExplode();
    }

    private static void PutOut(ParticleEmitter effect)
    {
        if (!effect.IsPlaying)
            return;

        effect.Stop();
        effect.Clear();
    }
}
