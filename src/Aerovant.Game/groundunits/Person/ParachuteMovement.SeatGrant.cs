namespace Aerovant.Game;

// The host's half of the seat protocol: who may ask, whether the seat is free, his own side's and within his reach, what
// the answer does on both of the person's authorities, and the next seat of a switch; and a vehicle's kick.
public sealed partial class ParachuteMovement
{
    /// <summary>How far from what carries a seat the host still believes that the person touched it, his lag included.</summary>
    private const float SeatReachMetres = 5;

    private bool AllowExitSeat(RpcInfo info) =>
        info.IsFromHost || info.Source == InputAuthority || (lockedEngine is { } vehicle && info.Source == vehicle.NetObject.InputAuthority);

    private void HandleRequestSeat(int carrierid, RpcInfo info)
    {
        Log.Info($"request seat carrierid:{carrierid} forward:{Runner.IsForward} input:{HasInputAuthority} state:{HasStateAuthority}");
        RPC_RequestSeatDone(IsSeatGranted(carrierid), carrierid);
    }

    private bool IsSeatGranted(int carrierid)
    {
        if (crashed || hitNumber <= 0)
        {
            Log.Info("we did not seat because you are dead");
            return false;
        }

        if ((carrierid >= 0 && !HasSeatIndex(carrierid))
            || Battle.Controller?.SetCarrierTransformById(carrierid, true)?.Get<TargetSettings>() is not { } seat
            || !seat.IsAvailable())
        {
            Log.Info("change was not accepted because we couldn't find anything available");
            return false;
        }

        if (!IsWithinReach(seat) && !IsCrewingRoomBomber(carrierid))
        {
            Log.Info($"change was not accepted because the seat is out of reach of:{Node.Position}");
            return false;
        }

        Log.Info($"seat available:{seat.carrierId}");
        if (carrierid < 0)
        {
            Log.Info("change was accepted and i'm not riding other airplanes");
            return true;
        }

        var vehicle = SmartFoxManager.GetEngineById(carrierid / NetworkAirplane.SeatsPerVehicle).OrNull();
        if (vehicle is null || vehicle.getId() == OwnerId || vehicle.IsNetworkPlayerDead())
        {
            Log.Info("change was not accepted");
            return false;
        }

        // A person's own game asks only for the seats of his side's vehicles; the room holds everybody to that.
        if (!SmartFoxManager.IsFriend(OwnerRecord, SmartFoxManager.GetUserById(vehicle.getId())))
        {
            Log.Info("change was not accepted: that vehicle is not a friend's");
            return false;
        }

        Log.Info("should be good and change accepted");
        return true;
    }

    /// <summary>
    /// A seat is asked for by touching what carries it, so the host wants the person beside that body as it sees him. A gunner
    /// who switches seats sits inside it already.
    /// </summary>
    private bool IsWithinReach(TargetSettings seat)
    {
        var carrier = seat.Node.GetInParents<Body>()?.Node ?? seat.Node;
        var at = Node.Position;
        foreach (var part in carrier.GetAllInChildren<Collider>())
        {
            if (Vector3.Distance(part.Bounds.ClosestPoint(at), at) <= SeatReachMetres)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The crew of the room's heavy bomber start beside their own airplanes and are sent to its guns from there: only its own
    /// side's, in the rooms that have one, and only for the bomber.
    /// </summary>
    private bool IsCrewingRoomBomber(int carrierid) =>
        isTeleporting && carrierid >= 0 && OwnerRecord?.Team == 'a'
        && RoomNetwork.Current is { gameType: GameTypeEnum.ProtectBomberFast or GameTypeEnum.BringDownBomberFast } room
        && carrierid / NetworkAirplane.SeatsPerVehicle == room.bomberUser;

    /// <summary>A vehicle is asked only for the seats that it has; any other index would make it grow empty ones.</summary>
    private static bool HasSeatIndex(int carrierid)
    {
        int index = carrierid % NetworkAirplane.SeatsPerVehicle;
        return SmartFoxManager.GetEngineById(carrierid / NetworkAirplane.SeatsPerVehicle).OrNull() switch
        {
            PropellerManager airplane => index < airplane.seats.Length && airplane.seats[index] is not null,
            BikeEngineManager bike => index < bike.seats.Length && bike.seats[index] is not null,
            _ => false,
        };
    }

    private void HandleRequestSeatDone(bool accepted, int carrierid)
    {
        if (accepted)
            carrierParented = carrierid;
        (requestingLock, switchingSeat) = (false, false);
        if (HasInputAuthority && Battle.Hub?.movingCharacter.OrNull() is MovingCharacterFPS soldier)
            soldier.switchingSeat = false;
    }

    private void HandleExitSeat()
    {
        Log.Info($"{getName()} rpc exit seat resim:{!Runner.IsForward} forward:{Runner.IsForward}");
        carrierParented = NoCarrier;
        exitingSeat = false;
        if (HasInputAuthority && Battle.Hub?.movingCharacter.OrNull() is MovingCharacterFPS soldier)
            soldier.exitingSeat = false;
    }

    private void HandleSwitchSeat()
    {
        if (crashed || lockedTo.OrNull() is not { } current)
            return;

        TargetSettings next;
        if (currentBomber is { } bomber)
        {
            Log.Info("before 1 switchseatdelayed");
            next = bomber.switchToNextAvailableSpot(current);
            Log.Info($"1 switchseatdelayed {next.carrierId}");
        }
        else if (lockedEngine is { } vehicle)
        {
            Log.Info("2 switchseatdelayed");
            next = vehicle.switchToNextAvailableSpot(current);
            Log.Info($"2 switchseatdelayed {next.carrierId}");
        }
        else
        {
            next = current;
            Log.Info($"else switchseatdelayed {next.carrierId}");
        }

        RPC_RequestSeat(next.carrierId);
    }

    private void Value_OnKickFromSeat(int carrierAt, bool allowJump, bool despawned)
    {
        if (carrierAt != carrierParented)
        {
            Log.Info($"we are trying to get kicked from seat:{carrierAt} but we are at:{carrierParented}");
            return;
        }

        lockedEngine?.OnKickFromSeat -= Value_OnKickFromSeat;
        pcurrentBomber?.OnKickFromSeat -= Value_OnKickFromSeat;
        if (spawned)
            ExitSeat(allowJump, despawned);
    }
}
