namespace Aerovant.Content;

/// <summary>Where things are on an airplane, in metres from its centre of mass.</summary>
public sealed record AirframeLayout
{
    /// <summary>The nose-up attitude in which every airplane rests.</summary>
    public const float RestDegrees = 9;

    /// <summary>How high the centre of mass rests above the ground.</summary>
    public const float RestHeight = 0.6f;

    /// <summary>
    /// The right-hand anchors of the springs. They are the same for all, and each model is set down to match them.
    /// </summary>
    public Vector3 MainWheel { get; } = new(1.2f, -0.7f, 1.3f);
    public Vector3 TailWheel { get; } = new(0.3f, 0, -3);

    public required Vector3[] Muzzles { get; init; }
    public required Vector3[] BombRacks { get; init; }
    public required Vector3[] RocketRails { get; init; }
    public required GunnerSeat[] Seats { get; init; }
    public required Vector3 Head { get; init; }
    public required Vector3 Engine { get; init; }
    public required Bounds Fuselage { get; init; }
    public required Bounds Wing { get; init; }
    public required Bounds Tail { get; init; }
    public required Bounds Canopy { get; init; }
    public required Bounds EngineBay { get; init; }

    /// <summary>The height of the ground under a resting airplane, in its own tilted axes.</summary>
    public static float GroundAt(float z) => (-RestHeight - z * Maths.SinDegrees(RestDegrees)) / Maths.CosDegrees(RestDegrees);
}

/// <summary>
/// A gunner's place, the way he faces (0 ahead, 180 astern), and his muzzles in the seat's own axes. A turret's twin guns turn
/// about <paramref name="Turret"/>, and the seat draws them there itself, so that they follow his aim.
/// </summary>
public readonly record struct GunnerSeat(Vector3 Place, float Heading, Vector3[] Muzzles, Vector3? Turret = null);
