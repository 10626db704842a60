namespace Aerovant.Content;

/// <summary>The zeppelin of the zeppelin rooms: the mission's airship, moored at the start of its route, with a gun in its nose.</summary>
internal static class ZeppelinTemplate
{
    public const string Name = "preZeppelin";

    // Under the keel, so that a falling bomb finds nothing of the ship below it.
    private const float BombBayDepth = 15.5f;

    public static void Register() => Assets.RegisterTemplate(Name, Build);

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add<NetObject>();
        Vector3[] route = ModeRoutes.Zeppelin;
        Node zep = root.AddChild(new Node("zeppelin")
        {
            Tag = MovingCharacter.ZeppelinTag,
            Layer = MyGameManager.layerEnemyNonPlayer,
            Position = route[0],
            Rotation = Quaternion.LookRotation(route[1] - route[0], Vector3.Up),
        });
        Body body = zep.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 5000, LinearDamping = 0.3f, AngularDamping = 1 });
        zep.Add(new CapsuleCollider { Axis = 2, Radius = ZeppelinModel.HullRadius * 0.8f, Height = 120, Enabled = false });
        SoundSource drone = zep.Add(WaypointAirplanes.Engine(Sounds.EngineZeppelin));
        (drone.PlayOnEnable, drone.MinDistance, drone.Group) = (true, 80, Mixer.Group("engineVol"));

        var model = new ZeppelinModel(zep, ExtensionAerovantCorvane.ZEPFAN);
        Node[] cabins = [.. new[] { "cabinFront", "cabinCenter", "cabinBack" }.Select((name, i) => AddCabin(zep, name, i))];
        Node seat = AddFrontGun(zep, cabins[0]);

        root.Add(new ZeppelinMultiplayerMove
        {
            zep = zep,
            rigidmember = body,
            frontalSoldierHolder = seat,
            cabinFront = cabins[0],
            cabinCenter = cabins[1],
            cabinBack = cabins[2],
            myExplotions = model.Explosions,
            rotorSmokes = model.Engines,
            fan = model.HullBar,
            healthBarRenderer = model.HullBar.Get<MeshRenderer>(),
            meshCollider = model.Hull,
            bomb = Assets.Require<Template>(OrdnanceTemplates.OfflineBomb),
            ignoreCollision = MovingCharacter.ZeppelinTag,
            rightBombBay = new Vector3(4.3f, -BombBayDepth, 25),
            leftBombBay = new Vector3(-5.5f, -BombBayDepth, 25),
        });
        return root;
    }

    private static Node AddCabin(Node zep, string name, int index)
    {
        (Vector3 centre, Vector3 size) = ZeppelinModel.Cabins[index];
        Node cabin = zep.AddChild(new Node(name) { Layer = zep.Layer, Tag = zep.Tag, LocalPosition = centre });
        cabin.Add(new BoxCollider { Size = size });
        return cabin;
    }

    // A soldier who walks into the gondola's trigger takes the gun at its nose.
    private static Node AddFrontGun(Node zep, Node frontCabin)
    {
        Node trigger = frontCabin.AddChild(new Node("zepWeapon") { Layer = zep.Layer });
        trigger.Add(new BoxCollider { Size = new Vector3(4, 3, 6), IsTrigger = true });

        Vector3 nose = frontCabin.TransformPoint(new Vector3(0, -0.9f, ZeppelinModel.Cabins[0].Size.Z / 2 + 1.2f));
        Node seat = GroundFlak.AddStation(frontCabin, "frontalSoldierHolder", ZeppelinMultiplayerMove.FrontSeatId, nose, zep.LocalEulerAngles.Y).Node;
        return seat;
    }
}
