namespace Aerovant.Game;

// The time of day and the calendar.
public sealed partial class GalewrightWeatherSystem_C
{
    private const int MinutesPerHour = 60;
    private const int HoursPerDay = 24;
    private const int DaysPerMonth = 32;
    private const int MonthsPerYear = 12;

    /// <summary>0 starts from the hour and minute counters; 1 to 4 start at dawn, morning, evening and midnight.</summary>
    public int startTimeNumber;

    /// <summary>Real minutes in one day.</summary>
    public float dayLength;

    public bool timeStopped;
    public int hourCounter;
    public int minuteCounter;
    public float dayCounter;
    public float monthCounter;
    public float yearCounter;

    private float startTimeTimer = 5;

    /// <summary>The share of the day gone since midnight. One step's worth is too small to add in single precision.</summary>
    public double startTime { get; set; }

    /// <summary>The hour of the day, one step behind <see cref="startTime"/>.</summary>
    public float Hour { get; private set; }

    private bool IsFixedDayStart => startTimeNumber is >= 1 and <= 3;

    private void StartClock()
    {
        if (startTimeNumber == 0)
            startTime = ((double)minuteCounter / MinutesPerHour + hourCounter) / HoursPerDay;

        Log.Info($"startTimeNumber:{startTimeNumber} startime:{startTime} hour:{hourCounter} minute:{minuteCounter}");
        startTime = startTimeNumber switch { 1 => 0.28, 2 => 0.41, 3 => 0.72, 4 => 0, _ => startTime };
        if (startTimeNumber == 2)
            fadeStars = 0;

        if (!IsFixedDayStart)
            return;

        moon.Intensity = 0;
        moon.Node.SetActive(false);
    }

    private void HoldBackStars()
    {
        if (!IsFixedDayStart)
            return;

        startTimeTimer -= Step;
        starSphere.Enabled = startTimeTimer <= 0;
        if (starSphere.Enabled)
            startTimeNumber = 0;
    }

    private void RollMonthOver()
    {
        if (dayCounter < DaysPerMonth)
            return;

        dayCounter %= DaysPerMonth;
        monthCounter++;
    }

    private void RollDayOver()
    {
        if (Hour < HoursPerDay)
            return;

        (startTime, Hour, calculate2) = (0, 0, 0);
        Array.Clear(driftedHours);
        dayCounter++;
        forceStorm++;
        if (IsPrecipitating)
            changeWeather++;
    }

    private void CountMinutesAndYears()
    {
        if (minuteCounter >= MinutesPerHour)
        {
            minuteCounter = (int)(Hour * MinutesPerHour) % MinutesPerHour;
            weatherUpdate = minuteCounter switch { 1 => 0, MinutesPerHour - 1 => weatherUpdate + 1, _ => weatherUpdate };
        }

        if (monthCounter <= MonthsPerYear)
            return;

        monthCounter = monthCounter % (MonthsPerYear + 1) + 1;
        yearCounter++;
    }

    private void AdvanceClock()
    {
        Hour = (float)(startTime * HoursPerDay);
        if (!timeStopped)
            startTime += (double)Step / dayLength / MinutesPerHour;
    }
}
