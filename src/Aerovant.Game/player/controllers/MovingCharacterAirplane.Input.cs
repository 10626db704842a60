/*
 * Gathers the buttons, stick, rudder, throttle and gear state into one record a tick. ReadInput
 * decides whether the pilot is in control and asks ReadStick and ReadRudder only if he is. Button
 * presses are latched on the screen and consumed here, so ReadInput has to run once a tick and be
 * their only reader. The hands-off trim keeps state from one call to the next and counts each as a
 * fixed step.
 */
namespace Aerovant.Game;

// The record that flies the airplane, filled once for each tick.
public sealed partial class MovingCharacterAirplane
{
    private const float ScreenJoystickWeight = 0.9f;

    private readonly HandsOffTrim trim = new();
    private bool allowRotationX;

    /// <summary>The rack slot last asked for. The airplane drops a bomb whenever it changes.</summary>
    public sbyte bombIndex { get; set; } = -1;

    public override void ReadInput(TickInput input)
    {
        var (fire, bomb) = (screen.fireButtonIsPressed, screen.bombButtonIsPressed);
        // Cleared before the vehicle check, so a press made while there is no airplane is dropped
        // and does not fire once the next one spawns.
        screen.fireButtonIsPressed = screen.bombButtonIsPressed = false;
        if (!HasVehicle)
            return;

        var inControl = !isDead && !controlReleased && !screen.BriefingHoldsTheAirplane;
        // A negative slot means there is no bomb to drop, and bombIndex then keeps its last value.
        // The record repeats that value on later ticks, which drops nothing since only a change
        // counts.
        if (inControl && bomb && propellerManager.GetBombIndex() is var slot and >= 0)
            bombIndex = (sbyte)slot;

        // A record goes out even when the pilot is not in control: stick and rudder at zero, brake
        // on, no fire.
        input.Set(new NetworkAirplaneInput
        {
            axis = inControl ? ReadStick() : Vector2.Zero,
            rudder = inControl ? ReadRudder() : 0,
            enginepower = enginePower,
            maxspeed = maxspeed,
            bombnumber = bombIndex,
            fire = inControl && fire,
            bomb = inControl && bomb,
            brake = !inControl || screen.brakes,
            crashed = isDead,
            controlReleased = propellerManager.controlReleased,
            droppedWheel = propellerManager.droppedWheel,
            CurrentGearDirection = propellerManager.CurrentGearDirection,
        });
    }

    private Vector2 ReadStick()
    {
        var hasPad = MyInputManager.usingHardwareJoystick;
        var onScreen = SmartFoxManager.Instance.displayScreenJoystick;
        var thumb = movingAirplane.leftJoystick?.position ?? Vector2.Zero;

        // At a desk the keys are a stick like any other: they work beside the on-screen one, and can be reversed.
        var hasStick = hasPad || Device.IsDesktop;
        // With a pad or at a desk, the on-screen stick takes over only while the thumb is off
        // centre; without either it is used even at rest. A full push of 1 at a sensitivity of 1
        // gives 0.9.
        var usesThumb = onScreen && (thumb != Vector2.Zero || !hasStick);
        var stick = (usesThumb ? thumb * ScreenJoystickWeight : MyInputManager.Instance.getAxis().XY) * SmartFoxManager.Instance.RealSensitivity;

        if (SmartFoxManager.Instance.reverseUpDown && (onScreen || hasStick))
            stick.Y = -stick.Y;
        // Roll stays at zero until InitializeCharacter's delayed call lifts the lock. Trim waits
        // for the same flag, or it would add roll of its own to a stick that must not roll yet.
        stick.X = !allowRotationX ? 0 : SmartFoxManager.Instance.reverseLeftRight ? -stick.X : stick.X;
        bool inARoom = MySpawner.Instance.OrNull() is { ismultiplayer: true };
        return Device.IsDesktop && !usesThumb && allowRotationX
            ? trim.Shape(stick, propellerManager, fromKeys: !hasPad, learning: !inARoom)
            : stick;
    }

    private float ReadRudder()
    {
        var (left, right) = (screen.leftRudderIsPressed, screen.rightRudderIsPressed);
        screen.leftRudderIsPressed = screen.rightRudderIsPressed = false;
        // On-screen presses count only while the rudder buttons are visible, yet they are cleared
        // either way so none lingers. With both pressed, right wins and gives 1.
        if (!SmartFoxManager.Instance.rudderVisible || !(left || right))
            return MyInputManager.Instance.GetRudder();
        return right ? 1 : -1;
    }
}
