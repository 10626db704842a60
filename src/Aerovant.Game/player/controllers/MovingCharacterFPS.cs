/*
 * Turns the soldier's stick, look and buttons into one NetworkParachuterInput for each ReadInput
 * call, and swaps him for a vehicle when he walks into one. ReadInput clears the latched buttons,
 * then hands the record to ReadWalk, or to ReadStill when he is crashed or holds a seat. The
 * crash, the seat and the pop-up tank are kept in the ParachuteMovement, so the properties here
 * mostly forward to it. PopUpTank places a tank after a delay, SetWaitingAirplane names the
 * airplane, and CollidedEnter compares what he touches with both before it schedules SwitchToTank
 * or SwitchToAirplane.
 */
namespace Aerovant.Game;

/// <summary>
/// The controller of the soldier on foot: his walk, look and shots for each tick, and the ways back into a vehicle, his
/// pop-up tank and his waiting airplane.
/// </summary>
public sealed partial class MovingCharacterFPS(MovingAirplane hub, ParachuteMovement person) : MovingCharacter(hub, person)
{
    private const float PopUpSeconds = 2;
    private const float PopUpAheadMetres = 18;
    private const float PopUpProbeMetres = 100;
    private const float TankLift = 1.3f;
    private const float TankYawOffset = 90;
    private const float EnterSeconds = 0.1f;
    private const float NoEnteringPlaneSeconds = 7;
    private const float WaitingPlaneSolidSeconds = 10;

    /// <summary>
    /// The last target that ReadWalk sent. ReadStill repeats it, so a crashed soldier's aim stays
    /// where it was instead of jumping to zero.
    /// </summary>
    private Vector3 prevTargetPosition;
    private bool initialized;
    private bool disabledEnteringPlane;
    /// <summary>
    /// PopUpTank's request waits in these two fields. The delayed step reads them when it runs, so
    /// a second request within the two seconds replaces the place asked for by the first.
    /// </summary>
    private Vector3 tankpos;
    private bool tankadd = true;

    public ParachuteMovement propeller { get; } = person;

    public Node? toppart { get; set; }

    public Node? soldier { get; set; }

    public Node? tank { get => propeller.tank; set => propeller.tank = value; }

    public MyKCCController kcc => propeller.kcc;

    public bool crashed
    {
        get => propeller.crashed;
        set
        {
            if (propeller.crashed != value)
                propeller.crashed = value;
        }
    }

    public override bool controlReleased
    {
        get => base.controlReleased;
        set => base.controlReleased = propeller.controlReleased = value;
    }

    public bool destroyed { set => propeller.destroyed = value; }

    public TargetSettings? lockedTo => propeller.lockedTo;

    public Node aiming => propeller.GetAim();

    private MovingCharacterAirplane? mca => field.OrNull() ?? (field = Node.Get<MovingCharacterAirplane>());

    public override void ReadInput(TickInput input)
    {
        bool fire = !crashed && screen.fireButtonIsPressed;
        bool bomb = screen.bombButtonIsPressed;
        // Cleared before the HasVehicle test: a press made while there is no vehicle is dropped
        // and cannot go off in a later record.
        screen.fireButtonIsPressed = screen.bombButtonIsPressed = false;
        if (!HasVehicle)
            return;

        var record = new NetworkParachuterInput
        {
            isSwimming = propeller.isSwimming,
            isClimbing = propeller.onLadder.Exists(),
            crashed = crashed,
            controlReleased = false,
        };

        // The plain null test also lets through a seat whose object is gone, which OrNull would
        // hide. ReadStill has to see that case, because it is where the soldier is made to leave
        // such a seat.
        if (crashed || lockedTo is not null)
            ReadStill(ref record, fire);
        else
            ReadWalk(ref record, fire, bomb);

        input.Set(record);
    }

    public override void InitializeCharacter()
    {
        screen.aimingTarget = aiming;
        Log.Info($"initialized fps target to follow:{movingAirplane.targetToFollow.Name}");
        // IsDead counts zero or less as dead, so one hit point is what makes him alive.
        hitNumber = 1;
        if (SmartFoxManager.IsMultiplayerAndConnected && RoomNetwork.Current?.medicu == SmartFoxManager.PlayerId)
            propeller.CreateMedKit();
        // For the first seven seconds CollidedEnter ignores the waiting airplane. The pop-up tank
        // is not held back by this flag.
        disabledEnteringPlane = true;
        CallLater(enableEnteringPlane, NoEnteringPlaneSeconds);
    }

    public override void StartEngine() => crashed = false;

    public override void ForceDeath() => (crashed, controlReleased) = (true, true);

    public override void ForceCrash()
    {
        (crashed, controlReleased) = (true, true);
        screen.missionManager.Crashed();
    }

