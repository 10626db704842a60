/*
 * Shows, tints and scrolls the overhead cloud renderers, and works out the colour that
 * getCurrentCloudColor returns. The weather methods under RunForecaster move fade and fade2 and
 * call the colouring methods, while fader, moved in BlendStormFog, decides whether the heavy layer
 * is shown. ColorTheSky supplies currentColor and the tint that the partly cloudy layers copy.
 */
namespace Aerovant.Game;

// The layers of cloud high overhead, and the colour that is handed to the drifting clouds.
public sealed partial class GalewrightWeatherSystem_C
{
    private const int DenseClouds = 2;
    private const float StormColorSeconds = 1.5f;

    private static readonly Color HeavyLayerColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Color StormLayerColor = new(0.2f, 0.2f, 0.2f);
    private static readonly Color darkStormColor = new(0.1882353f, 0.1882353f, 0.1882353f);
    private static readonly Vector2 uvAnimationRateB = new(0.001f, 0.001f);
    private static readonly Vector2 uvAnimationRateHeavyA = new(0.005f, 0.001f);

    public Renderer lightClouds1 = null!;
    public Renderer lightClouds1a = null!;
    public Renderer partlyCloudyClouds1 = null!;
    public Renderer partlyCloudyClouds2 = null!;
    public Renderer heavyClouds = null!;
    public Renderer heavyCloudsLayerLight = null!;

    /// <summary>1 thin, 2 dense.</summary>
    public int cloudDensity;

    public int cloudSpeed;
    public int heavyCloudSpeed;
    public int starRotationSpeed;
    public float partlyCloudyFader;

    private Color currentColor = Color.White;
    private Color stormColor = Color.White;
    private bool comingFromStorm;
    private Vector2 uvOffsetB;
    private Vector2 uvOffsetHeavyA;

    /// <summary>The opacity of the heavy layer.</summary>
    public float fade { get; private set; }

    /// <summary>The opacity of the storm layer below it.</summary>
    public float fade2 { get; private set; }

    /// <summary>The colour of the hour, or under a storm a dark grey; it eases from one to the other.</summary>
    public Color getCurrentCloudColor()
    {
        // Expects one call per step, because each call moves stormColor by Step. White stands for
        // no blend under way, and comingFromStorm keeps the way back going after the heavy layer
        // is hidden.
        bool isStormy = heavyClouds.Node.ActiveSelf;
        if (!isStormy && !comingFromStorm)
            return currentColor;

        if (isStormy && AreSame(stormColor, Color.White))
        {
            (comingFromStorm, stormColor) = (true, currentColor);
            // The lerp only nears darkStormColor, so after 1.5 seconds the colour is set to it
            // exactly. The way back needs that match before it schedules its own end.
            CallLater(SetToBlackStormSwitch, StormColorSeconds);
        }
        else if (!isStormy && AreSame(stormColor, darkStormColor))
        {
            // The lerp below moves the colour off darkStormColor in the same call, so the next
            // calls don't schedule this again.
            CallLater(DisableComingFromStorm, StormColorSeconds);
        }

        return stormColor = Color.Lerp(stormColor, isStormy ? darkStormColor : currentColor, Step);
    }

    public void SetToBlackStormSwitch() => stormColor = darkStormColor;

    public void DisableComingFromStorm() => (comingFromStorm, stormColor) = (false, Color.White);

    /// <summary>
    /// Allows a distance of up to 0.00001, so rounding doesn't spoil the match.
    /// </summary>
    private static bool AreSame(Color a, Color b) => Vector4.DistanceSquared(a.ToVector(), b.ToVector()) < 1e-10f;

    private static void ShowByFade(Renderer layer, float presence)
    {
        // A presence above 0 but below Faint leaves the layer as it is, shown or hidden.
        if (presence is <= 0 or >= Faint)
            layer.Node.SetActive(presence >= Faint);
    }

    private void ShowCloudLayers()
    {
        lightClouds1.Node.SetActive(true);
        heavyCloudsLayerLight.Node.SetActive(true);
        lightClouds1a.Node.SetActive(cloudDensity == DenseClouds);
        ShowPartlyCloudy(true);
    }

