/*
 * Keeps the passengers' seats, the node that carries a flag or an envelope's trail, and the
 * pilot's way out of the airplane. Seats are created on demand by GetTargetSettings, so the array
 * can have gaps, which the Seats view and FreeSeatAfter skip. Jump, MoveOutPlane, Medic and
 * Teleport first have to pass Leave, which sets outOfPlane and refuses a second exit until
 * TakeBackPilot clears it. They then hand the pilot to pilotAnimation; without one, Medic and
 * Teleport go through the battle's screen instead.
 */
namespace Aerovant.Game;

// Passengers, the carried flag or envelope, and the ways in which the pilot leaves.
public sealed partial class PropellerManager
{
    private const int MostBombHoldersOfSmallAirplane = 7;

    /// <summary>An entry is empty where a later seat was asked for that the model does not have.</summary>
    public TargetSettings?[] seats = [];

    public PilotAnimationController? pilotAnimation;

    private Node? holderFlag;
    private Node? trail;
    public bool outOfPlane { get; private set; }

    public event KickFromSeatHandler? OnKickFromSeat;

    public Node flagHolder
    {
        // Built on first use and built again if the old node has been destroyed.
        get
        {
            holderFlag = holderFlag.OrNull() ?? visualHolder.AddChild(new Node("flagHolder")
            {
                Layer = Node.Layer,
                LocalScale = new Vector3(0.35f),
                LocalPosition = new Vector3(0, 1.5f, -0.5f),
                LocalEulerAngles = new Vector3(-90, 0, 0),
            });
            // Runs at each read, so a holder that was moved elsewhere comes back under
            // visualHolder.
            holderFlag.SetParent(visualHolder);
            return holderFlag;
        }
    }

    private IEnumerable<TargetSettings> Seats => seats.OfType<TargetSettings>();

    public bool IsSeatAvailable() => IsMultiplayer && !crashed && Seats.Any(seat => seat.IsAvailable());

    public bool AnyoneSeated() => IsMultiplayer && Seats.Any(seat => !seat.IsAvailable());

    /// <summary>
    /// Null means that there is no seat array to speak of, and an empty list that nobody sits in
    /// it. An occupant that is not a ParachuteMovement is left out.
    /// </summary>
    public List<ParachuteMovement>? getAllSeated() =>
        seats.Length == 0
        ? null : [.. Seats.Where(seat => !seat.IsAvailable()).Select(seat => seat.pPropeller).OfType<ParachuteMovement>()];

    public TargetSettings? GetAvailableSeat() => FreeSeatAfter(-1);

    public TargetSettings GetTargetSettings(int seat)
    {
        // Asking for seat 2 of an empty array makes it three long and fills entry 2 alone; entries
        // 0 and 1 stay null.
        if (seat >= seats.Length)
            Array.Resize(ref seats, seat + 1);

        var settings = seats[seat] ??= CreateSeatHolder();
        // Each owner has a block of SeatsPerVehicle ids, so ids stay distinct between airplanes
        // only while seat is below that number. The id is written anew at each call, because it
        // depends on the present owner.
        settings.carrierId = OwnerId * NetworkAirplane.SeatsPerVehicle + seat;
        return settings;
    }

    /// <summary>
    /// A seat that is not in the array gives index -1, so the search then starts at the first seat.
    /// With nothing free the passenger keeps the seat he has.
    /// </summary>
    public TargetSettings switchToNextAvailableSpot(TargetSettings current) =>
        FreeSeatAfter(Array.IndexOf(seats, current)) ?? current;

    public void KickFromSeat(int carrierSat, bool allowJump, bool despawned) =>
        OnKickFromSeat?.Invoke(carrierSat, allowJump, despawned);

    public void KickFromAllSeats(bool allowjump) => KickEveryone(allowjump, despawned: false);

    /// <summary>
    /// Passengers need the visual group active, so an owner who has hidden it gets it back with the model switched off.
    /// </summary>
    public void SomeoneSeated(bool seated)
    {
        Log.Info($"{Node.Name} someoneseated:{seated}");
        if (!seated)
        {
            // A first model that is switched off is the mark left by the branch below: the group
            // was inactive before someone sat down. It has to be read before ShowModel switches
            // the model on.
            bool wasHidden = ModelOf(visualHolder) is [{ Enabled: false }, ..];
            ShowModel(visualHolder, true);
            if (wasHidden)
                visualHolder.SetActive(false);
        }
        else if (!visualHolder.ActiveSelf)
        {
            // The model goes off before the group comes on, so the airplane does not show in
            // between.
            ShowModel(visualHolder, false);
            visualHolder.SetActive(true);
        }
    }