    public override bool IsDead() => hitNumber <= 0 || crashed;

    public override bool isAirplaneGrounded() => propeller.Grounded;

    /// <summary>Despite its name, true when the soldier can fire.</summary>
    public override bool IsOutOfAmmoOrNoWeapon() =>
        lockedTo.OrNull() is { } seat ? seat.isFireAllowed() && !IsDead()
        : SmartFoxManager.canParachuterShoot() && numberOfFires > 0 && !IsDead();

    public override bool isAtCarrier(int id)
    {
        var tag = lockedTo.OrNull()?.Node.Tag;
        // In a carrier's seat the tag alone decides, with no test of the ground or of the room: id
        // 0 matches either carrier, a side's id only the tag of that side.
        if (tag is "carrierLeft" or "carrierRight")
            return (id, tag) is (0, _) or (MovingAirplane.LeftCarrierId, "carrierLeft") or (MovingAirplane.RightCarrierId, "carrierRight");

        return MySpawner.roomNetwork.OrNull() is { carrierBegins: true } && propeller.Grounded
            && (id, propeller.currentlyObjectHit.OrNull()?.Tag) is (MovingAirplane.LeftCarrierId, "carrierLeft")
                or (MovingAirplane.RightCarrierId, "carrierRight");
    }

    public Vector3 GetLookDirection() => propeller.GetLookDirection();

    /// <summary>The ride that he walked into was refused him: he walks on, and may walk into it again.</summary>
    public void WalkOn() => destroyed = false;

    /// <summary>The soldier walked into something: his pop-up tank or his waiting airplane takes him in.</summary>
    public void CollidedEnter(Collider collider, Node? hitRb)
    {
        // Without this return, a collider that has no body would equal the tank whenever there is
        // no tank, null matching null, and the soldier would be switched to a vehicle that does
        // not exist.
        if (hitRb is null)
            return;

        if (hitRb == tank.OrNull())
        {
            // The mark is set at once, the switch follows 0.1 seconds later. WalkOn takes the mark
            // back if the ride is refused.
            destroyed = true;
            CallLater(SwitchToTank, EnterSeconds);
        }
        else if (hitRb == MyGameManager.Instance().waitingAirplane.OrNull() && !disabledEnteringPlane && mca is { } airplane
                 && !airplane.IsDead())
        {
            destroyed = true;
            CallLater(SwitchToAirplane, EnterSeconds);
        }
    }

    /// <summary>Offers the player's own ground vehicle beside the soldier, a moment from now.</summary>
    public void PopUpTank(Vector3 position, bool add)
    {
        (tankpos, tankadd) = (position, add);
        Log.Info($"popup tank here:{position}");
        // The name resolves to the overload without parameters, which does the placing.
        CallLater(PopUpTank, PopUpSeconds);
    }

    public void SetWaitingAirplane(Node? airplane)
    {
        MyGameManager.Instance().waitingAirplane = airplane;
        // The delayed step looks up the waiting airplane anew: it works on whichever one is
        // waiting ten seconds from now, and does nothing if that is null.
        CallLater(WaitingPlaneSetCollisionDelayed, WaitingPlaneSolidSeconds);
    }

    protected override void OnCreate() => MyInputManager.DisplayCursor();

    protected override void OnStart()
    {
        if (lockedTo is null)
            Setup();
    }

    protected override void OnUpdate() => LookPointer.Follow(screen);

    protected override void OnDestroy() => LookPointer.Release();

    private void ReadStill(ref NetworkParachuterInput record, bool fire)
    {
        // A live seat comes before the crash: a crashed gunner's record is still filled by
        // ReadSeatInput, with fire already forced to false by ReadInput.
        if (lockedTo.OrNull() is { IsSpawned: true } manned)
        {
            ReadSeatInput(manned, ref record, fire);
            return;
        }

        record.characterForward = kcc.Node.Forward;
        record.myLeftRightRot = kcc.lookLeftRight;
        record.targetPosition = prevTargetPosition;
        // Here a seat is held whose network object is gone or no longer valid: the soldier leaves it.
        if (lockedTo is not null)
        {
            Log.Info($"{propeller.getName()} exiting from here because object is not valid");
            propeller.RPC_ExitSeat();
        }
    }

