/*
 * Puts together a rideable motorbike as a tree of nodes, with a third wheel, a tub and a gunner's
 * seat when a sidecar is asked for. Build adds the body to the root first, because the ray-cast
 * wheels look it up there, then hangs what is seen under "visual" and the solid boxes under
 * "colliders". The drawn wheels and ray-cast wheels come back from Wheels as a pair and go on to
 * Drive, which also takes the handlebar node. The bike manager made by Rider is filled in
 * afterwards with its seat, drive, sounds, fires and label.
 */
namespace Aerovant.Content;

/// <summary>
/// The despatch rider's motorbike, alone or with a sidecar that carries a gunner: frame, tank, fork and bars, spoked wheels,
/// and the ray-cast wheels, drive, sounds, seat and label that make it ride. It stands on its wheels at the origin, facing z.
/// </summary>
internal static class Motorbikes
{
    public const string Solo = "preBikeSolo";
    public const string Sidecar = "preBikeSidecar";

    private const float WheelRadius = 0.33f;
    private const float SideWheelRadius = 0.33f;
    private const float HalfBase = 0.7f;
    /// <summary>
    /// Sideways distance from the bike's centre line to the sidecar's wheel, towards positive x.
    /// The tub, its hull box and the gunner's seat are centred 0.05 nearer the bike, at 0.9, so
    /// changing this moves the sidecar as a whole.
    /// </summary>
    private const float SideOffset = 0.95f;
    private const float SoloMass = 220;
    private const float SidecarMass = 360;
    private const float EngineRangeMetres = 300;
    private const float ShotRangeMetres = 400;
    private const float LabelTextSize = 60;
    private const float FiresHeight = 0.8f;

    // Tuned for a bike of two or three hundred kilograms under double gravity: a short stiff spring carries it with the
    // wheels on the ground (a long one would push from too far below and roll the sidecar over), and the brake and the
    // side grip stop and steer it.
    private const float SuspensionMetres = 0.35f;
    private const float SpringRate = 40000;
    private const float DamperRate = 3000;
    /// <summary>
    /// Goes into the ray-cast wheel's mass field; the weight of the vehicle is the body's own,
    /// SoloMass or SidecarMass.
    /// </summary>
    private const float WheelGrip = 60;
    private const float BikePower = 14;

    // Tyres and bearings: a bike let go on the flat rolls to a stop within a few seconds.
    private const float RollingResistance = 0.35f;

    private static readonly Color Paint = Color.Hex(0x3F4A33);
    private static readonly Color SidecarPaint = Color.Hex(0x55503A);

    private static readonly Mesh Frame = MeshBuilder.Lazy("bikeFrame", DrawFrame);
    /// <summary>
    /// Drawn about the steering pivot, not the bike's origin, so that turning the handlebar node
    /// turns grips, stem and lamp together. The pivot stands at (0, 1.02, 0.5), so the stem's lower
    /// end at (0, -0.62, 0.14) comes to 0.4 above the ground. The lamp's glass lies at 0.201, a
    /// millimetre before the end of its brass shell, so that the two faces don't flicker through
    /// each other.
    /// </summary>
    private static readonly Mesh Bars = MeshBuilder.Lazy("bikeBars", mesh => mesh
        .Tint(Palette.Steel).Tube(
            [new(-0.33f, 0.07f, -0.31f), new(-0.25f, 0.04f, -0.12f), new(-0.12f, 0.02f, 0), new(0.12f, 0.02f, 0),
                new(0.25f, 0.04f, -0.12f), new(0.33f, 0.07f, -0.31f)], 0.014f, 5)
        .Tint(Palette.Rubber).Cylinder(new(-0.35f, 0.075f, -0.35f), new(-0.3f, 0.065f, -0.25f), 0.02f, sides: 6)
        .Cylinder(new(0.35f, 0.075f, -0.35f), new(0.3f, 0.065f, -0.25f), 0.02f, sides: 6)
        .Tint(Palette.Steel).Cylinder(new(0, 0.02f, 0), new(0, -0.62f, 0.14f), 0.022f, sides: 6)
        .Tint(Palette.Brass).Cylinder(new(0, 0.02f, 0.12f), new(0, 0.02f, 0.2f), 0.08f, 0.09f, 10)
        .Tint(Color.Hex(0xFFF2C0)).Disc(new(0, 0.02f, 0.201f), Vector3.Forward, 0.07f, 10));
    private static readonly Mesh Tub = MeshBuilder.Lazy("sidecarTub", DrawTub);
    private static readonly Mesh Gun = MeshBuilder.Lazy("sidecarGun", mesh => mesh
        .Tint(Palette.Gunmetal).Box(new Vector3(0, 0, 0.1f), new Vector3(0.09f, 0.1f, 0.45f))
        .Cylinder(new Vector3(0, 0.01f, 0.3f), new Vector3(0, 0.01f, 0.95f), 0.02f, sides: 6)
        .Tint(Palette.Walnut).Box(new Vector3(0, -0.03f, -0.2f), new Vector3(0.05f, 0.09f, 0.25f)));

