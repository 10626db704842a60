namespace Aerovant.Game;

/// <summary>The oil tanks of the domination mode.</summary>
public abstract partial class OilTankHolder : NetBehaviour;
