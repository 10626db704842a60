/*
 * Carries a bomb from its release to its blast. ActivateBomb releases it through the base class;
 * Fly then runs in forward network ticks, or in fixed steps for a bomb without a NetObject, and
 * casts downwards from the previous position. A contact that IsOwnSide does not excuse goes to
 * ExplodeIt, which deals the damage on the peer in charge, hands the camera over to the blast and
 * lets the base class finish.
 */
namespace Aerovant.Game;

/// <summary>A bomb. In a match it is networked; one dropped offline or by a computer pilot is local and never spawned.</summary>
public sealed partial class BombTrajectory : RackProjectile
{
    private const float FuseMetres = 7;
    private const float NetworkedBlastMetres = 4;
    private const float LocalBlastMetres = 15;
    private const float LifeSeconds = 180;
    private const float ClearOfCarrierSeconds = 1.5f;

    /// <summary>A tag that the blast spares, along with carriers, trains and submarines. Set by computer pilots.</summary>
    public string? ignoreCollision;

    /// <summary>
    /// Where the bomb was at the last check, from which the next cast starts. After a fall of 5 m
    /// the 7 m cast still covers those 5 m and looks 2 m further down.
    /// </summary>
    private Vector3 oldPosition;
    private BombCamera? bombCamera;
    private bool ignoreMyself;

    /// <summary>A factor of the usual bomb damage.</summary>
    [Networked] public partial float damage { get; set; } = 1;
    [Networked] public partial Vector3 dropPos { get; set; }

    public void ActivateBomb(BombCamera? camera, EngineManager? rotor, Vector3 pos, Quaternion rot, Vector3 velocity)
    {
        if (alreadyDropped)
            return;

        Release(rotor, pos, rot, velocity, LifeSeconds);
        oldPosition = pos;
        // Proxies do not run ActivateBomb, so they read their starting point from this networked
        // value in OnSeenReleased.
        if (IsSpawned)
            dropPos = pos;

        bombCamera = camera.OrNull();
        if (bombCamera is not null)
            CallLater(SetCamera, 0.1f);

        // Release has already set the pose, so this looks backwards along the released rotation.
        // The carrier is ignored only if no terrain lies within 10 km that way, and only for the
        // first 1.5 seconds.
        ignoreMyself = !Physics.Raycast(pos, -Node.Forward, out _, 10_000, Battlefield.TerrainMask);
        CallLater(StopIgnoringMyself, ClearOfCarrierSeconds);
    }

    public void ExplodeIt(bool waterlayer, in RewoundHit hit)
    {
        if (Battlefield.IsResimulating)
            return;

        // A spawned bomb deals damage wherever it is not a proxy; a local one needs a running
        // server, so without a runner it deals none.
        if (IsSpawned ? !IsProxy : Battlefield.Runner is { IsServer: true })
            BombEverythingAround(hit.Point);
        // Comes before Finish, which destroys a local bomb's node at once, while the camera still
        // compares and reads that node.
        ReleaseCamera();
        Finish(waterlayer, hit);
    }

    /// <summary>Whether the body is of somebody who has a seat on the bomb's carrier.</summary>
    public bool IsRbSeatedAtThisPropeller(Body? rb) =>
        rb?.Node.Get<EngineManager>() is { spawned: true, carrierParented: >= 0 and var seat }
            && seat / NetworkAirplane.SeatsPerVehicle == propeller.OrNull()?.getId();

    // A computer pilot's bomb is never released: it falls from where it was made.
    protected override void OnCreate() => oldPosition = Node.Position;

    protected override void OnFixedStep()
    {
        // A networked bomb is flown by the base class's Tick, so this must leave it alone or it
        // would be checked twice.
        if (NetObject is null && IsInPlay)
            Fly();
    }

    protected override void OnDespawned()
    {
        ReleaseCamera();
        base.OnDespawned();
    }

    protected override void OnSeenReleased()
    {
        oldPosition = dropPos;
        // A proxy ignores the carrier for the first 1.5 seconds without the terrain test that
        // ActivateBomb makes.
        ignoreMyself = true;
        CallLater(StopIgnoringMyself, ClearOfCarrierSeconds);
    }

    protected override void Fly()
    {
        if (Battlefield.CastShot(oldPosition, Vector3.Down, FuseMetres, View, out var hit) && !IsOwnSide(hit))
            ExplodeIt(Battlefield.IsWater(hit.Node), hit);
        else
            oldPosition = Node.Position;
    }

    private static bool SharesOneBlow(Node target) =>
        Battlefield.IsCarrier(target) || Battlefield.HasTagPrefix(target, "train")
        || Battlefield.HasTagPrefix(target, "submarine");

    private void SetCamera() => bombCamera.OrNull()?.FollowBomb(this, interpolationTarget);

    private void ReleaseCamera()
    {
        bombCamera.OrNull()?.Exploded(Node);
        bombCamera = null;
    }

    private void StopIgnoringMyself() => ignoreMyself = false;

    /// <summary>
    /// Only a body on a vehicle layer can be excused. The carrier is excused while ignoreMyself
    /// holds, but people seated on it for the whole fall.
    /// </summary>
    private bool IsOwnSide(in RewoundHit hit)
    {
        if (!Battlefield.IsVehicleLayer(hit.Node.Layer) || Battlefield.BodyOf(hit) is not { } body)
            return false;

        var carrier = IsSpawned ? propeller.OrNull()?.getRigidbody() : Battle.Hub?.attachedRb;
        if (ignoreMyself && body == carrier)
            Log.Info($"ignoring bomb myself at:{Node.Position}");
        else if (IsRbSeatedAtThisPropeller(body))
            Log.Info($"ignoring seating bomb at:{Node.Position}");
        else
            return false;
        return true;
    }

    private void BombEverythingAround(Vector3 centre)
    {
        var (dropper, blow) = IsSpawned ? (playerId, damage) : (PlayerId.NoneValue, 1);
        foreach (var target in TargetsAround(centre))
            target.gotBombed(dropper, blow * ExtensionAerovantCorvane.DAMAGEBOMB, false);
    }

    /// <summary>
    /// Gathers each target once, before any is damaged. A body counts as reached before IsSpared is
    /// asked, so if its first part is spared, its later parts are skipped as well.
    /// </summary>
    private List<Colisionable> TargetsAround(Vector3 centre)
    {
        List<Colisionable> targets = [];
        HashSet<Body> reached = [];
        bool isSharedBlowDealt = false;
        foreach (var hit in Battlefield.FindInBlast(centre, IsSpawned ? NetworkedBlastMetres : LocalBlastMetres, View))
        {
            var (part, body) = (hit.Node, Battlefield.BodyOf(hit));
            if ((!IsSpawned && part.Layer == MyGameManager.layerTerrain) || (body is not null && !reached.Add(body))
                || IsSpared(part))
                continue;
            if ((body?.Node.Get<Colisionable>() ?? part.Get<Colisionable>()) is not { } target || targets.Contains(target))
                continue;

            // Carriers, trains and submarines share one blow: a blast that reaches two train cars
            // and a tank returns the first car and the tank.
            if (!(isSharedBlowDealt && SharesOneBlow(part)))
                targets.Add(target);
            isSharedBlowDealt |= SharesOneBlow(part);
        }

        return targets;
    }

    /// <summary>
    /// Without a tag nothing is spared, not even carriers.
    /// </summary>
    private bool IsSpared(Node part) =>
        !string.IsNullOrEmpty(ignoreCollision) && (SharesOneBlow(part) || part.Tag == ignoreCollision);
}
