namespace Aerovant.Game;

// On the host: how fast its rider's game may launch this vehicle's shells and grenades, and how many grenades a motorbike has.
public partial class TankEngineManager
{
    /// <summary>
    /// After a wait, a shot may come up to half a reload early: the lag that holds one call back can bring the next on its heels.
    /// Over any longer while, shots come no faster than the gun reloads.
    /// </summary>
    private const float MostLaunchCredit = 1.5f;

    private float launchCredit = MostLaunchCredit;
    private int launchCreditTick = -1;
    private int grenadesLaunched;

    /// <summary>
    /// On the host: whether the rider may launch a shell or a grenade now, which it then counts. The gun reloads as its rider's
    /// own bar shows; a motorbike throws no more grenades than it was issued, a horse's are not counted.
    /// </summary>
    internal bool TakeLaunch(bool grenade)
    {
        float tickSeconds = Runner.DeltaTime;
        float reloadSeconds = MathF.Max(GetReload(), tickSeconds);
        float reloadedShare = launchCreditTick >= 0 ? (Runner.Tick - launchCreditTick) * tickSeconds / reloadSeconds : 0;
        (launchCredit, launchCreditTick) = (MathF.Min(MostLaunchCredit, launchCredit + reloadedShare), Runner.Tick);

        bool isCounted = grenade && this is BikeEngineManager;
        if (launchCredit < 1 - tickSeconds / reloadSeconds || (isCounted && grenadesLaunched >= initNumberOfBombs))
        {
            Log.Warning($"refusing a launch to player {InputAuthority}: {launchCredit:0.00} reloaded, {grenadesLaunched} thrown");
            return false;
        }

        launchCredit -= 1;
        if (isCounted)
            grenadesLaunched++;
        return true;
    }
}
