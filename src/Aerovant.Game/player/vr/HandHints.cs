namespace Aerovant.Game;

/// <summary>What a hand's controls do in one view. A control without a text gets no hint.</summary>
public sealed record HandHints(
    string? Trigger = null, string? Primary = null, string? Secondary = null, string? Across = null, string? Along = null, string? Grip = null);