    /// <summary>
    /// The radius is part of the mesh's name, so that wheels of different sizes don't share a name.
    /// </summary>
    public static Mesh WheelMesh(float radius) => MeshBuilder.Lazy($"bikeWheel{radius}", mesh =>
    {
        // The ring is turned a quarter about the upright axis so that its axle runs along x. Its
        // centre line is drawn in by the tyre's own thickness, so the outside ends on the radius
        // asked for: 0.33 - 0.045 + 0.045 = 0.33, and the wheel just touches the ground.
        mesh.At(Vector3.Zero, Quaternion.Euler(0, 90, 0), () => mesh.Tint(Palette.Rubber).Add(Surfaces.Torus(radius - 0.045f, 0.045f, 18, 6)));
        mesh.Tint(Palette.Steel).Cylinder(Vector3.Left * 0.05f, Vector3.Right * 0.05f, 0.05f, sides: 8);
        for (var spoke = 0; spoke < 12; spoke++)
        {
            // Twelve spokes stand 30 degrees apart and start on alternate sides of the hub, 0.03
            // left or right, to meet in the wheel's middle plane. They end at radius - 0.06, which
            // is 0.27 for a 0.33 wheel; the tyre's inner edge is at 0.24, so the ends are hidden
            // in the rubber.
            float angle = spoke * MathF.Tau / 12;
            mesh.Wire(new Vector3(spoke % 2 == 0 ? 0.03f : -0.03f, 0, 0),
                new Vector3(0, MathF.Sin(angle), MathF.Cos(angle)) * (radius - 0.06f), 0.005f);
        }
    });

    /// <summary>
    /// The order matters: the body must be on the root before Wheels runs, the handlebar must exist
    /// before Rider hangs the grips on it, and Wheels must run before Drive takes its results.
    /// </summary>
    public static Node Build(bool sidecar)
    {
        var root = new Node(sidecar ? Sidecar : Solo) { Layer = MyGameManager.layerEnemy, Tag = "enemy" };
        // With a sidecar the centre of mass moves 0.35 towards it, which keeps it inside the
        // triangle of the three wheels at x 0, 0 and 0.95. At 0.15 it lies below the axles at
        // 0.33, which helps to keep the bike from tipping over.
        var body = root.Add(new Body
        {
            Mass = sidecar ? SidecarMass : SoloMass,
            LinearDamping = RollingResistance,
            AngularDamping = 3,
            CenterOfMass = new Vector3(sidecar ? 0.35f : 0, 0.15f, 0),
        });
        root.Add<NetObject>();
        root.Add<MyNetworkRigidbody>();
        var visual = root.AddChild("visual");
        visual.AddModel(Frame, Models.Painted);
        // This one node is the pivot that Drive hands over for steering and the parent of the
        // rider's two grips, so his hands follow the bars.
        var bars = visual.AddChild("handlebar", new Vector3(0, 1.02f, 0.5f));
        bars.AddModel(Bars, Models.Painted);

        var colliders = root.AddChild("colliders");
        var bike = root.Add(Rider(sidecar, visual, bars, colliders));
        bike.buoyancyScript = root.Add(new Buoyancy { rotor = bike });
        var (wheels, connect) = Wheels(root, visual, sidecar);
        // A solo bike skips this and its seats are left as the manager made them.
        if (sidecar)
            AddSidecar(bike, visual, body);
        bike.bikeControl = root.Add(Drive(sidecar, visual, bars, wheels, connect));
        AddHull(root, colliders, sidecar);
        AddSoundsAndFires(bike, root, visual);
        return root;
    }

