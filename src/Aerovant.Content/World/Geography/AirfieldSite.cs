namespace Aerovant.Content;

/// <summary>
/// Where an airfield lies. In its own space the runway runs along z, airplanes start at the negative end,
/// and the hangars stand in a row to their left.
/// </summary>
public sealed record AirfieldSite(Vector3 Center, float Heading, bool IsFriendly)
{
    public const int HangarCount = 8;
    public const float RunwayLength = 1100;
    public const float RunwayWidth = 84;

    private const float HangarRowX = -112;
    private const float FirstHangarZ = -440;
    private const float HangarSpacing = 62;

    /// <summary>Half the width and length of the mown, level ground.</summary>
    public static Vector2 Lawn { get; } = new(190, 620);

    public Quaternion Rotation => Quaternion.Euler(0, Heading, 0);

    public static Vector3 HangarOffset(int index) => new(HangarRowX, 0, FirstHangarZ + index * HangarSpacing);

    public Vector3 HangarAt(int index) => ToWorld(HangarOffset(index));

    public Vector3 ToWorld(Vector3 local) => Center + Rotation * local;

    /// <summary>From the edge of the lawn; 0 on it.</summary>
    public float DistanceTo(Vector2 place) =>
        Vector2.Max(Vector2.Abs(place - new Vector2(Center.X, Center.Z)) - Lawn, Vector2.Zero).Length();

    /// <summary>Whether airplanes pass low over a place as they take off or land.</summary>
    public bool IsUnderApproach(Vector2 place) => MathF.Abs(place.X - Center.X) < 150 && MathF.Abs(place.Y - Center.Z) < 1350;
}
