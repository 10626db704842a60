namespace Aerovant.Game;

/// <summary>The local player's hub: it owns the controller of his vehicle and stays with that vehicle. This file: state and rhythm.</summary>
public sealed partial class MovingAirplane : TargetBaseClass
{
    private const float WalkingOutSpeed = 10;
    private const int NotificationSeconds = 2;

    public SetScreen screenManager = null!;
    public CarrierCountDown countDown = null!;
    public NetworkAirplane network = null!;
    public Node targetToFollow = null!;
    public BombCamera? bombCamera;

    private bool initialized;
    private bool started;
    private Node? targetAnchor;

    /// <summary>False on a room's host, which runs the battle scene with nobody at the controls.</summary>
    public static bool HasLocalPlayer => MySpawner.Instance.Runner is { IsPlayer: true };

    public static ITerrainInfoHolder Terrain => MyGameManager.Instance().terrainManager!.terrainInfoHolder!;

    public MovingCharacter? movingCharacter { get; private set; }

    public ShowHideAirplane sc => screenManager.airplayer;

    public MissionManager mmanager => screenManager.missionManager.mmanager;

    public WarningMessages warnings => mmanager.warnings;

    public Body? attachedRb => sc.attachedRb;

    public Node friendAirport => Terrain.getFriendAirport;

    public Node enemyAirport => Terrain.getEnemyAirport;

    public EngineManager? rotor => movingCharacter?.rotor;

    public sbyte initNumberOfBombs { get => Live?.initNumberOfBombs ?? 0; set => Live?.initNumberOfBombs = value; }

    public sbyte numberOfBombs { get => Live?.numberOfBombs ?? 0; set => Live?.numberOfBombs = value; }

    public short initNumberOfFires => Live?.initNumberOfFires ?? 0;

    public short numberOfFires => Live?.numberOfFires ?? 0;

    public bool closeUp { get => movingCharacter?.closeUp ?? false; set => movingCharacter?.closeUp = value; }

    public bool IsSlowOnTheGround => isAirplaneGrounded() && getSpeed() < WalkingOutSpeed;

    /// <summary>The controller, as long as its vehicle is still in the room and can be asked.</summary>
    private MovingCharacter? Live => movingCharacter is { HasVehicle: true } controller ? controller : null;

    /// <summary>Only the breaks that a text asks for; the warning line wraps the rest between words.</summary>
    public static string CreateMultilineMessage(string text) => text.Replace(@"\n", "\n");

    public bool IsDead() => SmartFoxManager.IsConnected && movingCharacter is not null && (Live?.IsDead() ?? true);

    public bool isAirplaneGrounded() => Live?.isAirplaneGrounded() ?? false;

    public bool isAtEnemyAirport() => Live?.isAtEnemyAirport() ?? false;

    public bool isAtFriendAirport() => Live?.isAtFriendAirport() ?? false;

    public bool isAtCarrier(int id) => Live?.isAtCarrier(id) ?? false;

    /// <summary>Despite its name, true when the player can fire.</summary>
    public bool IsOutOfAmmoOrNoWeapon() => Live?.IsOutOfAmmoOrNoWeapon() ?? false;

    public bool isGearAllowed() => Live?.isGearAllowed() ?? false;

    public bool isGearUp() => Live?.isGearUp() ?? false;

    public float getSpeed() => Live?.rotor.speed ?? 0;

    public void ForceCrash() => Live?.ForceCrash();

    public void ForceDeath() => Live?.ForceDeath();

    public void DropFlag() => Live?.DropFlag();

    public void DropEnvelope() => Live?.DropEnvelope();

    public void setMaxSpeed(float speed) => Live?.setMaxSpeed(speed);

    public void setReverse(bool reverse) => Live?.setReverse(reverse);

    public void StartEngine()
    {
        started = true;
        Live?.StartEngine();
    }

    public void DisplayNotification(string message) => DisplayNotification(message, Color.White, NotificationSeconds);

    public void DisplayNotification(string message, Color color, int seconds)
    {
        if (!mmanager.centeredText.Node.IsActive)
            warnings.setText(CreateMultilineMessage(message), color, seconds);
    }

    /// <summary>
    /// The camera's target keeps to this point of the vehicle. It does not hang under it, or the camera would be destroyed with a
    /// vehicle that the host takes away.
    /// </summary>
    public void SetTargetToFollow(Node anchor)
    {
        targetAnchor = anchor;
        FollowVehicle();
    }

    protected override void OnCreate()
    {
        Scenes.Find(Ctrl_WingCommander_FA.ObjectName)?.Get<Ctrl_WingCommander_FA>()?.OurForces.Enlist(this);
        if (MyInputManager.isOculus)
            MyGameManager.Instance().ovrCamera?.SetAirplaneTutorial();
    }

    protected override void OnFixedStep()
    {
        if (!initialized)
            return;

        if (!started)
            StartEngine();
        PositionEverybodyAtMap();
        if (SmartFoxManager.IsMultiplayerAndConnected)
        {
            PositionSubmarines();
            WatchCarriers();
        }

        CullDistantObjects();
    }

    protected override void OnUpdate()
    {
        if (SmartFoxManager.IsConnected && HasLocalPlayer)
            FollowVehicle();
    }

    private void FollowVehicle()
    {
        if (sc.currentPlane.OrNull() is not { } vehicle || !targetAnchor.Exists())
            return;

        if (!RideInSeat())
            Node.SetPose(vehicle.Position, vehicle.Rotation);
        targetToFollow.SetPose(targetAnchor.Position, targetAnchor.Rotation);
    }
}
