/*
 * Builds the scene in which computer-flown aircraft, land units and a field gun meet without a
 * player. Register hands Build to Scenes and registers the weapons that the scene asks for by
 * name. Build hangs everything from one root: the commander, two flights, the convoy and two cars,
 * then the gun and the observer who uses its post. Aircraft makes a single machine for any caller,
 * and AddFlight uses it and then overrides its state for a start on the ground. ConvoyHead ties
 * the parts together, since the landing point, the gun's facing and the observer's posts are
 * reckoned from it through Range.
 */
namespace Aerovant.Content;

/// <summary>
/// Where all that the computer commands can be tried out, with no player: a flight on each airfield, land units, a field gun
/// and the observer. It is laid over the missions' map.
/// </summary>
public static class ProvingGround
{
    public const string SceneName = "ProvingGround";

    private const int Camel = 4;
    private const int Albatros = 5;
    private const int Bombs = 4;
    /// <summary>
    /// Counted from the field's own height for point_Return, but from zero for point_FieldCenter.
    /// </summary>
    private const float PatrolHeight = 400;

    // A blast destroys all that is within 50 m.
    private const float ConvoySpacingMetres = 140;

    private static readonly Vector2 ConvoyHead = new(-2700, -2300);

    /// <summary>On the ground beside the first lorry of the enemy's convoy.</summary>
    public static Vector3 Range => Maps.Countryside.OnGround(ConvoyHead);

    /// <summary>An aircraft of any type in flight, for a trial of its own. Enter its <see cref="Node.Root"/>.</summary>
    public static Ctrl_Aircraft_FA Aircraft(string name, AircraftType type, bool isEnemy, Vector3 position, float heading)
    {
        const int RocketFighter = 60, HeavyBomber = 61, Eindecker = 2;
        // Side decides the airframe only for types not listed here, so a jet or bomber looks the
        // same on either side.
        int avionid = type switch
        {
            AircraftType.Jet => RocketFighter,
            AircraftType.Bomber => HeavyBomber,
            AircraftType.Helicopter => Eindecker,
            _ => isEnemy ? Albatros : Camel,
        };

        // No bombs are carried unless the caller sets amount_Bomb afterwards, as AddFlight does.
        Ctrl_Aircraft_FA aircraft = AiContent.Ace(name, avionid, position, heading);
        (aircraft.aircraftType, aircraft.signal_IsEnemy, aircraft.amount_Bomb) = (type, isEnemy, 0);
        // Hung from the aircraft's root and not from the aircraft, so that the point does not
        // travel with it. Root must still be the aircraft's own here: once it is attached to a
        // scene, Root would be the scene's.
        aircraft.point_LandZero = aircraft.Node.Root.AddChild("point_LandZero", Range);
        if (!isEnemy)
            (aircraft.Node.Tag, aircraft.fontColor) = (BattleTags.OurForces, Color.Green);
        // The rotor goes on the parent of explosionHolder, the same body that AddFlight tilts, so
        // it tilts with the airframe.
        if (type == AircraftType.Helicopter)
            AddRotor(aircraft.explosionHolder.Parent!);
        if (type == AircraftType.Bomber)
            aircraft.Node.AddChild("turret").Add<OnBoardGun_FA>();

        AirfieldPath.LayFor(aircraft, isEnemy ? Maps.EnemyField : Maps.FriendlyField);
        return aircraft;
    }

    /// <summary>
    /// Build runs when the scene is asked for, and AddFieldGun then requires the shell's template,
    /// so both registrations must be done by that time.
    /// </summary>
    internal static void Register()
    {
        Scenes.Register(SceneName, () => [Build()]);
        RangeWeapons.Register();
    }

    private static Node Build()
    {
        var root = new Node(SceneName);
        root.AddChild(AiContent.WingCommander());
        GunTrajectory gun = AircraftContent.AddGun(root);
        AddFlight(root, Maps.FriendlyField, gun, "Red leader", "Red two", "Red three", "Red four");
        AddFlight(root, Maps.EnemyField, gun, "Black leader", "Black two");

        for (int place = 0; place < 4; place++)
        {
            // The lorries stand at x = -2700, -2560, -2420 and -2280, all in line, so the first is
            // exactly on ConvoyHead.
            Vector2 stand = ConvoyHead + Vector2.UnitX * ConvoySpacingMetres * place;
            root.AddLandUnit($"Lorry {place + 1}", GroundModels.Lorry(), stand, isEnemy: true);
        }

        root.AddLandUnit("Staff car", GroundModels.ArmouredCar(), new Vector2(300, -2900), isEnemy: true);
        root.AddLandUnit("Picket", GroundModels.ArmouredCar(), new Vector2(-3440, -2700), isEnemy: false);

        Node gunnersPost = root.AddFieldGun(Maps.FriendlyField.ToWorld(new Vector3(150, 0, -500)), Range);
        root.AddObserver(gunnersPost);
        return root;
    }

    /// <summary>
    /// A name's index is its place in the formation: 0 stands in the leader's lane and each further
    /// one 10 m beside the last. The whole flight shares one patrol point and one middle point.
    /// </summary>
    private static void AddFlight(Node root, AirfieldSite site, GunTrajectory gun, params string[] names)
    {
        Node patrol = root.AddChild("point_Return", site.Center + Vector3.Up * PatrolHeight);
        Node middle = root.AddChild("point_FieldCenter", Maps.Middle with { Y = PatrolHeight });
        foreach ((int place, string name) in names.Index())
        {
            Vector3 stand = AirfieldPath.Stand(site, place);
            // Side is taken from the site, so that Aircraft lays the path along the same field on
            // which the machine stands.
            var aircraft = Aircraft(name, AircraftType.Propeller, !site.IsFriendly, stand, site.Heading);
            (aircraft.statusFlight, aircraft.flightOrder) = (StatusFlight.Land, OrderByWingCommand.ReturnCombatReady);
            (aircraft.point_Return, aircraft.point_FieldCenter, aircraft.bullet) = (patrol, middle, gun);
            (aircraft.signal_LandingGearOn, aircraft.amount_Bomb) = (true, Bombs);
            // Tilts the body nose up as it rests on the ground, while the aircraft's node above it
            // stays level.
            aircraft.explosionHolder.Parent!.LocalEulerAngles = Vector3.Left * AirframeLayout.RestDegrees;
            // Attached last, because Aircraft hangs its points from the aircraft's own root.
            root.AddChild(aircraft.Node.Root);
        }
    }

    private static void AddRotor(Node body)
    {
        Node rotor = body.AddModel(RotorMesh, Models.Painted, Vector3.Up * 2.2f).Node;
        rotor.Add(new Propeller_FA { angularVelocity = 900, axis = Vector3.Up });
    }

    /// <summary>
    /// Built on first use and then shared by all rotors.
    /// </summary>
    private static Mesh RotorMesh => field ??= MeshBuilder.Lazy("rotor", mesh => mesh
        .Tint(Palette.Gunmetal).Cylinder(Vector3.Down * 1.9f, Vector3.Up * 0.1f, 0.07f, sides: 6)
        .Tint(Palette.Walnut).Around(Vector3.Up, 4, () => mesh.Box(Vector3.Forward * 2.6f, new Vector3(0.35f, 0.04f, 5))));
}
