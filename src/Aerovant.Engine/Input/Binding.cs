namespace Aerovant.Engine;

/// <summary>One control tied to an action; the scale turns it round or weakens it.</summary>
public readonly record struct Binding(BindingSource Source, int Code, float Scale = 1)
{
    public static Binding MouseX => new(BindingSource.MouseMotion, 0);

    public static Binding MouseY => new(BindingSource.MouseMotion, 1);

    public static implicit operator Binding(Key key) => new(BindingSource.Key, (int)key);

    public static implicit operator Binding(MouseButton button) => new(BindingSource.MouseButton, (int)button);

    public static implicit operator Binding(PadButton button) => new(BindingSource.PadButton, (int)button);

    public static implicit operator Binding(PadAxis axis) => new(BindingSource.PadAxis, (int)axis);

    /// <summary>The control as the negative half of an axis.</summary>
    public static Binding Minus(Binding control) => control with { Scale = -control.Scale };

    internal float Read(InputState state) => Scale * Source switch
    {
        BindingSource.Key => state.DrivesActions((Key)Code) ? 1 : 0,
        BindingSource.MouseButton => state.MouseButtons.IsHeld(Code) ? 1 : 0,
        BindingSource.MouseMotion => state.MouseDelta[Code],
        BindingSource.PadButton => state.PadButtons.IsHeld(Code) ? 1 : 0,
        _ => state.PadAxis((PadAxis)Code),
    };
}

/// <summary>The kind of control behind a binding.</summary>
public enum BindingSource
{
    Key,
    MouseButton,
    MouseMotion,
    PadButton,
    PadAxis,
}
