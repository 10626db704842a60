namespace Aerovant.Game;

/// <summary>An aircraft carrier, as the airplanes and the minimap know it.</summary>
public abstract partial class CarrierMultiplayerMove : Component
{
    public Node? icon;
    public Node spawnPosition = null!;

    public int CarrierSideType { get; set; }

    public abstract bool IsFriend();

    public abstract void RPC_Land();
}
