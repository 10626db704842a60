namespace Aerovant.Game;

// The career counters and the rank: stored between runs, and mirrored into the local player's record during a match.
public partial class SmartFoxManager
{
    private const string KillsKey = "kills";
    private const string DeathsKey = "deaths";
    private const string HangarsKey = "hangars";
    private const string WinsKey = "wins";
    private const string RankKey = "rankId";
    private const string RankNameKey = "rankName";
    private const string SavingsKey = "savings";

    public int kills
    {
        get => MyPlayerPrefs.GetInt(KillsKey, 0);
        set
        {
            MySelf?.Kills = value;
            SaveCounter(KillsKey, value);
        }
    }

    public int deaths
    {
        get => MyPlayerPrefs.GetInt(DeathsKey, 0);
        set
        {
            MySelf?.Deads = value;
            SaveCounter(DeathsKey, value);
        }
    }

    public int hangars { get => MyPlayerPrefs.GetInt(HangarsKey, 0); set => SaveCounter(HangarsKey, value); }

    public int wins { get => MyPlayerPrefs.GetInt(WinsKey, 0); set => SaveCounter(WinsKey, value); }

    /// <summary>The player's game points. They reach the disk with the next save of anything.</summary>
    public int savings { get => MyPlayerPrefs.GetInt(SavingsKey, 0); set => MyPlayerPrefs.SetInt(SavingsKey, value); }

    /// <summary>
    /// The savings that the room's host last showed the player, kept as he leaves the round: the host tells the service
    /// only once it has seen him go, so for a moment the service still has the figure from before.
    /// </summary>
    public static int? SavingsLeftInRound { get; set; }

    public string rankName
    {
        get => MyPlayerPrefs.GetString(RankNameKey, "");
        set
        {
            if (value == rankName)
                return;
            MyPlayerPrefs.SetString(RankNameKey, value);
            MyPlayerPrefs.Save();
        }
    }

    public int rankId
    {
        get => MySelf?.Rank ?? MyPlayerPrefs.GetInt(RankKey, 1);
        set
        {
            if (value <= 0)
            {
                Log.Info($"ignoring value {value} for rankid, why did it happen?");
                return;
            }

            MySelf?.Rank = value;
            if (value == rank)
                return;
            rank = value;
            MyPlayerPrefs.SetInt(RankKey, value);
            MyPlayerPrefs.Save();
        }
    }

    public static string calculateLastSeen(int days) => days switch
    {
        0 => Texts.Of("LastSeenToday"),
        1 => Texts.Of("LastSeenYesterday"),
        _ => MenuText.Of("LastSeenDaysAgo", ("{NUMBER}", $"{days}")),
    };

    private static void SaveCounter(string key, int value)
    {
        if (MyPlayerPrefs.GetInt(key, 0) == value)
            return;
        MyPlayerPrefs.SetInt(key, value);
        MyPlayerPrefs.Save();
    }
}
