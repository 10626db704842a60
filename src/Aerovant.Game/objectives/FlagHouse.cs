namespace Aerovant.Game;

/// <summary>Where a team keeps its flag.</summary>
public sealed partial class FlagHouse : Component
{
    public FlagController? myFlag;
}
