using System.Runtime.InteropServices;

namespace Aerovant.Game;

/// <summary>
/// The travel of a player's controls as the host takes them from his record: no further than an honest controller can
/// reach, and a figure that is not a number counts as a control let go. What an honest game sends passes bit for bit.
/// </summary>
public static class RecordBounds
{
    /// <summary>A stick's full deflection either way, and a rudder's.</summary>
    public const float FullStick = 1;

    // A rotation that an honest game builds from unit turns is a unit within rounding; only a record that is plainly not one
    // is scaled back to it.
    private const float UnitSlack = 1e-3f;

    // How far from its one axis an honest turret or gun may be found: the rounding of the poses read back tick after tick.
    private const float OffAxisSlack = 1e-3f;

    // The rounding of an angle measured back out of a rotation.
    private const float AngleSlackDegrees = 0.01f;

    public static float Within(float value, float least, float most) =>
        float.IsFinite(value) ? Maths.Clamp(value, least, most) : 0;

    public static float Within(float value, float most) => Within(value, -most, most);

    public static Vector2 Stick(Vector2 stick) => new(Within(stick.X, FullStick), Within(stick.Y, FullStick));

    /// <summary>A point as sent, or where the host last had it when the record's is not a place at all.</summary>
    public static Vector3 Point(Vector3 sent, Vector3 kept) => sent.AllFinite ? sent : kept;

    /// <summary>
    /// A rotation as sent when it is one. A quaternion that is not of unit length is scaled to it; one that is no turn at
    /// all (zero, not a number, or too large to measure) is refused for what the host already has.
    /// </summary>
    public static Quaternion Rotation(Quaternion sent, Quaternion kept)
    {
        float square = sent.LengthSquared();
        if (!float.IsFinite(square) || square < Maths.Tiny)
            return kept;

        return Math.Abs(square - 1) <= UnitSlack ? sent : sent * (1 / MathF.Sqrt(square));
    }

    /// <summary>
    /// A local rotation that may only turn its part about one of its parent's axes, as a turret turns on its ring:
    /// <paramref name="rest"/> turned about <paramref name="axis"/>. Any tilt off that axis is taken away.
    /// </summary>
    public static Quaternion TurnedAbout(Quaternion rest, Quaternion sent, Vector3 axis)
    {
        var rotation = Rotation(sent, rest);
        var (turn, offAxis) = TwistAbout(rotation * rest.Inverted, axis);
        return offAxis <= OffAxisSlack ? rotation : turn * rest;
    }

    /// <summary>
    /// A local rotation that may only tilt its part about one of its own axes, between two angles, as a gun rises and sinks
    /// in its mantlet: <paramref name="rest"/> tilted about <paramref name="axis"/> by <paramref name="leastDegrees"/> to
    /// <paramref name="mostDegrees"/>.
    /// </summary>
    public static Quaternion TiltedAbout(Quaternion rest, Quaternion sent, Vector3 axis, float leastDegrees, float mostDegrees)
    {
        var rotation = Rotation(sent, rest);
        var (tilt, offAxis) = TwistAbout(rest.Inverted * rotation, axis);
        float degrees = SignedDegreesAbout(tilt, axis);
        float middle = (leastDegrees + mostDegrees) / 2, reach = (mostDegrees - leastDegrees) / 2;
        float fromMiddle = Maths.DeltaAngle(middle, degrees);
        if (offAxis <= OffAxisSlack && Math.Abs(fromMiddle) <= reach + AngleSlackDegrees)
            return rotation;

        return rest * Quaternion.AngleAxis(middle + Maths.Clamp(fromMiddle, -reach, reach), axis);
    }

    /// <summary>Whether the host took a record exactly as it came, to the last bit.</summary>
    public static bool Same<T>(in T sent, in T taken) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in sent)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in taken)));

    /// <summary>What the host changed in a record, field by field, as sent and as taken; for the log, not for every tick.</summary>
    public static string Differences<T>(in T sent, in T taken) where T : unmanaged
    {
        object boxedSent = sent, boxedTaken = taken;
        return string.Join(", ", typeof(T).GetFields()
            .Select(field => (field.Name, Sent: field.GetValue(boxedSent), Taken: field.GetValue(boxedTaken)))
            .Where(field => !Equals(field.Sent, field.Taken))
            .Select(field => $"{field.Name} {field.Sent} as {field.Taken}"));
    }

    /// <summary>
    /// A rider's shot as the host fires it: from his own hand, give or take how far his game may see his mount from where
    /// the host has it, and no faster than a bullet. A shot from elsewhere, or one that is not a number, does not go.
    /// </summary>
    public static bool MayShoot(Vector3 from, Vector3 velocity, Vector3 hand, float mostOffsetMetres, float fastest) =>
        from.AllFinite && velocity.AllFinite && Vector3.Distance(from, hand) <= mostOffsetMetres
        && velocity.Length() <= fastest * (1 + UnitSlack);

    // The part of a turn that is about one axis, and how much of it was about the others.
    private static (Quaternion Twist, float OffAxis) TwistAbout(Quaternion turn, Vector3 axis)
    {
        var along = Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), axis) * axis;
        var twist = new Quaternion(along, turn.W).Normalized;
        var swing = turn * Quaternion.Conjugate(twist);
        return (twist, new Vector3(swing.X, swing.Y, swing.Z).Length());
    }

    private static float SignedDegreesAbout(Quaternion twist, Vector3 axis)
    {
        float half = MathF.Atan2(Vector3.Dot(new Vector3(twist.X, twist.Y, twist.Z), axis), twist.W);
        return Maths.DeltaAngle(0, 2 * half * Maths.RadiansToDegrees);
    }
}
