namespace Aerovant.Game;

/// <summary>The temperatures of one season, and how changeable its weather is.</summary>
/// <param name="WeatherChance">20, 40, 60 or 80; the higher, the likelier a change.</param>
public sealed record SeasonClimate(int MinTemp, int MaxTemp, int StartingTemp, int WeatherChance = 20)
{
    /// <summary>While it is clear, entering the season sets the starting temperature.</summary>
    public bool IsRunning { get; set; }

    /// <summary>Where the limits cross, the maximum holds.</summary>
    public int Hold(int temperature) => Math.Min(Math.Max(temperature, MinTemp), MaxTemp);
}
