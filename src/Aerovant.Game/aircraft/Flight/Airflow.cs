namespace Aerovant.Game;

/// <summary>
/// The air that an airplane meets in one tick, and what it does to each surface. Every constant is part of the handling.
/// </summary>
/// <param name="Direction">Of the relative wind, in the airplane's own axes.</param>
/// <param name="Density">Of the air.</param>
/// <param name="SpeedSquared">In square metres per square second.</param>
/// <param name="EdgeOn">The cosine below which the wing and the elevator catch no air.</param>
public readonly record struct Airflow(Vector3 Direction, float Density, float SpeedSquared, float EdgeOn = Airflow.UsualEdgeOn)
{
    public const float UsualEdgeOn = 0.017f;

    /// <summary>Tilting a phone is less precise than a stick, so the surfaces bite sooner.</summary>
    public const float TiltSteeredEdgeOn = 0.007f;

    private const float BestLift = 1.2f;
    private const float BestAngleRadians = 0.2443461f;
    private const float StallAngleRadians = 0.2792527f;
    private const float TailMass = 5.09684f;
    private const float TailArmMetres = 5;
    private const int FirstRankInThinAir = 7;
    private const float MetresPerDensityLost = 3000;

    /// <summary>Beginners fly in thicker air, which forgives more.</summary>
    public static float DensityAt(float height, int rank) =>
        Math.Max(0, (rank < FirstRankInThinAir ? 1.5f : 1.2f) - Math.Max(height, 0) / MetresPerDensityLost);

    public static float LiftCoefficient(float attackRadians) => attackRadians switch
    {
        < BestAngleRadians => BestLift * attackRadians / BestAngleRadians,
        <= StallAngleRadians => BestLift,
        _ => Math.Max(0, BestLift * (2 * BestAngleRadians - attackRadians) / BestAngleRadians),
    };

    public float Lift(in AttachedObject wing)
    {
        float cos = CosineOn(wing);
        return LiftCoefficient(Math.Abs(MathF.Acos(cos) - MathF.PI / 2)) * Density * SpeedSquared * ContactArea(
            cos, wing, EdgeOn);
    }

    public float Drag(in AttachedObject surface) => Pressure(surface, UsualEdgeOn);

    public float PitchFrom(in AttachedObject elevator, float seconds) => Swing(elevator, EdgeOn, 1, seconds);

    public float YawFrom(in AttachedObject fin, float seconds) => Swing(fin, UsualEdgeOn, -1, seconds);

    private static float ContactArea(float cos, in AttachedObject surface, float edgeOn) =>
        Math.Abs(cos) < edgeOn ? 0 : cos * surface.area;

    private float CosineOn(in AttachedObject surface) => Math.Clamp(Vector3.Dot(Direction, surface.normal), -1, 1);

    private float Pressure(in AttachedObject surface, float edgeOn) =>
        ContactArea(CosineOn(surface), surface, edgeOn) * surface.dragCoefficient * Density * SpeedSquared * 0.5f;

    /// <summary>How far the air swings the tail round in one tick, in radians, but never past the wind itself.</summary>
    private float Swing(in AttachedObject surface, float edgeOn, float sense, float seconds)
    {
        float toWind = MathF.Acos(CosineOn(surface));
        float push = Pressure(surface, edgeOn) / TailMass * seconds;
        if (Math.Abs(push) > Math.Abs(TailArmMetres * MathF.Tan(toWind)))
            return push > 0 ? toWind : -toWind;

        return sense * MathF.Atan(push / TailArmMetres);
    }
}
