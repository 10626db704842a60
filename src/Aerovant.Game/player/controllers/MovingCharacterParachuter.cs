namespace Aerovant.Game;

/// <summary>The controller of the pilot under his canopy: his look and his shots for each tick, and what comes after the landing.</summary>
public sealed class MovingCharacterParachuter(MovingAirplane hub, ParachuteMovement person) : MovingCharacter(hub, person)
{
    private const float RestartSeconds = 1;
    private const float NearOwnAirportSquared = 1.2e7f;
    private const float ChoiceSeconds = 20;
    private const float JumpedFromCarriedSeconds = 2;
    private const float StepAside = 1.5f;
    private const int SeaWarningSeconds = 5;

    private static readonly GameTypeEnum[] ModesWithChoice =
    [
        GameTypeEnum.AllvsAll, GameTypeEnum.AllvsAllDesert, GameTypeEnum.TeamAerovant, GameTypeEnum.BombSubmarine,
        GameTypeEnum.BombCarriers, GameTypeEnum.CaptureFlag, GameTypeEnum.CaptureEnvelope, GameTypeEnum.CaptureEnvelopeDesert,
        GameTypeEnum.SafeMedic, GameTypeEnum.BringDownTrain, GameTypeEnum.ProtectTrain,
    ];

    private Vector3 prevTargetPosition;
    private bool parachuteReleased;

    public ParachuteMovement propeller { get; } = person;

    public Node? soldier { get; set; }

    public bool crashed
    {
        get => propeller.crashed;
        set
        {
            if (propeller.crashed != value)
                propeller.crashed = value;
        }
    }

    public MyKCCController kcc => propeller.kcc;

    public Node aiming => propeller.GetAim();

    public bool isSwimming => propeller.floatingPoint.Position.Y <= propeller.getWaterLevel();

    public override void ReadInput(TickInput input)
    {
        var (fire, bomb) = (screen.fireButtonIsPressed, screen.bombButtonIsPressed);
        screen.fireButtonIsPressed = screen.bombButtonIsPressed = false;
        if (!HasVehicle)
            return;

        var record = new NetworkParachuterInput
        {
            characterForward = kcc.Node.Forward,
            myLeftRightRot = kcc.lookLeftRight,
            isSwimming = propeller.isSwimming,
            crashed = crashed,
            controlReleased = false,
        };

        if (crashed)
        {
            record.targetPosition = prevTargetPosition;
        }
        else
        {
            var (yaw, pitch) = propeller.ConsumeYawPitch();
            record.look = kcc.NextLook(yaw, pitch);
            record.targetPosition = prevTargetPosition = kcc.TargetPosition;
            if (fire)
            {
                record.fromShoot = propeller.getFromShootPosition();
                record.aimDirection = propeller.GetAimDirectionFromGun() * TargetSettings.BULLETSPEED;
            }

            (record.fire, record.bomb) = (fire, bomb);
        }

        input.Set(record);
    }

    public override void InitializeCharacter()
    {
        screen.aimingTarget = aiming;
        hitNumber = 1;
        kcc.networkCharacter.MaxFallSpeed = ParachuteMovement.CanopyFallSpeed;
        if (SmartFoxManager.IsMultiplayerAndConnected && RoomNetwork.Current?.medicu == SmartFoxManager.PlayerId)
            propeller.CreateMedKit();
    }

    public override void StartEngine()
    {
        crashed = false;
        screen.brakes = false;
        hitNumber = 1;
    }

    public override void ForceDeath()
    {
        EndUnderCanopy();
        screen.missionManager.GameOverOrMultiplayerDead();
    }

    public override void ForceCrash()
    {
        EndUnderCanopy();
        screen.missionManager.Crashed();
    }

    public override bool IsDead() => hitNumber <= 0 || crashed;

    public override bool isAirplaneGrounded() => propeller.Grounded;

    /// <summary>Despite its name, true when the pilot can fire.</summary>
    public override bool IsOutOfAmmoOrNoWeapon() => SmartFoxManager.canParachuterShoot() && numberOfFires > 0 && !IsDead();

    public override bool isAtCarrier(int id) =>
        MySpawner.roomNetwork.OrNull() is { carrierBegins: true } && propeller.Grounded
        && (id, propeller.currentlyObjectHit.OrNull()?.Tag) is (0 or MovingAirplane.LeftCarrierId, "carrierLeft")
            or (0 or MovingAirplane.RightCarrierId, "carrierRight");

