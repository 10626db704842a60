namespace Aerovant.Engine;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum Backdrop
{
    Sky,
    Color,

    /// <summary>Whatever earlier cameras drew.</summary>
    None,
}
