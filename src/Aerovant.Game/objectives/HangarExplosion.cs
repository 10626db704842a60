/*
 * Switches between two particle emitters, putting one out before starting the other. Smoke does
 * nothing without a smoke emitter or while it already plays; Explode can add a blast sound,
 * subject to the player's effects setting.
 */
namespace Aerovant.Game;

/// <summary>The smoke of something damaged and the fire of something destroyed; never both at once.</summary>
public sealed class HangarExplosion : Component
{
    public ParticleEmitter? smoke;
    public ParticleEmitter crashFire = null!;

    public void Smoke()
    {
        if (smoke is not { IsPlaying: false })
            return;

        StopExplode();
        smoke.Play();
    }

    public void Explode(bool withExplosion)
    {
        // A fire already burning is left alone, so a repeated call neither restarts it nor repeats
        // the blast.
        if (IsExploded())
            return;

        StopSmoke();
        crashFire.Play();
        MyGameManager manager = MyGameManager.Instance();
        if (withExplosion && SmartFoxManager.Instance.listenFX && manager.LoadFromCache<Sound>("explosionAudio") is { } blast)
            Node.Add(new SoundSource { Group = manager.fxMixer }).PlayOnce(blast);
    }

    public void StopExplode()
    {
        StopSmoke();
        PutOut(crashFire);
    }

    public void StopSmoke() => PutOut(smoke);

    public bool IsExploded() => crashFire.IsPlaying;

    private static void PutOut(ParticleEmitter? emitter)
    {
        if (emitter is not { IsPlaying: true })
            return;

        emitter.Stop();
        emitter.Clear();
    }
}
