using static Aerovant.Game.Ctrl_Aircraft_FA.PilotLevel;

namespace Aerovant.Content;

/// <summary>Missions 2 to 5, which are played for the map's two airfields and need only their aces.</summary>
internal static class AirfieldMissions
{
    public static Node Landing() => new Node("M2").Add<M2Script>().Node;

    public static Node Bombing()
    {
        var root = new Node("M3");
        root.Add(new M3Script { s1 = Aces.Guard(root, "Sentry", 0) });
        return root;
    }

    public static Node Defence()
    {
        var root = new Node("M4");
        root.Add(new M4Script { s1 = Aces.Raider(root, "Magpie", Recruit, bombs: 4), s2 = Aces.Raider(root, "Raven", Middle, bombs: 10) });
        return root;
    }

    public static Node Counterstroke()
    {
        var root = new Node("M5");
        root.Add(new M5Script
        {
            as1 = Aces.Raider(root, "Buzzard", Middle, bombs: 6),
            as2 = Aces.Raider(root, "Kestrel", Middle, bombs: 10),
            as3 = Aces.Guard(root, "Sentry", -300),
            as4 = Aces.Guard(root, "Watchman", 300),
        });
        return root;
    }
}
