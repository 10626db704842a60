namespace Aerovant.Game;

/// <summary>The sides, as the single letters that travel on the wire.</summary>
public static class Teams
{
    public const byte A = (byte)'a';
    public const byte B = (byte)'b';

    /// <summary>Stands for the winner of a round that nobody won.</summary>
    public const byte Tie = (byte)'c';
}
