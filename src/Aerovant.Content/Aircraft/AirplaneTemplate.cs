/*
 * Assembles the node tree of a flyable airplane from an airframe's model and measurements. Build
 * makes the root with its body and network components, then a PropellerManager that holds the
 * visual, collider and head nodes, and passes that manager through the Add methods, which hang
 * their parts on those nodes and store them in its fields. The manager must therefore exist, with
 * its holders set, before any of the helpers runs. What moves with the picture goes under
 * visualHolder, while wheels and gun muzzles sit on the root. NameLabel, Signal and MarkerMesh are
 * open to other builders in the assembly.
 */
namespace Aerovant.Content;

/// <summary>Makes a model into an airplane that flies: body, colliders, wheels, weapons, sounds and label.</summary>
internal static class AirplaneTemplate
{
    // The springs and brakes are the same for every airplane, so the mass must be too. It plays no part in the air.
    private const float Mass = 400;
    private const float EngineRangeMetres = 500;
    private const float GunRangeMetres = 700;
    private const float ExplosionRangeMetres = 1500;
    private const float LabelTextSize = 150;
    private const float FighterViewMetres = 12;

    // The player sits a little higher than the figure does, to see over the guns and the nose.
    private const float EyeLiftMetres = 0.05f;

    /// <summary>
    /// Given per axis: pitch about x, yaw about y and roll about z. Roll has the smallest value, so
    /// the airplane answers most readily in it.
    /// </summary>
    private static readonly Vector3 Inertia = new(1200, 2000, 1000);
    /// <summary>
    /// The fires and the dolly are single static templates, shared by all airplanes, so one
    /// airplane's needs must not be written into them.
    /// </summary>
    private static readonly Template FighterFire = new("airplaneFire", () => AircraftContent.Fires());
    private static readonly Template BomberFire = new("bomberFire", () => AircraftContent.Fires(1.5f));
    private static readonly Template Dolly = new("dolly", BuildDolly);

    /// <summary>A hollow diamond that is about as large as the label's letters at every distance.</summary>
    internal static readonly Mesh MarkerMesh = MeshBuilder.Lazy("marker", mesh =>
    {
        // Each corner is paired with the next and the last with the first, which closes the ring.
        // The first face runs from Up to Right, between 7 and 5.8 units from the middle, so the
        // middle stays open.
        Vector3[] corners = [Vector3.Up, Vector3.Right, Vector3.Down, Vector3.Left];
        foreach (var (from, to) in corners.Zip([.. corners[1..], corners[0]]))
            mesh.Face([from * 7, to * 7, to * 5.8f, from * 5.8f], Vector3.Back);
    });

    public static Node Build(Airframe airframe)
    {
        var model = AirplaneModel.Build(airframe);
        var root = new Node(airframe.Template) { Layer = MyGameManager.layerEnemy, Tag = "enemy" };
        root.Add(new Body { Mass = Mass, DesignInertia = Inertia, LinearDamping = 0.02f, AngularDamping = 0.5f });
        root.Add<NetObject>();
        root.Add<NetworkPropellerManager>();
        root.Add<MyNetworkRigidbody>();

        // The far view stands 1.4 wing widths off but no nearer than 12 m: a wing of 8 m would
        // give 11.2 and gets 12, one of 20 m gets 28. The arms of WingAngleOf are tried in order,
        // so a jet gets -1.8 whatever else it is, and a Second World War bomber falls through to
        // -2.7 with the older types.
        var airplane = root.Add(new PropellerManager
        {
            avionid = airframe.Id,
            visualHolder = root.AddChild(model.Root),
            colliders = root.AddChild("colliders"),
            oculusHead = root.AddChild("head", model.Layout.Head + Vector3.Up * EyeLiftMetres),
            cockpitPrefab = airframe.IsSecondWar ? Cockpit.SecondWar : Cockpit.FirstWar,
            pilotAnimation = model.PilotMount.Add<PilotAnimationController>(),
            farViewAirplaneDistance = Math.Max(FighterViewMetres, model.Layout.Wing.Size.X * 1.4f),
            displayHeightY = 0,
            displayRotationX = -AirframeLayout.RestDegrees,
            wingAngle = WingAngleOf(airframe),
            lowerPitch = airframe.HasBombBay,
        });
        airplane.buoyancyScript = root.Add(new Buoyancy { rotor = airplane });

        AddColliders(airplane, model.Layout);
        AddWheels(airplane, model.Layout, airframe.IsJet);
        WireMovingParts(airplane, model);
        AddWeapons(airplane, model.Layout, airframe.HasBombBay);
        AddEffects(airplane, model.Layout, airframe);
        AddLabel(airplane, model.Layout);
        // AddTo reads the root's Body and the visualHolder, so both must be in place by now. The
        // number of seats goes along because a gunner may switch only where there is more than
        // one.
        airplane.seats = [.. model.Layout.Seats.Select(seat => GunnerSeats.AddTo(airplane, seat, model.Layout.Seats.Length))];
        if (airframe.HasBombBay)
            AddHealthBar(airplane, model.Layout);
        return root;
    }