    /// <summary>The vehicle itself, with the points where the rider sits, holds on, looks from and aims.</summary>
    private static BikeEngineManager Rider(bool sidecar, Node visual, Node bars, Node colliders)
    {
        // One node serves as both torret and canon, so turning either turns the other, and the tip
        // half a metre ahead swings with it.
        var torret = visual.AddChild("torret", new Vector3(0, 1.3f, -0.4f));
        // The grips are placed in the handlebar's frame, at the middle of the rubber cylinders
        // drawn in Bars: halfway between x 0.35 and 0.3 is 0.325. Pegs, mount point and camera
        // points are in the frame of the visual and don't turn with the bars. Move the drawn grips
        // or the saddle and these points must move too.
        return new BikeEngineManager
        {
            isSideCar = sidecar,
            torret = torret,
            canon = torret,
            tip = torret.AddChild("tip", Vector3.Forward * 0.5f),
            colliders = colliders,
            aiming = visual.AddChild("aiming", new Vector3(0, 1.8f, 80)),
            targetToFollow = visual.AddChild("targetToFollow", new Vector3(sidecar ? 0.4f : 0, 2.2f, 0)),
            oculusHead = visual.AddChild("oculusHead", new Vector3(0, 1.75f, -0.2f)),
            mountPoint = visual.AddChild("mountPoint", new Vector3(0, 0.86f, -0.22f)),
            IKPoints = new IKPointsClass
            {
                leftHand = bars.AddChild("gripLeft", new Vector3(-0.325f, 0.07f, -0.3f)),
                rightHand = bars.AddChild("gripRight", new Vector3(0.325f, 0.07f, -0.3f)),
                leftFoot = visual.AddChild("pegLeft", new Vector3(-0.2f, 0.32f, 0.05f)),
                rightFoot = visual.AddChild("pegRight", new Vector3(0.2f, 0.32f, 0.05f)),
            },
        };
    }

    /// <summary>The drawn wheels on their axles, and the ray-cast wheels under them; only the front one steers.</summary>
    private static (List<MyWheelCollider> Rays, ConnectWheel Drawn) Wheels(Node root, Node visual, bool sidecar)
    {
        // Axles stand one wheel radius above the origin, so that the drawn tyres touch y = 0.
        var frontAxle = visual.AddChild("axleFront", new Vector3(0, WheelRadius, HalfBase));
        var backAxle = visual.AddChild("axleBack", new Vector3(0, WheelRadius, -HalfBase));
        // The wheel is a child of its axle, at the axle's own origin, so the two can be turned or
        // moved separately; ConnectWheel receives both.
        var front = frontAxle.AddChild("wheelFront");
        front.AddModel(WheelMesh(WheelRadius), Models.Painted);
        var back = backAxle.AddChild("wheelBack");
        back.AddModel(WheelMesh(WheelRadius), Models.Painted);
        // These hang on the root, not on the visual, at the same points as the drawn axles.
        // Position and radius come from the same constants, so a change there keeps drawing and
        // physics together.
        var rays = new List<MyWheelCollider>
        {
            RayWheel(root, "rayFront", new Vector3(0, WheelRadius, HalfBase), steers: true),
            RayWheel(root, "rayBack", new Vector3(0, WheelRadius, -HalfBase), steers: false),
        };
        // For a solo bike the side wheel and side axle stay unset, and the list holds two rays.
        var drawn = new ConnectWheel { wheelFront = front, wheelBack = back, AxleFront = frontAxle, AxleBack = backAxle };
        if (!sidecar)
            return (rays, drawn);

        var sideAxle = visual.AddChild("axleSide", new Vector3(SideOffset, SideWheelRadius, 0.05f));
        var side = sideAxle.AddChild("wheelSide");
        side.AddModel(WheelMesh(SideWheelRadius), Models.Painted);
        (drawn.wheelSide, drawn.AxleSide) = (side, sideAxle);
        // Added last, so that front and back keep places 0 and 1 with or without a sidecar; Drive
        // copies the list in this order.
        rays.Add(RayWheel(root, "raySide", new Vector3(SideOffset, SideWheelRadius, 0.05f), steers: false));
        return (rays, drawn);
    }

    /// <summary>The gearbox and engine, with their three engine loops.</summary>
    private static BikeControl Drive(bool sidecar, Node visual, Node bars, List<MyWheelCollider> wheels, ConnectWheel connect)
    {
        var sounds = visual.AddChild("engine", new Vector3(0, 0.5f, 0));
        // The wheels are copied into myWheels, so adding to the list afterwards would not reach
        // the drive. The steering node is the handlebar, so the bars seen are the bars steered.
        return new BikeControl
        {
            isSideCar = sidecar,
            myWheels = [.. wheels],
            bikeWheels = new BikeWheels { wheels = connect },
            bikeSetting = new BikeSetting { bikeSteer = bars, bikePower = BikePower, maxSteerAngle = 30, LimitForwardSpeed = 40 },
            bikeSounds = new BikeSounds
            {
                IdleEngine = EngineLoop(sounds, Sounds.BikeIdle),
                LowEngine = EngineLoop(sounds, Sounds.BikeLow),
                HighEngine = EngineLoop(sounds, Sounds.BikeHigh),
            },
        };
    }

