/*
 * Gathers the running lights, fog and sky into the constants of one view. Gather stores the eye,
 * sorts the lights around it, works out the sun, ambient and sky colours, and writes the chosen
 * lamps last. The sun and lamp list stay until the next call, and LampsReach answers from them, so
 * it is valid only for the view gathered last.
 */
namespace Aerovant.Desktop;

/// <summary>Turns the scene's lights and atmosphere into shader constants for one view.</summary>
internal sealed class Lighting
{
    /// <summary>
    /// Wrapping keeps the time small enough for a float to hold fine steps.
    /// </summary>
    private const float TimeWrapSeconds = 3600;
    private const float OvercastGlow = 0.55f;
    private const float MurkDensity = 0.05f;
    private static readonly Vector3 TintFromAbove = new(1f, 1.06f, 1.18f);
    private static readonly Vector3 TintFromBelow = new(0.62f, 0.55f, 0.42f);
    private static readonly Vector3 SunBounce = new(0.08f, 0.085f, 0.05f);

    private readonly List<Light> lamps = [];
    private readonly Comparison<Light> nearestFirst;
    private Vector3 eye;

    public Lighting() => nearestFirst = (a, b) => Gap(a).CompareTo(Gap(b));

    public Light? Sun { get; private set; }

    public ViewConstants Gather(SceneView view)
    {
        // SortLights measures distances from this eye, so it must be set first.
        eye = view.Eye;
        Vector3 otherLight = SortLights();
        Vector3 toSun = Sun is null ? Vector3.UnitY : -Sun.Node.Forward;
        // The sun fades as it sinks below the horizon: at a height of 0 it is at full strength, at
        // -0.05 half, at -0.1 gone.
        Vector3 sunLight = Sun is null ? Vector3.Zero : Strength(Sun) * Math.Clamp(toSun.Y * 10 + 1, 0, 1);
        Vector3 ambient = Linear(Atmosphere.Ambient) + otherLight / 2 + Skylight(sunLight);
        Material? sky = Atmosphere.Sky;
        float clarity = SkyClarity();
        Color zenith = Color.Lerp(Atmosphere.FogColor, sky?.GetColor(Atmosphere.SkyTintKey) ?? Atmosphere.FogColor, clarity);
        var constants = new ViewConstants
        {
            Eye = new Vector4(eye, (float)(Clock.Time % TimeWrapSeconds)),
            ToSun = new Vector4(toSun, sky?.GetFloat(Atmosphere.SunSizeKey) ?? 0),
            SunLight = new Vector4(sunLight, 0),
            LightFromAbove = new Vector4(ambient * TintFromAbove, 1 - (Sun?.ShadowStrength ?? 1)),
            LightFromBelow = new Vector4(ambient * TintFromBelow + sunLight * SunBounce, 0),
            Horizon = new Vector4(Channels(Atmosphere.FogColor), 0),
            Zenith = new Vector4(Channels(zenith), clarity * Math.Clamp(sunLight.X * 2.5f - 0.5f, 0, 1)),
            Fog = FogConstants(),
        };
        WriteLamps(ref constants);
        return constants;
    }

    public bool LampsReach(Vector3 center, float radius)
    {
        foreach (Light lamp in lamps)
        {
            if (Vector3.Distance(lamp.Node.Position, center) < lamp.Range + radius)
                return true;
        }

        return false;
    }

    private static Vector3 Channels(Color color) => new(color.R, color.G, color.B);

    private static Vector3 Linear(Color color) => Channels(color) * Channels(color);

    private static Vector3 Strength(Light light) => Linear(light.Color) * light.Intensity;

    /// <summary>What an overcast sky takes from the sun, it partly gives back from all sides.</summary>
    private static Vector3 Skylight(Vector3 sunLight) =>
        Atmosphere.Fog ? Linear(Atmosphere.FogColor) * (OvercastGlow * Maths.Clamp01(1 - sunLight.X)) : Vector3.Zero;

    /// <summary>Haze lies low and leaves the sky overhead alone, but a murk as thick as water hides it.</summary>
    private static float SkyClarity() =>
        Atmosphere.Fog && Atmosphere.FogMode != FogMode.Linear && Atmosphere.FogDensity >= MurkDensity ? 0 : 1;

    /// <summary>
    /// Linear fog gives its start and the inverse of its length, so 100 to 600 yields 1 / 500; the
    /// minimum of 1 prevents division by zero. The other modes give a density, a 1 to mark them as
    /// exponential, and a second 1 for any mode besides Linear and Exponential.
    /// </summary>
    private static Vector4 FogConstants() => !Atmosphere.Fog ? Vector4.Zero : Atmosphere.FogMode switch
    {
        FogMode.Linear => new Vector4(Atmosphere.FogStart, 1 / Math.Max(Atmosphere.FogEnd - Atmosphere.FogStart, 1), 0, 0),
        FogMode.Exponential => new Vector4(0, Atmosphere.FogDensity, 1, 0),
        _ => new Vector4(0, Atmosphere.FogDensity, 1, 1),
    };

    /// <summary>
    /// Distance to the edge of the lamp's reach, negative inside it, so a far lamp with a long
    /// range can beat a near, weak one.
    /// </summary>
    private float Gap(Light lamp) => Vector3.Distance(lamp.Node.Position, eye) - lamp.Range;

    /// <summary>Picks the sun and the nearest lamps, and returns the light of the other directional ones.</summary>
    private Vector3 SortLights()
    {
        lamps.Clear();
        Sun = null;
        Vector3 directional = Vector3.Zero;
        for (int i = 0; i < Light.Running.Count; i++)
        {
            Light light = Light.Running[i];
            if (light.Kind != LightKind.Directional)
            {
                if (light.Intensity > 0)
                    lamps.Add(light);

                continue;
            }

            directional += Strength(light);
            // Of equally strong lights the first stays the sun, which keeps the choice steady
            // while the list is.
            if (Sun is null || Strength(light).LengthSquared() > Strength(Sun).LengthSquared())
                Sun = light;
        }

        lamps.Sort(nearestFirst);
        if (lamps.Count > ViewConstants.MaxLamps)
            lamps.RemoveRange(ViewConstants.MaxLamps, lamps.Count - ViewConstants.MaxLamps);

        // The sum includes the sun, which is lit separately, so it is taken out again.
        return Sun is null ? directional : directional - Strength(Sun);
    }

    private void WriteLamps(ref ViewConstants constants)
    {
        // SortLights has cut the list to MaxLamps, so the index fits. Slots beyond the list keep
        // their zeros.
        for (int i = 0; i < lamps.Count; i++)
        {
            Light lamp = lamps[i];
            bool isSpot = lamp.Kind == LightKind.Spot;
            // The rim is the cosine of half the cone: 60 degrees give cos 30 = 0.866, and a scale
            // of 2 / 0.134, about 15. Other lamps get -2, below any cosine, so no direction falls
            // outside.
            float rim = isSpot ? MathF.Cos(float.DegreesToRadians(lamp.SpotAngle / 2)) : -2;
            constants.LampPlace[i] = new Vector4(lamp.Node.Position - eye, 1 / (lamp.Range * lamp.Range));
            constants.LampLight[i] = new Vector4(Strength(lamp), isSpot ? 2 / (1 - rim) : 1);
            constants.LampAim[i] = new Vector4(lamp.Node.Forward, rim);
        }
    }
}
