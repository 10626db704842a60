namespace Aerovant.Game;

// The two roles that one player takes for his team: the medic, and the pilot of the heavy bomber.
public sealed partial class NetworkAirplane
{
    private bool beganMedic;

    private PropellerManager? FlownAirplane =>
        movingAirplane.movingCharacter is MovingCharacterAirplane ? movingAirplane.rotor as PropellerManager : null;

    public void BeginMedic()
    {
        if (beganMedic)
            return;
        beganMedic = true;

        Battle.Scene?.medicBaseHolder?.SetActive(true);
        BeginWithoutHangars(IsTeamA ? "SaveMedicDesc" : "KillMedicDesc");
        DecideMedicStatus(PlayerIds.Nobody, finalBase: true);
    }

    public void SendMedicSafe(bool finalBase) => Match?.RPC_MedicSafe(finalBase);

    /// <summary>The medic has reached a base; with no player named, it only brings the bases up to date.</summary>
    public void DecideMedicStatus(int playerid, bool finalBase)
    {
        Log.Info($"decide medic status:{finalBase} player:{playerid}");
        if (playerid >= 0 && !finalBase)
            Match?.tent1visible = false;

        MedicBaseScript[] bases = Battle.Scene?.medicBaseHolder?.GetAllInChildren<MedicBaseScript>(includeInactive: true) ?? [];
        foreach (MedicBaseScript waypoint in bases.Where(each => !each.finalBase))
            waypoint.CheckStatus();
        if (playerid < 0 || !finalBase)
            return;

        ExtensionAerovantCorvane.updateWinTeam(Teams.A, PlayerIds.Nobody);
        Match?.medicu = PlayerIds.Nobody;
    }

    public void SpawnMedic(Vector3 pos)
    {
        Log.Info($"spawnmedic position:{pos}");
        if (FlownAirplane is not { } airplane)
            return;
        airplane.Medic(pos);
        BeginMedic();
    }

    public void TeleportToBomber()
    {
        Log.Info("teleporting to bomber");
        if (Match is { bomberUser: not PlayerIds.Nobody })
            FlownAirplane?.Teleport();
    }
}
