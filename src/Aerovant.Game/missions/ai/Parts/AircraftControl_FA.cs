/*
 * Copies one of the aircraft's control angles into the node's local rotation at every update;
 * init_Controller chooses both the angle and the axis.
 */
namespace Aerovant.Game;

/// <summary>A control surface of the computer's aircraft.</summary>
public sealed class AircraftControl_FA : AircraftPart
{
    public Surface init_Controller;

    public enum Surface
    {
        LeftAileron = -2,
        Flap = 1,
        RightAileron = 2,
        Elevator = 3,
        Rudder = 4,
    }

    /// <summary>
    /// A value without an arm of its own, such as Flap or an unset 0, takes the flap's angle.
    /// </summary>
    protected override void OnUpdate() => Node.LocalEulerAngles = init_Controller switch
    {
        Surface.LeftAileron => Vector3.Right * aircraft.angleAileronL,
        Surface.RightAileron => Vector3.Right * aircraft.angleAileronR,
        Surface.Elevator => Vector3.Right * aircraft.angleElevator,
        Surface.Rudder => Vector3.Up * aircraft.angleRudder,
        _ => Vector3.Right * aircraft.angleFlap,
    };
}
