namespace Aerovant.Game;

// On the host: how fast its rider's game may launch this vehicle's shells and grenades, and how many grenades a motorbike has.
public partial class TankEngineManager
{
    /// <summary>
    /// After a wait, a shot may come up to half a reload early: the lag that holds one call back can bring the next on its
    /// heels. Over any longer while, shots come no faster than the gun reloads.
    /// </summary>
    private HostPace launches = new(most: 1.5f);

    private int grenadesLaunched;

    /// <summary>
    /// On the host: whether the rider may launch a shell or a grenade now, which it then counts. The gun reloads as its rider's
    /// own bar shows; a motorbike throws no more grenades than it was issued, a horse's are not counted.
    /// </summary>
    internal bool TakeLaunch(bool grenade)
    {
        bool isCounted = grenade && this is BikeEngineManager;
        if ((isCounted && grenadesLaunched >= initNumberOfBombs) || !launches.TryTake(Runner, GetReload()))
        {
            Log.Warning($"refusing a launch to player {InputAuthority}: {launches.Credit:0.00} reloaded, {grenadesLaunched} out");
            return false;
        }

        if (isCounted)
            grenadesLaunched++;
        return true;
    }
}
