namespace Aerovant.Game;

/// <summary>The weather of a room's sky.</summary>
public enum WeatherType
{
    Sun,
    Rain,
    Snow,
}
