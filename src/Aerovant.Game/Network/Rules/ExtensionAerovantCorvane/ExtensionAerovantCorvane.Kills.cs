/*
 * Credits kills where the shooter's state is owned, and on the shooter's own client limits how
 * often he may kill the same victim. updateKill raises the count, lets CheckGameAfterKill decide
 * whether the round is over, and then reports the kill to the service. CheckAndPunishSpawnKilling
 * works apart from it, on the times held in myKillList.
 */
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

// Counting kills, and punishing those who kill the same player over and over as he spawns.
public static partial class ExtensionAerovantCorvane
{
    private static readonly TimeSpan SpawnKillMemory = TimeSpan.FromSeconds(40);

    /// <summary>The local player's recent kills, by the victim's player id.</summary>
    private static readonly Dictionary<int, List<spawnkillerinfo>> myKillList = [];

    public static void updateKill(UserData shooter, UserData victim, int type, bool grenade, bool bomb, int pointsForVault)
    {
        if (!shooter.HasStateAuthority)
        {
            Log.Error("error, we are trying to update a kill from somewhere it is not the state auth");
            return;
        }

        Log.Info($"update kills shooter:{shooter.Name} kills:{shooter.Kills}");
        // A suicide, or a teammate shot down in TeamAerovant, is neither counted nor reported, yet
        // it still reaches CheckGameAfterKill, because the medic's death ends a SafeMedic round
        // whoever caused it.
        bool counts = shooter != victim && !(RoomNetwork.Mode == TeamAerovant && SmartFoxManager.isAirplaneInMyTeam(shooter, victim));
        if (counts)
            shooter.Kills++;
        // Follows the increment because the kill target is read from Kills: a free-for-all shooter
        // with 9 must show 10 here to win.
        CheckGameAfterKill(shooter, victim);
        if (!counts || SmartFoxManager.GetEngineById(shooter.PlayerId) is not { } vehicle)
            return;

        Log.Info($"we are calling updatekill, victim:{victim.Name}");
        NetworkAdapter.Instance.updateKill(shooter, victim.UserId, type, vehicle.carrierParented, (int)KindOf(vehicle),
            grenade, bomb, pointsForVault, victim.Rank, _ => { }, Battle.LogFailure);
    }

    /// <summary>Runs on the shooter's own client, for each kill that he makes.</summary>
    public static void CheckAndPunishSpawnKilling(UserData victim)
    {
        myKillList.TryAdd(victim.PlayerId, []);
        List<spawnkillerinfo> kills = myKillList[victim.PlayerId];
        kills.Add(new spawnkillerinfo());
        kills.RemoveAll(kill => Clock.UtcNow - kill.when >= SpawnKillMemory);

        int limit = RoomNetwork.Mode is BombCarriers or AllvsAll or TeamAerovant ? 4 : 3;
        // A victim in anything but a propeller plane, or with no engine found, allows one kill
        // more: the 4th or 5th within the window is punished instead of the 3rd or 4th.
        if (SmartFoxManager.GetEngineById(victim.PlayerId) is not PropellerManager)
            limit++;
        if (kills.Count < limit)
            return;

        RoomNetwork.Current?.RPC_SpawnKiller(victim.Runner.LocalPlayer);
        Battle.Hub?.ForceDeath();
    }

    private static VehicleKind KindOf(EngineManager vehicle) => vehicle switch
    {
        TankEngineManager => VehicleKind.Tank,
        ParachuteMovement person => person.isFPS ? VehicleKind.OnFoot : VehicleKind.Parachute,
        _ => VehicleKind.Airplane,
    };
}
