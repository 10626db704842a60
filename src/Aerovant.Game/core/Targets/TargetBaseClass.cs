/*
 * Carries the orders and state of one unit as overridable properties, which hold little logic
 * beyond two derived flags and a setter that logs. Both target numbers use -1 for none, so 0 is a
 * target like any other.
 */
namespace Aerovant.Game;

/// <summary>Anything that the computer's wing commander may order about or pick as a target.</summary>
public class TargetBaseClass : Component
{
    public const int NoTarget = -1;

    public virtual TargetType targetType { get; set; } = TargetType.Airplane;

    public virtual int myAirTarget { get; set; } = NoTarget;

    public virtual bool hasAirTarget => myAirTarget != NoTarget;

    public virtual int myLandTarget { get; set; } = NoTarget;

    public virtual bool hasLandtarget => myLandTarget != NoTarget;

    public virtual int formationNumber { get; set; }

    public virtual int formationOrder { get; set; }

    public virtual bool isLeader { get; set; }

    public virtual int signal_DoEvasiveFlight { get; set; }

    public virtual AircraftType aircraftType { get; set; } = AircraftType.Propeller;

    public virtual OrderByWingCommand flightOrder
    {
        get;
        set
        {
            // Logs only a real change, before storing it. The initial value goes straight to the
            // backing field and logs nothing.
            if (field != value)
                Log.Error($"changing to:{value}");
            field = value;
        }
    } = OrderByWingCommand.Aerovant;

    public virtual StatusFlight statusFlight { get; set; } = StatusFlight.Air;
}
