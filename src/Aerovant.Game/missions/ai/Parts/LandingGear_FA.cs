/*
 * Eases a leg toward its lowered or folded pose as the aircraft's gear signal changes, while a
 * tail wheel takes its steering angle directly.
 */
namespace Aerovant.Game;

/// <summary>A folding leg, or the steered tail wheel, of the computer's aircraft.</summary>
public sealed class LandingGear_FA : AircraftPart
{
    public bool isTailWheel;
    public bool isLeft;
    public bool startsFolded;

    protected override void OnStart()
    {
        if (!isTailWheel)
            Node.LocalRotation = Pose(down: !startsFolded);
    }

    protected override void OnUpdate() => Node.LocalRotation = isTailWheel
        ? Quaternion.Euler(0, aircraft.angleTailWheel, 0)
        : Maths.Slerp(Node.LocalRotation, Pose(aircraft.signal_LandingGearOn), 0.5f * Clock.DeltaTime);

    /// <summary>
    /// The z angle is 10 when down and 90 when folded, negated for a left leg.
    /// </summary>
    private Quaternion Pose(bool down) => Quaternion.Euler(0.1f, 0.1f, (down ? 10 : 90) * (isLeft ? -1 : 1));
}
