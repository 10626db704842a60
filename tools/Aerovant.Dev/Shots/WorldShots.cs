/*
 * Builds a WorldStage for each shot, lets game time pass, and photographs it from fixed points.
 * Countryside and Desert share FromThreeHeights, and the three weathers share InWeather, so
 * pictures of one kind have the same viewpoints and can be compared. They all go through the local
 * Snap, which aims the camera before Studio takes the picture.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Both maps from the ground and from the air, and the island in every weather.</summary>
internal static class WorldShots
{
    private static readonly Vector3 Runway = Maps.FriendlyField.ToWorld(new Vector3(0, 0, -430));
    private static readonly Vector3 OverTheFields = new(-3250, 190, -3250);
    private static readonly Vector3 TowardsTheRiver = new(-2300, 60, -2500);

    [Shots]
    internal static void Countryside(Studio studio)
    {
        _ = new WorldStage();
        // These three pictures come before the fire is lit, so it shows in none of them; the
        // airplane parked here stays in the scene for the later ones.
        FromThreeHeights(studio, "countryside");
        Node wreck = Node.Create("wreck");
        wreck.Position = Runway + new Vector3(-22, 0, 45);
        Effects.Blaze(wreck).Play();
        studio.Run(6);
        // The camera stands about 72 units from the fire and aims roughly 4 degrees to one side of
        // it.
        Snap(studio, "countryside-fire", Runway + new Vector3(12, 7, -18), Runway + new Vector3(-10, 6, 30));
        Snap(studio, "countryside-coast", new Vector3(-3200, 140, -250), new Vector3(-2400, 0, -1300));
        Snap(studio, "countryside-beach", new Vector3(-3750, 22, -1250), new Vector3(-3450, 0, -1750));
        Snap(studio, "countryside-airfield", Runway + new Vector3(90, 55, -140), Runway + new Vector3(-90, 0, 120));
        Snap(studio, "countryside-sun", new Vector3(-1500, 420, -1000), new Vector3(-2300, 330, -3000));
    }

    [Shots]
    internal static void Desert(Studio studio)
    {
        _ = new WorldStage(TerrainTypeLandscape.Desert);
        FromThreeHeights(studio, "desert");
        Vector3 oasis = Maps.Desert.OnGround(Content.Desert.Oases[1]);
        Snap(studio, "desert-oasis", oasis + new Vector3(-120, 70, -330), oasis + new Vector3(0, 0, 150));
    }

    [Shots]
    internal static void Rain(Studio studio) => InWeather(studio, "weather-rain", new WorldStage(sky: WeatherType.Rain), seconds: 120);

    [Shots]
    internal static void Snow(Studio studio) =>
        InWeather(studio, "weather-snow", new WorldStage(sky: WeatherType.Snow, ground: TerrainWeatherType.Snow), seconds: 120);

    [Shots]
    internal static void Dusk(Studio studio) =>
        InWeather(studio, "weather-dusk",
            new WorldStage(prepare: weather => (weather.hourCounter, weather.minuteCounter) = (17, 20)), seconds: 4);

    private static void InWeather(Studio studio, string name, WorldStage stage, float seconds)
    {
        // The camera is moved first, so the time given to the weather passes with it already at
        // the viewpoint.
        stage.Camera.Node.Position = OverTheFields;
        studio.Run(seconds);
        Snap(studio, name, OverTheFields, TowardsTheRiver);
    }

    private static void FromThreeHeights(Studio studio, string map)
    {
        studio.Run(4);
        Node airplane = AirplaneModel.Build(Airframes.ById(4)).Root.Enter();
        // A negative pitch lifts the nose, here by 12 degrees.
        airplane.SetPose(Runway + new Vector3(0, 1.5f, 0), Quaternion.Euler(-12, 0, 0));
        Snap(studio, $"{map}-runway", Runway + new Vector3(4, 4.5f, -14), Runway + new Vector3(-4, 1, 20));
        Snap(studio, $"{map}-150m", OverTheFields, TowardsTheRiver);
        Snap(studio, $"{map}-1000m", new Vector3(-4300, 1000, -4000), new Vector3(-2000, 100, -2700));
    }

    private static void Snap(Studio studio, string name, Vector3 from, Vector3 at)
    {
        studio.Look(from, at);
        // Two seconds pass at the new viewpoint, so the rain picture comes after 120 + 2 seconds
        // and the one more frame that Studio.Snap runs.
        studio.Run(2);
        studio.Snap(name);
    }
}
