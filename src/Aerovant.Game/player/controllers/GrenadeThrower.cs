namespace Aerovant.Game;

/// <summary>A controller whose rider throws grenades by hand; it refuses while he is down or reloading.</summary>
public interface GrenadeThrower
{
    bool throwGrenade();
}
