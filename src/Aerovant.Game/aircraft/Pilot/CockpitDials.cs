namespace Aerovant.Game;

/// <summary>Turns the needles on the panel in front of the player.</summary>
public sealed class CockpitDials : Component
{
    /// <summary>A needle's whole turn, in the units on its dial.</summary>
    public const float KnotsPerTurn = 300;
    public const float FeetPerTurn = 5000;

    private const float NeedleRate = 6;

    public Node speedNeedle = null!;
    public Node heightNeedle = null!;
    public Node compassNeedle = null!;

    private PropellerManager airplane = null!;

    protected override void OnCreate() => airplane = Node.GetInParents<PropellerManager>()!;

    protected override void OnLateUpdate()
    {
        if (!airplane.spawned)
            return;

        Point(speedNeedle, MovingCharacterAirplane.Knots(airplane.speed, airplane.GetAddPower() >= 1) / KnotsPerTurn);
        Point(heightNeedle, airplane.height * MovingCharacterAirplane.FeetPerMetre / FeetPerTurn);

        // North is up on the minimap, which shows the world turned half round.
        Point(compassNeedle, airplane.Node.EulerAngles.Y / 360 + 0.5f);
    }

    private static void Point(Node needle, float turns) => needle.LocalRotation =
        Maths.Slerp(needle.LocalRotation, Quaternion.Euler(0, 0, -360 * turns), NeedleRate * Clock.DeltaTime);
}
