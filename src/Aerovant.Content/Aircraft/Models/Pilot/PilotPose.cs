/*
 * Gives PilotTailor the joints it draws limbs between, and PilotFigure the place of the head.
 * Poses compare by value, which lets PilotFigure use them as keys to its cached bodies.
 */
namespace Aerovant.Content;

/// <summary>Where the joints of a figure's right side are, from its hips; the left side mirrors them.</summary>
internal readonly record struct PilotPose(Vector3 Neck, Vector3 Elbow, Vector3 Hand, Vector3 Knee, Vector3 Ankle)
{
    /// <summary>
    /// The ankle at -0.87 stands 0.08 above the ground when the hips are at PilotFigure's 0.95.
    /// </summary>
    public static PilotPose Standing { get; } =
        new(new(0, 0.56f, 0), new(0.33f, 0.24f, -0.06f), new(0.2f, 0.06f, 0.06f), new(0.13f, -0.45f, 0.03f),
            new(0.15f, -0.87f, -0.01f));

    public static PilotPose Seated { get; } =
        new(new(0, 0.56f, -0.02f), new(0.23f, 0.24f, 0.1f), new(0.06f, 0.24f, 0.36f), new(0.12f, 0.1f, 0.43f),
            new(0.11f, -0.1f, 0.8f));

    public static PilotPose Leaping { get; } =
        new(new(0, 0.54f, 0.14f), new(0.42f, 0.55f, 0.15f), new(0.56f, 0.78f, 0.25f), new(0.17f, -0.36f, 0.24f),
            new(0.2f, -0.74f, 0.02f));

    /// <summary>
    /// Joints move in straight lines, so bone lengths are not held on the way. Callers should step
    /// t coarsely, as each new value makes another cached body.
    /// </summary>
    public static PilotPose Between(PilotPose from, PilotPose to, float t) => new(
        Vector3.Lerp(from.Neck, to.Neck, t), Vector3.Lerp(from.Elbow, to.Elbow, t), Vector3.Lerp(from.Hand, to.Hand, t),
        Vector3.Lerp(from.Knee, to.Knee, t), Vector3.Lerp(from.Ankle, to.Ankle, t));
}
