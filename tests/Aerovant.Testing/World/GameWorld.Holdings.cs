using Microsoft.Data.Sqlite;

namespace Aerovant.Testing;

// What the service holds that a pilot owns, set as a test needs it rather than earned and bought round by round.
public sealed partial class GameWorld
{
    /// <summary>Ground vehicles of the catalogue, by id.</summary>
    public const string GroundVehicles = "tank";

    /// <summary>Airplanes of the catalogue, by id.</summary>
    public const string Airplanes = "airplane";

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

    /// <summary>Every ground vehicle that the service sells, given to the pilot.</summary>
    public void GiveEveryGroundVehicle(GameClient pilot) => Give(pilot, GroundVehicles, 1, 2, 3, 4, 13, 14, 15, 16);
}
