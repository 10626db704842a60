/*
 * Runs one step of the current weather. RunForecaster picks a method from weatherForecaster, the
 * temperature and the season; that method moves clouds, light, fog, precipitation, sound and wind,
 * and PushEmission follows. Grey and wet kinds thicken the clouds through CloudOver or BrewStorm,
 * and FairWeather thins them again. The levels are shared fields that carry over, so a new kind
 * goes on from where the last one left them. Some amounts are per step, others are scaled by Step.
 */
namespace Aerovant.Game;

// The thirteen kinds of weather. Each moves the scene a little towards its own look on every step, so nothing ever jumps.
public sealed partial class GalewrightWeatherSystem_C
{
    private const float CloudingPerSecond = 0.04f;
    private const float StormLayerClearingPerSecond = 0.06f;
    private const float StormLayerAlpha = 0.75f;
    private const float LightChangePerStep = 0.005f;
    private const float FullSunShafts = 2;
    private const float ShortDayMinutes = 15;
    private const float FogMetresPerStep = 0.75f;
    private const float FogDensityPerSecond = 0.00012f;

    private static readonly LoopFade SlowlyOut = new(-0.04f);
    private static readonly LoopFade QuicklyOut = new(-0.07f);
    private static readonly LoopFade SoftlyIn = new(0.01f, Cap: 0.15f);

    public int fogStartDistance;
    public int fogEndDistance;
    public int stormyFogDistanceStart;
    public int stormyFogDistance;
    public float fogDensity;

    /// <summary>
    /// The numbers matter: the range patterns and the draws in AnyWeather rely on their order, so
    /// renumbering or inserting a kind changes which ones they cover.
    /// </summary>
    public enum WeatherType
    {
        Foggy = 1,
        LightRainOrLightSnowWinterOnly = 2,
        ThunderStormOrSnowStormWinterOnly = 3,
        PartlyCloud1 = 4,
        PartlyCloud2 = 5,
        PartlyCloud3 = 6,
        Clear1 = 7,
        Clear2 = 8,
        Cloudy = 9,
        ButterfliesSummerOnly = 10,
        MostlyCloudy = 11,
        HeavyRainNoThunder = 12,
        FallingLeavesFallOnly = 13,
    }

    public WeatherType weatherForecaster { get; set; }

    private void RunForecaster()
    {
        switch (weatherForecaster)
        {
            case WeatherType.Foggy:
                Fog();
                break;
            // A temperature exactly at the freezing point counts as cold, so 32 Fahrenheit gives
            // snow.
            case WeatherType.LightRainOrLightSnowWinterOnly when IsCold:
                LightSnow();
                break;
            case WeatherType.LightRainOrLightSnowWinterOnly when IsWarm:
                LightRain();
                break;
            case WeatherType.ThunderStormOrSnowStormWinterOnly when IsCold:
                Snowstorm();
                break;
            case WeatherType.ThunderStormOrSnowStormWinterOnly when IsWarm:
                Thunderstorm();
                break;
            case WeatherType.Cloudy:
                Overcast();
                break;
            case WeatherType.HeavyRainNoThunder when IsWarm:
                CloudOver();
                Downpour(heldAtDrawnStrength: false);
                break;
            case (>= WeatherType.PartlyCloud1 and <= WeatherType.Clear2) or WeatherType.MostlyCloudy:
            case WeatherType.ButterfliesSummerOnly when isSummer:
            case WeatherType.FallingLeavesFallOnly when isFall:
                FairWeather();
                break;
            // Kinds out of season, heavy rain in the cold and unknown numbers end here: no weather
            // method runs and PushEmission is not called.
            default:
                return;
        }

        PushEmission();
    }

    private void Fog()
    {
        CloudOver();
        DryUp();
        if (fade >= 0.3f || minFogIntensity <= 0)
            EnableDayLight(true);

        MoveFog(-FogMetresPerStep);
        MoveFogDensity(0.00017f, 0.002f);
        FadeLoops(SlowlyOut, QuicklyOut, SlowlyOut);
        CalmWind(leastYaw: 0);
    }

