namespace Aerovant.Content;

/// <summary>The scenes of the seven missions, each one root that is added to the battle scene.</summary>
public static class MissionsContent
{
    public static void Register()
    {
        Func<Node>[] missions =
        [
            RingMission.Build, AirfieldMissions.Landing, AirfieldMissions.Bombing, AirfieldMissions.Defence,
            AirfieldMissions.Counterstroke, EscortMission.Build, ZeppelinMission.Build,
        ];
        foreach ((int index, Func<Node> build) in missions.Index())
            Scenes.Register($"DM{index + 1}", () => [build()]);

        ProvingGround.Register();
        Assets.RegisterTemplate("preLabel", WaypointAirplanes.EnemyLabel);
    }

    /// <summary>A place at a height above the land or the sea of the missions' map.</summary>
    internal static Vector3 Above(float x, float z, float metres) =>
        new(x, MathF.Max(Maps.Countryside.GroundAt(x, z), Maps.SeaLevel) + metres, z);

    /// <summary>A node whose children are the points, named so that they sort in this order.</summary>
    internal static Node Route(string name, IEnumerable<Vector3> points)
    {
        var route = new Node(name);
        foreach ((int index, Vector3 point) in points.Index())
            route.AddChild($"point{index:00}", point);
        return route;
    }
}
