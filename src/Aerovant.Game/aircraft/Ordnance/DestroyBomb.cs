namespace Aerovant.Game;

/// <summary>
/// An explosion: the blast on land or water, its crater and its sound. For flak it also deals the burst's damage.
/// </summary>
public sealed class DestroyBomb : Component
{
    private const float FlakDelaySeconds = 0.5f;
    private const float FlakBurstMetres = 40;

    /// <summary>
    /// A proxy deals no damage; it only looks further for the local player, to keep the burst out of his camera.
    /// </summary>
    private const float ProxyFlakBurstMetres = 120;

    private const float BurstAheadOfCameraMetres = 20;

    public float timeout = 6;
    public SoundSource? explosionLandSound;
    public SoundSource? explosionWaterSound;
    public Node? explosionLand;
    public Node? explosionWater;
    public Node? groundCrater;

    private FlakBombTrajectory? flak;
    private Vector3 pos;

    /// <summary>Plays the effect; without a hit, the ground for the crater is looked for below.</summary>
    public void Play(bool playExplosionWater, RewoundHit? hitme)
    {
        if (hitme is { } hit)
            Play(playExplosionWater, hit.Node, hit.Normal);
        else if (Physics.Raycast(Node.Position + Vector3.Up, Vector3.Down, out var below, 5))
            Play(playExplosionWater, below);
        else
            Play(playExplosionWater, null, Vector3.Up);
    }

    public void Play(bool playExplosionWater, RayHit hit) => Play(playExplosionWater, hit.Node, hit.Normal);

    /// <summary>Shows a flak burst now and deals its damage a moment later.</summary>
    public void reactCollision(FlakBombTrajectory shell, bool waterlayer, Vector3 point, RewoundHit? hit)
    {
        Log.Info($"destroybomb flak reactcollision pos:{point} forward:True");
        (flak, pos) = (shell, point);
        if (Battlefield.IsPlayerPeer)
            Play(waterlayer, hit);
        else
            Node.Destroy(timeout);
        CallLater(ExplodeAndHit, FlakDelaySeconds);
    }

    /// <summary>The whole burst at once, for a shell that is vanishing.</summary>
    public void ExplodeAndHit(FlakBombTrajectory shell, bool waterlayer, Vector3 point)
    {
        (flak, pos) = (shell, point);
        ExplodeAndHit();
        Play(waterlayer, null);
    }

    private void Play(bool onWater, Node? ground, Vector3 normal)
    {
        if (onWater && explosionWater is not null)
        {
            explosionWater.SetActive(true);
            Battlefield.PlayEffect(explosionWaterSound);
        }
        else
        {
            explosionLand?.SetActive(true);
            if (ground?.Layer == MyGameManager.layerTerrain)
                LayCrater(ground, normal);
            Battlefield.PlayEffect(explosionLandSound);
        }

        Node.Destroy(timeout);
    }

    private void LayCrater(Node ground, Vector3 normal)
    {
        if (groundCrater is null)
            return;

        groundCrater.SetParent(Battlefield.IsCarrier(ground) ? ground : Battlefield.Root);
        groundCrater.Rotation = Quaternion.FromTo(Vector3.Up, normal) * Quaternion.Euler(0, Rng.Range(0f, 360f), 0);
        groundCrater.SetActive(true);
    }

    private void ExplodeAndHit()
    {
        if (flak is not { IsSpawned: true } shell)
            return;

        int gunner = shell.playerId;
        HashSet<Colisionable> reached = [];
        foreach (var hit in Battlefield.FindInBlast(pos, shell.IsProxy ? ProxyFlakBurstMetres : FlakBurstMetres, shell.View))
        {
            var target = Battlefield.BodyOf(hit)?.Node.Get<Colisionable>() ?? hit.Node.Get<Colisionable>();
            if (!Battlefield.IsVehicleLayer(hit.Node.Layer) || target is null || !reached.Add(target)
                || FlakBombTrajectory.IsGunners(target, gunner))
                continue;

            KeepOutOfCamera(hit.Node, target);
            if (!shell.IsProxy)
                target.gotHit(gunner, shell.damage, "");
        }

        if (shell is { IsSpawned: true, HasStateAuthority: true })
            MyGameManager.Instance().Despawn(shell.NetObject);
    }

    private void KeepOutOfCamera(Node part, Colisionable target)
    {
        if (!Battlefield.IsPlayerPeer || Battle.Hub is not { } hub)
            return;
        if (target != hub.rotor && !Battlefield.HasNamePrefix(part, Battlefield.CameraHolder))
            return;

        Log.Info("hit myself flak");
        Node.Position = part.Position + hub.Node.Forward * BurstAheadOfCameraMetres;
    }
}
