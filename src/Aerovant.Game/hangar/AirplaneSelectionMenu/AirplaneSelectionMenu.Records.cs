/*
 * Turns the service's hangar reply into the items that the screen steps through. ApplyHangar fills
 * the session's lists and marks rows as invisible or old; BuildLists then wraps the visible rows
 * in an array for each side, so it has to run after. ReadChoices and StoreChoices carry the
 * positions in those arrays to and from the preferences. The properties for the current side
 * choose between the allied and the enemy fields by isFriend, which lets the selection code work
 * without asking for the side.
 */
namespace Aerovant.Game;

// Loading the catalogue, the lists built from it, and the choices that are remembered for each era.
public sealed partial class AirplaneSelectionMenu
{
    private const int AlliedSide = 1;
    private const int PilotId = 1;

    private AirplaneInfo[] airplaneFriends = [];
    private AirplaneInfo[] airplaneEnemies = [];
    private TankInfo[] tankFriends = [];
    private TankInfo[] tankEnemies = [];
    /// <summary>
    /// These are positions in the filtered arrays, not ids. A stored one can lie beyond the end of
    /// a shorter list, so ShowArrows limits airplanes and tanks before they are used.
    /// </summary>
    private int resourceAlliedAirplaneIndex;
    private int resourceCentralAirplaneIndex;
    private int resourceAlliedTankIndex;
    private int resourceCentralTankIndex;
    private int resourcePilotIndex;

    /// <summary>
    /// Null until SelectPlane has run for the first time, which Activate sees to.
    /// </summary>
    public AirplaneInfo airplane { get; private set; } = null!;

    public TankInfo? tank { get; private set; }

    public PilotInfo pilot { get; private set; } = null!;

    private static string Era => SmartFoxManager.requestWWI ? "wwi" : "ww2";

    private AirplaneInfo[] Airplanes => isFriend ? airplaneFriends : airplaneEnemies;

    private TankInfo[] Tanks => isFriend ? tankFriends : tankEnemies;

    /// <summary>
    /// Returns the field itself and not its value, so an assignment through this property moves the
    /// position of the side shown.
    /// </summary>
    private ref int AirplanePosition => ref isFriend ? ref resourceAlliedAirplaneIndex : ref resourceCentralAirplaneIndex;

    private ref int TankPosition => ref isFriend ? ref resourceAlliedTankIndex : ref resourceCentralTankIndex;

    /// <summary>Puts a hangar reply into the session, hiding what does not belong to the room's era.</summary>
    public static void ApplyHangar(HangarRequest reply, bool singlePlayer)
    {
        SmartFoxManager.pilots = reply.pilots;
        // Lists missing from the reply become empty ones, so the loops below can run without a
        // null check.
        SmartFoxManager.tanks = [.. reply.tanks ?? []];
        SmartFoxManager.planes = [.. reply.aviones ?? []];
        SmartFoxManager.airplanePaints = [.. reply.paints ?? []];

        // Sets the flag outright, whereas the airplanes below add to theirs: an airplane that
        // arrives invisible stays so.
        foreach (var vehicle in SmartFoxManager.tanks)
            vehicle.invisible = !SmartFoxManager.IsOfEra(vehicle, SmartFoxManager.requestWWI);

        // Practice is flown in the first war's airplanes. A room's mode may bring one of its own, of either war.
        var isLaterWar = !SmartFoxManager.requestWWI && !singlePlayer;
        var mode = singlePlayer ? GameTypeEnum.Unknown : RoomNetwork.Current?.gameType ?? GameTypeEnum.Unknown;
        foreach (var plane in SmartFoxManager.planes)
        {
            // An airplane without added power is old in a later-war room. In practice or a
            // first-war room isLaterWar is false, so none is marked. IsTooOld reads the same mark
            // to withhold the continue button.
            plane.old = isLaterWar && plane.addpower == 0;
            plane.invisible |= !OwnedAirplane.MayFly(plane, mode, SmartFoxManager.Team, firstWar: !isLaterWar);
        }
    }

    public void LoadHangarDetails(bool callAfterHangar) =>
        NetworkAdapter.Instance.GetHangar(reply => WhileOpen(() =>
        {
            // Has to come before ContinueAfterHangar, which builds the item arrays from these
            // lists.
            ApplyHangar(reply, singlePlayer);
            if (callAfterHangar)
                ContinueAfterHangar();
        }), _ => WhileOpen(GoBackToServerList));

