/*
 * Groups hangar colliders in an array that starts empty, so a loop over it before it is filled
 * does nothing.
 */
namespace Aerovant.Game;

public partial class HangarStatus : Component
{
    public HangarCollider[] allhangars = [];
}