    public void PickUpRemoteEnvelope(bool isFriend)
    {
        // A trail that is already there stays, whichever colour is asked for now.
        if (trail.Exists())
            return;

        trail = Battlefield.Instantiate(isFriend ? "preTrailBlue" : "preTrailRed", flagHolder);
        if (trail?.Get<TronTrail>() is { } ribbon)
            (ribbon.slowTrail, ribbon.height) = (false, 2);
    }

    public void RemoveEnvelope()
    {
        trail?.Destroy();
        trail = null;
    }

    public void Jump()
    {
        if (Leave())
            pilotAnimation?.Jump();
    }

    public void MoveOutPlane()
    {
        if (Leave())
            pilotAnimation?.MoveOutPlane();
    }

    public void Medic(Vector3 position)
    {
        if (!Leave())
            return;

        if (pilotAnimation is null)
            Battle.Screen?.Medic(position);
        else
            pilotAnimation.Medic(position);
    }

    /// <summary>Moves the pilot to a free seat of the room's bomber.</summary>
    public void Teleport()
    {
        // Leave comes last in the test below because it changes state: a missing, parked or full
        // bomber must not mark the pilot as gone.
        var bomber = RoomNetwork.Current is { } room ? SmartFoxManager.GetEngineById(room.bomberUser).OrNull() : null;
        if (bomber is not PropellerManager { staticplane: false } || !bomber.IsSeatAvailable() || !Leave())
            return;

        Log.Info("PropellerManager.Teleport");
        // 1.5 to the right and 1.5 behind the airplane.
        var beside = Node.Position + (Node.Right - Node.Forward) * 1.5f;
        if (pilotAnimation is null)
            Battle.Screen?.Teleport(beside);
        else
            pilotAnimation.TeleportToBomber(beside);
    }

    public void CreatePilot(int pilot)
    {
        pilotAnimation?.CreatePilot(pilot);
        // An airplane with eight bomb holders gets a pilot of double size; with seven he keeps his
        // own.
        if (bombHolder.Length > MostBombHoldersOfSmallAirplane)
            pilotAnimation?.SetScale(new Vector3(2));
        if (!MyInputManager.isOculus)
            EnableGunLights(HasInputAuthority);
    }

    /// <summary>
    /// The pilot sits in his airplane again: the host refused the person that he climbed out to be, and he has the airplane
    /// that he left to go on in.
    /// </summary>
    public void TakeBackPilot()
    {
        outOfPlane = false;
        CreatePilot(Pilot);
    }

    /// <summary>True the first time only: a pilot leaves his airplane once.</summary>
    private bool Leave() => !outOfPlane && (outOfPlane = true);

    private TargetSettings? FreeSeatAfter(int index)
    {
        // Goes once round the array, starting after index. Of three seats, index 1 tries 2 and 0
        // and then passes over itself; index -1 tries 0, 1 and 2. An empty array skips the loop,
        // and with it the division by zero.
        for (int step = 1; step <= seats.Length; step++)
        {
            int next = (index + step) % seats.Length;
            // The null test must precede GetTargetSettings, which would otherwise create a seat in
            // the gap.
            if (next != index && seats[next] is not null && GetTargetSettings(next) is { } seat && seat.IsAvailable())
                return seat;
        }

        return null;
    }

    private TargetSettings CreateSeatHolder()
    {
        Log.Info("creating a seat holder");
        return Assets.Require<Template>("preSeatHolder")
            .Instantiate(Node.Position + 2 * Vector3.Up, Node.Rotation, Node).Require<TargetSettings>();
    }

    private void KickEveryone(bool allowJump, bool despawned)
    {
        // A peer that merely watches this airplane raises no kick.
        if (IsProxy)
            return;

        foreach (var seat in Seats)
            KickFromSeat(seat.carrierId, allowJump, despawned);
    }

    private void DropCarriedFlag()
    {
        // Looks at the field and not at flagHolder, which would create a node only to search it.
        // Inactive children count, since the visual group may be switched off while it holds the
        // flag.
        if (RoomNetwork.Current is { flagBegins: true } || SmartFoxManager.gameType == GameTypeEnum.CaptureFlag)
            holderFlag?.GetInChildren<FlagController>(includeInactive: true)?.DropFlagAtWorldPosition();
    }
}
