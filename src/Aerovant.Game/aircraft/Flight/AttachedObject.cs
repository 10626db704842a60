/*
 * Describes the flat surfaces whose normal, area and drag coefficient Airflow turns into lift,
 * drag and the swing of the tail.
 */
namespace Aerovant.Game;

/// <summary>One flat aerodynamic surface, with its normal in the airplane's own axes.</summary>
public readonly record struct AttachedObject(Vector3 normal, float area, float dragCoefficient = 0)
{
    public static readonly AttachedObject tailSpan = new(Vector3.Up, 1, 0.2f);
    public static readonly AttachedObject tailLateralSpan = new(Vector3.Right, 1, 0.2f);
    public static readonly AttachedObject bottomSpan = new(Vector3.Up, 16, 0.2f);
    public static readonly AttachedObject frontSpan = new(Vector3.Forward, 16, 0.05f);
    public static readonly AttachedObject lateralSpan = new(Vector3.Right, 16, 0.2f);

    /// <summary>
    /// Keeps the default drag coefficient of 0, so Airflow.Drag yields 0 for a wing; Lift reads
    /// just the normal and the area.
    /// </summary>
    public static AttachedObject Wing(float incidenceDegrees) =>
        new AttachedObject(Vector3.Up, 18).Turned(incidenceDegrees, Vector3.Right);

    public AttachedObject Turned(float degrees, Vector3 axis) =>
        this with { normal = Quaternion.AngleAxis(degrees, axis) * normal };
}
