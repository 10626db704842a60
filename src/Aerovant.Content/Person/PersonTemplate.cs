/*
 * Builds the networked person and the small things he carries or shoots with. Build makes the root
 * with its body and capsule first, then the figure, canopy and hit boxes, and hands their nodes to
 * ParachuteMovement, which is the hub that the sounds and the AnimationController are then tied
 * to. The drawn parts hang under visualHolder, while the colliders hang under the root, so turning
 * or hiding the figure leaves the colliders where they are. Pistol, HeldPistol and MedKit are
 * separate templates and share no state with Build.
 */
namespace Aerovant.Content;

/// <summary>The person of the room: figure, capsule, the parts that bullets find, the canopy, and all that he carries.</summary>
internal static class PersonTemplate
{
    /// <summary>
    /// Used by both the collider and the CharacterMover, which must agree on the size of the body.
    /// </summary>
    private const float CapsuleHeight = 1.8f;
    private const float CapsuleRadius = 0.3f;
    private const float StepRangeMetres = 40;
    private const float ShotRangeMetres = 400;
    private const float LabelTextSize = 60;
    private const float CarriedFlagScale = 0.35f;

    public static Node Build(bool woman)
    {
        var root = new Node(woman ? "preParachuterWoman" : "preParachuter") { Layer = MyGameManager.layerEnemy, Tag = "enemy" };
        root.Add(new Body { Mass = 10, IsKinematic = true, Interpolates = true, Frozen = FrozenAxes.Turn, LinearDamping = 2 });
        root.Add<NetObject>();
        root.Add<MyNetworkRigidbody>();
        var capsule = root.Add(new CapsuleCollider
        {
            Center = Vector3.Up * (CapsuleHeight / 2),
            Height = CapsuleHeight,
            Radius = CapsuleRadius,
        });

        var visual = root.AddChild("visualHolder");
        // The figure must exist before the movement script is made, since its hips, hand and head
        // nodes go into that script's fields.
        var figure = new SoldierFigure(woman);
        visual.AddChild(figure.Root);
        var (canopy, canopyColliders, canopyHit) = AddCanopy(root, visual);
        AddHitParts(root);

        // The initializer fills these fields before the script joins the root. Some share a node:
        // aim and pistol are both the hand, and toppart and pistolParent are both the hips, so
        // moving one moves the other.
        var person = root.Add(new ParachuteMovement
        {
            visualHolder = visual,
            soldier = figure.Root,
            toppart = figure.Hips,
            headTarget = figure.Head,
            aim = figure.Hand,
            pistol = figure.Hand,
            pistolParent = figure.Hips,
            floatingPoint = root.AddChild("floatingPoint", Vector3.Up * 1.1f),
            oculusHead = root.AddChild("head", Vector3.Up * 1.62f),
            parachute = canopy,
            parachuteColliders = canopyColliders,
            parachuteHitBox = canopyHit,
            medKitHolder = root.AddChild("medKitHolder", new Vector3(0, 1.22f, -0.24f)),
            trailHolder = root.AddChild("trailHolder", new Vector3(0, 1.4f, -0.2f)),
            holderFlag = AddFlagHolder(root),
            capsule = capsule,
            pilotTexture = figure.Root.Get<PilotTexture>(),
            playerLabel = AddLabel(root),
        });
        // Fills the script's three sound fields after it has been added, so they are not yet set
        // at the moment of adding.
        AddSounds(root, person);

        root.Add(new CharacterMover { Radius = CapsuleRadius, Height = CapsuleHeight, StepHeight = 0.4f, MaxSlopeDegrees = 48 });
        root.Add(new MyKCCController());
        // Goes on the figure's own root, beside the MotionPlayer that SoldierFigure put there.
        figure.Root.Add(new AnimationController { person = person, toppart = figure.Hips });
        return root;
    }

    /// <summary>The canopy that he opens, and the trigger around it that bullets and wings find.</summary>
    private static (Node Canopy, Node Colliders, Node Hit) AddCanopy(Node root, Node visual)
    {
        // The drawn canopy follows visualHolder, but its trigger has a parent of its own under the
        // root; whoever shows or hides the canopy has to deal with both nodes.
        var canopy = visual.AddChild("parachute");
        canopy.AddModel(Canopy.Mesh, Material.Lit(Color.White, 0.1f));
        var colliders = root.AddChild("parachuteColliders");
        // With a height of 1.8 the box reaches from 6.0 to 7.8: a little below the rim and exactly
        // up to the crown.
        var hit = colliders.AddChild(ParachuteMovement.CanopyPart, Vector3.Up * (Canopy.Height + 0.7f));
        hit.Add(new BoxCollider { Size = Canopy.HitSize, IsTrigger = true });
        return (canopy, colliders, hit);
    }

