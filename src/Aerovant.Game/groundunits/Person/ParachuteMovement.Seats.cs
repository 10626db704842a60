namespace Aerovant.Game;

// Seats and decks: asking the host for a gun seat, sitting down, switching, leaving, and riding on what carries the person.
// Only the host grants a seat; both of the person's authorities then sit down and stand up from the same answer.
public sealed partial class ParachuteMovement
{
    private const int ZeppelinHolder = -4;
    private const int LeftCarrierHolder = -5;
    private const int RightCarrierHolder = -7;
    private const float SeatedCapsuleCentreHeight = 1.45f;
    private const float SeatedCapsuleHeight = 1.44f;
    private const float StepAsideMetres = 1.5f;
    private const float SeatEntryPauseSeconds = 5;
    private const float LookBelowRaiseMetres = 2;
    private const float LookBelowMetres = 55;
    private const float BailOutAboveMetres = 7;

    /// <summary>How far from what carries a seat the host still believes that the person touched it, his lag included.</summary>
    private const float SeatReachMetres = 5;

    private static readonly int BelowSeatLayers =
        ~(1 << MyGameManager.layerEnemyNonPlayer | 1 << MyGameManager.layerMyself | 1 << MyGameManager.layerEnemy);

    /// <summary>Whether a person can be given a gun seat; the bomber's crew is sent to one only then.</summary>
    public const bool TakesSeats = true;

    private int localCarrier = NoCarrier;
    private SeatHolder? pcurrentBomber;
    private (Vector3 Centre, float Height)? standingCapsule;
    private (short Left, short Full)? pistolRounds;

    /// <summary>The occupied seat.</summary>
    public TargetSettings? lockedTo { get; private set; }

    /// <summary>The seat being left, kept while it is left.</summary>
    public TargetSettings? temporaryTargetSettings { get; private set; }

    /// <summary>The vehicle whose seat is occupied.</summary>
    public EngineManager? lockedEngine { get; private set; }

    /// <summary>Locked into a seat or a standing station.</summary>
    public bool lockToPlace { get; private set; }

    /// <summary>Touching a vehicle or a station may ask for its seat; not for a while after leaving one.</summary>
    public bool allowedToEnterTargets { get; private set; } = true;

    public bool requestingLock { get; private set; }

    public bool exitingSeat { get; private set; }

    public bool switchingSeat { get; private set; }

    /// <summary>What the person is attached to. The host's value is the one that replicates.</summary>
    public int carrierParented
    {
        get => IsProxy ? carrier2 : localCarrier;
        set
        {
            if (IsProxy)
                return;

            if (HasStateAuthority)
                carrier2 = value;
            if (value == localCarrier)
                return;

            localCarrier = value;
            AssignParent();
        }
    }

    /// <summary>Nobody sits in a person, so nobody listens here.</summary>
    public event KickFromSeatHandler? OnKickFromSeat;

    /// <summary>The game-mode carrier whose gun seat is occupied: a bomber of a mode, or the zeppelin.</summary>
    private SeatHolder? currentBomber
    {
        get => pcurrentBomber;
        set
        {
            if (value == pcurrentBomber)
                return;

            pcurrentBomber?.OnKickFromSeat -= Value_OnKickFromSeat;
            pcurrentBomber = value;
            if (value is null)
                return;

            value.OnKickFromSeat -= Value_OnKickFromSeat;
            value.OnKickFromSeat += Value_OnKickFromSeat;
        }
    }

    private Node? SeatAim => lockedTo.OrNull()?.getAim;

    private Vector3? SeatTargetPosition => lockedTo.OrNull()?.GetRenderTargetPosition();

    public void KickFromSeat(int carrierSat, bool allowJump, bool despawned) =>
        OnKickFromSeat?.Invoke(carrierSat, allowJump, despawned);

    /// <summary>Asks the host for a seat, a deck or a cabin.</summary>
    public void LockIntoPlace(int carrierId)
    {
        if (IsProxy || requestingLock)
            return;

        requestingLock = true;
        Log.Info($"requesting to lock into:{carrierId}");
        RPC_RequestSeat(carrierId);
    }

    /// <summary>A station of the field or of a carrier, touched by a soldier on foot.</summary>
    public void AskForStation(TargetCollider station)
    {
        if (allowedToEnterTargets && !lockToPlace && station.IsAvailable() && carrierParented != station.carrierId)
            LockIntoPlace(station.carrierId);
    }

