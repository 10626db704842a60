/*
 * Builds the courier and the airplanes that hunt it, each ready to be steered by its own
 * component. Both start from Fuselage, then get a hit box, a model and a hidden wreck fire. The
 * courier must be made first, because Attacker takes its SeekProtection as prey, turns towards it
 * and keeps its node as target. Speeds and hits set the balance: an attacker is 20 faster than the
 * courier but falls after 3 hits against the courier's 40.
 */
namespace Aerovant.Content;

/// <summary>The airplanes that fly by waypoints: the escorted courier and its attackers.</summary>
internal static class WaypointAirplanes
{
    private const int Camel = 4;
    private const int Albatros = 5;
    /// <summary>
    /// Shared by both kinds, so changing it alters how courier and attackers alike take their
    /// waypoints.
    /// </summary>
    private const float WaypointRadius = 20;
    private const float TagTextSize = 90;

    // It holds the muzzle, so that an airplane's own bullets start inside it and pass.
    private static readonly Vector3 HitBoxSize = new(11, 6, 8);

    /// <summary>A wide climbing turn that comes out behind where it began. Rolled left by up to 180 degrees, it never leads down.</summary>
    private static readonly Template Wheel = new("splineFrontal", () => MissionsContent.Route("splineFrontal",
        [new(-20, 0, 90), new(-90, 0, 170), new(-180, 0, 110), new(-170, 0, -40), new(-80, 0, -130)]));

    /// <summary>A swerve that comes back to the course further on.</summary>
    private static readonly Template Swerve = new("splineFrontal", () => MissionsContent.Route("splineFrontal",
        [new(-25, 0, 70), new(-35, 0, 120), new(-10, 0, 170)]));

    public static SeekProtection Courier(Node mission, Vector3 place, Vector3 firstWaypoint)
    {
        Node node = Fuselage(mission, "Courier", place, "OurForces");
        // The initializer runs before Add, so the model, engine sound and wreck fire already hang
        // from the node when the component joins it. With followTarget and fireEnabled off, it is
        // set neither to chase nor to shoot.
        SeekProtection courier = node.Add(new SeekProtection
        {
            followTarget = false,
            fireEnabled = false,
            maxSpeed = 95,
            hitsToDie = 40,
            waypointRadius = WaypointRadius,
            splineFrontal = Swerve,
            backWaypoint = mission.AddChild("backWaypoint", firstWaypoint),
            visual = node.AddChild(AirplaneModel.Build(Airframes.ById(Camel)).InFlight().Root),
            audioRotor = node.Add(Engine(Sounds.EngineRotary)),
            wreckFire = WreckFire(node),
        });
        // The box sits on a child, so the layer is copied by hand, and SeekProtectionCollider
        // holds the link back to the courier. An attacker carries its box on its own node instead.
        Node hitBox = node.AddChild(new Node("hitBox") { Layer = node.Layer });
        hitBox.Add(new BoxCollider { Size = HitBoxSize, IsTrigger = true });
        hitBox.Add(new SeekProtectionCollider { protection = courier });
        // The streamer starts 4 m behind the centre, level with the back of the hit box, which is
        // 8 m long.
        Effects.Trail(node.AddChild("streamer", new Vector3(0, 0, -4)), Palette.Chalk).WhenShown();
        AddTag(courier);
        return courier;
    }

    public static SeekSteer Attacker(Node mission, string name, Vector3 place, SeekProtection prey)
    {
        Node node = Fuselage(mission, name, place, "Enemy");
        // Height is dropped so that the airplane starts level. The place must therefore differ
        // from the prey's in X or Z, or no direction is left.
        node.Forward = (prey.Node.Position - place) with { Y = 0 };
        node.Add(new BoxCollider { Size = HitBoxSize, IsTrigger = true });
        // The way back leads to where the attacker began, whereas the courier's leads to its first
        // waypoint.
        return node.Add(new SeekSteer
        {
            maxSpeed = 115,
            hitsToDie = 3,
            waypointRadius = WaypointRadius,
            splineFrontal = Wheel,
            target = prey.Node,
            backWaypoint = mission.AddChild($"{name}Home", place),
            visual = node.AddChild(AirplaneModel.Build(Airframes.ById(Albatros)).InFlight().Root),
            wreckFire = WreckFire(node),
        });
    }

    /// <summary>
    /// Makes a new node at every call and attaches it to nothing; that is left to the caller.
    /// </summary>
    public static Node EnemyLabel() => new Node("preLabel").Add(new Label { Text = "Enemy", InWorld = true, TextSize = 1 }).Node;

    /// <summary>
    /// Returns a new source that belongs to no node yet, so the caller has to add it, as Courier
    /// does.
    /// </summary>
    public static SoundSource Engine(string sound) =>
        new() { Clip = Sounds.Get(sound), Loop = true, Spatial = true, MinDistance = 20, MaxDistance = 500 };

    /// <summary>
    /// Hung 4 m above the courier and anchored at its bottom edge, so the text grows upwards, clear
    /// of the airplane. No text is set here; CourierTag is given both the label and the courier.
    /// </summary>
    private static void AddTag(SeekProtection courier)
    {
        Node tag = courier.Node.AddChild("tag", Vector3.Up * 4);
        Label label = tag.Add(new Label
        {
            InWorld = true,
            TextSize = TagTextSize,
            Anchor = Anchor.Bottom,
            Color = Color.Hex(0xFFE38A),
            Shadow = Color.Black.WithAlpha(0.7f),
        });
        tag.Add(new CourierTag { courier = courier, label = label });
    }

    /// <summary>
    /// Kinematic, so forces and gravity do not move it and its position has to be set by code.
    /// Friend and enemy share one layer, so it is the tag that tells them apart.
    /// </summary>
    private static Node Fuselage(Node mission, string name, Vector3 place, string tag)
    {
        Node node = mission.AddChild(new Node(name) { Position = place, Tag = tag, Layer = MyGameManager.layerEnemyNonPlayer });
        node.Add(new Body { IsKinematic = true, UsesGravity = false });
        return node;
    }

    /// <summary>
    /// Made in advance but inactive. Activating the holder is enough to start it all, since the
    /// sound plays on enable, and as a child of the airplane it moves with the wreck.
    /// </summary>
    private static Node WreckFire(Node airplane)
    {
        Node holder = airplane.AddChild(new Node("wreckFire") { ActiveSelf = false });
        Effects.AirBlast(holder).WhenShown();
        Effects.Fire(holder).WhenShown();
        holder.Add(new SoundSource { Clip = Sounds.Get(Sounds.Explosion), PlayOnEnable = true, Spatial = true, MinDistance = 60, Group = Mixer.Group("fxVol") });
        return holder;
    }
}
