/*
 * Draws remote fire on the local player's peer. Fire tests the first stretch from the muzzle; a
 * hit there is shown at once, otherwise a particle is emitted that remembers its muzzle in Data.
 * MyFixedUpdate then tests ahead of the flying particles and removes those that struck. Both hand
 * their hits to reactCollision, which shows scenery hits or lets the player feel a hit on his own
 * vehicle.
 */
namespace Aerovant.Game;

/// <summary>Shows the shots of other players: tracers, sparks, splashes and their sounds. It never deals damage.</summary>
public sealed class AirplaneGun : Component
{
    /// <summary>
    /// Particles beyond this count keep flying but are not tested in that step.
    /// </summary>
    private const int MostTestedBullets = 200;
    /// <summary>
    /// The square of about 1,732 metres, compared with a squared distance to save the root.
    /// </summary>
    private const float FeltWithinMetresSquared = 3_000_000;
    private const float HeardBelowMetres = 10;

    /// <summary>The gun shows the small bullets of people on foot.</summary>
    public bool isFpsGun;

    public ParticleEmitter myGun = null!;
    public Vector2 shotsize = new(0.3f, 0.5f);
    public Vector2 fpsShotSize = new(0.1f, 0.3f);

    private readonly List<RewoundHit> hits = [];

    /// <summary>
    /// Integer division drops the seat from carrierParented: with 100 ids per vehicle, 703 gives
    /// owner 7. The checks for 0 or more matter, since -1 / 100 is 0 and would pass for a real id.
    /// </summary>
    public static bool HittingMyselfOrThePilot(EngineManager? eng, Body? hitRB)
    {
        if (!eng.Exists() || hitRB is null)
            return false;

        bool sitsWithMe = eng.carrierParented >= 0
            && eng.carrierParented / NetworkAirplane.SeatsPerVehicle == Battlefield.Runner?.LocalPlayer.Value;
        bool sitsInIt = eng.carrierParented >= 0
            && hitRB.Node.Get<EngineManager>()?.getId() == eng.carrierParented / NetworkAirplane.SeatsPerVehicle;
        return eng.getRigidbody() == hitRB || sitsInIt || (sitsWithMe && hitRB == Battle.Hub?.attachedRb);
    }

    public void Fire(Vector3 pos, Vector3 velocity, float gravity, int shooter = -1)
    {
        // Resimulated ticks are left out, or one shot would be shown several times.
        if (Battlefield.Runner is not { IsPlayer: true, IsForward: true } runner)
            return;

        runner.Rewind.RaycastAll(pos, velocity, Bullets.LookAheadMetres, runner.LocalPlayer, hits, MyGameManager.layerMaskForGun);
        // Skips the shooter's own vehicle or carrier; the first other hit uses up the shot, so no
        // particle appears. With the default shooter of -1 nothing is skipped.
        foreach (var hit in hits)
        {
            bool isShooter = shooter >= 0 && Battlefield.IsVehicleLayer(hit.Node.Layer)
                && HittingMyselfOrThePilot(SmartFoxManager.GetEngineById(shooter), hit.Body);
            if (isShooter)
                continue;

            reactCollision(pos, hit);
            return;
        }

        myGun.GravityFactor = gravity;
        myGun.Emit(Bullets.Make(pos, velocity, isFpsGun ? fpsShotSize : shotsize, pos));
    }

    /// <summary>Tests the way ahead of every shown bullet.</summary>
    public void MyFixedUpdate()
    {
        if (myGun.Count == 0 || Battlefield.IsResimulating)
            return;

        foreach (ref var bullet in myGun.Particles[..Math.Min(myGun.Count, MostTestedBullets)])
        {
            // One that has not left its muzzle yet was tested when it was fired, with regard for the shooter.
            if (bullet.Age > 0
                && Battlefield.CastShot(
                    bullet.Position, bullet.Velocity, Bullets.LookAheadMetres, Battlefield.ViewOf(null), out var hit))
            {
                // Just marks the particle as dead; RemoveDead runs after the loop, so the span is
                // not rearranged while it is being walked.
                bullet.Lifetime = -1;
                reactCollision(bullet.Data, hit);
            }
        }

        myGun.RemoveDead();
    }

    /// <summary>
    /// A hit on a vehicle has an effect just when it is the local player's own and the shot began
    /// near enough to his screen.
    /// </summary>
    public static void reactCollision(Vector3 origin, in RewoundHit hit)
    {
        if (Battle.Screen is not { } screen || Battle.Hub?.rotor.OrNull() is not { spawned: true } vehicle)
            return;

        int layer = hit.Node.Layer;
        // With the cockpit shown, impacts are heard below 10 metres only; in other views height
        // does not matter.
        if (!Battlefield.IsVehicleLayer(layer))
            ShowSceneryHit(layer, hit.Point, isHeard: !Battlefield.ShowsCockpit || vehicle.height < HeardBelowMetres);
        else if (hit.Body == vehicle.getRigidbody()
            && Vector3.DistanceSquared(origin, screen.Node.Position) < FeltWithinMetresSquared)
            screen.gotHitRemote();
    }

    /// <summary>
    /// Layers other than water, terrain and building show nothing, and the last two share their
    /// particles and sound.
    /// </summary>
    private static void ShowSceneryHit(int layer, Vector3 point, bool isHeard)
    {
        bool isWater = layer == MyGameManager.layerWater;
        if (Battle.Scene is not { } scene
            || !(isWater || layer == MyGameManager.layerTerrain || layer == MyGameManager.layerBuilding))
            return;

        if (isWater)
            Bullets.ShowImpact(scene.waterParticles, point);
        else
            Bullets.ShowImpact(scene.hitParticles, point);

        if (isHeard && SmartFoxManager.Instance.listenFX && (isWater ? scene.waterhitSound : scene.concreteSound) is { } sound)
            scene.PlayClipAtPoint(sound, point);
    }
}
