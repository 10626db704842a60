/*
 * Fills in a new room's networked state on the host. CreateNewGame first sets defaults, which
 * practice keeps; in multiplayer it then draws the weather and lets the mode's setup overwrite
 * clock, hangars and, for some modes, weather. The sky's starting time is stored as text in
 * gameDate, from which SetSkyDate works out the local sky time using the seconds already played.
 */
using System.Globalization;
using static Aerovant.Game.ExtensionAerovantCorvane;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

// How the host sets a new room up: the mode, the weather, the clock and the date.
public sealed partial class RoomNetwork
{
    /// <summary>Real minutes in one day of the sky.</summary>
    public const int GALEWRIGHTDAYINMINUTES = 720;

    /// <summary>
    /// Written by CreateNewGame and parsed by SetSkyDate, so both must share it. It yields 14
    /// characters, such as 20151225 11:00, for a gameDate held in Slots.Sixteen.
    /// </summary>
    private const string DateFormat = "yyyyMMdd HH:mm";
    private const int PracticeHour = 11;

    // One draw decides the weather: sixteen lots are fair, one is rain, and one is frost under a clear sky.
    private const int WeatherLots = 18;
    private const int RainLot = 16;
    private const int FrostLot = 17;
    private const int GroundLots = 8;

    private static readonly DateTime StartDay = new(2015, 12, 25);

    /// <summary>
    /// Any number outside 0 to 6, negatives included, gives Snow.
    /// </summary>
    public static TerrainWeatherType getTerrain(int number) => number switch
    {
        >= 0 and <= 5 => TerrainWeatherType.Sun,
        6 => TerrainWeatherType.Rain,
        _ => TerrainWeatherType.Snow,
    };

    public void CreateNewGame(GameTypeEnum serverGameType, bool enforceWW1)
    {
        Log.Error($"createnewgame room:{SmartFoxManager.idonlinegame} gametype:{serverGameType} ww1:{enforceWW1}");
        SmartFoxManager.IsWW1Game = IsWW1Game = enforceWW1;
        StartClock(DEFAULTGAMETIME);
        hangarFriend.Fill(true);
        hangarEnemy.Fill(true);

        int hour = PracticeHour;
        if (MySpawner.Instance is { IsMultiplayer: true })
        {
            ModeSetup setup = ModeSetup.For(serverGameType);
            // Must precede Apply, which overrules the draw for some modes.
            DrawWeather();
            Apply(setup);
            hour = setup.Hour;
        }

        gameDate = StartDay.AddHours(hour).ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    private void StartClock(float seconds) => gameTime = CustomTickTimer.CreateFromSeconds(Runner, seconds);

    private void DrawWeather()
    {
        int lot = Rng.Range(0, WeatherLots);
        weather = lot == RainLot ? WeatherType.Rain : WeatherType.Sun;
        // Rain and ground are drawn separately, so lot 16 with ground 7 rains over Snow; lot 17
        // skips the second draw.
        terrain = lot == FrostLot ? TerrainWeatherType.Freeze : getTerrain(Rng.Range(0, GroundLots));
    }

    private void Apply(ModeSetup setup)
    {
        GameTypeEnum mode = gameType = setup.Mode;
        StartClock(setup.Seconds);
        hangarFriend.Fill(setup.Hangars.HasFlag(Sides.A));
        hangarEnemy.Fill(setup.Hangars.HasFlag(Sides.B));
        (tankEnabled, carrierBegins) = (setup.GroundVehicles, setup.Carriers);

        aerovantBegins = mode.IsFreeForAll;
        teamAerovantBegins = mode == TeamAerovant;
        zepBegins = mode == BringDownZep;
        trainBegins = mode == BringDownTrain;
        balloonBegins = mode == Balloon;
        flagBegins = mode == CaptureFlag;
        bomberBegins = mode == BringDownBomber;
        tent1visible = mode == SafeMedic;

        if (zepBegins)
            weather = WeatherType.Sun;
        // Only the ground is forced to Sun here; a drawn Rain in weather stays.
        if (setup.Desert)
            (landscape, terrain) = (TerrainTypeLandscape.Desert, TerrainWeatherType.Sun);
        if (mode.IsEnvelopeHunt)
            Log.Info($"envuhome will be:{envuhome}");
    }

    /// <summary>Gives a late joiner the same time of day as those who came first.</summary>
    private void SetSkyDate()
    {
        var start = DateTime.ParseExact(gameDate, DateFormat, CultureInfo.InvariantCulture);
        // The sky runs 1440 / 720 = 2 times as fast as the clock: 90 seconds played move it on by
        // 180. Multiplying first keeps the integer division exact.
        int offset = (int)(gameBegins * TimeSpan.MinutesPerDay / GALEWRIGHTDAYINMINUTES);
        Log.Info($"originaldate:{start} passed time in seconds:{gameBegins} converted faster to:{offset}");
        SmartFoxManager.cloudDate = start.AddSeconds(offset);
    }
}
