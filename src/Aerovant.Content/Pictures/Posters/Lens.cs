namespace Aerovant.Content;

/// <summary>The painter's eye for a poster: where it stands, what it looks at, and how far the horizon is tipped.</summary>
internal sealed class Lens(Vector3 position, Vector3 target, float fieldOfView, float rollDegrees = 0)
{
    private readonly Quaternion rotation = Quaternion.LookRotation(target - position) * Quaternion.Euler(0, 0, rollDegrees);
    private readonly float spread = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);

    public Vector3 Position => position;

    /// <summary>The direction through a point of the picture, measured from its middle in half heights, y up.</summary>
    public Vector3 Through(Vector2 point) => Vector3.Normalize(Vector3.Transform(new Vector3(point * spread, 1), rotation));

    /// <summary>Where a place shows in the picture, in the same measure, with its depth as z.</summary>
    public Vector3 Project(Vector3 place)
    {
        var seen = Vector3.Transform(place - position, Quaternion.Conjugate(rotation));
        return new Vector3(seen.XY / (seen.Z * spread), seen.Z);
    }
}
