/*
 * Registers two room templates, each building a networked root with a pair of bombers; the
 * templates differ in airframe and scale. Build lays the two paths and gives them to the holder,
 * then Bomber assembles each aircraft at the start of its route and Seat adds the gun positions.
 * An aircraft has an unscaled outer node for its body, sound and life bar, and an inner frame
 * whose scale enlarges model, colliders and seats together. A model measurement used on the outer
 * node must therefore be multiplied by the scale by hand.
 */
namespace Aerovant.Content;

/// <summary>
/// The two bombers of the bomber rooms, each with its route, three gunners' seats, a life bar and its fires: large two-seaters
/// of the first war, or heavy four-engined bombers of the second.
/// </summary>
internal static class BomberTemplates
{
    private const int FirstWarBomber = 7;
    private const int SecondWarBomber = 61;
    private const float FirstWarScale = 1.7f;
    private const float SecondBomberStartMillis = 60_000;

    private static readonly Template Fires = new("bomberFires", () => AircraftContent.Fires(1.5f));

    public static void Register()
    {
        Assets.RegisterTemplate("preMultiplayerBomberWW1", () => Build("preMultiplayerBomberWW1", FirstWarBomber, FirstWarScale));
        Assets.RegisterTemplate("preMultiplayerBomberWW2", () => Build("preMultiplayerBomberWW2", SecondWarBomber, 1));
    }

    private static Node Build(string name, int avionid, float scale)
    {
        var root = new Node(name);
        root.Add<NetObject>();
        var holder = root.Add(new BomberMultiplayerHolder
        {
            path1 = ModeRoutes.Add(root, "b1Path", ModeRoutes.FirstBomber).Node,
            path2 = ModeRoutes.Add(root, "b2Path", ModeRoutes.SecondBomber).Node,
            bomber2TimeBegin = SecondBomberStartMillis,
        });
        // Each bomber gets the same point array as its path node above, so its starting place and
        // heading agree with the path.
        holder.bomb1 = Bomber(root, "b1", avionid, scale, ModeRoutes.FirstBomber);
        holder.bomb2 = Bomber(root, "b2", avionid, scale, ModeRoutes.SecondBomber);
        return root;
    }

    private static BomberMultiplayerMove Bomber(Node root, string name, int avionid, float scale, Vector3[] route)
    {
        // The heading comes from the first leg, so a route needs two distinct points;
        // ModeRoutes.Evenly returns at least two.
        Node node = root.AddChild(new Node(name)
        {
            Layer = MyGameManager.layerEnemyNonPlayer,
            Position = route[0],
            Rotation = Quaternion.LookRotation(route[1] - route[0], Vector3.Up),
        });
        Body body = node.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 9000, LinearDamping = 0.1f, AngularDamping = 0.5f });
        node.Add(new WreckAfloat { body = body });
        node.Add<MyNetworkRigidbody>();

        // Scaling this child rather than the node keeps the sound, life bar and explosion holder
        // in plain world units.
        Node frame = node.AddChild("frame");
        frame.LocalScale = new Vector3(scale);
        AirplaneModel model = AirplaneModel.Build(Airframes.ById(avionid)).InFlight();
        frame.AddChild(model.Root);
        AirframeLayout layout = model.Layout;
        // The boxes keep the layout's own measurements, since the frame scales them with the
        // model: at 1.7, a wing box 10 wide becomes 17.
        foreach ((string part, Bounds box) in (ReadOnlySpan<(string, Bounds)>)[("fuselage", layout.Fuselage), ("wing", layout.Wing),
            ("tailplane", layout.Tail)])
            frame.AddChild(new Node(part) { Layer = node.Layer, LocalPosition = box.Center }).Add(new BoxCollider { Size = box.Size });

        Node speaker = node.AddChild("sound");
        var drone = speaker.AddSound(Sounds.EngineBomber, 900, 0.8f);
        drone.Loop = true;
        var sound = speaker.Add(new AirplaneSound { audioSource = [speaker.AddSound(Sounds.EngineStart, 900, 0.8f), drone] });

        // The canopy's top is scaled but the clearance of 5 is not: a canopy 2 high at scale 1.7
        // puts the bar at 8.4.
        MeshRenderer bar = ObjectivesContent.AddLifeBar(node, Vector3.Up * (layout.Canopy.Max.Y * scale + 5), 9, 0.9f);

        return node.Add(new BomberMultiplayerMove
        {
            avionid = avionid,
            airplaneSound = sound,
            explosionHolder = node.AddChild("explosionHolder", layout.EngineBay.Center * scale),
            preAirplaneExplosion = Fires,
            frontalSoldierHolder = Seat(frame, "frontGunner", layout.Fuselage, front: true, side: 0),
            backRightSoldierHolder = Seat(frame, "rightGunner", layout.Fuselage, front: false, side: 1),
            backLeftSoldierHolder = Seat(frame, "leftGunner", layout.Fuselage, front: false, side: -1),
            propeller = model.Propellers,
            propellerSlow = model.SlowPropellers,
            propellerFast = model.FastPropellers,
            bomb = Assets.Require<Template>(OrdnanceTemplates.OfflineBomb),
            fan = bar.Node,
            healthBarRenderer = bar,
        });
    }

    // A gunner's place, with a gun on a ring: in the nose, and on either side behind the wing.
    private static Node Seat(Node frame, string name, Bounds fuselage, bool front, int side)
    {
        // Places are in the frame's unscaled space. For a fuselage 10 long centred on zero, the
        // nose seat is at z 3.5 and the side seats at z -2, each four fifths of the half-width out
        // from the middle.
        Vector3 place = front
            ? new Vector3(0, fuselage.Max.Y, fuselage.Max.Z - fuselage.Size.Z * 0.15f)
            : new Vector3(side * fuselage.Extents.X * 0.8f, fuselage.Max.Y, fuselage.Center.Z - fuselage.Size.Z * 0.2f);
        Node seat = frame.AddChild(name, place);
        seat.Add(new TargetSettings { canSwitch = true });
        seat.AddModel(MeshBuilder.Lazy("gunnerRing", mesh => mesh.Tint(Palette.Gunmetal)
            .Box(new Vector3(0, 0.35f, 0.55f), new Vector3(0.09f, 0.09f, 1.1f))
            .Box(Vector3.Up * 0.15f, new Vector3(0.45f, 0.3f, 0.45f))));
        return seat;
    }
}