    private static void AddHitParts(Node root)
    {
        // The boxes overlap slightly, so no shot slips between them: legs from 0 to 0.9, body from
        // 0.87 to 1.53, head from 1.51 to 1.81. Hanging from the root and not from the hips, they
        // do not follow the figure's poses.
        var hitParts = root.AddChild("hitParts");
        HitPart(hitParts, "preParachuterHead", new Vector3(0, 1.66f, 0), new Vector3(0.28f, 0.3f, 0.3f));
        HitPart(hitParts, "preParachuterBody", new Vector3(0, 1.2f, 0), new Vector3(0.5f, 0.66f, 0.34f));
        HitPart(hitParts, "preParachuterLegs", new Vector3(0, 0.45f, 0), new Vector3(0.44f, 0.9f, 0.3f));
    }

    /// <summary>The pistol's report, and a footstep for each foot.</summary>
    private static void AddSounds(Node root, ParachuteMovement person)
    {
        person.audioSource = [root.AddSound(PersonSounds.Pistol, ShotRangeMetres)];
        person.feetAudio =
        [
            root.AddChild("footLeft").AddSound(PersonSounds.StepLeft, StepRangeMetres, 0.6f),
            root.AddChild("footRight").AddSound(PersonSounds.StepRight, StepRangeMetres, 0.6f),
        ];
        // The same order as feetAudio, left then right, so that one index fits both arrays.
        person.feets = [Sounds.Get(PersonSounds.StepLeft), Sounds.Get(PersonSounds.StepRight)];
    }

    /// <summary>What the pistol shoots with: a gun whose bullets hurt.</summary>
    public static Node Pistol()
    {
        var node = new Node("preFpsGun");
        AircraftContent.AddGun(node).power = 0.35f;
        return node;
    }

    /// <summary>The pistol alone, for a hand of the headset to hold; it marks where its shots leave from.</summary>
    public static Node HeldPistol()
    {
        var node = new Node("pistol");
        node.AddModel(SoldierFigure.Pistol);
        // The front face of the barrel: its box is centred at 0.06 and 0.16 long, so it ends at
        // 0.14.
        var muzzle = node.AddChild("muzzle", new Vector3(0, 0.02f, SoldierFigure.PistolMuzzleMetres));
        node.Add(new MyPistol { aiming = muzzle });
        return node;
    }

    /// <summary>A white box with a red cross, worn on the back.</summary>
    public static Node MedKit()
    {
        var node = new Node("preMedKit");
        // The red bars stand 3 mm out of the box's -Z face and reach 1 mm into it, so the surfaces
        // do not flicker against each other.
        node.AddModel(MeshBuilder.Lazy("medKit", mesh => mesh
            .Tint(Palette.Chalk).Box(Vector3.Zero, new Vector3(0.3f, 0.22f, 0.12f))
            .Tint(Palette.Scarlet).Box(new Vector3(0, 0.05f, -0.061f), new Vector3(0.05f, 0.14f, 0.004f))
            .Box(new Vector3(0, 0.095f, -0.061f), new Vector3(0.14f, 0.05f, 0.004f))), Material.Lit(Color.White, 0.2f));
        return node;
    }

    /// <summary>
    /// Triggers, so these boxes report hits without pushing anything; the capsule does the solid
    /// colliding.
    /// </summary>
    private static void HitPart(Node holder, string name, Vector3 centre, Vector3 size) =>
        holder.AddChild(name, centre).Add(new BoxCollider { Size = size, IsTrigger = true });

    /// <summary>
    /// Where a flag that he carries rides: on his back, its pole standing up and at the size that airplanes and tanks carry it.
    /// </summary>
    private static Node AddFlagHolder(Node root) => root.AddChild(new Node("holderFlag")
    {
        LocalPosition = new Vector3(0, 1.2f, -0.3f),
        LocalEulerAngles = new Vector3(-90, 0, 0),
        LocalScale = new Vector3(CarriedFlagScale),
    });

    /// <summary>
    /// Starts hidden and without text. The bottom anchor makes the name grow upward from 2.1, clear
    /// of the head.
    /// </summary>
    private static Label AddLabel(Node root)
    {
        var label = root.AddChild("label", Vector3.Up * 2.1f);
        label.SetActive(false);
        return label.Add(new Label
        {
            InWorld = true,
            TextSize = LabelTextSize,
            Anchor = Anchor.Bottom,
            ReadsColorCodes = false,
            Shadow = Theme.Cream.WithAlpha(0.85f),
            ShadowSurrounds = true,
        });
    }
}
