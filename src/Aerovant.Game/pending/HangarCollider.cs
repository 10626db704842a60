/*
 * Is a target whose SetDamage and Killed have empty bodies, so neither call changes any state.
 */
namespace Aerovant.Game;

public partial class HangarCollider : TargetBaseClass
{
    public void Killed() { }
    public void SetDamage(float damage) { }
}
