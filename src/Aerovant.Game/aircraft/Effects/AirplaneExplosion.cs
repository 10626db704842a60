/*
 * Steps an airplane's damage effects up from smoke to a small fire to a crash fire, each fire
 * stopping the lesser effects before it plays. While a fire plays, OnUpdate looks for water above
 * the airplane and Douse then stops both fires. StopExplode resets everything.
 */
namespace Aerovant.Game;

/// <summary>The three ways in which an airplane burns. Each greater one puts out the lesser ones, and water puts out all.</summary>
public sealed class AirplaneExplosion : Component
{
    private const float DousedBelowMetres = 1;
    private const float DeepestLookMetres = 50;
    private const float PlumeSeconds = 4;

    public ParticleEmitter crashFire = null!;
    public ParticleEmitter smallFire = null!;
    public ParticleEmitter smoke = null!;

    /// <summary>
    /// Keeps IsExploded true after water has stopped the fires, and keeps OnUpdate from splashing
    /// again, until StopExplode clears it.
    /// </summary>
    private bool isDoused;

    public bool IsExploded() => isDoused || IsSmallExploded() || IsCrashExploded();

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
        isDoused = false;
        StopSmoke();
        StopSmallExplode();
        StopCrashExplode();
    }

    protected override void OnUpdate()
    {
        // The ray starts 50 m above the airplane and runs 49 m down, so it finds water only from 1
        // to 50 m above it. With water at height 0, an airplane at -3 casts from 47 to -2 and is
        // doused; one at 0 casts only down to 1 and burns on.
        if (!isDoused && IsExploded() && Battlefield.IsPlayerPeer && Physics.Raycast(
            Node.Position + Vector3.Up * DeepestLookMetres, Vector3.Down, out var surface,
            DeepestLookMetres - DousedBelowMetres, Battlefield.WaterMask))
            Douse(surface.Point);
    }

    private void Douse(Vector3 surface)
    {
        isDoused = true;
        smallFire.Stop();
        crashFire.Stop();
        WaterTouch.Splash(surface, Quaternion.Identity, WaterTouch.BigSplash)?.Destroy(PlumeSeconds);
    }

    /// <summary>
    /// Clears the fire as well as stopping it, whereas Douse only stops it.
    /// </summary>
    private static void PutOut(ParticleEmitter fire)
    {
        fire.Stop();
        fire.Clear();
    }
}
