namespace Aerovant.Content;

/// <summary>The zeppelin of the zeppelin rooms: the mission's airship, moored at the start of its route, with a gun in its nose.</summary>
internal static class ZeppelinTemplate
{
    public const string Name = "preZeppelin";

    // Under the keel, so that a falling bomb finds nothing of the ship below it.
    private const float BombBayDepth = 15.5f;

    private const string FrontCabin = "Cabinfront";
    private const string CentreCabin = "Cabincenter";

    // A gondola's inside, in its own axes: the floor lies at the bottom of its box, and a man stands up in it.
    private const float FloorTop = -0.8f;
    private const float CabinHeight = 2.8f;
    private const float InsideHalfWidth = 1.5f;
    private const float BreastworkHeight = 1;
    private const float WindowsFrom = 1.1f;
    private const float WindowsTo = 1.9f;

    // Inside, the gondola is boarded and lined.
    private static readonly Color Planking = Color.Hex(0x8A6A45);
    private static readonly Color Lining = Color.Hex(0x8C7A60);
    private static readonly Color Ceiling = Color.Hex(0xA79C84);

    // The hull shades the gondolas from the sun: a lamp under each roof lights them from within.
    private const float LampRange = 5;
    private const float LampIntensity = 0.9f;
    private static readonly Color LampLight = Color.Hex(0xFFE2B0);
    private const float WalkwayWidth = 6;
    private const float WalkwayThickness = 0.3f;

    private static readonly Mesh NoseGunMesh = MeshBuilder.Lazy("zeppelinNoseGun", mesh => mesh.Tint(Palette.Gunmetal)
        .Box(new Vector3(0, 0, 0.55f), new Vector3(0.1f, 0.1f, 1.3f)).Box(Vector3.Zero, new Vector3(0.25f, 0.3f, 0.4f)));

    public static void Register() => Assets.RegisterTemplate(Name, Build);

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add<NetObject>();
        Vector3[] route = ModeRoutes.Zeppelin;

