namespace Aerovant.Content;

/// <summary>Mission 6. The courier passes over the player's runway slowly enough to be caught, and meets two pairs of fighters.</summary>
internal static class EscortMission
{
    private const float CruiseHeight = 190;

    private static readonly Vector2[] Course =
    [
        new(-3600, -3200), new(-3560, -2500), new(-3200, -2000), new(-2500, -1850), new(-1800, -2100), new(-1200, -2300),
        new(-700, -1900), new(-500, -1300), new(-450, -600),
    ];

    public static Node Build()
    {
        var root = new Node("M6");
        Vector3[] route = [.. Course.Select(place => MissionsContent.Above(place.X, place.Y, CruiseHeight))];
        SeekProtection courier = WaypointAirplanes.Courier(root, route[0] + Vector3.Back * 800, firstWaypoint: route[0]);
        root.AddChild(MissionsContent.Route("route", route.Skip(1))).Add(new mailWayPoints { seekProtection = courier });
        root.AddChild("gunSound").Add(new SoundSource { Clip = Sounds.Get(Sounds.MachineGun), MinDistance = 30, MaxDistance = 600 });

        // They are slower than the player and arrive one by one. The first pair comes to meet the courier; the second guards
        // the end of the route.
        SeekSteer[] attackers =
        [
            WaypointAirplanes.Attacker(root, "Wasp", new Vector3(-1700, 330, -300), courier),
            WaypointAirplanes.Attacker(root, "Hornet", new Vector3(1000, 330, -2600), courier),
            WaypointAirplanes.Attacker(root, "Shrike", new Vector3(700, 330, -1700), courier),
            WaypointAirplanes.Attacker(root, "Jackdaw", new Vector3(1300, 330, -400), courier),
        ];
        courier.enemies = [.. attackers.Select(attacker => attacker.Node)];
        root.Add(new M6Script { s1 = attackers[0], s2 = attackers[1], s3 = attackers[2], s4 = attackers[3], allied = courier });
        return root;
    }
}
