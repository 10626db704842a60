namespace Aerovant.Game;

// Seats and decks, what the person asks: a gun seat, a switch, a way out; and what the seat does in his tick. Only the host
// grants a seat (SeatGrant); both of the person's authorities then sit down (SitDown) and stand up (StandUp) from the same
// answer, and the others follow the carrier id that the host writes.
public sealed partial class ParachuteMovement
{
    private const int ZeppelinHolder = -4;
    private const int LeftCarrierHolder = -5;
    private const int RightCarrierHolder = -7;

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
        if (lockedTo.OrNull() is not { } seat || crashed)
            return;

        seat.ParseNetwork(input);

        // The gunner's own dot rides with what carries him, and turns as he looks.
        if (HasInputAuthority && !controlReleased)
            Battle.Hub?.movingCharacter.OrNull()?.SetPositionInMap(Node.Position, (headTarget ?? oculusHead).EulerAngles.Y);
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
}
