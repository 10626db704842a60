/*
 * Assembles the weather system under one inactive node and wires it to the terrain manager, in
 * both directions. AddTo creates the component, fills in climate and colours, then adds lights,
 * sky domes and sounds, and last copies in the precipitation effects that were stored on the
 * world. Nothing here switches the node on, so that is left to whoever starts the weather. The
 * world's camera must already carry SunShafts.
 */
namespace Aerovant.Content;

/// <summary>The weather system of a battle, with its lights, colours and sounds.</summary>
internal static class WeatherRig
{
    private const float FairSunIntensity = 1.02f;

    // The weather scales this by the sun's height, about 0.38 at midday, when a storm starts to dim it.
    private const float SunIntensityScale = 2.7f;

    /// <summary>Leans the sun's arc to the south-west, so that hills have a lit side and a shaded one even at noon.</summary>
    private static readonly Quaternion Latitude = Quaternion.Euler(-47, 40, 0);

    public static void AddTo(TerrainManager world)
    {
        Node node = world.privGalewright = world.Node.AddChild("Galewright");
        // Switched off before any component is added, so the node is inactive throughout the
        // wiring below.
        node.SetActive(false);
        node.Add(new SoundSource { Volume = 0.5f });
        GalewrightWeatherSystem_C weather = world.galewright = node.Add(new GalewrightWeatherSystem_C());
        SetClimate(weather);
        SetColors(weather);
        AddLights(world, weather);
        AddSounds(weather);
        // Has to run before the rain and snow fields are copied from the world to the weather
        // below.
        Precipitation.AddTo(world);

        world.lightningSpawn = world.Node.AddChild("lightning", Maps.Middle).AddChild("lightningSpawn");
        (weather.lightningBolt1, weather.lightningSpawn) = (Precipitation.Bolt, world.lightningSpawn);
        (weather.rain, weather.rainMist, weather.rainSplashes) = (world.rain, world.rainMist, world.rainSplashes);
        (weather.snow, weather.snowMistFog) = (world.snow, world.snowMistFogSnowDust);
        weather.sunShaftScript = world.cameraThing.Require<SunShafts>();
        weather.windZone = node.AddChild("windZone");
    }

    /// <summary>
    /// Sets the starting clock at hour 11 of day 25 in month 12, and the numbers for fog, clouds
    /// and lightning. Winter is the one season marked as running, which agrees with that month.
    /// </summary>
    private static void SetClimate(GalewrightWeatherSystem_C weather)
    {
        (weather.dayLength, weather.hourCounter, weather.monthCounter, weather.dayCounter) = (720, 11, 12, 25);
        (weather.spring, weather.summer, weather.fall) = (new(45, 70, 55), new(65, 95, 75), new(40, 65, 50));

        // Every room is dated in winter. It must keep the temperature that tells the room's snow from its rain.
        weather.winter = new SeasonClimate(0, 100, 60) { IsRunning = true };
        (weather.staticWeather, weather.forceWeatherChange) = (true, 1);
        (weather.fogStartDistance, weather.fogEndDistance, weather.fogDensity) = (0, 12000, 0.0002f);
        (weather.stormyFogDistanceStart, weather.stormyFogDistance) = (0, 3800);
        (weather.cloudDensity, weather.cloudSpeed, weather.heavyCloudSpeed, weather.starRotationSpeed) = (1, 4, 6, 200);
        (weather.minIntensity, weather.maxIntensity, weather.lightningFlashLength) = (0.7f, 1.3f, 0.1f);
        weather.UseRainSplashes = false;
    }

