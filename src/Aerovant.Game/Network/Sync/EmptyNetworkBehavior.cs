namespace Aerovant.Game;

/// <summary>Gives a node an address on the network, and nothing else.</summary>
public sealed class EmptyNetworkBehavior : NetBehaviour;
