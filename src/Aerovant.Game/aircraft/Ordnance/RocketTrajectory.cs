/*
 * Flies a rocket from its rack to a small blast. ActivateRocket releases it through the base
 * class, which calls Propel for the push, then starts the smoke and checks for a contact at once;
 * later checks come from the base class's ticks. Fly looks ahead along the nose, and ExplodeIt
 * deals the damage where the rocket is not a proxy, then leaves the effect and the removal to
 * Finish.
 */
namespace Aerovant.Game;

/// <summary>A rocket against airships and balloons. Its blast hits every part that it reaches.</summary>
public sealed partial class RocketTrajectory : RackProjectile
{
    private const float LaunchForce = 5900;
    private const float LookAheadMetres = 30;
    private const float BlastMetres = 4;
    private const float LifeSeconds = 15;

    public ParticleEmitter smoke = null!;
    public SoundSource myAudioSource = null!;

    [Networked] public partial float damage { get; set; } = 50;

    protected override Quaternion HangingRotation => Quaternion.Euler(-90, 0, 0);

    /// <summary>Fires the rocket from where it hangs.</summary>
    public void ActivateRocket(EngineManager rotor, Vector3 velocity)
    {
        if (alreadyDropped)
            return;

        Log.Info("removing this rocket from dropper");
        Release(rotor, Node.Position, Node.Rotation, velocity, LifeSeconds);
        // The base class calls this only on a peer that did not release the rocket itself, so the
        // firing peer does it here.
        OnSeenReleased();
        Fly();
    }

    public void ExplodeIt(in RewoundHit hit)
    {
        if (!IsProxy)
            HitEverythingAround(hit.Point, playerId, damage);
        smoke.Stop();
        Finish(Battlefield.IsWater(hit.Node), hit);
    }

    protected override void Propel() => Body.AddForce(Node.Forward * LaunchForce);

    protected override void OnSeenReleased()
    {
        // Smoke that is already playing means the launch has been shown, so the sound is not
        // started twice.
        if (!Battlefield.IsPlayerPeer || smoke.IsPlaying)
            return;

        smoke.Play();
        Battlefield.PlayEffect(myAudioSource);
    }

    protected override void Fly()
    {
        if (Battlefield.CastShot(Node.Position, Node.Forward, LookAheadMetres, View, out var hit)
            && (hit.Body is null || hit.Body != propeller.OrNull()?.getRigidbody()))
            ExplodeIt(hit);
    }

    /// <summary>
    /// Terrain is spared unless it carries the airship tag.
    /// </summary>
    private static bool IsSpared(Node part) =>
        part.Layer == MyGameManager.layerWater || part.Layer == MyGameManager.layerBuilding
        || (part.Layer == MyGameManager.layerTerrain && part.Tag != Battlefield.ZeppelinTag);

    private void HitEverythingAround(Vector3 centre, int shooter, float blow)
    {
        // Counts nodes, not bodies: three parts of one balloon in reach take three blows, 150 in
        // all at the default damage of 50.
        HashSet<Node> reached = [];
        foreach (var hit in Battlefield.FindInBlast(centre, BlastMetres, View))
        {
            var part = hit.Node;
            if (!reached.Add(part) || IsSpared(part))
                continue;

            if (Battlefield.IsZeppelinPart(part))
            {
                Log.Info("rocketbombed zep");
                part.Get<Colisionable>()?.gotHit(shooter, blow, part.Name);
            }
            else if (!Battlefield.IsCarrier(part) && !Battlefield.HasTagPrefix(part, "submarine"))
            {
                (hit.Body?.Node.Get<Colisionable>() ?? part.Get<Colisionable>())?.gotHit(shooter, blow, "");
            }
        }
    }
}
