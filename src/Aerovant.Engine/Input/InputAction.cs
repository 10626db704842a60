namespace Aerovant.Engine;

/// <summary>A named thing the player can do, read as a button or as an axis. It is worked out once a frame.</summary>
public sealed class InputAction(string name, params Binding[] bindings)
{
    private const float PressThreshold = 0.3f;

    private float keyValue;

    public string Name { get; } = name;

    public IReadOnlyList<Binding> Bindings => bindings;

    /// <summary>A number that the action answers to besides its name.</summary>
    public int? Id { get; init; }

    /// <summary>How long a key takes to move the axis all the way, so that a tap is a nudge. Zero is at once.</summary>
    public float KeyTravelSeconds { get; init; }

    /// <summary>The strongest of the bound controls; opposite keys cancel out.</summary>
    public float Value { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>Whether the present value comes from a game pad.</summary>
    public bool IsFromPad { get; private set; }

    internal void Update(InputState state, float seconds)
    {
        float keys = 0, other = 0;
        var otherIsPad = false;
        var keyStillDown = false;
        foreach (var binding in bindings)
        {
            var value = binding.Read(state);
            if (binding.Source == BindingSource.Key)
            {
                keys += value;
                keyStillDown |= state.Keys.IsHeld(binding.Code);
            }
            else if (MathF.Abs(value) > MathF.Abs(other))
            {
                other = value;
                otherIsPad = binding.Source is BindingSource.PadButton or BindingSource.PadAxis;
            }
        }

        TravelTowards(Math.Clamp(keys, -1, 1), seconds);
        var otherWins = MathF.Abs(other) > MathF.Abs(keyValue);
        Value = otherWins ? other : keyValue;
        IsFromPad = otherWins && otherIsPad;

        var wasHeld = IsHeld;
        IsHeld = keys > 0 || other > PressThreshold;
        WasPressed = IsHeld && !wasHeld;

        // A key that was only taken off the map has not been released.
        WasReleased = wasHeld && !IsHeld && !keyStillDown;
    }

    internal void Clear() => (keyValue, Value, IsHeld, WasPressed, WasReleased) = (0, 0, false, false, false);

    private void TravelTowards(float target, float seconds)
    {
        var returning = target * keyValue <= 0 && keyValue != 0;
        keyValue = KeyTravelSeconds <= 0
            ? target
            : Maths.MoveTowards(keyValue, target, seconds / KeyTravelSeconds * (returning ? 2 : 1));
    }
}
