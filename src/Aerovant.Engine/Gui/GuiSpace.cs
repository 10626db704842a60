namespace Aerovant.Engine;

/// <summary>Makes its node the origin of the GUI for the widgets below it, wherever in the world the node is carried.</summary>
public sealed class GuiSpace : Component;
