namespace Aerovant.Game;

/// <summary>Marks the node that holds an airplane's cockpit.</summary>
public sealed class CockPitHolderScript : Component;
