namespace Aerovant.Game;

/// <summary>
/// One side of the computer's battle. Units are known by their index, so the lists only grow and the fallen stay in them.
/// </summary>
public sealed class Force
{
    private const int sizeOfFormation = 4;

    private readonly OrderChannel[] channels = [new(), new(), new()];

    public List<TargetBaseClass> Aircraft { get; } = [];

    public List<TargetBaseClass> LandUnits { get; } = [];

    public Force Opponent { get; internal set; } = null!;

    /// <summary>Aircraft that have not been reported destroyed.</summary>
    public int totalNum { get; set; }

    public int totalNum_LandUnit { get; set; }

    /// <summary>The aircraft that the observer looks at.</summary>
    public int selectedViewNum { get; set; }

    public ReadOnlySpan<OrderChannel> Channels => channels;

    public OrderChannel Orders(OrderScope scope) => channels[(int)scope - 1];

    public static bool IsInService(TargetBaseClass aircraft) => aircraft.statusFlight is StatusFlight.Air or StatusFlight.Land;

    /// <summary>A land unit reports <see cref="StatusFlight.Air"/> for as long as it stands.</summary>
    public static bool IsStanding(TargetBaseClass unit) => unit.statusFlight == StatusFlight.Air;

    /// <returns>The unit's index among the side's aircraft, or among its land units.</returns>
    public int Add(TargetBaseClass unit)
    {
        bool onLand = unit.targetType == TargetType.Land;
        List<TargetBaseClass> units = onLand ? LandUnits : Aircraft;
        units.Add(unit);
        if (onLand)
            totalNum_LandUnit++;
        else
            totalNum++;
        return units.Count - 1;
    }

    /// <summary>Registers an aircraft and gives it its place in a formation.</summary>
    public int Enlist(TargetBaseClass aircraft)
    {
        int index = Add(aircraft);
        Init_FormationLeader(index);
        Init_FormationNumAndOrder(aircraft.aircraftType);
        return index;
    }

    public void Init_FormationLeader(int index) =>
        Aircraft[index].isLeader = index % sizeOfFormation == 0 && IsInService(Aircraft[index]);

    public void Init_FormationNumAndOrder(AircraftType type)
    {
        foreach ((int place, TargetBaseClass aircraft) in Aircraft.Where(aircraft => aircraft.aircraftType == type).Index())
            (aircraft.formationNumber, aircraft.formationOrder) = Math.DivRem(place, sizeOfFormation);
    }

    public void Init_NewFormationLeader(int index, AircraftType type) => Aircraft
        .Find(other => other.aircraftType == type && !other.isLeader && IsInService(other)
            && other.formationNumber == Aircraft[index].formationNumber)
        ?.isLeader = true;

    public Node? FindFormationLeaderTransform(int formationNumber)
    {
        foreach (TargetBaseClass aircraft in Aircraft)
        {
            if (aircraft.formationNumber == formationNumber && aircraft.isLeader && IsInService(aircraft))
                return aircraft.Node;
        }

        return null;
    }

    /// <summary>Pairs a flying aircraft with an opponent that is still free; failing that, with the next one.</summary>
    public void FindMyAirTarget(int index)
    {
        TargetBaseClass hunter = Aircraft[index];
        int free = Opponent.Aircraft.FindIndex(static other => IsInService(other) && !other.hasAirTarget);
        if (hunter.statusFlight == StatusFlight.Air && !hunter.hasAirTarget && free >= 0)
            (hunter.myAirTarget, Opponent.Aircraft[free].myAirTarget) = (free, index);
        else
            FindMyNewAirTarget(index);
    }

    public bool FindMyNewAirTarget(int index)
    {
        Aircraft[index].myAirTarget = NextAfter(Aircraft[index].myAirTarget, Opponent.Aircraft, IsInService);
        return Aircraft[index].hasAirTarget;
    }

    /// <summary>The next land unit that stands; for an aircraft without a target, the first.</summary>
    public bool FindMyNewLandTarget(int index)
    {
        Aircraft[index].myLandTarget = NextAfter(Aircraft[index].myLandTarget, Opponent.LandUnits, IsStanding);
        return Aircraft[index].hasLandtarget;
    }

    public TargetBaseClass? AirTargetOf(int index) => Opponent.Aircraft.ElementAtOrDefault(Aircraft[index].myAirTarget);

    public TargetBaseClass? LandTargetOf(int index) => Opponent.LandUnits.ElementAtOrDefault(Aircraft[index].myLandTarget);

    public Node? FindMyAirTargetTransform(int index) => AirTargetOf(index)?.Node;

    public Node? FindMyLandUnitTransform(int index) => LandTargetOf(index)?.Node;

    private static int NextAfter(int current, List<TargetBaseClass> units, Predicate<TargetBaseClass> isEligible) =>
        units.FindIndex(current + 1, isEligible) is var later and >= 0 ? later : units.FindIndex(isEligible);
}