    /// <summary>The hull that it stands and collides on, and the hit boxes that bullets find.</summary>
    private static void AddHull(Node root, Node colliders, bool sidecar)
    {
        // Each box becomes two nodes of the same name, centre and size: a solid collider under
        // "colliders" and a hit box on its own layer under the root. Both parents share the root's
        // origin, so the two coincide.
        foreach (var (name, box) in Hull(sidecar))
        {
            var part = colliders.AddChild(name, box.Center);
            part.Tag = "enemy";
            part.Add(new BoxCollider { Size = box.Size, Friction = 0.3f });
            var hit = root.AddChild(new Node(name) { Layer = MyGameManager.layerEnemyHitBox, LocalPosition = box.Center });
            hit.Add(new HitBox { Size = box.Size });
        }
    }

    /// <summary>The rider's shot and the crash, the smoke and fire of a wreck, and the name over it.</summary>
    private static void AddSoundsAndFires(BikeEngineManager bike, Node root, Node visual)
    {
        // The shot is at index 0 and the crash at index 1; keep this order when adding sounds.
        bike.audioSource = [root.AddSound(PersonSounds.Pistol, ShotRangeMetres), root.AddSound(Sounds.Explosion, 1500)];
        var fires = visual.AddChild("tankExplosion", Vector3.Up * FiresHeight);
        bike.tankExplosion = GroundVehicleContent.Burning(fires, 0.5f, 0.6f, FiresHeight);
        var label = visual.AddChild("label", Vector3.Up * 2.6f);
        // The label starts hidden, and its text size is given to the bike as well as to the label
        // so that both hold the same number.
        label.SetActive(false);
        bike.fontSize = LabelTextSize;
        bike.playerLabel = label.Add(AirplaneTemplate.NameLabel(LabelTextSize));
    }

    private static IEnumerable<(string Name, Bounds Box)> Hull(bool sidecar)
    {
        // The box reaches from 0.56 to 1.0 above the ground (0.78 less and plus half of 0.44), so
        // an upright bike rides on its wheels and the hull touches only when it falls or hits
        // something. The sidecar's box starts at 0.43.
        yield return ("chasis", new Bounds(new Vector3(0, 0.78f, 0), new Vector3(0.36f, 0.44f, 1.3f)));
        if (sidecar)
            yield return ("chasisSide", new Bounds(new Vector3(SideOffset - 0.05f, 0.68f, 0.05f), new Vector3(0.66f, 0.5f, 1.5f)));
    }

    /// <summary>
    /// Needs the body already on the root: the lookup's result is taken as present, so a missing
    /// body would pass unnoticed here. The node has the layer and tag of "myself", unlike the enemy
    /// ones of the root and hull.
    /// </summary>
    private static MyWheelCollider RayWheel(Node root, string name, Vector3 at, bool steers)
    {
        var node = root.AddChild(new Node(name) { Layer = MyGameManager.layerMyself, Tag = "myself", LocalPosition = at });
        return node.Add(new MyWheelCollider
        {
            isTank = true,
            isBike = true,
            driveEnabled = true,
            steerEnabled = steers,
            suspensionDistance = SuspensionMetres,
            springStrength = SpringRate,
            wheelDampingRate = DamperRate,
            mass = WheelGrip,
            carRigidbody = root.Get<Body>()!,
        });
    }

    private static SoundSource EngineLoop(Node speaker, string sound)
    {
        // Starts looping at volume 0, so that the engine is silent until its volume is raised.
        var loop = speaker.AddSound(sound, EngineRangeMetres, 0.7f);
        (loop.Loop, loop.Volume) = (true, 0);
        return loop;
    }