    /// <summary>The faster the type, the flatter its wing, so that each flies about level hands-off at full throttle.</summary>
    private static float WingAngleOf(Airframe airframe) => airframe switch
    {
        { IsJet: true } => -1.8f,
        { IsSecondWar: true, HasBombBay: false } => -2.4f,
        _ => -2.7f,
    };

    /// <summary>
    /// Each box is a trigger centred on its own child node, and carries the airplane's tag so that
    /// a hit on a part can be told by tag like a hit on the root.
    /// </summary>
    private static void AddColliders(PropellerManager airplane, AirframeLayout layout)
    {
        Node Part(string name, Bounds box)
        {
            var part = airplane.colliders.AddChild(name, box.Center);
            part.Tag = airplane.Node.Tag;
            part.Add(new BoxCollider { Size = box.Size, IsTrigger = true });
            return part;
        }

        Part("chasis", layout.Fuselage);
        Part("wings", layout.Wing);
        Part("tail", layout.Tail);
        Part("canope", layout.Canopy);
        // The nose box is 1 m long and centred 0.3 m behind the hull's front. With a hull that
        // ends at z = 2.5 it reaches from 1.7 to 2.7, so it touches an obstacle 0.2 m before the
        // hull does.
        airplane.engineCollision =
            Part(EngineCollision.PartName, Nose(layout.Fuselage)).Add(new EngineCollision { propellermanager = airplane });
    }

    /// <summary>
    /// The crash trigger juts out ahead of the solid hull, also where the engine sits behind the pilot or on the wings.
    /// </summary>
    private static Bounds Nose(Bounds fuselage) =>
        new(fuselage.Center with { Z = fuselage.Max.Z - 0.3f }, fuselage.Size with { Z = 1 });

    /// <summary>
    /// The layout holds the right-hand anchors, and the mirror turns x about for the left: 1.2,
    /// -0.7, 1.3 becomes -1.2, -0.7, 1.3. Only an airplane that drops its wheels gets a dolly mount
    /// and a WheelDrop; for the others wheelDrop stays unset.
    /// </summary>
    private static void AddWheels(PropellerManager airplane, AirframeLayout layout, bool dropsThem)
    {
        var (root, mirror) = (airplane.Node, new Vector3(-1, 1, 1));
        (airplane.wheelFR, airplane.wheelFL) =
            (root.AddChild("wheelFR", layout.MainWheel), root.AddChild("wheelFL", layout.MainWheel * mirror));
        (airplane.wheelBR, airplane.wheelBL) =
            (root.AddChild("wheelBR", layout.TailWheel), root.AddChild("wheelBL", layout.TailWheel * mirror));
        if (!dropsThem)
            return;

        var mount = airplane.visualHolder.AddChild("dollyMount", Ordnance.DollyPosition);
        airplane.wheelDrop = root.Add(new WheelDrop { propeller = airplane, wheelsPrefab = Dolly, mount = mount });
    }

