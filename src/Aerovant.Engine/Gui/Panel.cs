namespace Aerovant.Engine;

/// <summary>One screen of a <see cref="PanelManager"/>, known by the name of its node.</summary>
public sealed class Panel : Component;
