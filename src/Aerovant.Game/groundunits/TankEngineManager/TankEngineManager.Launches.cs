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
        if (launchCreditTick >= 0)
            launchCredit = MathF.Min(MostLaunchCredit, launchCredit + (Runner.Tick - launchCreditTick) * tickSeconds / reloadSeconds);
        launchCreditTick = Runner.Tick;

        bool isCounted = grenade && this is BikeEngineManager;
        if (launchCredit < 1 - tickSeconds / reloadSeconds || (isCounted && grenadesLaunched >= initNumberOfBombs))
        {
            Log.Warning($"refusing a launch from player {InputAuthority}: credit {launchCredit:0.00}, grenades {grenadesLaunched}");
            return false;
        }

        launchCredit -= 1;
        if (isCounted)
            grenadesLaunched++;
        return true;
    }
}
