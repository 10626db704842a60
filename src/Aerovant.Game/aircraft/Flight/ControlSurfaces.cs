namespace Aerovant.Game;

/// <summary>Hinged parts that ease toward the same deflection from the pose they were built in.</summary>
internal sealed class ControlSurfaces(Node[] parts, Vector3 hinge)
{
    private const float EasingPerSecond = 3;

    private readonly Quaternion[] rest = [.. parts.Select(part => part.LocalRotation)];

    public void EaseTo(float degrees)
    {
        var deflection = Quaternion.AngleAxis(degrees, hinge);
        for (int i = 0; i < parts.Length; i++)
            parts[i].LocalRotation = Maths.Lerp(parts[i].LocalRotation, rest[i] * deflection, EasingPerSecond * Clock.FixedStep);
    }
}