    public Vector3 GetLookDirection() => propeller.GetLookDirection();

    /// <summary>The canopy is let go: the camera backs off, and a moment later the pilot chooses how he goes on.</summary>
    public void ReleaseParachuter()
    {
        if (parachuteReleased || !propeller.HasInputAuthority)
            return;

        parachuteReleased = true;
        screen.MoveCameraFar(false);
        CallLater(RestartLevel, RestartSeconds);
        Log.Info("releaseparachuter");
        if (IsDead())
            return;

        Log.Info("release parachuter was not dead");
        MyGameManager.Instance().unlockAchievement(Achievements.SAFEJUMP, "Safe Jump");
    }

    /// <summary>Within reach of the own side's airport, so that walking there makes sense.</summary>
    public bool isNearFriendAirport()
    {
        var airport = SmartFoxManager.Team == 'b' ? movingAirplane.enemyAirport : movingAirplane.friendAirport;
        return Vector3.DistanceSquared(movingAirplane.Node.Position, airport.Position) <= NearOwnAirportSquared;
    }

    /// <summary>Whether his canopy has come down and been let go, so that what comes after it is his to choose.</summary>
    public bool HasLanded => parachuteReleased;

    // A landing at the own airport goes on like any other: waiting there for nothing left the pilot stuck.
    public void RestartLevel()
    {
        if (IsDead())
        {
            Log.Info("restartlevel parachuter is dead, ignoring");
            return;
        }

        var mode = SmartFoxManager.gameType;
        bool groundAllowed = SmartFoxManager.tanksEnabled || SmartFoxManager.walkEnabled;
        if (propeller.carrierParented == ZeppelinMultiplayerMove.HolderId)
        {
            // Whoever comes down on the zeppelin gets to his feet aboard it, to ride it and to man its gun.
            screen.InitFPS(propeller.Node.Position, false);
            return;
        }

        if ((ModesWithChoice.Contains(mode) || isNearFriendAirport()) && groundAllowed)
        {
            if (!(mode == GameTypeEnum.CaptureCarriers && isAtCarrier(0)) && OfferGroundChoice())
                return;
        }
        else if (isSwimming
            || (SmartFoxManager.tanksEnabled && !(mode is GameTypeEnum.CaptureCarriers or GameTypeEnum.BombCarriers && isAtCarrier(0))))
        {
            // A room without ground vehicles has nothing to say of a landing, but one in the sea is told all the same.
            WarnBeforeNewAirplane("LandedAtEnemy", Color.White);
        }

        screen.missionManager.mmanager.Retry();
    }

    // Neither a tank nor the enemy's airfield means anything to a pilot in the water: he is told where he came down, and
    // that a new airplane is his way on, for long enough to read it once he is in it.
    private void WarnBeforeNewAirplane(string key, Color color)
    {
        if (isSwimming)
            warnings.setText(Texts.Of("LandedInSea"), Color.White, SeaWarningSeconds);
        else
            warnings.setText(Texts.Of(key), color, 2);
    }

    /// <summary>Asks whether to walk on or take a new airplane; false when the player has no ground vehicle to be offered.</summary>
    private bool OfferGroundChoice()
    {
        if (!SmartFoxManager.isTankEnabled())
        {
            WarnBeforeNewAirplane("ShouldBuyTank", Color.Red);
            return false;
        }

        string second = "Tank";
        if (SmartFoxManager.walkEnabled)
        {
            if (screen.tempCarrierId >= 0 && Clock.Time - screen.jumpedWhen < JumpedFromCarriedSeconds
                && screen.airplayer.airplane is { } marker)
            {
                screen.InitFPS(marker.Position + (marker.Right - marker.Forward) * StepAside, false);
                return true;
            }

            second = "Walk";
        }

        // A pilot who lets the question lapse has landed safely: he is given the airplane that the count-down stands on, and
        // is not told that he was shot down.
        screen.MultiplayerChoice(Texts.Of("ChooseVehicle"), Texts.Of("Airplane"), Texts.Of(second), ChoiceSeconds, 0, leftOnLapse: true);
        return true;
    }

    protected override void OnUpdate() => LookPointer.Follow(screen);

    protected override void OnDestroy() => LookPointer.Release();

    private void EndUnderCanopy()
    {
        crashed = true;
        hitNumber = 0;
        controlReleased = true;
    }

    private WarningMessages warnings => movingAirplane.warnings;
}