    /// <summary>Queues work for the next frame, and drops it if the hangar has been left by then.</summary>
    private void WhileOpen(Action work) => UnityThreadHelper.Dispatcher.Dispatch(() =>
    {
        // Asked when the work runs and not when it is queued, since the hangar may close in
        // between.
        if (this.Exists())
            work();
    });

    private void BuildLists()
    {
        // Reads as (team == AlliedSide) == allied. A row of team 2 gives false, which matches
        // allied: false, so teams other than 1 all count as enemies.
        AirplaneInfo[] AirplanesOf(bool allied) =>
            [.. SmartFoxManager.planes.Where(row => !row.invisible && row.team == AlliedSide == allied)
                .Select(row => new AirplaneInfo(this, row.id, row.name, "Fighter", row.old))];

        TankInfo[] TanksOf(bool allied) =>
            [.. (SmartFoxManager.tanks ?? []).Where(row => !row.invisible && row.team == AlliedSide == allied)
                .Select(row => new TankInfo(this, row.id, row.name, "Tank"))];

        // An array that is already filled is kept when the hangar opens again, and its items with
        // it. Both sides are built together, and the allied one alone decides whether that
        // happens.
        if (airplaneFriends.Length == 0)
            (airplaneFriends, airplaneEnemies) = (AirplanesOf(allied: true), AirplanesOf(allied: false));
        if (tankFriends.Length == 0)
            (tankFriends, tankEnemies) = (TanksOf(allied: true), TanksOf(allied: false));
        pilot = new PilotInfo(this, PilotId, "Pilot");
    }

    private void ReadChoices()
    {
        resourceAlliedAirplaneIndex = MyPlayerPrefs.GetInt("resourceAlliedIndex" + Era);
        resourceCentralAirplaneIndex = MyPlayerPrefs.GetInt("resourceCentralIndex" + Era);
        resourceAlliedTankIndex = MyPlayerPrefs.GetInt("resourceAlliedTankIndex" + Era);
        resourceCentralTankIndex = MyPlayerPrefs.GetInt("resourceCentralTankIndex" + Era);
        // The pilot is shared by both eras and sides. It is limited here because ShowArrows limits
        // the airplane and tank positions but not this one.
        resourcePilotIndex = Within(MyPlayerPrefs.GetInt("resourcePilotIndex"), PilotModels.Length);
    }

    private void StoreChoices()
    {
        // Browsing in practice leaves the room choices untouched. The save below still runs, and
        // it also writes the pilot that SelectPilot has just set.
        if (!singlePlayer)
        {
            MyPlayerPrefs.SetInt("resourceAlliedIndex" + Era, resourceAlliedAirplaneIndex);
            MyPlayerPrefs.SetInt("resourceCentralIndex" + Era, resourceCentralAirplaneIndex);
            StoreTankChoices();
        }

        MyPlayerPrefs.Save();
    }

    private void StoreTankChoices()
    {
        MyPlayerPrefs.SetInt("resourceAlliedTankIndex" + Era, resourceAlliedTankIndex);
        MyPlayerPrefs.SetInt("resourceCentralTankIndex" + Era, resourceCentralTankIndex);
    }

    /// <summary>The pilot's own equipment.</summary>
    public sealed class PilotInfo : HangarItem
    {
        /// <summary>The service's price of the pilot's equipment, which its list does not carry.</summary>
        private const int UpgradeBase = 250;

        public PilotInfo(IAirplaneSelection menu, int id, string name)
            : base(menu, id, name)
        {
            price = UpgradeBase;
            UpdateCharacteristics();
        }

        public pilotlist characteristics { get; private set; } = new();

        /// <summary>
        /// Always owned, so RepositionAll never offers the pilot for sale, and the continue button
        /// then depends on the airplane.
        /// </summary>
        public override bool bought => true;

        public int idpilots => characteristics.id;

        public bool HasParachute => characteristics.parachute > 0;

        /// <summary>
        /// Keeps the last known row when the id is not found. Before any is found, that is a new
        /// one.
        /// </summary>
        protected override void ReadRow() => characteristics = SmartFoxManager.findPilotIndex(index) ?? characteristics;
    }
}
