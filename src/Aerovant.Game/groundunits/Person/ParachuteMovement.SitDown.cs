namespace Aerovant.Game;

// Attaching to what the carrier id names (a deck, a cabin, a seat) and sitting down in a seat: the capsule shortens, the
// pistol's rounds wait in the owner's record, and the vehicle or bomber that carries the seat is listened to for a kick.
public sealed partial class ParachuteMovement
{
    private const float SeatedCapsuleCentreHeight = 1.45f;
    private const float SeatedCapsuleHeight = 1.44f;
    private const float LookBelowRaiseMetres = 2;
    private const float LookBelowMetres = 55;

    private static readonly int BelowSeatLayers =
        ~(1 << MyGameManager.layerEnemyNonPlayer | 1 << MyGameManager.layerMyself | 1 << MyGameManager.layerEnemy);

    /// <summary>Rides on the deck, the cabin or the seat named by the carrier id, or on nothing.</summary>
    private void AssignParent()
    {
        if (SmartFoxManager.IsAtHangar())
            return;

        int carrier = carrierParented;
        if (carrier == NoCarrier)
        {
            if (Node.Parent != MyGameManager.Instance().baseGame)
                kcc.SetParent(null);
            SetLockedTo(null);
            currentBomber = null;
            if (HasInputAuthority)
                Battle.Hub?.CarrierStopCountDown();
            return;
        }

        if (HasInputAuthority && Battle.Hub is { } hub)
        {
            if (carrier is LeftCarrierHolder or RightCarrierHolder)
                hub.CarrierStartCountDown();
            else
                hub.CarrierStopCountDown();
        }

        var holder = Battle.Controller?.SetCarrierTransformById(carrier, false);
        if (holder is null)
        {
            Log.Info($"we tried to set parent to:{carrier} but failed to find it");
            SetLockedTo(null);
            currentBomber = null;
            return;
        }

        if (Node.Parent != holder)
            kcc.SetParent(holder);
        SetLockedTo(holder.Get<TargetSettings>());
    }

    private void SetLockedTo(TargetSettings? seat)
    {
        if (seat == lockedTo)
            return;

        if (seat is null)
        {
            ExitSeatOnlyExecutedFromLockedTo();
            lockedTo = null;
            AttachToWhatIsBelow();
            return;
        }

        lockedTo.OrNull()?.UnlockTarget();
        lockedTo = seat;
        LockIntoPlaceOnlyExecutedFromLockedTo(seat);
    }

    /// <summary>A gunner who climbs down may land on a deck, or on another seat.</summary>
    private void AttachToWhatIsBelow()
    {
        var origin = Node.Position + Node.Up * LookBelowRaiseMetres;
        if (!Physics.Raycast(origin, Vector3.Down, out var below, LookBelowMetres, BelowSeatLayers))
            return;

        Log.Info($"{getName()} got out of seat, but we should probably attach to:{below.Body} {below.Collider} dis:{below.Distance}");
        CollidedEnter(below.Collider, below.Body?.Node);
    }

    private void LockIntoPlaceOnlyExecutedFromLockedTo(TargetSettings seat)
    {
        bool wasSeated = lockToPlace;
        seat.propeller = this;
        if (IsProxy)
        {
            // Everybody else sees him sit as well; his movement stays his authorities' own.
            SitUnder(seat);
            FindCarriers(seat);
            kcc.characterAnimation?.seated = seat.isSeat;
            return;
        }

        CancelCalls(ReenableTargetTrigger);
        if (seat.isSeat)
        {
            Log.Info("sitting character");
            standingCapsule ??= (capsule.Center, capsule.Height);
            capsule.Center = capsule.Center with { Y = SeatedCapsuleCentreHeight };
            capsule.Height = SeatedCapsuleHeight;
        }
        else
        {
            kcc.SetStaticLockedTo();
        }

        (lockToPlace, temporaryTargetSettings) = (true, null);
        FindCarriers(seat);
        Log.Info($"lockedtoplace to:{seat.Node}");
        SitUnder(seat);
        kcc.SetSeated(seat.isSeat);
        headTarget?.LocalRotation = originalHeadRotation;
        toppart?.LocalRotation = originalToppartRotation;
        if (HasInputAuthority)
            Battle.Screen?.SwitchToTargetHUD(!seat.isFlak);

        // A switch keeps the pistol's count that was put aside for the first seat. The owner's record keeps it too, for the
        // person that he becomes should he jump from the seat.
        if (!wasSeated)
        {
            pistolRounds = (numberOfFires, initNumberOfFires);
            userData?.fpsGunInitCount = numberOfFires;
        }
        (initNumberOfFires, numberOfFires) = (seat.initNumberOfFires, seat.numberOfFires);
        if (HasInputAuthority)
            Battlefield.Show(Battle.Hub?.fireText, numberOfFires);

        seat.InitializeRotation();
        if (HasInputAuthority && Battle.Hub?.movingCharacter.OrNull() is MovingCharacterFPS soldier)
            soldier.LockIntoPlaceVisuals(seat);
    }

    private void SitUnder(TargetSettings seat)
    {
        kcc.SetParent(seat.Node);
        kcc.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    private void FindCarriers(TargetSettings seat)
    {
        currentBomber = seat.rb?.Node.Get<SeatHolder>();
        SetLockedEngine(seat.carrierId >= 0
            ? SmartFoxManager.GetEngineById(seat.carrierId / NetworkAirplane.SeatsPerVehicle).OrNull() : null);
    }

    private void SetLockedEngine(EngineManager? vehicle)
    {
        var old = lockedEngine;
        if (vehicle == old)
            return;

        lockedEngine = vehicle;
        if (vehicle is not null)
        {
            old?.OnKickFromSeat -= Value_OnKickFromSeat;
            vehicle.OnKickFromSeat -= Value_OnKickFromSeat;
            vehicle.OnKickFromSeat += Value_OnKickFromSeat;
            IgnoreBetweenColliders(vehicle, ignore: true);
            Log.Info("it should be inside of here");
            if (Battlefield.IsPlayerPeer && vehicle.NetObject.HasInputAuthority)
                vehicle.SomeoneSeated(true);
            return;
        }

        if (old is null || !old.Exists())
            return;

        old.OnKickFromSeat -= Value_OnKickFromSeat;
        if (HasInputAuthority)
            Battle.Hub?.ReleaseFromSeat();
        IgnoreBetweenColliders(old, ignore: false);
        Log.Info($"{getName()} it should be out of here");
        if (!Battlefield.IsPlayerPeer)
            return;

        if (old.NetObject.HasInputAuthority)
            old.SomeoneSeated(false);
        if (HasInputAuthority)
            DisplayAirplane(true);
    }
}
