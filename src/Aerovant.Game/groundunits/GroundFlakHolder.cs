namespace Aerovant.Game;

/// <summary>The networked object under which the flak stations of the airfields stand.</summary>
public sealed partial class GroundFlakHolder : NetBehaviour
{
}