    /// <summary>
    /// The tub's mesh is drawn in the bike's frame, so it goes straight on the visual without an
    /// offset. The seat is given one gun point, and the gun's model hangs on the first gun node to
    /// move with it.
    /// </summary>
    private static void AddSidecar(BikeEngineManager bike, Node visual, Body body)
    {
        visual.AddModel(Tub, Models.Painted);
        var seat = GunnerSeats.Add(visual, new GunnerSeat(new Vector3(SideOffset - 0.05f, 0.5f, -0.15f), 0,
            [new Vector3(0, 0.47f, 1.25f)]), body, canSwitch: false);
        seat.guns[0].AddModel(Gun, Models.Painted);
        bike.seats = [seat];
    }

    /// <summary>
    /// Drawn in the bike's own frame, with the ground at y = 0 and the axles at z 0.7 and -0.7.
    /// These numbers are written out, so a change to WheelRadius or HalfBase must be carried over
    /// by hand.
    /// </summary>
    private static void DrawFrame(MeshBuilder mesh)
    {
        mesh.Tint(Paint).Ball(new Vector3(0, 0.92f, 0.22f), new Vector3(0.15f, 0.11f, 0.3f), 10);
        mesh.Tint(Palette.Leather).Ball(new Vector3(0, 0.86f, -0.25f), new Vector3(0.14f, 0.05f, 0.2f), 8);
        // The upper and lower tubes both end at (0, 0.95, 0.46), just below and behind the
        // handlebar's pivot, so that the bars seem to grow out of the frame.
        mesh.Tint(Palette.Steel)
            .Tube([new(0, 0.5f, -0.7f), new(0, 0.78f, -0.3f), new(0, 0.95f, 0.46f)], 0.025f, 6)
            .Tube([new(0, 0.33f, -0.7f), new(0, 0.42f, 0.05f), new(0, 0.95f, 0.46f)], 0.025f, 6)
            .Tube([new(0, 0.42f, 0.05f), new(0, 0.82f, -0.22f)], 0.022f, 6);
        mesh.Tint(Palette.Gunmetal).Box(new Vector3(0, 0.48f, 0.02f), new Vector3(0.2f, 0.26f, 0.34f))
            .Cylinder(new Vector3(0, 0.6f, 0.05f), new Vector3(0, 0.78f, 0.08f), 0.07f, 0.06f, 8);
        mesh.Tint(Palette.Steel).Tube([new(0.12f, 0.45f, 0.1f), new(0.16f, 0.3f, -0.2f), new(0.16f, 0.34f, -0.85f)], 0.03f, 6);
        // The rear mudguard's middle point is at 0.72 with a tube radius of 0.06, so its underside
        // is at 0.66, the top of a 0.33 wheel.
        mesh.Tint(Paint.Shade(0.85f)).Tube([new(0, 0.64f, -0.95f), new(0, 0.72f, -0.7f), new(0, 0.7f, -0.45f)], 0.06f, 6)
            .Tube([new(0, 0.55f, 0.92f), new(0, 0.7f, 0.7f), new(0, 0.66f, 0.5f)], 0.055f, 6);
        mesh.Tint(Palette.Leather).Box(new Vector3(0, 0.68f, -0.6f), new Vector3(0.34f, 0.22f, 0.26f));
        mesh.BothSides(() => mesh.Tint(Palette.Steel).Tube([new(0.06f, 0.33f, 0.7f), new(0.06f, 0.98f, 0.52f)], 0.02f, 5));
    }

    private static void DrawTub(MeshBuilder mesh)
    {
        mesh.Tint(SidecarPaint).Ball(new Vector3(SideOffset - 0.05f, 0.62f, 0.15f), new Vector3(0.32f, 0.24f, 0.78f), 12);
        // A flat dark ball stands for the cockpit's opening. Its top is at 0.86, while the tub's
        // surface there is at about 0.85, so just a thin patch shows; lower it a little and it
        // vanishes inside the tub.
        mesh.Tint(Palette.Soot).Ball(new Vector3(SideOffset - 0.05f, 0.82f, -0.1f), new Vector3(0.22f, 0.04f, 0.3f), 8);
        // Two struts run from the bike's frame to the tub, and a short one from under the tub to
        // the side wheel's hub.
        mesh.Tint(Palette.Steel).Tube([new(0.05f, 0.4f, 0.5f), new(SideOffset - 0.1f, 0.42f, 0.5f)], 0.025f, 5)
            .Tube([new(0.05f, 0.4f, -0.5f), new(SideOffset - 0.1f, 0.42f, -0.5f)], 0.025f, 5)
            .Tube([new(SideOffset - 0.05f, 0.42f, 0.05f), new(SideOffset, SideWheelRadius, 0.05f)], 0.02f, 5);
    }
}
