/*
 * Describes a room by id, time limit, weather and terrain; a new one has id -1 and a TIMEOUTGAME
 * of 1200.
 */
namespace Aerovant.Game;

public partial class Room
{
    public int Id = -1, TIMEOUTGAME = 1200, gameBegins;
    public bool IsWW1Game;
    public WeatherType weather;
    public TerrainWeatherType terrain;
    public TerrainTypeLandscape landscape;
}
