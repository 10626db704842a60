namespace Aerovant.Game;

/// <summary>The state of a room's ground.</summary>
public enum TerrainWeatherType
{
    Sun,
    Rain,
    Snow,
    Freeze,
}
