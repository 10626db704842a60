using Microsoft.Data.Sqlite;

namespace Aerovant.Testing;

// What the service holds that a pilot owns, set as a test needs it rather than earned and bought round by round.
public sealed partial class GameWorld
{
    /// <summary>Ground vehicles of the catalogue, by id.</summary>
    public const string GroundVehicles = "tank";

    /// <summary>Airplanes of the catalogue, by id.</summary>
    public const string Airplanes = "airplane";

    private const int AlliedLaterWarFighter = 47, CentralLaterWarFighter = 48;

    /// <summary>Has the service hold that the pilot owns these things of the catalogue, as if he had bought them.</summary>
    public void Give(GameClient pilot, string kind, params int[] ids)
    {
        int user = pilot.Peer.Get(() => SmartFoxManager.Instance.userId);
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder.FullName, "service.db")};Default Timeout=10");
        connection.Open();
        foreach (int id in ids)
        {
            using SqliteCommand insert = connection.CreateCommand();
            insert.CommandText = "INSERT OR IGNORE INTO purchases VALUES ($user, $kind, $id)";
            insert.Parameters.AddWithValue("$user", user);
            insert.Parameters.AddWithValue("$kind", kind);
            insert.Parameters.AddWithValue("$id", id);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Has the service hold that the pilot has bought his parachute and his pistol, and his game and the room's host know it,
    /// as when he leaves a hangar where he bought them.
    /// </summary>
    public void GiveParachute(GameClient pilot)
    {
        int user = pilot.Peer.Get(() => SmartFoxManager.Instance.userId);
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder.FullName, "service.db")};Default Timeout=10");
        connection.Open();
        foreach (string characteristic in (string[])["parachute", "weapon"])
        {
            using SqliteCommand upgrade = connection.CreateCommand();
            upgrade.CommandText = "INSERT OR REPLACE INTO upgrades VALUES ($user, 'pilot', 1, $characteristic, 1)";
            upgrade.Parameters.AddWithValue("$user", user);
            upgrade.Parameters.AddWithValue("$characteristic", characteristic);
            upgrade.ExecuteNonQuery();
        }

        pilot.Peer.Run(() => SmartFoxManager.pilots = [new pilotlist { id = 1, parachute = 1, weapon = 1, arm = 1 }]);
        int player = pilot.PlayerId;
        Host.Run(() =>
        {
            if (SmartFoxManager.GetUserById(player) is { } record)
                Holdings.Refresh(record);
        });
    }

    /// <summary>
    /// Makes the newest room one of the Second World War, whose rooms alone offer its tanks and its airplanes; a new pilot's
    /// rank gives him rooms of the first. Each of these pilots is given a fighter of the later war for his side, and flies it
    /// when he next takes to the air, as the hangar of such a room would have him do.
    /// </summary>
    public void FightSecondWar(params GameClient[] pilots)
    {
        Host.Run(() => RoomNetwork.Current!.IsWW1Game = false);
        foreach (GameClient pilot in pilots)
        {
            int fighter = pilot.Peer.Get(() => SmartFoxManager.Team) == Teams.B ? CentralLaterWarFighter : AlliedLaterWarFighter;
            Give(pilot, Airplanes, fighter);
            pilot.Peer.Run(() => SmartFoxManager.airplaneIndex = fighter);
        }
    }

    /// <summary>Every ground vehicle that the service sells, given to the pilot.</summary>
    public void GiveEveryGroundVehicle(GameClient pilot) => Give(pilot, GroundVehicles, 1, 2, 3, 4, 13, 14, 15, 16);
}
