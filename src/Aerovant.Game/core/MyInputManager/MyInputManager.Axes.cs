namespace Aerovant.Game;

// The stick, the rudder, the throttle and the accelerometer.
public sealed partial class MyInputManager
{
    private const float TiltWeight = 1.3f;
    private const float StickWeight = 0.9f;

    /// <summary>The accelerometer is read with its axes swapped.</summary>
    public static bool reversedControls;

    public Matrix4x4 calibrationMatrix = Matrix4x4.Identity;
    public bool calibratedOnce;

    /// <summary>The numbers of the actions that are axes.</summary>
    public enum ActionIds
    {
        MoveHorizontal = 0,
        MoveVertical = 1,
        Throttle = 2,
        HorizontalView = 12,
        VerticalView = 13,
        Rudder = 21,
    }

    private static Vector2 LeftStick => leftJoystick?.Value ?? Vector2.Zero;

    private static Vector2 RightStick => rightJoystick?.Value ?? Vector2.Zero;

    private static Vector3 RawAcceleration =>
        reversedControls ? new Vector3(Input.Acceleration.Y, -Input.Acceleration.X, Input.Acceleration.Z) : Input.Acceleration;

    private bool SteersByTilt => supportAcc && !usingHardwareJoystick;

    public static float GetHorizontal() => isOculus ? LeftStick.X : Axis(ActionIds.MoveHorizontal);

    public static float GetVertical() => isOculus ? LeftStick.Y : Axis(ActionIds.MoveVertical);

    public float GetRudder() => isOculus ? RightStick.X : Axis(ActionIds.Rudder);

    /// <summary>The throttle after this frame, from 0 to 1. A held key or stick moves it all the way in a second.</summary>
    public float getSpeed(float currentSpeed)
    {
        if (isOculus && RightStick.Y != 0)
            return Maths.Clamp01(currentSpeed + MathF.CopySign(Clock.DeltaTime, RightStick.Y));
        if (Axis(ActionIds.Throttle) is var lever and not 0)
            return lever;

        if (isNotChatting && Input.Axis("Up Throttle") != 0)
            currentSpeed = Maths.Clamp01(currentSpeed + Clock.DeltaTime);
        if (isNotChatting && Input.Axis("Down Throttle") != 0)
            currentSpeed = Maths.Clamp01(currentSpeed - Clock.DeltaTime);
        return currentSpeed;
    }

    /// <summary>The flight stick: x rolls, y pitches. Never longer than 1.</summary>
    public Vector3 getAxis()
    {
        var axis = new Vector3(GetHorizontal(), GetVertical(), 0) * StickWeight;
        if (SteersByTilt)
            axis += getAccelerometer() * TiltWeight;
        return axis.LengthSquared() > 1 ? axis.Normalized : axis;
    }

    public Vector3 getAccelerometer() => Vector3.TransformNormal(RawAcceleration, calibrationMatrix);

    public Vector3 getUnmodifiedAxis() => SteersByTilt ? RawAcceleration : new Vector3(GetHorizontal(), GetVertical(), 0);

    /// <summary>Takes the way the device is held now as level.</summary>
    public void calibrateAccelerometer()
    {
        if (supportAcc)
            calibrationMatrix = Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(-Vector3.UnitZ, getUnmodifiedAxis()).Inverted);
    }

    private static float Axis(ActionIds action) => Input.Axis((int)action);
}
