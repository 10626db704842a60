/*
 * Declares the input actions and the keys, mouse inputs and pad controls that drive them. Register
 * defines the flat game's flight axes, flight buttons and menu actions. HeadsetControllers defines
 * a further set as it builds its manager, so calling it also adds actions to Input. Everything
 * passes through Axis, which attaches a numeric id and a key travel time, or through Bind, which
 * gives a name alone.
 */
using static Aerovant.Engine.Binding;
using Ids = Aerovant.Game.MyInputManager.ActionIds;

namespace Aerovant.Content;

/// <summary>Which key, button or stick does what.</summary>
public static class ControlsContent
{
    /// <summary>
    /// Only Axis applies this travel time; actions made with Bind keep the default of InputAction.
    /// </summary>
    private const float StickTravelSeconds = 0.2f;

    public static void Register()
    {
        DefineFlightAxes();
        DefineFlightButtons();
        DefineMenuActions();
    }

    /// <summary>The two hand controllers of the simulated headset, worked from the same keys as the flat game.</summary>
    public static VRInputManager HeadsetControllers() => new()
    {
        rightTrigger = Bind("Right Trigger", MouseButton.Right, Key.Space, PadAxis.RightTrigger),
        leftTrigger = Bind("Left Trigger", Key.B, PadAxis.LeftTrigger),
        leftTriggerValue = Bind("Left Trigger Value", Key.B, PadAxis.LeftTrigger),
        rightJoystick = new InputStick(
            Bind("Right Stick X", Minus(Key.Q), Key.E, PadAxis.RightX),
            Bind("Right Stick Y", Minus(Key.F), Key.R, PadAxis.RightY)),
        leftJoystick = new InputStick(
            Bind("Left Stick X", Minus(Key.A), Key.D, PadAxis.LeftX),
            Bind("Left Stick Y", Minus(Key.S), Key.W, PadAxis.LeftY)),
        rightAButton = Bind("Right A", Key.Escape, PadButton.Start),
        rightBButton = Bind("Right B", Key.C, PadButton.Y),
        rightGrip = Bind("Right Grip", Key.V, PadButton.RightShoulder),
        leftAButton = Bind("Left A", Key.G, PadButton.X),
        leftBButton = Bind("Left B", Key.J, PadButton.RightStick),
        leftGrip = Bind("Left Grip", Key.V, PadButton.LeftShoulder),
    };

    private static void DefineFlightAxes()
    {
        // Minus marks the key that pushes the axis the negative way, so A and D work one signed
        // value between them.
        Axis(Ids.MoveHorizontal, Minus(Key.A), Key.D, Minus(Key.Left), Key.Right, PadAxis.LeftX);
        Axis(Ids.MoveVertical, Minus(Key.S), Key.W, Minus(Key.Down), Key.Up, PadAxis.LeftY);
        // Has a name and an id but no bindings, so no device moves this axis from here; the keys
        // for throttle are the separate Up and Down actions.
        Axis(Ids.Throttle);
        Axis(Ids.HorizontalView, Minus(Key.Keypad4), Key.Keypad6, PadAxis.RightX);
        Axis(Ids.VerticalView, Minus(Key.Keypad2), Key.Keypad8, PadAxis.RightY);
        // Shares the right stick's X with HorizontalView, so one push of that stick feeds both
        // axes.
        Axis(Ids.Rudder, Minus(Key.Q), Key.E, PadAxis.RightX);
        // Mouse movement goes through Bind and therefore gets no id and no key travel.
        Bind("Mouse X", MouseX);
        Bind("Mouse Y", MouseY);
    }

    private static void DefineFlightButtons()
    {
        Bind("Up Throttle", Key.R, Key.Shift, PadButton.RightShoulder);
        Bind("Down Throttle", Key.F, Key.Control, PadButton.LeftShoulder);

        // Not the left button: that drags the camera, and fire also selects in the menus.
        Bind("Fire", MouseButton.Right, PadAxis.RightTrigger);
        // Kept apart from Fire, so code can tell the space bar from the mouse button and the
        // trigger.
        Bind("FireSpace", Key.Space);
        Bind("Bomb", Key.B, PadAxis.LeftTrigger);
        // Has the same inputs as Bomb, so one press raises both actions.
        Bind("Grenade", Key.B, PadAxis.LeftTrigger);
        Bind("Gear", Key.G, PadButton.X);
        Bind("Camera", Key.C, PadButton.Y);
        Bind("Brake", Key.X, PadButton.LeftStick);
        Bind("Parachute", Key.J, PadButton.RightStick);
        Bind("Voice", Key.V, PadButton.View);
        Bind("Drop", Key.H, PadButton.Down);
    }

    private static void DefineMenuActions()
    {
        Bind("Menu", Key.Escape, PadButton.Start);
        // Escape raises both Menu and Back, while the pad has a separate button for each.
        Bind("Back", Key.Escape, PadButton.B);
        Bind("Select Menu", Key.Enter, PadButton.A);
        Bind("Submit", Key.Enter, PadButton.A);
        // Keys, the pad's direction buttons and the left stick all feed one signed action, with
        // Minus on the left-hand side.
        Bind("Nav Horizontal", Minus(Key.Left), Key.Right, Minus(PadButton.Left), PadButton.Right, PadAxis.LeftX);
        Bind("Nav Vertical", Minus(Key.Down), Key.Up, Minus(PadButton.Down), PadButton.Up, PadAxis.LeftY);
        Bind("Vehicle Select", Minus(Key.Q), Key.E, Minus(PadButton.LeftShoulder), PadButton.RightShoulder);
    }

    /// <summary>
    /// The action's name is the enum member's own name and its id the member's number, so renaming
    /// or renumbering a member changes the action that is defined here.
    /// </summary>
    private static void Axis(Ids id, params Binding[] bindings) =>
        Input.Define(new InputAction(id.ToString(), bindings) { Id = (int)id, KeyTravelSeconds = StickTravelSeconds });

    /// <summary>
    /// Hands back the defined action, which HeadsetControllers stores in its fields and the Define
    /// methods ignore.
    /// </summary>
    private static InputAction Bind(string name, params Binding[] bindings) => Input.Define(new InputAction(name, bindings));
}
