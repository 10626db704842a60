namespace Aerovant.Game;

/// <summary>
/// The one commander of a battle: he keeps both sides' units, hands out their orders, and has the enemy engage.
/// </summary>
public sealed class Ctrl_WingCommander_FA : Component
{
    public const string ObjectName = "WingCommander_FA";

    /// <summary>The <see cref="view_Group"/> in which the observer looks at land units.</summary>
    public const int LandUnitViews = 3;

    private const float distance_AvailableEnganging_Aerovant = 8500;

    /// <summary>The marker of a formation's path point.</summary>
    public Template flightPath = null!;
    public FormationType formationTypeByWingCommand;
    public int view_Group = 1;
    public int selectedViewNum_LandUnit;

    public Ctrl_WingCommander_FA() => (OurForces.Opponent, Enemy.Opponent) = (Enemy, OurForces);

    public Force OurForces { get; } = new();

    public Force Enemy { get; } = new();

    /// <summary>Where each formation's leader has been sent, by formation number.</summary>
    public Dictionary<int, Vector3> FormationFlightPaths { get; } = [];

    public static Ctrl_WingCommander_FA Find() =>
        Scenes.Find(ObjectName)?.Get<Ctrl_WingCommander_FA>()
        ?? throw new InvalidOperationException("The battle has no wing commander.");

    public Force Side(bool isEnemy) => isEnemy ? Enemy : OurForces;

    public int AddToFriendTarget(TargetBaseClass unit) => OurForces.Add(unit);

    public int AddToEnemyTarget(TargetBaseClass unit) => Enemy.Add(unit);

    /// <summary>Gives an order at once, even when the commander has nobody left to fight.</summary>
    /// <param name="groupType">Both sides can only be addressed as a whole.</param>
    public void WingCommandOrder(OrderByWingCommand order, OrderScope orderType, OrderGroup groupType)
    {
        bool toBoth = groupType == OrderGroup.BothSides && orderType == OrderScope.All;
        if (toBoth || groupType == OrderGroup.OurForces)
            OurForces.Orders(orderType).Give(order);
        if (toBoth || groupType == OrderGroup.Enemy)
            Enemy.Orders(orderType).Give(order);
    }

    protected override void OnUpdate()
    {
        if (Enemy.totalNum == 0 || Enemy.totalNum_LandUnit == 0)
            return;

        if (OurForces.totalNum > 0 && EngagingDistanceIdentifier_Enemy())
            Enemy.Orders(OrderScope.All).Request(OrderByWingCommand.Aerovant);
        WingCommander(OurForces);
        WingCommander(Enemy);
    }

    private static void WingCommander(Force side)
    {
        foreach (OrderChannel channel in side.Channels)
        {
            channel.GiveRequested();
            channel.TurnOffUpdateSignal();
        }
    }

    /// <summary>Whether an enemy leader who is free to fight is near one of ours.</summary>
    private bool EngagingDistanceIdentifier_Enemy()
    {
        foreach (TargetBaseClass ours in OurForces.Aircraft)
        {
            foreach (TargetBaseClass theirs in Enemy.Aircraft)
            {
                if (ours.isLeader && theirs.isLeader
                    && theirs is { statusFlight: StatusFlight.Air, flightOrder: not OrderByWingCommand.Bombing }
                    && Vector3.Distance(ours.Node.Position, theirs.Node.Position) <= distance_AvailableEnganging_Aerovant)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
