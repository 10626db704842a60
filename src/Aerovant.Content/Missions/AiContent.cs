/*
 * Assembles computer-flown aircraft from a model, colliders, sounds and behaviour components, and
 * separately the commander's node. Ace makes the holder and the aircraft node, attaches the
 * controller, then passes that controller to AddAirframe and AddLabel, which fill in its remaining
 * points, guns and markers. The controller therefore has to be attached before either helper runs,
 * since both build beneath its node. Callers such as Aces adjust the returned controller and put
 * the holder into a scene.
 */
namespace Aerovant.Content;

/// <summary>The computer's commander and his aircraft.</summary>
public static class AiContent
{
    private const float CruiseMetresPerSecond = 45;
    private const float LabelTextSize = 34;
    private const int PropellerDegreesPerSecond = 1400;

    // The aircraft doubles its scale when it wakes, so everything on it is built at half size.
    private const float BuildScale = 0.5f;

    // Generous, as a keyboard aims coarsely; it also has to enclose the point that the gun fires from.
    private static readonly Vector3 HitBoxSize = new(5.6f, 3, 4.4f);

    private static readonly Template Fires = new("fires", () => AircraftContent.Fires());

    /// <summary>
    /// Uses the same mesh as the marker on an enemy, in green where that one is red.
    /// </summary>
    private static readonly Template PathMarker = new("flightPath", () =>
    {
        var node = Models.Of(AirplaneTemplate.MarkerMesh, AirplaneTemplate.Signal(Color.Green));
        node.Add(new FlightPath_FA { fades = true });
        return node;
    });

    public static Node WingCommander() =>
        new Node(Ctrl_WingCommander_FA.ObjectName).Add(new Ctrl_WingCommander_FA { flightPath = PathMarker }).Node;

    /// <summary>
    /// An enemy in flight, under a holder that also marks where he returns to. Add its <see cref="Node.Root"/> to a scene.
    /// </summary>
    public static Ctrl_Aircraft_FA Ace(string name, int avionid, Vector3 position, float heading)
    {
        // The aircraft and its home point are siblings under this holder, so the home stays put
        // while the aircraft flies off.
        var holder = new Node($"{name} flight");
        var node = holder.AddChild(name, position);
        node.LocalEulerAngles = Vector3.Up * heading;
        (node.Layer, node.Tag) = (MyGameManager.layerEnemyNonPlayer, BattleTags.Enemy);
        node.Add(new Body { UsesGravity = false, Interpolates = true });
        // Given at half size like the rest: once the scale doubles it measures 11.2 by 6 by 8.8.
        node.Add(new BoxCollider { Size = HitBoxSize, IsTrigger = true });

        // The hit points are a starting value; Aces replaces them after this method returns.
        var ace = node.Add(new Ctrl_Aircraft_FA
        {
            avionid = avionid,
            playerName = name,
            defaultPosition = holder.AddChild("home", position),
            velocityAircraft = CruiseMetresPerSecond,
            hitpoint = 6,
            amount_Ammunition = 600,
            bomb = Assets.Require<Template>(OrdnanceTemplates.OfflineBomb),
            preAirplaneExplosion = Fires,
            engineSoundClip = Sounds.Get(Sounds.EngineInline),
            engineMaxThrottlePitch = 1.2f,
            gunFireSoundClip = Sounds.Get(Sounds.MachineGun),
            explosionSoundClip = Sounds.Get(Sounds.Explosion),
        });
        AddAirframe(ace, Airframes.ById(avionid));
        AddLabel(ace);
        return ace;
    }

