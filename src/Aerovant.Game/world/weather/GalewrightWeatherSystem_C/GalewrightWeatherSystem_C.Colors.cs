/*
 * Sets the light, fog, sky, cloud, moon and star colours from Hour when ColorTheSky is called.
 * BlendStormFog runs first there, since it rewrites the fogColors that are then read for the hour.
 * RememberFairFog must have stored the fair set before that, because both blends use it. fader and
 * fadeStars also tell ShowFadedLayers whether to show the heavy clouds and the stars.
 */
namespace Aerovant.Game;

// The colours of the light, the fog, the sky, the moon and the stars, by the hour.
public sealed partial class GalewrightWeatherSystem_C
{
    private const string MoonColorKey = "_MoonColor";
    private const string MoonFogMinKey = "_FogAmountMin";
    private const string MoonFogMaxKey = "_FogAmountMax";
    private const float MoonFogRange = 50000;
    private const float StormFogPerSecond = 0.02f;

    public DayColors ambientColors;
    public DayColors sunColors;
    public DayColors fogColors;
    public DayColors stormyFogColors;
    public DayColors skyboxTints;
    public DayColors cloudColors;

    /// <summary>The colour of the sun shafts. There are none at night, so its night colour is not used.</summary>
    public DayColors atmosphericColors;

    public Color moonColor;
    public Color moonFadeColor;
    public Color moonColorFade;
    public Color starBrightness;
    public bool forceInsideSkyColor;
    public Color insideSkyColor = new(0.2f, 0.227451f, 0.2745098f);

    private DayColors originalFogColors;

    /// <summary>How far the storm has come, from 0 to 1.</summary>
    private float fader;

    /// <summary>How far the fair fog has come back, from 0 to 1.</summary>
    private float fader2 = 1;

    private float fadeStars;

    private void RememberFairFog() => originalFogColors = fogColors;

    private void ColorTheSky()
    {
        // The share is 0 at hour 2 and 1 at hour 4; after 4, SetAtDawn overwrites this colour
        // later in the call.
        if (Hour is > 2 and < 5)
            moon.Color = Color.Lerp(moonColor, moonFadeColor, Hour / 2 - 1);

        BlendStormFog();

        // On the stroke of an hour that parts two bands, the last step's colours stay.
        if (Hour is 4 or 6 or 8 or 16 or 19 or 20)
            return;

        Atmosphere.Sky = SkyBoxMaterial1;
        // With forceInsideSkyColor set, the ambient eases from its present value by Step at a time
        // instead of following the hour.
        Atmosphere.Ambient = forceInsideSkyColor ? Color.Lerp(Atmosphere.Ambient, insideSkyColor, Step) : ambientColors.At(Hour);
        if (OwnsFog)
            Atmosphere.FogColor = fogColors.At(Hour);

        sun.Color = sunColors.At(Hour);
        SkyBoxMaterial1.SetColor(Atmosphere.SkyTintKey, skyboxTints.At(Hour));
        lightClouds1.Material.Color = lightClouds1a.Material.Color = currentColor = cloudColors.At(Hour);
        // Dusk stands in for Night, so the shafts go from Dusk to Morning between 4 and 6 and stay
        // at Dusk from 19 to 20.
        if (Hour is > 4 and < 20)
            sunShaftScript.sunColor = (atmosphericColors with { Night = atmosphericColors.Dusk }).At(Hour);

        ColorMoonAndStars(moonObject.Material, starSphere.Material);
    }

    private void BlendStormFog()
    {
        // Storm fog takes 50 seconds to blend in at 0.02 a second. Fair weather counts by step:
        // fader2 needs 500 steps to fill and fader 100 to empty. Kinds in neither branch leave the
        // fog colours and both faders alone.
        if (IsPrecipitating || weatherForecaster is WeatherType.Foggy or WeatherType.Cloudy)
        {
            (fader, fader2) = (Raise(fader, StormFogPerSecond * Step, 1), Lower(fader2, StormFogPerSecond * Step));
            fogColors = DayColors.Lerp(originalFogColors, stormyFogColors, fader);
        }
        else if (weatherForecaster is >= WeatherType.PartlyCloud1 and <= WeatherType.Clear2)
        {
            (fader, fader2) = (Lower(fader, 0.01f), Raise(fader2, 0.002f, 1));
            fogColors = DayColors.Lerp(stormyFogColors, originalFogColors, fader2);
        }
    }

    private void ColorMoonAndStars(Material disc, Material stars)
    {
        switch (Hour)
        {
            case > 4 and < 6:
                SetAtDawn(disc, stars, Hour / 2 - 2);
                break;
            // Both right-hand values are read before either is stored, so the tint still uses the
            // old fadeStars; only the next step scales it to zero.
            case > 6 and < 16:
                (stars.Tint, fadeStars) = (starBrightness * fadeStars, 0);
                break;
            case > 16 and < 19:
                disc.SetColor(MoonColorKey, moonFadeColor);
                fadeStars = 0;
                break;
            case > 19 and < 20:
                stars.Tint = Color.Lerp(moonFadeColor, starBrightness, Hour / 2 - 9);
                disc.SetColor(MoonColorKey, stars.Tint);
                break;
            default:
                ShineAtNight(disc, stars);
                break;
        }

        // Bands that set no moon colour reuse the last one stored in the material.
        disc.Tint = disc.GetColor(MoonColorKey);
    }

    private void SetAtDawn(Material disc, Material stars, float share)
    {
        disc.SetFloat("_FloatMin", share);
        // At hour 5 the share is 0.5 and this is -25000; ShineAtNight puts it back to 0.
        disc.SetFloat(MoonFogMinKey, share * -MoonFogRange);
        disc.SetColor(MoonColorKey, Color.Lerp(moonColorFade, moonFadeColor, share));
        stars.Tint = Color.Lerp(starBrightness, moonFadeColor, share);
        moon.Color = moonFadeColor;
    }

    private void ShineAtNight(Material disc, Material stars)
    {
        bool isEvening = Hour > 20;
        // Hour 21 gives 0.5, so _FogAmountMax is then 25000. After midnight the share is 1.
        float share = isEvening ? Hour / 2 - 10 : 1;
        disc.SetColor(MoonColorKey, starBrightness);
        disc.SetFloat(MoonFogMinKey, 0);
        disc.SetFloat(MoonFogMaxKey, share * MoonFogRange);
        (stars.Tint, fadeStars) = (starBrightness * fadeStars, 1);
        // After midnight moon.Color must be left alone, because ColorTheSky eases it from hour 2
        // and a write here would undo that.
        if (!isEvening)
            return;

        disc.SetFloat("_FloatMax", share);
        moon.Color = Color.Lerp(moonFadeColor, moonColor, share);
        EnableDayLight(false);
    }
}
