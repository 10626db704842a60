namespace Aerovant.Game;

// Leaving a seat: stepping beside the vehicle or the station, the capsule and the pistol's rounds back, the on-foot view,
// a parachute when the vehicle flies high, and a pause before touching a seat asks for one again.
public sealed partial class ParachuteMovement
{
    private const float StepAsideMetres = 1.5f;
    private const float SeatEntryPauseSeconds = 5;
    private const float BailOutAboveMetres = 7;

    /// <summary>
    /// The tick at which the person last left a vehicle's seat. A gunner jumps from there with a parachute whether or not he
    /// owns one, and the host lets him.
    /// </summary>
    public int leftVehicleSeatTick { get; private set; } = int.MinValue / 2;

    private void ExitSeatOnlyExecutedFromLockedTo()
    {
        // A seat whose vehicle has gone is left all the same; what it held is still readable.
        Log.Info($"{getName()} ExitSeatOnlyExecutedFromLockedTo");
        if (lockedTo is not { } seat)
        {
            Log.Info("this should never happen");
            return;
        }

        if (IsProxy)
        {
            lockToPlace = false;
            kcc.characterAnimation?.seated = false;
            Log.Info($"1setting seat to null, we were at:{seat.Node.Name}");
            if (lockedEngine is { } vehicle && vehicle.Exists())
                StepBeside(vehicle.Node);
            SetLockedEngine(null);
            ownColliders = null;
            return;
        }

        Log.Info($"{getName()} 2setting seat to null, we were at:{seat.Node.Name}");
        StepOutOf(seat);
        FreeSeat(seat);
        TakeBackOwnWeapon();

        Log.Info($" carrierid jumping out of:{seat.carrierId}");
        if (seat.carrierId >= 0)
            leftVehicleSeatTick = Runner.Tick;
        if (seat.carrierId >= 0 && LeavesByParachute())
            return;

        kcc.SetParent(null);
        kcc.SetSeated(false);
        ownColliders = null;
        Log.Info($"done ExitSeatOnlyExecutedFromLockedTo, parented now to:{Node.Parent}");
    }

    /// <summary>Sets the person down beside what carried the seat, standing again.</summary>
    private void StepOutOf(TargetSettings seat)
    {
        CallLater(ReenableTargetTrigger, SeatEntryPauseSeconds);
        if (lockedEngine is { } carrier && carrier.Exists())
            StepBeside(carrier.Node);
        else
            PlaceAt(seat.Node.Position - seat.Node.Right * StepAsideMetres, Node.Rotation);
        SetLockedEngine(null);
        allowedToEnterTargets = false;

        if (seat.isSeat)
        {
            Log.Info($"{getName()} unsitting character");
            if (standingCapsule is var (centre, height))
                (capsule.Center, capsule.Height) = (centre, height);
            standingCapsule = null;
        }
    }

    /// <summary>Gives the seat back and unhooks the person, his camera and his body from it.</summary>
    private void FreeSeat(TargetSettings seat)
    {
        lockToPlace = false;

        // What he turned at the gun was the gun's aim, which counts upward; his own look would take it as a look at his feet.
        (yawDelta, pitchDelta) = (0, 0);
        if (HasInputAuthority && MyInputManager.isOculus)
            Battle.Screen?.MoveCameraNear();

        temporaryTargetSettings = seat;
        if (seat.Exists())
            seat.UnlockTarget();
        if (HasInputAuthority && Battle.Screen is { } screen)
        {
            screen.SetSeatButton(false);
            screen.SetSeatExitButton(false);
        }

        mrb.SetParent(null);
        if (HasInputAuthority && Battle.Screen is { } view && view.camTr.Parent != view.target)
            view.SetCamTrParent(view.target);
        Body.ResetInertia();
    }

    /// <summary>The pistol, the head and the soldier's own HUD come back after a gun.</summary>
    private void TakeBackOwnWeapon()
    {
        if (pistolRounds is var (left, full))
            (numberOfFires, initNumberOfFires) = (left, full);
        pistolRounds = null;
        headTarget?.LocalRotation = originalHeadRotation;
        toppart?.LocalRotation = originalToppartRotation;
        if (HasInputAuthority && Battle.Screen is { } own)
        {
            own.aimingTarget = GetAim();
            own.SwitchToFPSHUD();
            Battlefield.Show(Battle.Hub?.fireText, numberOfFires);
        }
    }

    /// <summary>High above the ground, the gunner of a vehicle jumps with his parachute; lower, he stands up straight.</summary>
    private bool LeavesByParachute()
    {
        Probe();
        Log.Info($" switching to parachuter if it is higher than 7 high:{height}");
        if (height <= BailOutAboveMetres || crashed)
        {
            PlaceAt(Node.Position, Battlefield.HeadingOf(Node.Rotation));
            return false;
        }

        kcc.SetParent(null);
        kcc.SetSeated(false);
        ownColliders = null;
        if (HasInputAuthority)
            Battle.Screen?.InitParachuter(temporaryTargetSettings?.carrierId ?? NoCarrier);
        return true;
    }

    private void StepBeside(Node vehicle) =>
        PlaceAt(vehicle.Position + (vehicle.Right - vehicle.Forward) * StepAsideMetres, Battlefield.HeadingOf(vehicle.Rotation));

    private void PlaceAt(Vector3 position, Quaternion rotation) => Node.SetPose(position, rotation);

    private void ReenableTargetTrigger()
    {
        Log.Info("reenabletargettrigger");
        allowedToEnterTargets = true;
    }
}
