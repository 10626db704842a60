/*
 * Holds the throttle and the state that ends a flight, most of it stored on the PropellerManager
 * so that the input record and the airplane see the same values. StartEngine clears the
 * end-of-flight flags, setMaxSpeed feeds the throttle, and ForceDeath and ForceCrash both go
 * through EndFlight, which acts once until the engine is started again. ReleaseControl is the
 * quieter way out: it gives up the airplane and removes this controller shortly afterwards.
 */
namespace Aerovant.Game;

/// <summary>The controller of the player's airplane. This file: throttle, gear, and the end of the flight.</summary>
public sealed partial class MovingCharacterAirplane(MovingAirplane hub, PropellerManager airplane)
    : MovingCharacter(hub, (EngineManager)airplane)
{
    private const float IdlePower = 0.01f;
    private const float RollLockSeconds = 1;
    private const float LingerSeconds = 1;

    /// <summary>
    /// Set by EndFlight and cleared by StartEngine, it marks that an end screen has been asked for.
    /// It is separate from isDead, which can already be true when EndFlight is first called.
    /// </summary>
    private bool realCrash;
    public float enginePower { get; private set; } = IdlePower;
    private float maxspeed;

    public PropellerManager propellerManager { get; } = airplane;

    public override bool controlReleased
    {
        get => base.controlReleased;
        // Written to both places, because ReadInput tests this property but puts the airplane's
        // own copy into the record.
        set => base.controlReleased = propellerManager.controlReleased = value;
    }

    private bool isDead { get => propellerManager.crashed; set => propellerManager.crashed = value; }

    public override void InitializeCharacter()
    {
        screen.brakes = false;
        // Roll input is ignored for the first second, so a stick already held over cannot tip the
        // airplane as the flight begins.
        CallLater(() => allowRotationX = true, RollLockSeconds);
    }

    public override void StartEngine()
    {
        Log.Info("starting the engine");
        isDead = realCrash = controlReleased = false;
        propellerManager.hideMist();
        screen.brakes = false;
    }

    public override void ReleaseControl()
    {
        // On water the airplane is parked instead of being marked as released, so controlReleased
        // keeps its value. The controller is destroyed a second later in both cases.
        if (propellerManager.onwater)
            SetStaticAirplane();
        else
            controlReleased = true;
        Destroy(LingerSeconds);
    }

    public override void ForceDeath() => EndFlight(screen.missionManager.GameOverOrMultiplayerDead, vibrates: false);

    public override void ForceCrash() => EndFlight(screen.missionManager.Crashed, vibrates: SmartFoxManager.Instance.vibrate);

    public override bool IsDead() => hitNumber <= 0 || isDead;

    public override bool isAirplaneGrounded() => propellerManager.grounded;

    public override bool IsOutOfAmmoOrNoWeapon() => !isAirplaneGrounded() && numberOfFires > 0;

    public override bool isGearAllowed() => !isAirplaneGrounded() && !IsDead() && propellerManager.HasRetractableGear;

    public override bool isGearUp() => propellerManager.CurrentGearDirection == GearDirection.Up;

    public override bool isAtFriendAirport() => propellerManager.isAtFriendAirport();

    /// <summary>Whether the airplane stands on the carrier of that id; 0 means either.</summary>
    public override bool isAtCarrier(int id) =>
        MySpawner.roomNetwork.OrNull() is { carrierBegins: true }
        && (id, Floor?.Tag) is (0 or MovingAirplane.LeftCarrierId, "carrierLeft") or (0 or MovingAirplane.RightCarrierId, "carrierRight");

    public override void setMaxSpeed(float speed)
    {
        // The two values part at the bottom of the range. A throttle of 0 gives a power of 0.01
        // and a maxspeed of 0; 0.5 with a maximum power of 200 gives 0.5 and 100. Without fuel
        // maxspeed is 0 whatever the throttle, while enginePower still follows it.
        enginePower = MathF.Max(speed, IdlePower);
        maxspeed = fuel <= 0 ? 0 : speed * propellerManager.GetMaxPower();
    }

    public void SwitchGear() =>
        propellerManager.MoveGear(isGearUp() ? GearDirection.Down : GearDirection.Up);

    /// <summary>Parks the airplane for good.</summary>
    public void SetStaticAirplane() => propellerManager.staticplane = true;

    protected override void OnCreate() => MyInputManager.DisplayCursor();

    private void EndFlight(Action showEndScreen, bool vibrates)
    {
        // A second crash or death, or one after control was released, shows no further end screen.
        if (realCrash || controlReleased)
            return;

        // Both flags are set before the end screen is shown, so a call that comes back here from
        // it returns at once.
        realCrash = controlReleased = true;
        showEndScreen();
        // An airplane already marked as crashed still gets its end screen, but the mist and the
        // vibration belong only to the moment it becomes dead.
        if (isDead)
            return;

        isDead = true;
        propellerManager.hideMist();
        if (vibrates)
            MyInputManager.Vibrate();
    }
}
