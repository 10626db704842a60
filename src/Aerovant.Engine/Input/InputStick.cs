namespace Aerovant.Engine;

/// <summary>Two actions read together as a thumb stick.</summary>
public sealed record InputStick(InputAction X, InputAction Y)
{
    public Vector2 Value => new(X.Value, Y.Value);
}
