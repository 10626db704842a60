namespace Aerovant.Game;

/// <summary>
/// The travel of a player's controls as the host takes them from his record: no further than an honest controller can
/// reach, and a figure that is not a number counts as a control let go.
/// </summary>
public static class RecordBounds
{
    /// <summary>A stick's full deflection either way, and a rudder's.</summary>
    public const float FullStick = 1;

    public static float Within(float value, float least, float most) =>
        float.IsFinite(value) ? Maths.Clamp(value, least, most) : 0;

    public static float Within(float value, float most) => Within(value, -most, most);

    public static Vector2 Stick(Vector2 stick) => new(Within(stick.X, FullStick), Within(stick.Y, FullStick));
}
