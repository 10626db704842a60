/*
 * Switches a carrier between smoke and crash fire, clearing the smoke before the fire is lit, and
 * takes the first emitter of each list as the sign that the whole list is already playing.
 */
namespace Aerovant.Game;

/// <summary>A carrier's fires and smoke, with its explosion sounds below it.</summary>
public sealed class CarrierExplosion : Component
{
    public ParticleEmitter[] crashFire = [];
    public ParticleEmitter[] smoke = [];

    public SoundSource[] GetAudios() => Node.GetAllInChildren<SoundSource>(includeInactive: true);

    public bool IsExploded() => IsCrashExploded();

    /// <summary>
    /// An empty list does not match the pattern and so counts as not exploded.
    /// </summary>
    public bool IsCrashExploded() => crashFire is [{ IsPlaying: true }, ..];

    public void StopSmoke()
    {
        foreach (ParticleEmitter plume in smoke.Where(plume => plume.IsPlaying))
        {
            // Stop only ends the emission; Clear takes away the particles already in the air.
            plume.Stop();
            plume.Clear();
        }
    }

    public void ExplodeCrash()
    {
        if (IsCrashExploded())
            return;

        StopSmoke();
        foreach (ParticleEmitter fire in crashFire)
        {
            fire.Node.SetActiveWithDescendants(true);
            fire.Play();
        }
    }

    public void BeginSmoke()
    {
        if (smoke is [{ IsPlaying: true }, ..])
            return;

        foreach (ParticleEmitter plume in smoke)
        {
            plume.Node.SetActive(true);
            plume.Play();
        }
    }
}
