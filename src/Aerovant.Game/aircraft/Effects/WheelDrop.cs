namespace Aerovant.Game;

/// <summary>The take-off wheels that an airplane leaves behind once it is safely in the air.</summary>
public sealed class WheelDrop : Component
{
    private const float DropsAboveMetres = 15;
    private const float ConfirmSeconds = 0.5f;
    private const float FallSeconds = 10;

    public Template wheelsPrefab = null!;
    public PropellerManager propeller = null!;

    /// <summary>Where the wheels hang. It is part of the model, which the pilot's views may switch off.</summary>
    public Node mount = null!;

    private Node? wheelInstance;

    public bool dropped { get; private set; }

    private bool IsHighEnough => propeller is { spawned: true, IsProxy: false, height: > DropsAboveMetres };

    public void Init()
    {
        if (wheelInstance is null && !dropped)
            wheelInstance = wheelsPrefab.Instantiate(mount);
    }

    public void DropWheel()
    {
        if (LetGo() is not { } wheels)
            return;

        if (propeller.HasInputAuthority)
            propeller.droppedWheel = true;

        wheels.SetParent(null);
        var (collider, body) = (wheels.Require<CapsuleCollider>(), wheels.Require<Body>());
        (collider.Enabled, body.IsKinematic, body.Velocity) = (true, false, propeller.getRigidbody().Velocity);
        foreach (var own in propeller.GetColliders())
            Physics.IgnorePair(collider, own);
        wheels.Destroy(FallSeconds);
    }

    /// <summary>Takes the wheels away without a fall, for an airplane that dropped them long ago.</summary>
    public void RemoveWheel() => LetGo()?.Destroy(0.1f);

    protected override void OnEnable() => Init();

    protected override void OnFixedStep()
    {
        if (!dropped && IsHighEnough && !IsCallPending())
            CallLater(DropMyWheel, ConfirmSeconds);
    }

    private void DropMyWheel()
    {
        if (IsHighEnough)
            DropWheel();
    }

    private Node? LetGo()
    {
        if (dropped)
            return null;

        dropped = true;
        propeller.InitFrontWheels();
        return wheelInstance;
    }
}
