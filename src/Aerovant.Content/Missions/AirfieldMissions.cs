namespace Aerovant.Content;

/// <summary>Missions 2 to 5, which are played for the map's two airfields and need only their aces.</summary>
internal static class AirfieldMissions
{
    // Far enough for the player to take off and gain some height before he meets a raider.
    private static readonly Vector2 OverTheFront = new(-200, -2700);

    public static Node Landing() => new Node("M2").Add<M2Script>().Node;

    public static Node Bombing()
    {
        var root = new Node("M3");
        root.Add(new M3Script { s1 = Aces.Guard(root, "Sentry", Vector2.Zero) });
        SceneryTanks.Guard(root, Maps.EnemyField);
        return root;
    }

    public static Node Defence()
    {
        var root = new Node("M4");
        root.Add(new M4Script { s1 = Aces.Bomber(root, "Magpie", OverTheFront), s2 = Aces.Raider(root, "Raven", OverTheFront) });
        return root;
    }

    public static Node Counterstroke()
    {
        var root = new Node("M5");
        root.Add(new M5Script
        {
            as1 = Aces.Raider(root, "Buzzard", OverTheFront),
            as2 = Aces.Bomber(root, "Kestrel", OverTheFront),
            as3 = Aces.Guard(root, "Sentry", Vector2.Zero),
            as4 = Aces.Guard(root, "Watchman", new Vector2(1500, 600)),
        });
        return root;
    }
}
