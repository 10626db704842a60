/*
 * Carries the sun and the moon along their arc by startTime, swaps them by the hour and sets their
 * intensities. On each fixed step SwitchAndTurnLights runs before the clock advances and UpdateSun
 * after it, and both go through EnableDayLight. The two intensity properties share
 * needsIntensityUpdate, which decides whether a new value reaches the lights.
 */
namespace Aerovant.Game;

// The sun and the moon.
public sealed partial class GalewrightWeatherSystem_C
{
    private const float NoticeableIntensity = 0.1f;
    private const float VisibleIntensity = 0.05f;
    private const float SunDiscSize = 0.03f;
    private const float SunriseHour = 6;
    private const float ArcRoll = -7;

    public float maxSunIntensity;

    /// <summary>The heading of the arc along which the sun and the moon travel.</summary>
    public float sunAngle;

    public bool shadowsDuringDay = true;
    public float dayShadowIntensity;
    public bool shadowsDuringNight;
    public float nightShadowIntensity;
    public bool shadowsLightning;
    public float lightningShadowIntensity;

    private float psunRealIntensity = 0.642f;
    private float psunIntensity = 0.642f;
    private float pmoonRealIntensity = 0.5f;
    private float pmoonIntensity = 0.5f;
    private bool needsIntensityUpdate = true;

    /// <summary>How high the sun stands: the share of the day, folded at noon.</summary>
    private float calculate2;

    public float sunIntensity
    {
        get => psunRealIntensity;
        set => psunRealIntensity = NoteIntensity(value, ref psunIntensity);
    }

    public float moonLightIntensity
    {
        get => pmoonRealIntensity;
        set => pmoonRealIntensity = NoteIntensity(value, ref pmoonIntensity);
    }

    private bool IsDay => Hour is > 5 and < 19;

    public void DisableBothLight()
    {
        ShowSun(false);
        moon.Node.SetActive(false);
    }

    public void EnableDayLight(bool enable)
    {
        // Between 5 and 6 it already counts as day, but the sun has not risen, so neither light
        // shows. At 5.5 both go dark, and at 6 the next branch may show the sun.
        if (IsDay && Hour < SunriseHour)
        {
            DisableBothLight();
        }
        else if (IsDay && enable)
        {
            moon.Node.SetActive(false);
            // At or below the threshold the sun is left as it was, not switched off.
            if (psunRealIntensity > VisibleIntensity)
                ShowSun(true);
        }
        else if (!IsDay && !enable)
        {
            ShowSun(false);
            if (pmoonRealIntensity > VisibleIntensity)
                moon.Node.SetActive(true);
        }
    }

    private float NoteIntensity(float value, ref float lastApplied)
    {
        // The value is stored either way; only the flag depends on the distance. After 0.642, a
        // value of 0.7 clears the flag, while 0.75 sets it and becomes the new reference. Small
        // changes therefore add up until they count. Either property overwrites the flag for both
        // lights.
        needsIntensityUpdate = MathF.Abs(value - lastApplied) > NoticeableIntensity;
        if (needsIntensityUpdate)
            lastApplied = value;

        return value;
    }

    private void ShowSun(bool shown)
    {
        // The disc is drawn by the sky material, so its size must change together with the light.
        SkyBoxMaterial1.SetFloat(Atmosphere.SunSizeKey, shown ? SunDiscSize : 0);
        sun.Enabled = shown;
    }

    private void SetShadowStrengths()
    {
        if (shadowsDuringDay)
            sun.ShadowStrength = dayShadowIntensity;

        if (shadowsDuringNight)
            moon.ShadowStrength = nightShadowIntensity;

        if (shadowsLightning)
            lightSource.ShadowStrength = lightningShadowIntensity;
    }

    private void SwitchAndTurnLights()
    {
        EnableDayLight(IsDay);
        if (needsIntensityUpdate)
            moon.Intensity = pmoonRealIntensity;

        // The angles are local, so that a scene can tilt the whole arc to its latitude.
        float turn = (float)(startTime * 360);
        sun.Node.LocalEulerAngles = new Vector3(turn - 90, sunAngle, ArcRoll);
        moonAxis.LocalEulerAngles = new Vector3(turn, sunAngle, ArcRoll);
    }

    private void UpdateSun()
    {
        // Uses calculate2 from the previous step. With an intensity of 1 the sun gets 0.4 near
        // noon, where calculate2 is 0.5, and 0 once calculate2 is 0.1 or less.
        if (needsIntensityUpdate)
            sun.Intensity = Math.Max(psunRealIntensity * (calculate2 - 0.1f), 0);

        EnableDayLight(IsDay);
        if (psunRealIntensity <= 0)
            sunIntensity = 0;

        // Reaching the maximum also switches the lightning light off.
        if (psunRealIntensity >= maxSunIntensity)
            (sunIntensity, lightSource.Enabled) = (maxSunIntensity, false);

        if (startTime != 0.5)
            calculate2 = (float)Math.Min(startTime, 1 - startTime);
    }
}