        // The ship is ground to stand on, like a carrier's deck: a parachuter lands on it, and a soldier rides in it.
        Node zep = root.AddChild(new Node("zeppelin")
        {
            Tag = MovingCharacter.ZeppelinTag,
            Layer = MyGameManager.layerTerrain,
            Position = route[0],
            Rotation = Quaternion.LookRotation(route[1] - route[0], Vector3.Up),
        });
        Body body = zep.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 5000, LinearDamping = 0.3f, AngularDamping = 1 });
        zep.Add(new WreckAfloat { body = body });
        zep.Add(new CapsuleCollider { Axis = 2, Radius = ZeppelinModel.HullRadius * 0.8f, Height = 120, Enabled = false });
        SoundSource drone = zep.Add(WaypointAirplanes.Engine(Sounds.EngineZeppelin));
        (drone.PlayOnEnable, drone.MinDistance, drone.Group) = (true, 80, Mixer.Group("engineVol"));

        var model = new ZeppelinModel(zep, ExtensionAerovantCorvane.ZEPFAN, hollowGondolas: true);
        Node front = AddGondola(zep, FrontCabin, 0, openAhead: true, walkwayAlong: 2, walkwayLength: 42);
        Node centre = AddGondola(zep, CentreCabin, 1, openAhead: false, walkwayAlong: -12, walkwayLength: 50);
        Node back = AddCabin(zep, "Cabinback", 2);
        Node seat = AddFrontGun(zep, front, body);

        root.Add(new ZeppelinMultiplayerMove
        {
            zep = zep,
            rigidmember = body,
            frontalSoldierHolder = seat,
            frontalHolder = StandingPlace(front, "frontalHolder", Vector3.Back * 2),
            centerHolder = StandingPlace(centre, "centerHolder", Vector3.Zero),
            cabinFront = front,
            cabinCenter = centre,
            cabinBack = back,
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

    /// <summary>
    /// A gondola that soldiers ride in: a floor, walls and a roof, every part of it named for the cabin, so that whoever
    /// comes aboard by it is set down inside; and a walkway along the ridge of the hull above it, with a hatch down into it,
    /// for a parachuter to land on.
    /// </summary>
    private static Node AddGondola(Node zep, string name, int index, bool openAhead, float walkwayAlong, float walkwayLength)
    {
        (Vector3 centre, Vector3 size) = ZeppelinModel.Cabins[index];
        Node cabin = zep.AddChild(new Node(name) { Layer = zep.Layer, Tag = zep.Tag, LocalPosition = centre });
        float half = size.Z / 2;
        Panel(cabin, new Vector3(0, FloorTop - 0.25f, 0), new Vector3(size.X, 0.5f, size.Z), Planking);
        Panel(cabin, new Vector3(0, FloorTop + CabinHeight + 0.1f, 0), new Vector3(size.X, 0.2f, size.Z), Ceiling);
        cabin.AddChild("lamp", new Vector3(0, FloorTop + CabinHeight - 0.3f, 0))
            .Add(new Light { Kind = LightKind.Point, Range = LampRange, Intensity = LampIntensity, Color = LampLight, Shadows = ShadowKind.None });

        // The sides stand below and above the row of windows, which stays open to look out of.
        foreach (float side in (float[])[-1, 1])
        {
            float x = side * (InsideHalfWidth + 0.15f);
            Panel(cabin, new Vector3(x, FloorTop + WindowsFrom / 2, 0), new Vector3(0.3f, WindowsFrom, size.Z), Lining);
            float above = CabinHeight - WindowsTo;
            Panel(cabin, new Vector3(x, FloorTop + WindowsTo + above / 2, 0), new Vector3(0.3f, above, size.Z), Lining);
        }

        Panel(cabin, new Vector3(0, FloorTop + CabinHeight / 2, -half - 0.15f), new Vector3(size.X, CabinHeight, 0.3f), Lining);

        // Ahead the front gondola is open above a breastwork, for its gun to see out.
        float wall = openAhead ? BreastworkHeight : CabinHeight;
        Panel(cabin, new Vector3(0, FloorTop + wall / 2, half + 0.15f), new Vector3(size.X, wall, 0.3f), Lining);

        float walkwayHeight = ZeppelinModel.HullRadius - centre.Y + WalkwayThickness / 2;
        Node walkway = Panel(cabin, new Vector3(0, walkwayHeight, walkwayAlong), new Vector3(WalkwayWidth, WalkwayThickness, walkwayLength));
        walkway.AddModel(Walkway(walkwayLength, hatchAlong: -walkwayAlong), Models.Painted, Vector3.Zero);
        return cabin;
    }

    private static Mesh Walkway(float length, float hatchAlong) => MeshBuilder.Lazy($"zeppelinWalkway{length}", mesh => mesh
        .Tint(0x6B5A44).Box(Vector3.Zero, new Vector3(WalkwayWidth, WalkwayThickness, length))
        .Tint(Palette.Gunmetal).Box(new Vector3(0, WalkwayThickness / 2 + 0.05f, hatchAlong), new Vector3(1.4f, 0.12f, 1.4f)));

    private static Node Panel(Node cabin, Vector3 centre, Vector3 size, Color? paint = null)
    {
        Node panel = cabin.AddChild(new Node(cabin.Name) { Layer = cabin.Layer, Tag = cabin.Tag, LocalPosition = centre });
        panel.Add(new BoxCollider { Size = size });
        if (paint is { } colour)
            panel.AddModel(MeshBuilder.Lazy($"gondolaPanel{size}{colour}", mesh => mesh.Tint(colour).Box(Vector3.Zero, size)), Models.Painted);
        return panel;
    }

    private static Node StandingPlace(Node cabin, string name, Vector3 along) =>
        cabin.AddChild(name, along with { Y = FloorTop + 0.05f });

    // A soldier who walks into the trigger at the front of the gondola sits down at the gun in its nose.
    private static Node AddFrontGun(Node zep, Node frontCabin, Body body)
    {
        float half = ZeppelinModel.Cabins[0].Size.Z / 2;
        Node trigger = frontCabin.AddChild(new Node("zepWeapon") { Layer = zep.Layer, LocalPosition = new Vector3(0, FloorTop + 1, half - 2.2f) });
        trigger.Add(new BoxCollider { Size = new Vector3(2, 2, 2.6f), IsTrigger = true });

        var place = new GunnerSeat(new Vector3(0, FloorTop + 0.45f, half - 0.9f), 0, [new Vector3(0, 1.05f, 1.3f)]);
        TargetSettings seat = GunnerSeats.Add(frontCabin, place, body, canSwitch: false, ZeppelinMultiplayerMove.FrontSeatId);
        seat.Node.Name = "frontalSoldierHolder";
        seat.farTargetPosition = new Vector3(0, 1.3f, -3);
        seat.guns[0].AddModel(NoseGunMesh, Models.Matt, Vector3.Zero);
        return seat.Node;
    }
}
