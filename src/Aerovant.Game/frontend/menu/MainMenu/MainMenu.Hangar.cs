using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

// The last step of the road: the player's hangar, sorted for the era that is about to be flown.
public sealed partial class MainMenu
{
    /// <summary>The sky and the ground of a mission, or null for a number that is none.</summary>
    public static (WeatherType Sky, TerrainWeatherType Ground)? WeatherOfMission(int mission) => mission switch
    {
        1 or 4 or 8 => (WeatherType.Sun, TerrainWeatherType.Sun),
        2 => (WeatherType.Rain, TerrainWeatherType.Sun),
        3 or 7 => (WeatherType.Sun, TerrainWeatherType.Rain),
        5 => (WeatherType.Snow, TerrainWeatherType.Snow),
        6 => (WeatherType.Sun, TerrainWeatherType.Snow),
        _ => null,
    };

    public void LoadHangar() => NetworkAdapter.Instance.GetHangar(
        reply => Later(this, () => OpenHangar(reply)),
        error => Later(this, () =>
        {
            Log.Error($"error here:{error}");
            Session.Disconnect();
        }));

    private void OpenHangar(HangarRequest reply)
    {
        // The session may have ended while the reply was on its way, and its message must stay.
        if (ignorePing)
            return;

        AirplaneSelectionMenu.ApplyHangar(reply, isSinglePlayer);
        ShowWaitMessage(null);

        if (!isSinglePlayer)
        {
            Services.LoadAirplaneSelectionMultiplayer(SmartFoxManager.Team == Teams.A);
            return;
        }

        if (WeatherOfMission(missionNumber) is var (sky, ground))
            (SmartFoxManager.weather, SmartFoxManager.terrain) = (sky, ground);
        Services.LoadAirplaneSelectionSinglePlayer(missionNumber);
    }
}
