/*
 * Keeps the season, the temperature and the counters behind weather that changes by itself.
 * FindSeason turns the month into the season that the hourly draw and the season properties read.
 * DrawHourlyOdds draws weatherOdds and FireDrawnChange acts on it, while ForceAndEndStorms works
 * from day counts that RollDayOver raises. Both kinds of change end in weatherForecaster, and
 * staticWeather holds both back.
 */
namespace Aerovant.Game;

// Seasons, temperature, and the changes of weather that come by themselves.
public sealed partial class GalewrightWeatherSystem_C
{
    private const int Fahrenheit = 1;
    private const int Celsius = 2;
    private const float CalmBeforeChange = 13;
    private const float DaysBetweenShowers = 7;

    public SeasonClimate spring = new(0, 0, 0);
    public SeasonClimate summer = new(0, 0, 0);
    public SeasonClimate fall = new(0, 0, 0);
    public SeasonClimate winter = new(0, 0, 0);

    /// <summary>1 Fahrenheit, 2 Celsius.</summary>
    public int temperatureType = Fahrenheit;

    public int temperature;

    /// <summary>The weather stays as it was set.</summary>
    public bool staticWeather;

    /// <summary>Storms end after <see cref="forceWeatherChange"/> days.</summary>
    public bool stormControl = true;

    public int forceWeatherChange;

    private readonly bool[] driftedHours = new bool[HoursPerDay];
    private SeasonClimate? season;
    private int weatherOdds;
    private int weatherUpdate;
    private bool weatherShuffled;
    private float stormCounter;
    private float forceStorm;
    private float changeWeather;

    /// <summary>
    /// Compares by identity, so seasons with equal numbers stay distinct. It is false until
    /// FindSeason has set a season.
    /// </summary>
    public bool isSpring => ReferenceEquals(season, spring);

    public bool isSummer => ReferenceEquals(season, summer);

    public bool isFall => ReferenceEquals(season, fall);

    public bool isWinter => ReferenceEquals(season, winter);

    /// <summary>
    /// Any other temperatureType gives null, and ordering against null is false, so IsCold and
    /// IsWarm are then both false.
    /// </summary>
    private int? FreezingPoint => temperatureType switch { Fahrenheit => 32, Celsius => 0, _ => null };

    private bool IsCold => temperature <= FreezingPoint;

    private bool IsWarm => temperature > FreezingPoint;

    private SeasonClimate SeasonOfMonth => monthCounter switch
    {
        >= 2 and <= 4 => spring,
        >= 5 and <= 7 => summer,
        >= 8 and <= 10 => fall,
        _ => winter,
    };

    /// <summary>
    /// A month outside 1 to 12 returns false and leaves the last season in place.
    /// </summary>
    private bool FindSeason()
    {
        if (monthCounter is < 1 or > MonthsPerYear)
            return false;

        season = SeasonOfMonth;
        return true;
    }

    private void HoldSeasonTemperature()
    {
        SeasonClimate current = SeasonOfMonth;
        // A season that was not running starts from its StartingTemp. Clearing the other flags
        // below makes each season do so again on its next turn.
        temperature = current.Hold(current.IsRunning ? temperature : current.StartingTemp);
        spring.IsRunning = summer.IsRunning = fall.IsRunning = winter.IsRunning = false;
        current.IsRunning = true;
    }

    private void DriftTemperature()
    {
        // Each hour moves the temperature once, until RollDayOver clears the flags. Hour 24 uses
        // slot 0 through the remainder, and hour 0 is skipped.
        if (hourCounter is < 1 or > HoursPerDay || driftedHours[hourCounter % HoursPerDay])
            return;

        driftedHours[hourCounter % HoursPerDay] = true;
        temperature += Rng.Range(1, 3) * (hourCounter is >= 6 and <= 16 ? 1 : -1);
    }

    private void DrawHourlyOdds()
    {
        if (minuteCounter < 6)
            weatherShuffled = false;

        // The draw waits for minute 59, and weatherShuffled keeps it to one there; minutes 0 to 5
        // arm it again.
        if (minuteCounter < MinutesPerHour - 1 || weatherShuffled)
            return;

        weatherShuffled = true;
        if (weatherUpdate == 1 && season is { WeatherChance: 20 or 40 or 60 or 80 })
            weatherOdds = Rng.Range(season.WeatherChance, 100);
    }

    private void FireDrawnChange()
    {
        bool isDrawn = weatherOdds switch
        {
            20 => Matches(spring) || Matches(summer) || Matches(fall) || Matches(winter),
            40 or 60 or 80 => (Matches(spring) && Matches(summer)) || Matches(fall) || Matches(winter),
            _ => false,
        };
        if (staticWeather || !isDrawn || stormCounter < CalmBeforeChange)
            return;

        // Resetting weatherOdds to 1, which matches no case above, keeps one draw from firing
        // twice.
        weatherForecaster = AnyWeather(WeatherType.Foggy, WeatherType.HeavyRainNoThunder);
        (weatherOdds, stormCounter) = (1, Rng.Range(0, 7));

        bool Matches(SeasonClimate climate) => climate.WeatherChance == weatherOdds;
    }

    private void ForceAndEndStorms()
    {
        if (staticWeather)
            return;

        if (forceStorm >= DaysBetweenShowers)
            (forceStorm, weatherForecaster) = (0, WeatherType.LightRainOrLightSnowWinterOnly);

        // When both day limits are met in one call, this second choice wins. Its range covers
        // numbers 4 to 10, which leaves out fog, rain and snow.
        if (changeWeather >= forceWeatherChange && stormControl)
            (changeWeather, weatherForecaster) = (0, AnyWeather(WeatherType.PartlyCloud1, WeatherType.ButterfliesSummerOnly));
    }

    private static WeatherType AnyWeather(WeatherType first, WeatherType last) => (WeatherType)Rng.Range((int)first, (int)last + 1);
}
