namespace Aerovant.Game;

// The achievements won at a room's objective. The host sees each such event for itself and reports it, as it reports kills:
// a player's own game cannot unlock them, and its pop-up comes back with the host's report.
public static partial class ExtensionAerovantCorvane
{
    /// <summary>
    /// On the host: unlocks an achievement by the name of its counter (with the id -1), then, once that is answered, the next one,
    /// since the service counts an achievement only after the one that comes before it.
    /// </summary>
    public static void UnlockAchievement(UserData? u, int idachievement, string counterid, Action? thereafter = null)
    {
        if (!u.Exists())
            return;
        Log.Error($"This can be called from state or input auth, is this input:{u.HasInputAuthority} or state:{u.HasStateAuthority}");
        NetworkAdapter.Instance.unlockAchievement(u, idachievement, counterid, _ => thereafter?.Invoke(), failure =>
        {
            Battle.LogFailure(failure);
            thereafter?.Invoke();
        });
    }

    /// <summary>On the host: a capture has an achievement of its own, and one more when it was made from the saddle or a tank.</summary>
    public static void ReportCapture(UserData captor, string prize, string mountedPrefix)
    {
        string? mount = SmartFoxManager.GetEngineById(captor.PlayerId) switch
        {
            HorseEngineManager => "horse",
            BikeEngineManager => "bike",
            TankEngineManager => "tank",
            _ => null,
        };
        UnlockAchievement(captor, -1, prize, mount is null ? null : () =>
        {
            Log.Info($"{prize} captured in {mount}");
            UnlockAchievement(captor, -1, mountedPrefix + mount);
        });
    }

    /// <summary>On the host: whoever sinks a ship from a ground vehicle has an achievement for it, one of its own on horseback.</summary>
    public static void ReportSinking(UserData sinker, string onHorseback, string onWheels)
    {
        if (SmartFoxManager.GetEngineById(sinker.PlayerId) is TankEngineManager vehicle)
            UnlockAchievement(sinker, -1, vehicle is HorseEngineManager ? onHorseback : onWheels);
    }
}