    /// <summary>A gunner's place on the room's bomber, for a player who teleports into it.</summary>
    public void RequestBomberSeat()
    {
        Log.Info("requestbomberseat");
        if (RoomNetwork.Current is not { bomberUser: not -1 } room
            || SmartFoxManager.GetEngineById(room.bomberUser).OrNull() is not { } bomber
            || bomber.IsNetworkPlayerDead() || bomber.getId() == OwnerId || carrierParented >= 0 || !bomber.IsSeatAvailable())
            return;

        var seat = (bomber as PropellerManager)?.GetAvailableSeat();
        LockIntoPlace(seat?.carrierId ?? bomber.getId() * NetworkAirplane.SeatsPerVehicle);
    }

    /// <summary>Leaves the seat; without a jump the gunner dies where he sits.</summary>
    public void ExitSeat(bool allowJump, bool despawned)
    {
        Log.Info($"calling exitseat allowjump:{allowJump} despawned:{despawned} this.lockedTo:{lockedTo}");
        if (lockToPlace && SmartFoxManager.IsConnected && (despawned || lockedTo is not { IsSpawned: true }))
        {
            exitingSeat = true;
            Log.Info("calling rpc_exitseat");
            RPC_ExitSeat();
        }

        if (exitingSeat)
            return;

        Log.Info("didn't pass above");
        if (!lockToPlace)
            return;

        exitingSeat = true;
        if (!SmartFoxManager.IsConnected)
            return;

        if (allowJump)
        {
            Log.Info($"{getName()} calling rpc_exitseat here");
            RPC_ExitSeat();
        }
        else
        {
            crashed = true;
        }
    }

    /// <summary>Asks the host, once for each press, for the next free seat of the same vehicle.</summary>
    public void SwitchSeatDelayed()
    {
        if (switchingSeat)
            return;

        switchingSeat = true;
        Log.Info("requesting to switch seat");
        RPC_SwitchSeat();
    }

    public void SetCloseUp(bool closeUp)
    {
        if (HasInputAuthority && lockedTo.OrNull() is { } seat)
            seat.SetCloseUp(closeUp);
    }

    public void EnableSwitchSeat()
    {
        if (HasInputAuthority && isFPS && !crashed)
            (Battle.Hub?.movingCharacter.OrNull() as MovingCharacterFPS)?.EnableSwitchSeat();
    }

    /// <summary>The seat's part of the tick: the gun turns as the record says, on both authorities.</summary>
    private void SimulateSeat(in NetworkParachuterInput input)
    {
        if (lockedTo.OrNull() is { } seat && !crashed)
            seat.ParseNetwork(input);
    }

    /// <summary>Everywhere else the gun turns as the gunner's networked rotations say.</summary>
    private void FollowSeat()
    {
        if (lockedTo.OrNull() is { } seat && !tooFar)
            seat.SetNetworkInfo();
    }

    [Rpc(From.BothAuthorities, To.StateAuthority)]
    public partial void RPC_RequestSeat(int carrierid);

    [Rpc(From.StateAuthority, To.BothAuthorities)]
    public partial void RPC_RequestSeatDone(bool accepted, int carrierid);

    /// <summary>The person's own peers, and the driver of the vehicle that he sits in, may send him out of his seat.</summary>
    [Rpc(From.Anyone, To.BothAuthorities)]
    public partial void RPC_ExitSeat();

    [Rpc(From.BothAuthorities, To.StateAuthority)]
    public partial void RPC_SwitchSeat();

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
            SitUnder(seat);
            FindCarriers(seat);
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
            Log.Info($"1setting seat to null, we were at:{seat.Node.Name}");
            if (lockedEngine is { } vehicle && vehicle.Exists())
                StepBeside(vehicle.Node);
            SetLockedEngine(null);
            ownColliders = null;
            return;
        }

        Log.Info($"{getName()} 2setting seat to null, we were at:{seat.Node.Name}");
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

        lockToPlace = false;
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

        Log.Info($" carrierid jumping out of:{seat.carrierId}");
        if (seat.carrierId >= 0 && LeavesByParachute())
            return;

        kcc.SetParent(null);
        kcc.SetSeated(false);
        ownColliders = null;
        Log.Info($"done ExitSeatOnlyExecutedFromLockedTo, parented now to:{Node.Parent}");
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
