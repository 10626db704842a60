/*
 * Checks the weather system, the sky's clock, the blending of day colours and the clouds laid out
 * from shared text. Most tests build a WorldStage on a peer, set a forecast or a starting time,
 * run simulated seconds and read the resulting rates, fades or light. The colour test needs no
 * peer, since DayColors works from its arguments alone.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class WeatherTests
{
    [Theory]
    [InlineData(WeatherType.Sun, 0, 0, false)]
    [InlineData(WeatherType.Rain, 300, 0, true)]
    [InlineData(WeatherType.Snow, 0, 600, false)]
    public void The_rooms_weather_builds_up_in_half_a_minute(WeatherType sky, float rain, float snow, bool thunders)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            GalewrightWeatherSystem_C weather = new WorldStage(TerrainTypeLandscape.Desert, sky).Weather;
            int flashes = 0;
            for (int step = 0; step < 1500; step++)
            {
                // A flash counts only on the step where the light goes from zero to above zero, so
                // one that lasts several steps counts once. Running a single fixed step at a time
                // keeps the count exact.
                bool wasDark = weather.lightSource.Intensity == 0;
                WorldStage.Run(Clock.FixedStep);
                flashes += wasDark && weather.lightSource.Intensity > 0 ? 1 : 0;
            }

            Assert.Equal(rain, weather.rain.Rate, tolerance: 1);
            Assert.Equal(snow, weather.snow.Rate, tolerance: 1);
            Assert.Equal(sky == WeatherType.Sun ? 0 : 1, weather.fade);
            Assert.InRange(flashes, thunders ? 2 : 0, thunders ? 5 : 0);
        });
    }

    [Fact]
    public void Light_rain_falls_after_dry_weather()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            GalewrightWeatherSystem_C weather = new WorldStage(TerrainTypeLandscape.Desert).Weather;
            weather.weatherForecaster = GalewrightWeatherSystem_C.WeatherType.LightRainOrLightSnowWinterOnly;
            WorldStage.Run(3);

            Assert.True(weather.rain.Count > 0);
        });
    }

    /// <summary>
    /// At double speed 61 seconds make 122 seconds of sky time, two full minutes with a little to
    /// spare. So 13:00 becomes 13:02, and 23:59 becomes 0:01 with the day going from 25 to 26.
    /// </summary>
    [Theory]
    [InlineData(13, 0, 13, 2, 25, true)]
    [InlineData(5, 10, 5, 12, 25, false)]
    [InlineData(23, 59, 0, 1, 26, false)]
    public void The_sky_runs_at_twice_real_time(int hour, int minute, int laterHour, int laterMinute, int day, bool sunShines)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            GalewrightWeatherSystem_C weather = new WorldStage(
                TerrainTypeLandscape.Desert, prepare: it => (it.hourCounter, it.minuteCounter) = (hour, minute)).Weather;
            WorldStage.Run(61);

            Assert.Equal((laterHour, laterMinute, day), (weather.hourCounter, weather.minuteCounter, (int)weather.dayCounter));
            Assert.Equal(sunShines, weather.sun.IsRunning);
        });
    }

    [Fact]
    public void Every_kind_of_weather_gives_way_to_a_clear_sky()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            GalewrightWeatherSystem_C weather = new WorldStage(TerrainTypeLandscape.Desert, prepare: it => it.monthCounter = 6).Weather;
            // Each kind follows the one before with no clear spell between, so what one leaves
            // behind is carried into the next, and the minute of clear sky at the end has to
            // remove it.
            foreach (GalewrightWeatherSystem_C.WeatherType kind in Enum.GetValues<GalewrightWeatherSystem_C.WeatherType>())
            {
                weather.weatherForecaster = kind;
                WorldStage.Run(10);
            }

            weather.weatherForecaster = GalewrightWeatherSystem_C.WeatherType.Clear1;
            WorldStage.Run(60);

            Assert.Equal((0, 0, weather.fogEndDistance), (weather.fade, weather.rain.Rate, (int)Atmosphere.FogEnd));
            Assert.True(weather.sun is { IsRunning: true, Intensity: > 0.8f });
        });
    }

    /// <summary>
    /// Red is 1, 2, 3 and 0 in the four colours, so the result shows the mix: 0.5 at 5 is halfway
    /// from 0 to 1, 1.5 at 7 halfway from 1 to 2, and 0.75 at 19.5 three quarters of the way from 3
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f)]
    [InlineData(7, 1.5f)]
    [InlineData(12, 2)]
    [InlineData(18.5f, 3)]
    [InlineData(19.5f, 0.75f)]
    [InlineData(23, 0)]
    public void Colours_blend_through_the_bands_of_the_day(float hour, float red) =>
        Assert.Equal(red, new DayColors(new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(0, 0, 0)).At(hour).R);

    [Fact]
    public void Clouds_follow_the_shared_text_and_wrap_round_their_track()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            CloudC field = new WorldStage(TerrainTypeLandscape.Desert).Meter.clouds;
            field.New();
            // Old puffs are cleared and the field is cut to three clouds, so the counts below come
            // from the text alone.
            Array.ForEach(field.clouds, cloud => cloud.Puffs.Clear());
            field.clouds = field.clouds[..3];
            // The text mixes both kinds of line ending and has an empty line, which the layout
            // must tolerate. The second emit line starts with 20, and that is the X expected of
            // the second cloud.
            field.LayOut($"1 2 3\r\n\r\n4 5 6\nemit 10 700 {field.Node.Position.Z} 0 3000 2\nemit 20 700 0 0 100 1\n7 8 9\nemit 30 0 0 0 1 1");
            field.Enabled = false;
            WorldStage.Run(Clock.FixedStep);
            // The first emit line gives this cloud the field's own Z, so it starts level with the
            // field. Moving it by 2000 must leave it at -2000, the other end of the track.
            field.clouds[0].MoveCloud(2000, Color.White);

            Assert.Equal([2, 0, 0], field.clouds.Select(cloud => cloud.Puffs.Count));
            Assert.Equal(20, field.clouds[1].Node.Position.X, tolerance: 0.01f);
            Assert.Equal(-2000, field.clouds[0].Node.LocalPosition.Z, tolerance: 0.01f);
        });
    }
}
