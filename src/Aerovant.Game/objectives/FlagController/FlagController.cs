namespace Aerovant.Game;

/// <summary>
/// A team's flag: at home in its house, carried, falling or lying in the field. The host owns its pose and its light; who carries
/// it is the room's. This file: its state, its life cycle and how its pose reaches the other peers.
/// </summary>
public sealed partial class FlagController : ModeObject, ITriggerListener
{
    private const float Tiny = 0.00001f;

    /// <summary>This is team A's flag.</summary>
    public bool friendFlag = true;

    public TronTrail trail = null!;
    public Node lightRay = null!;

    /// <summary>The trigger that a vehicle touches to take or return the flag.</summary>
    public CapsuleCollider flagCollider = null!;

    private ChangeDetector changes = null!;
    private ProxyTick? borrowedTick;
    private FlagHouse? pflagHouseHolder;
    private Body? myRigidbody;
    private bool inited;

    public enum TrailType
    {
        None = 0,
        Slow = 1,
        Fast = 2,
    }

    [Networked] public partial bool isAtBase { get; set; } = true;
    [Networked] public partial bool displayLightRay { get; set; } = true;
    [Networked] public partial TrailType trailDisplay { get; set; }
    [Networked] public partial Vector3 localpos { get; set; }
    [Networked] public partial Quaternion localrot { get; set; } = Quaternion.Identity;

    public FlagHouse? flagHouseHolder => pflagHouseHolder.OrNull()
        ?? (pflagHouseHolder = friendFlag ? Battle.Controller?.friendFlag : Battle.Controller?.enemyFlag);

    private Body Rb => myRigidbody ??= Node.Require<Body>();

    /// <summary>The player who carries it, or nobody.</summary>
    private int Carrier => (friendFlag ? RoomNetwork.Current?.fuf : RoomNetwork.Current?.fue) ?? PlayerIds.Nobody;

    public bool DoIHaveFlag() => MySpawner.IsPlayer && Carrier == SmartFoxManager.PlayerId;

    public bool CanPickupFlag() => !SmartFoxManager.IsMultiplayerAndConnected || Carrier == PlayerIds.Nobody;

    public bool IsAtBase() => isAtBase;

    public override void Init()
    {
        if (inited)
            return;
        inited = true;

        if (flagHouseHolder is { } house)
            house.myFlag = this;
        Node.SetActive(true);
        lightRay.SetActive(displayLightRay);
        DecideTrail();

        int carrier = Carrier;
        if (carrier == PlayerIds.Nobody)
            SettleAtHome();
        else if (SmartFoxManager.GetUserById(carrier) is { } player)
            Pickup(player);

        if (IsProxy)
        {
            lightRay.SetActive(displayLightRay);
            DecideTrail();
            borrowedTick = new ProxyTick(OnTick);
        }
    }

    public void FastTrail()
    {
        Log.Info("fasttrail called");
        trailDisplay = TrailType.Fast;
        DecideTrail();
    }

    public void SlowTrail()
    {
        Log.Info("slowtrail called");
        trailDisplay = TrailType.Slow;
        DecideTrail();
    }

    public void DecideTrail()
    {
        trail.Node.SetActive(trailDisplay != TrailType.None);
        trail.slowTrail = trailDisplay == TrailType.Slow;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation, bool local)
    {
        bool isNowhere = !local && Vector3.DistanceSquared(position, Vector3.Zero) < Tiny * Tiny;
        if (isNowhere)
            return;

        if (local)
            Node.SetLocalPose(position, rotation);
        else
            Node.SetPose(position, rotation);

        if (HasStateAuthority)
            (localpos, localrot) = (Node.LocalPosition, Node.LocalRotation);
    }

    public void ChangeWorldFlagParent(Node newParent)
    {
        Node.SetParent(newParent);
        Node.LocalScale = Vector3.One;
        SetPositionAndRotation(newParent.Position, newParent.Rotation, local: false);
    }

    /// <summary>Puts the flag and what hangs under it on the flag layer, which the guns and bombs pass through.</summary>
    public void SetCollidersLayer()
    {
        Node.Layer = MyGameManager.layerFlag;
        foreach (Collider part in Node.GetAllInChildren<Collider>(includeInactive: true))
            part.Node.Layer = MyGameManager.layerFlag;
    }

    protected override void OnSpawned()
    {
        Log.Info($"flag spawned:{Node.Name}");
        changes = CreateChangeDetector();
        if (SmartFoxManager.IsAtHangar())
            Node.SetActive(false);
        InitOnField();
        if (friendFlag)
            MySpawner.FlagFriendLoaded(this);
        else
            MySpawner.FlagEnemyLoaded(this);
    }

    protected override void OnDespawned()
    {
        Log.Info($"despawned flagcontroller:{Node.Name}");
        StopWaitingForField();
        borrowedTick?.Dispose();
    }

    protected override void OnTick()
    {
        foreach (Change change in changes.Detect())
        {
            if (change.Name == nameof(displayLightRay) && MySpawner.IsPlayer)
                lightRay.SetActive(displayLightRay);
            else if (change.Name == nameof(trailDisplay) && MySpawner.IsPlayer)
                DecideTrail();
        }

        if (!inited || !SmartFoxManager.IsConnected)
            return;

        if (HasStateAuthority)
        {
            (localpos, localrot) = (Node.LocalPosition, Node.LocalRotation);
            return;
        }

        // Gravity pulls the flag here as well, between the host's poses; each pose must start it afresh.
        SetPositionAndRotation(localpos, localrot, local: true);
        if (!Rb.IsKinematic)
            (Rb.Velocity, Rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>A flag at home stands in its house, whose sparks show only while the flag is away.</summary>
    private void SettleAtHome()
    {
        if (flagHouseHolder is not { } house)
            return;
        if (isAtBase)
            ChangeWorldFlagParent(house.Node);
        house.ShowSparks(!isAtBase);
    }

    private void Hold()
    {
        (Rb.IsKinematic, Rb.UsesGravity) = (true, false);
        (Rb.Velocity, Rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    private void ShowDropButton()
    {
        if (MySpawner.IsPlayer)
            Battle.Screen?.hasFlag = DoIHaveFlag();
    }
}
