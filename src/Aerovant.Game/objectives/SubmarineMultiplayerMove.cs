namespace Aerovant.Game;

/// <summary>A submarine, as the minimap shows it.</summary>
public abstract partial class SubmarineMultiplayerMove : Component
{
    public Node? icon;
    public Node? fanName;
}