    private static void AddAirframe(Ctrl_Aircraft_FA ace, Airframe airframe)
    {
        var model = AirplaneModel.Build(airframe).InFlight();
        var body = ace.Node.AddChild(model.Root);
        // What hangs from the body is placed in the model's own full-size units and halved here.
        // Children of the aircraft node itself, such as the label, miss this factor and must be
        // given at half size.
        body.LocalScale = new Vector3(BuildScale);
        body.Add<Ctrl_TLBody_FA>();

        Steer(model.LeftAilerons, AircraftControl_FA.Surface.LeftAileron);
        Steer(model.RightAilerons, AircraftControl_FA.Surface.RightAileron);
        Steer(model.Elevators, AircraftControl_FA.Surface.Elevator);
        Steer(model.Rudders, AircraftControl_FA.Surface.Rudder);
        Array.ForEach(model.Propellers, hub => hub.Add(new Propeller_FA { angularVelocity = PropellerDegreesPerSecond }));

        Array.ForEach(model.JetGlows, AddFlicker);
        AddLegs(model.LeftGear, isLeft: true);
        AddLegs(model.RightGear, isLeft: false);

        var layout = model.Layout;
        ace.explosionHolder = body.AddChild("explosionHolder", layout.Engine);
        // These are points on the ground line and not wheel centres: x and z come from the layout,
        // the height from OnGround. The layout holds the right wheel, and the left one mirrors its
        // x.
        ace.point_RightWingWheel = body.AddChild("rightWheel", OnGround(layout.MainWheel.X, layout.MainWheel.Z));
        ace.point_LeftWingWheel = body.AddChild("leftWheel", OnGround(-layout.MainWheel.X, layout.MainWheel.Z));
        ace.point_TailWheel = body.AddChild("tailWheel", OnGround(0, layout.TailWheel.Z));
        ace.point_TailWheel.Add(new LandingGear_FA { isTailWheel = true });
        (ace.point_GunLeft, ace.effect_MuzzleFlashL) = AddGun(body, layout.Muzzles[0]);
        (ace.point_GunRight, ace.effect_MuzzleFlashR) = AddGun(body, layout.Muzzles[^1]);
    }

    private static Vector3 OnGround(float x, float z) => new(x, AirframeLayout.GroundAt(z), z);

    private static void AddLegs(Node[] legs, bool isLeft)
    {
        // The folded state is set as the component is made, before the leg is switched on.
        foreach (Node leg in legs)
            leg.Add(new LandingGear_FA { isLeft = isLeft, startsFolded = true }).Node.SetActive(true);
    }

    /// <summary>The flicker turns about its own y, so that is laid along the flame.</summary>
    private static void AddFlicker(MeshRenderer flame)
    {
        // The new node takes the flame's place under the same parent, is tilted a quarter turn
        // about x, and then adopts the flame. The flame must already have a parent.
        Node flicker = flame.Node.Parent!.AddChild("exhaust", flame.Node.LocalPosition);
        flicker.LocalEulerAngles = Vector3.Right * 90;
        flame.Node.SetParent(flicker.Add<EngineTrail_FA>().Node);
    }

    private static void Steer(Node[] surfaces, AircraftControl_FA.Surface role) =>
        Array.ForEach(surfaces, surface => surface.Add(new AircraftControl_FA { init_Controller = role }));

    /// <summary>
    /// The caller passes the first muzzle as the left gun and the last as the right. With a single
    /// muzzle both are the same entry, so two guns sit at one point.
    /// </summary>
    private static (Node Gun, Node Flash) AddGun(Node body, Vector3 muzzle)
    {
        var gun = body.AddChild("gun", muzzle);
        var flash = Effects.MuzzleFlash(gun);
        flash.Add(new MuzzleFlash_FA { minSize = 1, maxSize = 2 });
        return (gun, flash);
    }

    private static void AddLabel(Ctrl_Aircraft_FA ace)
    {
        // The height of 1.5 becomes 3 once the aircraft has doubled its scale.
        ace.playerLabel = ace.Node.AddChild("label", Vector3.Up * 1.5f).Add(new Label
        {
            InWorld = true,
            TextSize = LabelTextSize,
            Anchor = Anchor.Bottom,
            Shadow = Theme.Cream.WithAlpha(0.85f),
            ShadowSurrounds = true,
        });

        var marker = ace.Node.AddModel(AirplaneTemplate.MarkerMesh, AirplaneTemplate.Signal(Color.Red));
        marker.CastsShadow = false;
        ace.playerTarget = marker.Node;
    }
}