    private void Overcast()
    {
        CloudOver();
        DryUp();
        if (minFogIntensity <= 0)
            EnableDayLight(true);

        MoveFog(FogMetresPerStep);
        MoveFogDensity(-FogDensityPerSecond, 0.0005f);
        FadeLoops(QuicklyOut, SlowlyOut, SlowlyOut);
        CalmWind(leastYaw: 0);
    }

    private void LightSnow()
    {
        CloudOver();
        if (fade >= 0.4f)
            DisableBothLight();

        Snow(0.2f, Strength(LeastLightStrength, maxLightSnowIntensity), 0.008f, maxLightSnowDustIntensity);
        CloseIn();
        FadeLoops(SlowlyOut, QuicklyOut, SlowlyOut);
        RaiseWind(minRainIntensity >= 1);
    }

    private void LightRain()
    {
        CloudOver();
        if (fade >= 0.15f)
            DisableBothLight();

        Rain(Strength(LeastLightStrength, maxLightRainIntensity));
        minFogIntensity = Lower(minFogIntensity, 0.008f);
        MoveFog(-FogMetresPerStep);
        MoveFogDensity(-0.0005f, 0.0005f);
        FadeLoops(SoftlyIn, SoftlyIn with { Cap = 0 }, SlowlyOut);
        // The && keeps the wind from turning until minRainIntensity is 1. When TurnWind then
        // returns 10 or less, the yaw is set to 1.
        if (minRainIntensity >= 1 && TurnWind(-3) <= 10)
            SetWindYaw(1);
    }

    private void Snowstorm()
    {
        BrewStorm();
        Snow(0.4f, Strength(LeastStormStrength, maxSnowStormIntensity), 0.01f, maxHeavySnowDustIntensity);
        CloseIn();
        FadeLoops(QuicklyOut, SlowlyOut, new LoopFade(0.07f));
        RaiseWind(minSnowIntensity >= 50);
    }

    private void Thunderstorm()
    {
        BrewStorm();
        Lightning();
        Downpour(heldAtDrawnStrength: true);
    }

    /// <summary>
    /// A thunderstorm passes on the drawn strength, while heavy rain without thunder passes
    /// maxStormRainIntensity itself. The mist rises to its own limits in both.
    /// </summary>
    private void Downpour(bool heldAtDrawnStrength)
    {
        int drawn = Strength(LeastStormStrength, maxStormRainIntensity);
        Rain(heldAtDrawnStrength ? drawn : maxStormRainIntensity);
        minFogIntensity = Raise(minFogIntensity, 0.008f, maxStormMistCloudsIntensity);
        minHeavyRainMistIntensity = Raise(minHeavyRainMistIntensity, 0.008f, maxHeavyRainMistIntensity);
        CloseIn();
        FadeLoops(SoftlyIn, SoftlyIn, SlowlyOut);
        RaiseWind(minRainIntensity >= 1);
    }

    private void FairWeather()
    {
        bool hidesFadedLayers = weatherForecaster is WeatherType.PartlyCloud1 or WeatherType.Clear1;
        // Days of 15 minutes or less skip the slow clearing, which takes 25 seconds from full
        // cover; in a 15-minute day one hour lasts only 37.5 seconds.
        fade = dayLength is >= 0 and <= ShortDayMinutes ? 0 : Lower(fade, CloudingPerSecond * Step);
        fade2 = Lower(fade2, StormLayerClearingPerSecond * Step);
        ColorHeavyLayers(hidesFadedLayers);
        DrivePartlyCloudyLayers();
        sunIntensity += LightChangePerStep;
        // PartlyCloud1 and Clear1 get their daylight from ClearSunShafts instead, once the shafts
        // are full.
        if (!hidesFadedLayers)
            EnableDayLight(true);

        ClearSunShafts();
        DryUp();
        MoveFog(FogMetresPerStep);
        FadeLoops(QuicklyOut, SlowlyOut, SlowlyOut);
        if (weatherForecaster is WeatherType.Clear1 or WeatherType.Clear2)
            CalmWind(leastYaw: weatherForecaster == WeatherType.Clear1 ? 1 : 0);
        else
            StillWind();
    }

