using static Aerovant.Game.Ctrl_Aircraft_FA.PilotLevel;

namespace Aerovant.Content;

/// <summary>Mission 7. The zeppelin needs some seven minutes to reach the player's hangars; its aces, from far off, come singly.</summary>
internal static class ZeppelinMission
{
    private const float EngineLife = 12;
    private const float HullLife = 50;
    private const float CruiseAltitude = 300;

    // Low enough that each bomb lands before it is removed.
    private const float BombingHeight = 150;

    // The bombs scatter mostly astern: from here a few minutes' worth find the whole row, and the rest make sure.
    private const int HangarBelow = 5;
    private const int Bombs = 900;

    public static Node Build()
    {
        var root = new Node("M7");
        ZepellinWay zeppelin = Zeppelin(root.AddChild("zeppelin", new Vector3(300, CruiseAltitude, -2300)));
        Vector3 overHangars = Maps.FriendlyField.HangarAt(HangarBelow) + Vector3.Up * BombingHeight;
        Vector3[] route = [new(-1200, CruiseAltitude, -2500), new(-3100, CruiseAltitude, -3500),
            overHangars + new Vector3(0, 20, -330), overHangars];
        root.AddChild(MissionsContent.Route("route", route)).Add(new zepWayPoints { seekProtection = zeppelin });

        root.Add(new M7Script
        {
            zeppelin = zeppelin,
            as1 = Aces.Fighter(root, "Falcon", new Vector2(-200, -2700), Recruit),
            as2 = Aces.Bomber(root, "Vulture", new Vector2(2200, -3400)),
            as3 = Aces.Fighter(root, "Harrier", new Vector2(7500, -1500), Recruit),
            as4 = Aces.Fighter(root, "Eagle", new Vector2(14_000, -3000), Middle),
        });
        return root;
    }

    private static ZepellinWay Zeppelin(Node node)
    {
        (node.Tag, node.Layer, node.Forward) = ("zeppelin", MyGameManager.layerEnemyNonPlayer, Vector3.Left);
        node.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 5000, LinearDamping = 0.6f, AngularDamping = 1 });
        SoundSource drone = node.Add(WaypointAirplanes.Engine(Sounds.EngineZeppelin));
        (drone.PlayOnEnable, drone.MinDistance, drone.Group) = (true, 80, Mixer.Group("engineVol"));

        var model = new ZeppelinModel(node, EngineLife);
        return node.Add(new ZepellinWay
        {
            maxSpeed = 40,
            hitsToDie = HullLife,
            waypointRadius = 20,
            bombsToDrop = Bombs,
            ignoreCollision = node.Tag,
            bomb = Assets.Require<Template>(OrdnanceTemplates.OfflineBomb),
            visual = model.Visual,
            fan = model.HullBar,
            myExplotions = model.Explosions,
        });
    }
}
