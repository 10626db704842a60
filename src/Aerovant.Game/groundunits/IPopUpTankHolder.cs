namespace Aerovant.Game;

/// <summary>A controller that has put a tank beside the player for him to walk into: the soldier on foot's.</summary>
public interface IPopUpTankHolder
{
    /// <summary>The tank that stands there, known to this peer alone.</summary>
    Node? tank { get; set; }
}