    private void CloudOver()
    {
        ThickenClouds(partlyCloudyUntil: 0.5f);
        ColorHeavyLayers(hideWhenFaded: false);
        sunIntensity -= LightChangePerStep;
    }

    private void BrewStorm()
    {
        ThickenClouds(partlyCloudyUntil: 0.7f);
        BlendHeavyLayers();
        // Math.Max is a floor, and it also lifts a sun already below 0.25 to that value at once.
        sunIntensity = Math.Max(sunIntensity - 0.05f * Step, 0.25f);
    }

    private void ThickenClouds(float partlyCloudyUntil)
    {
        fade = dayLength is >= 0 and <= ShortDayMinutes ? 1 : Raise(fade, CloudingPerSecond * Step, 1);
        fade2 = Raise(fade2, CloudingPerSecond * Step, StormLayerAlpha);
        if (fade >= partlyCloudyUntil)
            ShowPartlyCloudy(false);

        float shafts = sunShaftScript.sunShaftIntensity - LightChangePerStep;
        // Cuts off the faint tail: 0.104 would drop to 0.099, so it becomes 0.
        sunShaftScript.sunShaftIntensity = shafts <= 0.1f ? 0 : shafts;
    }

    private void ClearSunShafts()
    {
        // The or joins patterns after is, so fade2 must be 0 or less for all four kinds. Otherwise
        // the shafts climb 0.005 a step, which is 400 steps from 0 to 2.
        bool snapsToFull = fade2 <= 0 && weatherForecaster is WeatherType.Clear1 or WeatherType.Clear2 or WeatherType.MostlyCloudy
            or WeatherType.FallingLeavesFallOnly;
        sunShaftScript.sunShaftIntensity =
            snapsToFull ? FullSunShafts : Raise(sunShaftScript.sunShaftIntensity, LightChangePerStep, FullSunShafts);
        if (sunShaftScript.sunShaftIntensity < FullSunShafts)
            return;

        EnableDayLight(true);
        MoveFogDensity(FogDensityPerSecond, fogDensity);
    }

    private void CloseIn()
    {
        MoveFog(-FogMetresPerStep);
        MoveFogDensity(-FogDensityPerSecond, 0.0006f);
    }

    /// <summary>
    /// The sign picks the target: positive metres push the fog out to the fair distances, and
    /// negative ones pull it in to the stormy ones. Bringing the end from 400 to 250 takes 200
    /// steps of 0.75.
    /// </summary>
    private void MoveFog(float metres)
    {
        if (Atmosphere.FogMode != FogMode.Linear)
            return;

        Atmosphere.FogStart = Approach(Atmosphere.FogStart, metres, metres > 0 ? fogStartDistance : stormyFogDistanceStart);
        Atmosphere.FogEnd = Approach(Atmosphere.FogEnd, metres, metres > 0 ? fogEndDistance : stormyFogDistance);
    }

    /// <summary>
    /// Takes a rate per second, unlike MoveFog, whose metres are per step.
    /// </summary>
    private void MoveFogDensity(float perSecond, float limit)
    {
        if (OwnsFog)
            Atmosphere.FogDensity = Approach(Atmosphere.FogDensity, perSecond * Step, limit);
    }

    private void FadeLoops(LoopFade rainLoop, LoopFade windLoop, LoopFade snowWindLoop)
    {
        Fade(rainSound, rainLoop);
        Fade(windSound, windLoop);
        Fade(windSnowSound, snowWindLoop);
    }

    /// <summary>
    /// For a rise the limit is a ceiling, otherwise a floor, so a value already past it jumps to it
    /// in one call: 0.002 raised towards 0.001 becomes 0.001. A change of 0 takes the floor branch.
    /// </summary>
    private static float Approach(float value, float change, float limit) =>
        change > 0 ? Math.Min(value + change, limit) : Math.Max(value + change, limit);

    private static float Raise(float level, float by, float limit) => Approach(level, by, limit);

    /// <summary>
    /// Expects a positive amount; 0.005 lowered by 0.008 gives 0, not a negative level.
    /// </summary>
    private static float Lower(float level, float by) => Approach(level, -by, 0);
}
