namespace Aerovant.Game;

// The present room's values. Without a room, the facade answers with the last ones written.
public sealed partial class SmartFoxManager
{
    public static readonly Room room = new();

    // What the service told a room host to set up.
    public static GameTypeEnum gameTypeServer = GameTypeEnum.Unknown;
    public static int idonlinegameserver = -1;
    public static bool requestWWIServer;

    public static bool ZepWarningSent;

    /// <summary>The mode as the local player's side sees it; a host has no side, and reads the room's own.</summary>
    public static GameTypeEnum gameType
    {
        get
        {
            if (!IsMultiplayerAndConnected)
                return GameTypeEnum.Unknown;
            if (IsServer)
                return CurrentRoom?.gameType ?? gameTypeServer;
            if (MySelf is { } me)
                return me.gameType;

            Log.Error("ERROR: we didn't know game type because MySelf was null.");
            return GameTypeEnum.Unknown;
        }
    }

    public static int idonlinegame
    {
        get => Spawner is { ismultiplayer: true } ? room.Id : idonlinegameserver;
        set
        {
            if (Spawner is not { ismultiplayer: true })
                idonlinegameserver = value;
            room.Id = value;
        }
    }

    public static byte Team => requestTeam;

    /// <summary>'a' or 'b', or 'r' while no side has been chosen.</summary>
    public static byte requestTeam
    {
        get;
        set
        {
            field = value;
            Log.Info($"setting requestTeam to:{value}");
        }
    } = (byte)'r';

    /// <summary>
    /// The side ticked on the battle list, 'a' or 'b', or 'r' for either, kept from one run of the game to the next; the
    /// side that a room deals out goes to <see cref="requestTeam"/> alone.
    /// </summary>
    public static byte requestedSide
    {
        get => MyPlayerPrefs.GetInt("requestedSide", ServerRandom.AnyTeam) is var side and (Teams.A or Teams.B)
            ? (byte)side
            : ServerRandom.AnyTeam;
        set => SaveNow("requestedSide", value);
    }

    /// <summary>Whether the player asks for the First World War's rooms and vehicles.</summary>
    public static bool requestWWI { get => GetBool("requestWWI", true); set => SaveNow("requestWWI", value); }

    public static bool IsWW1Game { get => room.IsWW1Game; set => room.IsWW1Game = value; }

    /// <summary>Seconds of the round still to go.</summary>
    public static int TIMEOUTGAME { get => room.TIMEOUTGAME; set => room.TIMEOUTGAME = value; }

    public static int gameBegins
    {
        get => room.gameBegins;
        set
        {
            room.gameBegins = value;
            Log.Info($"setting gamebegins to:{value} timeleft:{TIMEOUTGAME / 60}:{TIMEOUTGAME % 60:00}");
        }
    }

    public static WeatherType weather { get => room.weather; set => room.weather = value; }

    public static TerrainWeatherType terrain
    {
        get => room.terrain;
        set
        {
            Log.Info($"changing terrain weather to:{value}");
            room.terrain = value;
        }
    }

    public static TerrainTypeLandscape landscape
    {
        get => room.landscape;
        set
        {
            Log.Info($"changing terrain landscape to:{value}");
            room.landscape = value;
        }
    }

    /// <summary>Where the sky's clock starts.</summary>
    public static DateTime cloudDate
    {
        get;
        set
        {
            field = value;
            Log.Info($"setting clouddate to:{value:s}");
        }
    }

    public static bool tanksEnabled => CurrentRoom is { tankEnabled: true };

    public static bool walkEnabled => tanksEnabled;

    public static bool GameIsOverLocally
    {
        get;
        set
        {
            field = value;
            if (value)
                Log.Info("setting gameover to true!");
        }
    }

    private static RoomNetwork? CurrentRoom => MySpawner.roomNetwork.OrNull();
}
