namespace Aerovant.Game;

// Seats and decks: what the person rides on. For now only the decks and the zeppelin's cabins carry him; the gun seats
// themselves are not yet taken from this side.
public sealed partial class ParachuteMovement
{
    private const int ZeppelinHolder = -4;
    private const int LeftCarrierHolder = -5;
    private const int RightCarrierHolder = -7;

    /// <summary>Whether a person can be given a gun seat yet; until then nobody is sent to one.</summary>
    public const bool TakesSeats = false;

    private int localCarrier = NoCarrier;

    /// <summary>The occupied seat.</summary>
    public TargetSettings? lockedTo { get; private set; }

    /// <summary>The vehicle whose seat is occupied.</summary>
    public EngineManager? lockedEngine { get; private set; }

    /// <summary>Locked into a seat or a standing station.</summary>
    public bool lockToPlace { get; private set; }

    public bool allowedToEnterTargets { get; private set; } = true;

    /// <summary>What the person is attached to. The host's value is the one that replicates.</summary>
    public int carrierParented
    {
        get => IsProxy ? carrier2 : localCarrier;
        set
        {
            if (IsProxy)
                return;

            localCarrier = value;
            if (HasStateAuthority)
                carrier2 = value;
            AssignParent();
        }
    }

    /// <summary>Nobody sits in a person, so nobody listens here.</summary>
    public event KickFromSeatHandler? OnKickFromSeat;

    private Node? SeatAim => null;

    private Vector3? SeatTargetPosition => null;

    public void KickFromSeat(int carrierSat, bool allowJump, bool despawned) =>
        OnKickFromSeat?.Invoke(carrierSat, allowJump, despawned);

    /// <summary>Asks for a seat or an attachment; only the decks and cabins are granted for now.</summary>
    public void LockIntoPlace(int carrierId)
    {
        if (IsProxy || carrierId >= NoCarrier || carrierId is ZeppelinHolder or LeftCarrierHolder or RightCarrierHolder)
            return;

        Log.Info($"requesting to lock into:{carrierId}");
    }

    /// <summary>Sends the person out of whatever seat he has; without a seat there is nothing to leave.</summary>
    [Rpc(From.BothAuthorities, To.BothAuthorities)]
    public partial void RPC_ExitSeat();

    private void HandleExitSeat()
    {
        if (lockedTo is null && carrierParented == NoCarrier)
            return;

        carrierParented = NoCarrier;
    }

    /// <summary>Rides on the deck or the cabin named by the carrier id, or on nothing.</summary>
    private void AssignParent()
    {
        if (SmartFoxManager.IsAtHangar())
            return;

        int carrier = carrierParented;
        if (HasInputAuthority && Battle.Hub is { } hub)
        {
            if (carrier is LeftCarrierHolder or RightCarrierHolder)
                hub.CarrierStartCountDown();
            else
                hub.CarrierStopCountDown();
        }

        kcc.SetParent(carrier == NoCarrier ? null : Battle.Controller?.SetCarrierTransformById(carrier, false));
    }

    private void KickedFromSeat(int carrierAt, bool allowJump, bool despawned)
    {
        if (carrierAt == carrierParented)
            RPC_ExitSeat();
    }
}
