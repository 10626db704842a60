/*
 * Moves the strengths of rain, snow and their mists in small steps and hands them to the emitters
 * in PushEmission. Rain and Snow each raise their own strength while winding the other down, and
 * DryUp winds down both. The strengths persist between calls, so one kind of weather blends into
 * the next. The wind turns by yaw, and the current rain strength decides when it may calm.
 */
namespace Aerovant.Game;

// Rain, snow, their mists, and the wind that comes with them.
public sealed partial class GalewrightWeatherSystem_C
{
    private const int LeastLightStrength = 100;
    private const int LeastStormStrength = 400;

    public float minRainIntensity;
    public float minHeavyRainMistIntensity;
    public int maxLightRainIntensity = 400;
    public int maxStormRainIntensity = 1000;
    public int maxStormMistCloudsIntensity = 15;
    public int maxLightSnowIntensity = 400;
    public int maxLightSnowDustIntensity = 4;
    public int maxSnowStormIntensity = 1000;
    public int maxHeavySnowDustIntensity = 15;
    public int maxHeavyRainMistIntensity = 20;

    /// <summary>Each spell of rain or snow draws a strength of its own.</summary>
    public bool randomizedPrecipitation;

    private float minFogIntensity;
    private float minSnowIntensity;
    private float minSnowFogIntensity;
    private WeatherType lastWeatherType;
    private int currentGeneratedIntensity;

    private bool IsPrecipitating => weatherForecaster is WeatherType.LightRainOrLightSnowWinterOnly
        or WeatherType.ThunderStormOrSnowStormWinterOnly or WeatherType.HeavyRainNoThunder;

    private void ShowPrecipitationObjects()
    {
        if (!IsPrecipitating)
            return;

        bool isLight = weatherForecaster == WeatherType.LightRainOrLightSnowWinterOnly;
        // Rain switches on from a strength of 1, and only light rain switches it off, at 0. In
        // between, say at 0.4, the node keeps its state, as it does in heavier weather below 1.
        if (minRainIntensity >= 1 || (isLight && minRainIntensity <= 0))
            rain.Node.SetActive(minRainIntensity >= 1);

        if (UseRainMist && (isLight ? minHeavyRainMistIntensity <= 0 : minHeavyRainMistIntensity >= 1))
            rainMist.Node.SetActive(!isLight);
    }

    /// <summary>
    /// Without randomizing, the limit itself is the strength. Otherwise a strength is drawn when
    /// the weather type differs from that of the last draw, and kept while it stays the same. The
    /// final Math.Min covers a later call with a lower limit: a draw of 700 gives 400 under a limit
    /// of 400.
    /// </summary>
    private int Strength(int least, int limit)
    {
        if (!randomizedPrecipitation)
            return limit;

        if (weatherForecaster != lastWeatherType)
            (currentGeneratedIntensity, lastWeatherType) = (Rng.Range(least, limit), weatherForecaster);

        return Math.Min(currentGeneratedIntensity, limit);
    }

    private void Rain(int limit)
    {
        minRainIntensity = Raise(minRainIntensity, 0.2f, limit);
        StopSnowing();
    }

    private void Snow(float perStep, int limit, float dustPerStep, int dustLimit)
    {
        StopRaining(0.2f, 0.008f);
        minSnowIntensity = Raise(minSnowIntensity, perStep, limit);
        minSnowFogIntensity = Raise(minSnowFogIntensity, dustPerStep, dustLimit);
    }

    private void DryUp()
    {
        StopRaining(1, 0.04f);
        StopSnowing();
    }

    private void StopRaining(float rainPerStep, float mistCloudPerStep)
    {
        minRainIntensity = Lower(minRainIntensity, rainPerStep);
        minFogIntensity = Lower(minFogIntensity, mistCloudPerStep);
        minHeavyRainMistIntensity = Lower(minHeavyRainMistIntensity, 0.08f);
    }

    private void StopSnowing()
    {
        minSnowIntensity = Lower(minSnowIntensity, 0.9f);
        minSnowFogIntensity = Lower(minSnowFogIntensity, 0.024f);
    }

    private void PushEmission()
    {
        (rain.Rate, rainMist.Rate) = (minRainIntensity, minHeavyRainMistIntensity);
        // In this weather type the snow emitters keep the rates they last had.
        if (weatherForecaster != WeatherType.ButterfliesSummerOnly)
            (snow.Rate, snowMistFog.Rate) = (minSnowIntensity, minSnowFogIntensity);
    }

    private void RaiseWind(bool blows)
    {
        if (!blows)
            return;

        windZone.SetActive(true);
        // At 3 degrees a second, a turn from 0 to 180 takes 60 seconds. Each later call oversteps
        // 180 and is set back to it.
        if (TurnWind(3) >= 180)
            SetWindYaw(180);
    }

    private void CalmWind(float leastYaw)
    {
        // Without rain the yaw jumps to 1. From a rain strength of 1 it turns back by 5 degrees a
        // second and settles on leastYaw. Between those strengths nothing moves.
        if (minRainIntensity <= 0)
            SetWindYaw(1);
        else if (minRainIntensity >= 1 && TurnWind(-5) <= 1)
            SetWindYaw(leastYaw);
    }

    private void StillWind()
    {
        if (minRainIntensity <= 0)
            windZone.SetActive(false);

        // TurnWind rotates the zone as well as returning its yaw, so the order of these conditions
        // matters: the zone turns only while the rain is at 1 or more.
        if (minRainIntensity <= 0 || (minRainIntensity >= 1 && TurnWind(-12) <= 1))
            SetWindYaw(0);
    }

    /// <returns>The new yaw.</returns>
    private float TurnWind(float degreesPerSecond)
    {
        windZone.Rotate(0, degreesPerSecond * Step, 0);
        return windZone.EulerAngles.Y;
    }

    private void SetWindYaw(float yaw) => windZone.EulerAngles = new Vector3(0, yaw, 0);
}
