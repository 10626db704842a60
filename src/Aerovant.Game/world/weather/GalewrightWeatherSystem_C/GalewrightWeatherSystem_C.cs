/*
 * Holds the scene references of the weather and drives its other methods from the component's
 * callbacks. OnCreate and OnStart prepare sounds, fog, moon, lights and clock; OnFixedStep then
 * advances the whole simulation, and OnLateUpdate scrolls the clouds. The steps pass their results
 * on through shared fields such as startTime, weatherForecaster and monthCounter, so their order
 * is part of the behaviour.
 */
namespace Aerovant.Game;

/// <summary>
/// A battle's weather and time of day. Each peer runs its own on the physics step, from the same start;
/// only lightning, drawn changes and ambient sounds differ between them.
/// </summary>
public sealed partial class GalewrightWeatherSystem_C : Component
{
    /// <summary>
    /// Rates per second are multiplied by this, and timers add it once per call, so such methods
    /// must run once per fixed step to keep real time.
    /// </summary>
    private const float Step = Clock.FixedStep;
    private const float Faint = 0.01f;

    public Light sun = null!;
    public Light moon = null!;

    /// <summary>The flash of lightning.</summary>
    public Light lightSource = null!;

    public Renderer moonObject = null!;
    public Node moonAxis = null!;
    public Renderer starSphere = null!;
    public ParticleEmitter rain = null!;
    public ParticleEmitter rainMist = null!;
    public ParticleEmitter rainSplashes = null!;
    public ParticleEmitter snow = null!;
    public ParticleEmitter snowMistFog = null!;
    public Node windZone = null!;
    public Material SkyBoxMaterial1 = null!;
    public Material SkyBoxMaterial2 = null!;
    public SunShafts sunShaftScript = null!;
    public MovingAirplane? movingAirplane;

    public bool useUnityFog = true;

    /// <summary>1 linear, 2 exponential, 3 exponential squared.</summary>
    public int fogMode = 1;

    public bool UseRainSplashes = true;
    public bool UseRainMist = true;
    public bool customMoonSize;
    public int moonSize = 4;
    public bool customMoonRotation;
    public float moonRotationY = 4;

    /// <summary>Under water the fog is the camera's, and the weather leaves it alone.</summary>
    private bool OwnsFog => movingAirplane.Exists() && !movingAirplane.screenManager.underwater;

    protected override void OnCreate() => InstallCustomSounds();

    protected override void OnStart()
    {
        // This can only turn fog on; with useUnityFog false, the setting already in force stays.
        Atmosphere.Fog |= useUnityFog;
        if (weatherForecaster is WeatherType.PartlyCloud1 or WeatherType.PartlyCloud2 or WeatherType.PartlyCloud3)
            partlyCloudyFader = 1;

        // This only logs. Start-up carries on with whatever is missing.
        ReportMissingReferences();
        rainSplashes.Node.SetActive(UseRainSplashes);
        RememberFairFog();
        ShapeMoon();
        // The setting counts from 1 and the enum from 0, so 3 becomes 2. A value outside 1 to 3
        // leaves the current mode in place.
        if (fogMode is >= 1 and <= 3)
            Atmosphere.FogMode = (FogMode)(fogMode - 1);

        sunIntensity = maxSunIntensity;
        StartCustomSounds();
        lightSource.Color = lightningColor;
        ShowCloudLayers();
        StartClock();
        // Tests the mode in force, which may be one that fogMode did not set.
        if (Atmosphere.FogMode == FogMode.Linear)
            (Atmosphere.FogStart, Atmosphere.FogEnd) = (fogStartDistance, fogEndDistance);

        SetShadowStrengths();
    }

    /// <summary>
    /// The hour and minute counters are set before the season and the forecaster run. minuteCounter
    /// counts from the start of the day, not of the hour: with 60 minutes to the hour, 14.5 gives
    /// 870.
    /// </summary>
    protected override void OnFixedStep()
    {
        ShowFadedLayers();
        ShowPrecipitationObjects();
        PlayTimeOfDaySounds();
        HoldBackStars();
        DrawHourlyOdds();
        (hourCounter, minuteCounter) = ((int)Hour, (int)(Hour * MinutesPerHour));
        // Grows by half a second for each second that passes.
        stormCounter += Step * 0.5f;
        TurnSky();
        RollMonthOver();
        // The forecaster runs only on steps where FindSeason returns true.
        if (FindSeason())
            RunForecaster();

        RollDayOver();
        HoldSeasonTemperature();
        // Months count from 0, so -1 wraps round to the last one, 11, before the later steps read
        // it.
        if (monthCounter == -1)
            monthCounter = 11;

        SwitchAndTurnLights();
        DriftTemperature();
        CountMinutesAndYears();
        FireDrawnChange();
        // The clock moves between the two light steps: SwitchAndTurnLights has used the old time,
        // and UpdateSun reads the new one.
        AdvanceClock();
        UpdateSun();
        ForceAndEndStorms();
        ColorTheSky();
    }

    protected override void OnLateUpdate() => ScrollClouds();

    private void ShapeMoon()
    {
        if (customMoonSize)
            moonObject.Node.LocalScale = new Vector3(moonSize);

        if (customMoonRotation)
            moonObject.Node.EulerAngles = new Vector3(0, moonRotationY, 180);
    }

    private void ReportMissingReferences()
    {
        Check("Rain System", "Rain Particle System", rain);
        Check("Snow System", "Snow Particle System", snow);
        Check("Wind Zone", "Wind Zone", windZone);
        Check("Sky Box", "Sky Box Material", SkyBoxMaterial1, SkyBoxMaterial2);
        Check("Star Sphere", "Star Sphere", starSphere);
        Check("Moon Object", "Moon Object", moonObject);
        Check("Sun", "Sun Light", sun);
        Check("Moon", "Moon Light", moon);
        Check("Lightning Light", "Lightning Light", lightSource);
        Check("Weather Sound", "Weather Sound", rainSound, windSound, windSnowSound);
        Check("Thunder Sound", "Thunder Sound", thunderSound1, thunderSound2, thunderSound3, thunderSound4, thunderSound5);
        Check("Lightning Bolt", "Lightning Bolt", lightningBolt1);
        Check("Lightning Spawn", "Lightning Spawn", lightningSpawn);

        // Logs one message per group when at least one of its references is missing, without
        // saying which. The five thunder sounds, for example, share a single message.
        static void Check(string title, string slot, params object?[] references)
        {
            if (references.All(reference => reference.Exists()))
                return;

            Log.Info($"<color=red>{title} Null Reference:</color> There is no {slot}, "
                + $"make sure there is one assigned to the {slot} slot of the Galewright Editor. ");
        }
    }
}
