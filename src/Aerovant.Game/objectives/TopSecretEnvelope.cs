/*
 * Moves the envelope between three states: locked in place without physics, hidden while carried,
 * and falling under gravity. Drop starts a fall, and the server then tests for ground at each
 * fixed step until LockAtPosition ends it and passes the position on. A pickup starts with a touch
 * noted in TriggerEntered; OnUpdate checks it, hides the envelope and asks the controller for it.
 */
namespace Aerovant.Game;

/// <summary>
/// The secret envelope, one on each peer: it lies under a beam, is carried out of sight, or falls with a trail until the host
/// finds ground under it. Where it lies and who carries it are the room's.
/// </summary>
public sealed class TopSecretEnvelope : Component, ITriggerListener
{
    /// <summary>The packet as a soldier carries it on his back.</summary>
    public const string CarriedTemplate = "preTopSecretCarried";

    /// <summary>
    /// A squared distance, so the beam gives way to the glow within 30 units.
    /// </summary>
    private const float NearSquared = 900;
    private const float PickupBanSeconds = 2;
    private const float RayLength = 7000;
    private const float LandingMetres = 10;
    private const float HighAbove = 5000;

    public Node lightRay = null!;
    public Node houseVortex = null!;
    public TronTrail trail = null!;
    public bool canpickup = true;

    private Collider? touchedBy;
    private Body? body;
    private SphereCollider? sphere;

    public bool falling
    {
        get;
        set
        {
            Log.Info($"changing envelope falling to:{value}");
            field = value;
        }
    }

    private Body Rb => body ??= Node.Require<Body>();

    private SphereCollider Sphere => sphere ??= Node.Require<SphereCollider>();

    /// <summary>
    /// Every layer but these four, so the landing ray passes through whatever lies on them.
    /// </summary>
    private static int GroundLayers => ~(1 << MyGameManager.layerEnemy | 1 << MyGameManager.layerEnemyNonPlayer
        | 1 << MyGameManager.layerMyself | 1 << MyGameManager.layerFlag);

    public void LockAtPosition(Vector3 position, bool send)
    {
        Log.Info($"envelope lockatposition: {position}");
        (Rb.UsesGravity, Rb.IsKinematic, Rb.Velocity) = (false, true, Vector3.Zero);
        // Ends the server's landing tests and lets OnFixedStep choose between beam and glow again.
        falling = false;
        Node.SetPose(position, Quaternion.Identity);
        lightRay.SetActive(true);
        trail.Node.SetActive(false);
        Sphere.Enabled = true;
        if (send)
            Battle.Controller?.SendEnvelopePosition(position);
    }

    public void LockAtHomePosition(Node home)
    {
        Log.Info($"envelope lockathomeposition {home.Position}");
        LockAtPosition(home.Position, send: true);
    }

    public void HideEnvelope(bool hide)
    {
        Log.Info($"hiding envelope:{hide}");
        Node.SetActive(!hide);
    }

    public void Drop(Vector3 where)
    {
        Log.Info($"dropping envelope {where}");
        Node.SetPose(where, Quaternion.Identity);
        (Rb.IsKinematic, Rb.UsesGravity, Rb.Velocity) = (false, true, Vector3.Zero);
        Sphere.Enabled = true;
        falling = true;
        lightRay.SetActive(false);
        houseVortex.SetActive(false);
        trail.Node.SetActive(true);
        trail.slowTrail = false;
        // A second drop must not inherit the first one's timer: dropped at 0 s and again at 1.5 s,
        // the ban would otherwise end at 2 s instead of 3.5 s.
        CancelCalls(EnablePickup);
        canpickup = false;
        CallLater(EnablePickup, PickupBanSeconds);
        // The pickup switched the node off, so it has to be shown again for the fall to be seen.
        HideEnvelope(false);
        if (MySpawner.IsPlayer)
            Battle.Screen?.hasEnvelope = false;
    }

    public void EnablePickup()
    {
        Log.Info("we can pick it up again if we enter the trigger");
        canpickup = true;
    }

    public void TriggerEntered(Collider other)
    {
        if (MySpawner.IsPlayer && other.Body is { } touching && touching == Battle.Hub?.attachedRb)
            touchedBy = other;
    }

    // A touch is often first seen in a tick that the game replays, so it is acted on in the frame after.
    protected override void OnUpdate()
    {
        if (touchedBy is not { } other)
            return;
        // Cleared before the checks, so a refused touch is forgotten and the player has to enter
        // the trigger again, for instance after the ban has passed.
        touchedBy = null;

        Log.Info($"ontriggerenter collided with:{other.Node.Name}");
        // Comparing with false also refuses the pickup when there is no hub or character, since
        // the result is then null.
        if (!canpickup || Battle.Hub?.movingCharacter.OrNull()?.IsDead() != false || Battle.Controller is not { } network
            || network.WhoHasEnvelope() != PlayerIds.Nobody)
            return;

        Log.Info("we picked up the envelope");
        HideEnvelope(true);
        network.SendRequestEnvelopePickUp();
    }

    protected override void OnFixedStep()
    {
        if (!SmartFoxManager.IsConnected)
            return;
        if (MySpawner.IsPlayer && !falling && Battle.Hub is { } hub)
        {
            bool isNear = Vector3.DistanceSquared(Node.Position, hub.Node.Position) <= NearSquared;
            lightRay.SetActive(!isNear);
            houseVortex.SetActive(isNear);
        }

        if (falling && MySpawner.Instance.Runner is { IsServer: true })
            TestLanding();
    }

    /// <summary>On the host: water or the void sends the envelope home, anything else within reach is where it lies.</summary>
    private void TestLanding()
    {
        Vector3 position = Node.Position;
        Node? home = Battle.Controller?.GetEnvelopeHome();
        // The ray starts one unit up, so that an envelope resting on the ground still hits it; the
        // test below takes that unit off again. At 25 above ground the hit is at 26 and the fall
        // goes on, while at 8 it is at 9 and the envelope lands.
        if (Physics.Raycast(position + Vector3.Up, Vector3.Down, out RayHit hit, RayLength, GroundLayers))
        {
            if (hit.Distance - 1 > LandingMetres)
                return;
            // Without a known home, the envelope is locked on the water's surface instead.
            if (hit.Collider.Node.Layer == MyGameManager.layerWater && home is not null)
            {
                Log.Info($"envelope fell on water, returning home pos:{position}");
                LockAtHomePosition(home);
                // With nothing below, the envelope may have sunk through the terrain. This ray
                // starts 5000 above and reaches 2000 below it, and terrain found there becomes the
                // landing place.
                return;
            }
        }
        else if (!Physics.Raycast(position + Vector3.Up * HighAbove, Vector3.Down, out hit, RayLength, 1 << MyGameManager.layerTerrain))
        {
            Log.Info($"envelope dropping because we are out of the map? my position:{position}");
            // If there is no home either, the envelope keeps falling and is tested again at the
            // next step.
            if (home is not null)
                LockAtHomePosition(home);
            return;
        }

        Log.Info($"envelope hit ground:{hit.Collider.Node.Name} distance:{hit.Distance} relocating there pos:{hit.Point}");
        LockAtPosition(hit.Point, send: true);
    }
}