    private static Node BuildDolly()
    {
        var dolly = Ordnance.Dolly();
        dolly.Layer = MyGameManager.layerTransparentFX;
        // Kinematic and with its collider switched off, the dolly is neither moved by forces nor
        // able to touch anything at first. Both have to be changed before it can fall and roll by
        // itself.
        dolly.Add(new Body { Mass = 40, IsKinematic = true, Interpolates = true, LinearDamping = 0.2f });
        dolly.Add(new CapsuleCollider { Axis = 0, Radius = 0.3f, Height = 1.6f, Enabled = false });
        return dolly;
    }

    private static void WireMovingParts(PropellerManager airplane, AirplaneModel model)
    {
        (airplane.leftAeron, airplane.rightAeron, airplane.reversedAerons) = (model.LeftAilerons, model.RightAilerons, true);
        (airplane.tailElevator, airplane.tailRudder) = (model.Elevators, model.Rudders);
        (airplane.leftGearDown, airplane.leftGearUp) = (model.LeftGear, model.LeftGearUp);
        (airplane.rightGearDown, airplane.rightGearUp) = (model.RightGear, model.RightGearUp);
        // The gear of both sides is listed a second time here, as the parts to hide once it is
        // fully up.
        airplane.hideOnCompleteGearUp = [.. model.LeftGear, .. model.RightGear];
        (airplane.bomberDown, airplane.bomberUp) = (model.BayDoors, model.BayDoorsShut);
        (airplane.propeller, airplane.propellerSlow, airplane.propellerFast) =
            (model.Propellers, model.SlowPropellers, model.FastPropellers);
        airplane.jetEngines = model.JetGlows;
    }

    private static void AddWeapons(PropellerManager airplane, AirframeLayout layout, bool isBomber)
    {
        // A load's own z points down, to where it will fall.
        Node[] Racks(string name, IEnumerable<Vector3> places) => [.. places.Select(place =>
            airplane.visualHolder.AddChild(new Node(name) { LocalPosition = place, LocalEulerAngles = new Vector3(90, 0, 0) }))];

        // The muzzles hang on the root, the racks on the visual holder. Two muzzles or more make
        // the airplane count as dual-gunned.
        airplane.gunHolder = [.. layout.Muzzles.Select(muzzle => airplane.Node.AddChild("gunHolder", muzzle))];
        airplane.dualG = layout.Muzzles.Length > 1;
        airplane.weapon = AircraftContent.AddGun(airplane.Node);
        airplane.weapon.propeller = airplane;
        airplane.bombHolder = Racks("bombHolder", layout.BombRacks);
        airplane.rocketHolder = Racks("rocketHolder", layout.RocketRails);
        // The single heavy load hangs at the mean of the bomb racks: racks at z = 0 and z = 1 put
        // it at 0.5. Aggregate throws on an empty sequence, so a bomber's layout needs at least
        // one bomb rack.
        if (isBomber)
            airplane.atomicHolder = Racks("atomicHolder", [layout.BombRacks.Aggregate(Vector3.Add) / layout.BombRacks.Length]);
    }

