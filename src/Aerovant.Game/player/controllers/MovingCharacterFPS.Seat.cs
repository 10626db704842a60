namespace Aerovant.Game;

// The soldier at a gun: sitting down as the player sees it, the switch and exit buttons, and the seat's part of the record.
public sealed partial class MovingCharacterFPS
{
    private const float SeatButtonsAfterSeconds = 1;
    private const float SeatChangeSeconds = 2;

    /// <summary>Close up, a seat may hide its own body from the gunner.</summary>
    public override bool closeUp
    {
        get => base.closeUp;
        set
        {
            base.closeUp = value;
            propeller.SetCloseUp(value);
        }
    }

    /// <summary>An exit from the seat is under way.</summary>
    public bool exitingSeat { get; set; }

    /// <summary>A switch to another seat is under way.</summary>
    public bool switchingSeat { get; set; }

    /// <summary>The local side of sitting down: the camera, the seat buttons, and no airplane left waiting.</summary>
    public void LockIntoPlaceVisuals(TargetSettings seat)
    {
        movingAirplane.UpdateCachedSeatTo(seat.bodyRotation.Exists() ? screen.airplayer.currentPlane : seat.pivot);
        screen.aimingTarget = propeller.GetAim();
        screen.MoveCameraNear();
        Log.Info($"LockIntoPlace lockedTo:{seat.Node} and canswitch:{seat.canSwitch}");
        CancelCalls(EnableSwitchSeat);
        CancelCalls(EnableExitSeat);
        if (seat.canSwitch)
            CallLater(EnableSwitchSeat, SeatButtonsAfterSeconds);
        if (seat.canExit)
            CallLater(EnableExitSeat, SeatButtonsAfterSeconds);
        if (!(seat.isFlak && seat.carrierId < 0))
            ForgetWaitingAirplane();
    }

    public void EnableSwitchSeat()
    {
        if (!IsDead() && lockedTo is { canSwitch: true })
            screen.SetSeatButton(true);
    }

    public void EnableExitSeat()
    {
        if (!IsDead() && lockedTo is { canExit: true })
            screen.SetSeatExitButton(true);
    }

    public void SwitchSeat()
    {
        if (switchingSeat)
            return;

        screen.SetSeatButton(false);
        if (IsDead())
            return;

        if (!SmartFoxManager.DontAllowFarCamera)
            screen.MoveCameraFar(true);
        switchingSeat = true;
        CallLater(SwitchSeatDelayed, SeatChangeSeconds);
    }

    /// <summary>Starts leaving the seat; true when it has started.</summary>
    public bool ExitSeat(bool immediate)
    {
        if (exitingSeat)
            return false;

        screen.SetSeatExitButton(false);
        if (immediate)
        {
            exitingSeat = true;
            ExitSeatDelayed();
            return true;
        }

        if (IsDead())
            return false;

        exitingSeat = true;
        CallLater(SwitchExitSeatDelayed, SeatChangeSeconds);
        if (MyInputManager.isOculus)
            screen.MoveCameraNear();
        return true;
    }

    public void SwitchSeatDelayed() => propeller.SwitchSeatDelayed();

    /// <summary>A soldier who comes to crew the room's bomber asks for its first free gun.</summary>
    public void RequestBomberSeat() => propeller.RequestBomberSeat();

    public void SwitchExitSeatDelayed() => ExitSeatDelayed();

    public void ExitSeatDelayed() => propeller.ExitSeat(allowJump: true, despawned: false);

    /// <summary>The gun's aim for this tick, and the shot when there is one. The movement stays zero.</summary>
    private void ReadSeatInput(TargetSettings seat, ref NetworkParachuterInput record, bool fire)
    {
        var (yaw, pitch) = propeller.ConsumeYawPitch();
        record.look = new Vector2(seat.ClampLeftRight(yaw + seat.lookLeftRight) % 360, seat.ClampUpDown(seat.lookUpDown - pitch));
        (record.characterForward, record.myLeftRightRot, record.targetPosition) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
        record.seat = seat.carrierId;
        record.fire = fire;
        if (!fire)
            return;

        seat.CalculateFire(out var origin, out var shot);
        (record.fromShoot, record.aimDirection) = (origin, shot);
    }

    private void ForgetWaitingAirplane()
    {
        Log.Info("do we have waiting airplane?");
        movingAirplane.Node.Get<MovingCharacterAirplane>()?.DestroyNow();
        var game = MyGameManager.Instance();
        if (!game.waitingAirplane.Exists())
            return;

        Log.Info("we should be removing waiting airplane");
        game.Despawn(game.waitingAirplane);
        game.waitingAirplane = null;
    }
}
