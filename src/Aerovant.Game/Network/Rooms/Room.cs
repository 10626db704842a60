namespace Aerovant.Game;

/// <summary>The values of the current room, with copies of its own to answer from while there is no room.</summary>
public sealed class Room
{
    public int Id
    {
        get => Live?.MyId ?? field;
        set
        {
            field = value;
            Live?.MyId = value;
        }
    } = -1;

    public bool trainBegins => Live?.trainBegins ?? false;

    // The room's clock is the host's alone, so writing these two changes only the copy.
    public int gameBegins { get => Live?.gameBegins ?? field; set; }

    public int TIMEOUTGAME { get => Live?.TIMEOUTGAME ?? field; set; } = 1200;

    public bool carrierBegins
    {
        get => Live?.carrierBegins ?? field;
        set
        {
            field = value;
            Live?.carrierBegins = value;
        }
    }

    public WeatherType weather
    {
        get => Live?.weather ?? field;
        set
        {
            field = value;
            Live?.weather = value;
        }
    }

    public TerrainWeatherType terrain
    {
        get => Live?.terrain ?? field;
        set
        {
            field = value;
            Live?.terrain = value;
        }
    }

    public TerrainTypeLandscape landscape
    {
        get => Live?.landscape ?? field;
        set
        {
            field = value;
            Live?.landscape = value;
        }
    }

    public bool IsWW1Game
    {
        get => Live?.IsWW1Game ?? field;
        set
        {
            field = value;
            Live?.IsWW1Game = value;
        }
    }

    private static RoomNetwork? Live => RoomNetwork.Current;
}