    private void ReadWalk(ref NetworkParachuterInput record, bool fire, bool bomb)
    {
        var stick = new Vector2(MyInputManager.GetHorizontal(), MyInputManager.GetVertical());
        if (SmartFoxManager.Instance.displayScreenJoystickForNonAirplane && movingAirplane.leftJoystick is { } thumb)
        {
            var onScreen = thumb.position;
            // Each axis falls back by itself: a thumb at (0.5, 0) with the other stick at (0, 1)
            // gives (0.5, 1).
            stick = new Vector2(onScreen.X != 0 ? onScreen.X : stick.X, onScreen.Y != 0 ? onScreen.Y : stick.Y);
        }

        var (yaw, pitch) = propeller.ConsumeYawPitch();
        record.axis = stick;
        record.look = kcc.NextLook(yaw, pitch);
        record.targetPosition = prevTargetPosition = kcc.TargetPosition;
        record.myLeftRightRot = kcc.lookLeftRight;
        record.characterForward = kcc.Node.Forward;
        if (fire)
        {
            record.fromShoot = propeller.getFromShootPosition();
            // Scaled by the bullet's speed, so despite its name the field carries a velocity.
            // Without a shot it stays zero.
            record.aimDirection = propeller.GetAimDirectionFromGun() * TargetSettings.BULLETSPEED;
        }

        (record.fire, record.bomb) = (fire, bomb);
    }

    private void Setup()
    {
        // The rest rotations are taken once; taking them again later could record a head or top
        // part that has already turned.
        if (initialized)
            return;

        initialized = true;
        propeller.originalHeadRotation = propeller.headTarget?.LocalRotation ?? Quaternion.Identity;
        propeller.originalToppartRotation = toppart?.LocalRotation ?? Quaternion.Identity;
        Log.Info($"setting movingcharacterfps target:{propeller.getRigidbody()}");
    }

    private void enableEnteringPlane() => disabledEnteringPlane = false;

    private void WaitingPlaneSetCollisionDelayed()
    {
        if (MyGameManager.Instance().waitingAirplane.OrNull() is not { } airplane)
            return;

        // Inactive parts are included, so one that is switched on later already has the layer and
        // the tag.
        foreach (var part in airplane.Tree(includeInactive: true))
        {
            if (part.Get<Collider>() is null)
                continue;
            (part.Layer, part.Tag) = (MyGameManager.layerEnemy, "enemy");
        }
    }

    private void PopUpTank()
    {
        // Two seconds have passed since the request, and the soldier may have crashed or lost his
        // body meanwhile.
        if (!HasVehicle || crashed)
            return;

        Log.Info($"popuptank:{tankpos} add:{tankadd}");
        // An added tank with no place given, meaning a length under 0.00001, starts from the
        // airplane's position. Without add, the position is used exactly as it came.
        if (tankadd && tankpos.LengthSquared() < 1e-10f)
            tankpos = movingAirplane.sc.airplane.Position;
        // Ahead is along the world's forward axis, whichever way the soldier faces.
        var point = tankadd ? tankpos + Vector3.Forward * PopUpAheadMetres : tankpos;
        // The ray starts 100 metres above the point and runs 200 down. For a point at height 30 it
        // searches from 130 to -70, so ground higher or lower than the point is found too.
        var overhead = point + Vector3.Up * PopUpProbeMetres;
        Log.Info($"tank check position:{overhead}");
        // Water is in the mask so that it stops the ray before the bed beneath it; a hit on water
        // then means no tank.
        const int Ground = 1 << MyGameManager.layerWater | 1 << MyGameManager.layerTerrain;
        if (!Physics.Raycast(overhead, Vector3.Down, out var hit, PopUpProbeMetres * 2, Ground)
            || hit.Node.Layer == MyGameManager.layerWater || Battle.Controller is not { } match)
            return;

        var uphill = Quaternion.FromTo(Vector3.Up, hit.Normal);
        var index = SmartFoxManager.tankIndex;
        bool rides = SmartFoxManager.IsHorse(index) || SmartFoxManager.IsBike(index);
        // Horse and bike stand on the hit point itself, a tank starts 1.3 metres above it. The
        // result goes to the propeller's tank, which CollidedEnter compares with.
        tank = match.InstantiateStaticTank(rides ? hit.Point : hit.Point + Vector3.Up * TankLift, Quaternion.Identity,
            MyGameManager.Instance().realBaseGame);
        // On level ground the tilt is zero: a horse or bike keeps a yaw of 0, and a tank gets -90.
        tank?.Rotation = rides ? uphill : Quaternion.Euler(uphill.EulerAngles - new Vector3(0, TankYawOffset, 0));
    }

    private void SwitchToTank()
    {
        // Taking the tank writes the full pistol count, whatever he has fired.
        propeller.userData?.fpsGunInitCount = (short)SmartFoxManager.getParachuterMaxArm();
        screen.InitTank();
    }

    private void SwitchToAirplane()
    {
        // Taking the airplane writes the shots he has left: with 3 remaining, 3 is stored.
        propeller.userData?.fpsGunInitCount = numberOfFires;
        if (mca is { } airplane)
            screen.missionManager.mmanager.ReenterAirplane(airplane);
    }
}