    private void ShowPartlyCloudy(bool shown)
    {
        partlyCloudyClouds1.Node.SetActive(shown);
        partlyCloudyClouds2.Node.SetActive(shown && cloudDensity == DenseClouds);
    }

    private void ShowFadedLayers()
    {
        ShowByFade(heavyClouds, fader);
        ShowByFade(heavyCloudsLayerLight, fade2);
        ShowByFade(starSphere, fadeStars);
    }

    private void ColorHeavyLayers(bool hideWhenFaded)
    {
        // fader decides whether the heavy layer counts as present, but fade gives its opacity.
        Paint(heavyClouds, fader, HeavyLayerColor.WithAlpha(fade));
        Paint(heavyCloudsLayerLight, fade2, StormLayerColor.WithAlpha(fade2));

        void Paint(Renderer layer, float presence, Color color)
        {
            if (presence >= Faint)
                layer.Material.Color = color;
            else if (hideWhenFaded)
                layer.Node.SetActive(false);
        }
    }

    private void BlendHeavyLayers()
    {
        Blend(heavyClouds, fader, HeavyLayerColor.WithAlpha(fade));
        Blend(heavyCloudsLayerLight, fade2, StormLayerColor.WithAlpha(fade2));

        void Blend(Renderer layer, float presence, Color color)
        {
            layer.Node.SetActive(presence >= Faint);
            // The share is fade itself, so the colour moves slowly under thin cloud and lands on
            // the target once fade is 1.
            if (presence >= Faint)
                layer.Material.Color = Color.Lerp(layer.Material.Color, color, fade);
        }
    }

    private void DrivePartlyCloudyLayers()
    {
        // Values with Step are per second, the others per step: from 0 to 1, PartlyCloud1 needs
        // 400 seconds and PartlyCloud2 400 steps, while Clear1 empties a full layer in 2 seconds.
        float change = weatherForecaster switch
        {
            WeatherType.PartlyCloud1 => 0.0025f * Step,
            WeatherType.PartlyCloud2 or WeatherType.PartlyCloud3 => 0.0025f,
            WeatherType.Clear1 => -0.5f * Step,
            WeatherType.Clear2 => -0.005f,
            _ => 0,
        };
        if (change != 0)
        {
            partlyCloudyFader = Maths.Clamp01(partlyCloudyFader + change);
            partlyCloudyClouds1.Material.Color = partlyCloudyClouds2.Material.Color = lightClouds1.Material.Color.WithAlpha(partlyCloudyFader);
        }

        // Clear1 hides the layers once they have faded out. The other kinds bring them back only
        // when cover is down to 0.5, the level from which CloudOver hides them.
        if (weatherForecaster == WeatherType.Clear1)
            ShowPartlyCloudy(partlyCloudyFader > 0);
        else if (fade <= 0.5f)
            ShowPartlyCloudy(true);
    }

    private void TurnSky()
    {
        float seconds = (float)Clock.Time;
        if (fader >= Faint)
            heavyClouds.SharedMaterial.TextureOffset = new Vector2(heavyCloudSpeed * 0.001f * seconds);

        starSphere.Node.EulerAngles = new Vector3(270, seconds * starRotationSpeed * 0.00005f, 0);
    }

    private void ScrollClouds()
    {
        // Adding up steps lets cloudSpeed change without a jump; at speed 10 the texture moves
        // 0.002 a second. The four layers take the same offset, so one that is shown later lines
        // up with the rest.
        uvOffsetB -= uvAnimationRateB * (Step * cloudSpeed * 0.2f);
        foreach (Renderer layer in (ReadOnlySpan<Renderer>)[lightClouds1, lightClouds1a, partlyCloudyClouds1, partlyCloudyClouds2])
        {
            if (layer.Node.ActiveSelf)
                layer.Material.TextureOffset = uvOffsetB;
        }

        // While the storm layer is faint its offset rests, and later goes on from there.
        if (fade2 < Faint)
            return;

        uvOffsetHeavyA += uvAnimationRateHeavyA * (Step * heavyCloudSpeed * 0.1f);
        heavyCloudsLayerLight.Material.TextureOffset = uvOffsetHeavyA;
    }
}