    private static void AddEffects(PropellerManager airplane, AirframeLayout layout, Airframe airframe)
    {
        var speaker = airplane.colliders.AddChild("sounds");
        // Made ahead of the list because it alone has to loop.
        var drone = speaker.AddSound(EngineSoundOf(airframe), EngineRangeMetres, 0.7f);
        drone.Loop = true;
        // The sources carry no names, so their place in the list is what tells them apart: start,
        // running engine, machine gun, explosion. Keep the order when adding one.
        speaker.Add(new AirplaneSound
        {
            audioSource =
            [
                speaker.AddSound(Sounds.EngineStart, EngineRangeMetres, 0.7f),
                drone,
                speaker.AddSound(Sounds.MachineGun, GunRangeMetres, 0.8f),
                speaker.AddSound(Sounds.Explosion, ExplosionRangeMetres),
            ],
        });

        airplane.preAirplaneExplosion = airframe.HasBombBay ? BomberFire : FighterFire;
        airplane.explosionHolder = airplane.visualHolder.AddChild("explosionHolder", layout.Engine);

        var dust = airplane.Node.AddChild("dust");
        airplane.dust = dust.Add(new AirplaneDust { parentTransform = airplane, dust = [Effects.Dust(dust)] });
    }

    /// <summary>
    /// The order of the arms decides: a jet is caught first, and a bomber of the Second World War
    /// gets the bomber's drone because that arm stands before the inline engine's.
    /// </summary>
    private static string EngineSoundOf(Airframe airframe) => airframe switch
    {
        { IsJet: true } => Sounds.EngineRocket,
        { HasBombBay: true } => Sounds.EngineBomber,
        { IsSecondWar: true } => Sounds.EngineInline,
        _ => Sounds.EngineRotary,
    };

    private static void AddLabel(PropellerManager airplane, AirframeLayout layout)
    {
        // The name floats 1 m above the canopy's top. It and the marker start hidden, and are
        // shown through playerLabel and playerTarget.
        var label = airplane.visualHolder.AddChild("label", Vector3.Up * (layout.Canopy.Max.Y + 1));
        label.SetActive(false);
        airplane.playerLabel = label.Add(NameLabel(LabelTextSize));

        var marker = airplane.visualHolder.AddModel(MarkerMesh, Signal(Color.Red));
        marker.CastsShadow = false;
        marker.Node.SetActive(false);
        airplane.playerTarget = marker.Node;
    }

    private static void AddHealthBar(PropellerManager airplane, AirframeLayout layout)
    {
        // At 5 m above the canopy the bar clears the name label by 4 m. Its 16 m of width is the
        // scale of the parent node, which the frame below inherits.
        airplane.fan = airplane.visualHolder.AddChild("healthBar", Vector3.Up * (layout.Canopy.Max.Y + 5));
        airplane.fan.LocalScale = new Vector3(16, 1, 1);
        airplane.fan.SetActive(false);
        airplane.healthBarRenderer = airplane.fan.AddModel(Mesh.Quad, Signal(Color.Green));

        // The frame keeps the full length, so that the bar shows how much is gone.
        var frame = airplane.fan.AddModel(Mesh.Quad, Signal(Color.Black.WithAlpha(0.55f)));
        // Relative to the bar: 1.02 of 16 m leaves a margin of 0.16 m at either end, and 1.3 of 1
        // m leaves 0.15 m above and below.
        frame.Node.LocalScale = new Vector3(1.02f, 1.3f, 1);
        // Bar and frame lie in one plane, so the frame is put one place earlier in the queue to be
        // painted beneath the bar. Signal makes a new material at each call, so this changes no
        // other part.
        frame.SharedMaterial.RenderQueue = Material.TransparentQueue - 1;
        frame.CastsShadow = false;
    }

    /// <summary>The name over another player's vehicle, outlined so that it reads against fields and sky.</summary>
    internal static Label NameLabel(float textSize) => new()
    {
        InWorld = true,
        TextSize = textSize,
        Anchor = Anchor.Bottom,
        ReadsColorCodes = false,
        Shadow = Theme.Cream.WithAlpha(0.85f),
        ShadowSurrounds = true,
    };

    /// <summary>
    /// Without fog the colour stays as strong far away as near, and with both sides drawn the sign
    /// can be seen from behind too.
    /// </summary>
    internal static Material Signal(Color color) =>
        new("Signal") { Shading = Shading.Unlit, Color = color, Blend = Blend.Alpha, DoubleSided = true, Fogged = false };
}