    private static void SetColors(GalewrightWeatherSystem_C weather)
    {
        weather.ambientColors = Day(0x8C8698, 0x9CA3AE, 0x7E7488, 0x303A54);
        weather.sunColors = Day(0xFFC896, 0xFFF0D2, 0xFFA060, 0x000000);
        weather.fogColors = Day(0xEACBB0, 0xCFDDE4, 0xF0B488, 0x161E30);
        weather.stormyFogColors = Day(0x8C8C90, 0xA3AAB0, 0x746C70, 0x10141C);
        weather.skyboxTints = Day(0x5580B8, 0x3574C4, 0x43568F, 0x060A18);
        weather.cloudColors = Day(0xFFDCC4, 0xFFFFFF, 0xFFC09C, 0x242C40);
        weather.atmosphericColors = weather.sunColors;
        (weather.moonColor, weather.moonColorFade, weather.starBrightness) = (Color.Hex(0x9AB0E0), Color.White, Color.White);
        (weather.moonFadeColor, weather.lightningColor) = (Color.Clear, Color.Hex(0xD8E2FF));
        // Both skies read skyboxTints, so they must be made after it is set.
        weather.SkyBoxMaterial1 = Atmosphere.CreateSky("Day sky", weather.skyboxTints.Midday);
        // A sun size of zero leaves the night sky without a sun disc.
        weather.SkyBoxMaterial2 = Atmosphere.CreateSky("Night sky", weather.skyboxTints.Night, sunSize: 0);

        // Fixes the order of the four hex colours in each row above: morning, midday, dusk, night.
        static DayColors Day(int morning, int midday, int dusk, int night) =>
            new(Color.Hex(morning), Color.Hex(midday), Color.Hex(dusk), Color.Hex(night));
    }

    private static void AddLights(TerrainManager world, GalewrightWeatherSystem_C weather)
    {
        Node sky = weather.Node.AddChild("sky");
        // Everything under this node follows the camera, so the domes, the stars and the moon keep
        // their distance however far the player flies.
        sky.Add<CameraFollower>();
        Node arc = sky.AddChild("arc");
        arc.LocalRotation = Latitude;
        (weather.sunAngle, weather.maxSunIntensity, weather.dayShadowIntensity) = (-90, SunIntensityScale, 0.92f);
        // This light is a separate object from the one that world.directionalLight gets below, so
        // a change to one does not reach the other.
        weather.sun = arc.AddChild("spareSun").Add<Light>();
        // SkyDomes.AddTo hangs the moon's disc on this axis, so it must be set before that call.
        weather.moonAxis = arc.AddChild("moonAxis");
        weather.moon = AddDownlight(weather.moonAxis, "moon", 0.35f);
        // Hangs on the weather's own node, outside the tilted arc, so it points straight down
        // relative to that node. It starts disabled and at zero intensity.
        weather.lightSource = AddDownlight(weather.Node, "flash", 0);
        weather.lightSource.Enabled = false;
        world.directionalLight = AddDownlight(arc, "sun", FairSunIntensity);
        SkyDomes.AddTo(sky, weather);

        // A quarter turn about X points the lamp straight down in its parent's space. Under the
        // arc, the 47 degree lean then leaves the sun 43 degrees above the horizon.
        static Light AddDownlight(Node parent, string name, float intensity)
        {
            Node lamp = parent.AddChild(name);
            lamp.LocalRotation = Quaternion.Euler(90, 0, 0);
            return lamp.Add(new Light { Intensity = intensity });
        }
    }

    private static void AddSounds(GalewrightWeatherSystem_C weather)
    {
        (weather.rainSound, weather.windSound) = (Loop("rainSound", Sounds.Rain), Loop("windSound", Sounds.Wind));
        // Uses the same clip as windSound but has its own source, so the two volumes can be set
        // apart.
        weather.windSnowSound = Loop("windSnowSound", Sounds.Wind);
        (weather.thunderSound1, weather.thunderSound2, weather.thunderSound3) = (Thunder(0), Thunder(1), Thunder(2));
        (weather.thunderSound4, weather.thunderSound5) = (Thunder(3), Thunder(4));
        weather.ambientSoundsMorning = weather.ambientSoundsEvening = [Sounds.Get(Sounds.Birds)];
        weather.ambientSoundsNight = [Sounds.Get(Sounds.Crickets)];
        weather.useMorningSounds = weather.useEveningSounds = weather.useNightSounds = true;
        (weather.timeToWaitMin, weather.timeToWaitMax) = (20, 50);

        static Sound Thunder(int peal) => Sounds.Get(Sounds.Thunder(peal));

        // The node starts inactive and the source plays on enable, so activating the node starts
        // the loop. It stays silent until the volume is raised from zero.
        SoundSource Loop(string name, string clip)
        {
            Node node = weather.Node.AddChild(name);
            node.SetActive(false);
            return node.Add(new SoundSource { Clip = Sounds.Get(clip), Loop = true, PlayOnEnable = true, Volume = 0 });
        }
    }
}
