namespace Aerovant.Content;

/// <summary>
/// The figure on a horse or a motorbike: the pilot in his flying kit, astride, his pistol drawn in the right hand. His origin
/// is his seat, where the saddle or the bike's seat holds him.
/// </summary>
internal static class RiderFigure
{
    public const string Man = "preRider";
    public const string Woman = "preRiderWoman";

    private const float HipsAboveSeat = 0.08f;
    private const float SwaySeconds = 2.6f;
    private const string Riding = "ride";

    // Astride: the knees apart and forward, the feet back under the hips in the stirrups or on the pegs.
    private static readonly PilotPose Astride =
        new(new(0, 0.56f, 0.04f), new(0.27f, 0.2f, 0.16f), new(0.18f, 0.3f, 0.44f), new(0.27f, -0.16f, 0.32f),
            new(0.27f, -0.6f, 0.08f));

    // The left hand reaches forward to the reins, or to the left grip of the motorbike's bars, where the bike puts it.
    private static readonly PilotPose AstrideHolding = Astride with { Elbow = new(0.31f, 0.28f, 0.25f), Hand = new(0.32f, 0.14f, 0.52f) };

    private static readonly Mesh Pistol = MeshBuilder.Lazy("riderPistol", mesh => mesh
        .Tint(Palette.Soot).Box(new Vector3(0, 0.02f, 0.06f), new Vector3(0.03f, 0.035f, 0.16f))
        .Tint(Palette.Leather).Box(new Vector3(0, -0.04f, 0), new Vector3(0.028f, 0.08f, 0.04f)));

    public static Node Build(bool woman)
    {
        var root = new Node(woman ? Woman : Man) { Layer = MyGameManager.layerEnemy, Tag = "enemy" };
        root.Add(new Body { IsKinematic = true, Mass = 70 });
        var visual = root.AddChild("visualHolder");
        var hips = visual.AddChild("hips", Vector3.Up * HipsAboveSeat);
        var dress = Material.Lit(Color.White, 0.2f, Assets.Load<Texture>(Texture(woman)));
        var body = hips.AddModel(MeshBuilder.Lazy(woman ? "riderWoman" : "riderMan", mesh =>
            new PilotTailor(mesh, woman).BodyWithoutLeftArm(Astride, AstrideHolding)), dress);
        var (upperArm, forearm, leftHand) = LeftArm(hips, woman, dress);
        var head = hips.AddModel(MeshBuilder.Lazy(woman ? "riderWomanHead" : "riderManHead", mesh =>
            new PilotTailor(mesh, woman).Head()), Material.Lit(Color.White, 0.2f, Assets.Load<Texture>("pilotmanenemy")));
        head.Node.LocalPosition = Astride.Neck;
        var hand = hips.AddChild("handRight", Astride.Hand);
        hand.AddModel(Pistol);
        var muzzle = hand.AddChild("muzzle", new Vector3(0, 0.02f, 0.16f));
        root.Add(new PilotTexture { isMan = !woman, head = head, body = body });

        var hits = root.AddChild("hitParts");
        HitPart(hits, "preRiderHead", new Vector3(0, 0.78f, 0.04f), new Vector3(0.28f, 0.3f, 0.3f));
        HitPart(hits, "preRiderBody", new Vector3(0, 0.36f, 0.02f), new Vector3(0.5f, 0.6f, 0.36f));
        HitPart(hits, "preRiderLegs", new Vector3(0, -0.25f, 0.2f), new Vector3(0.66f, 0.5f, 0.4f));

        var aim = root.Add(new RiderAim { origin = muzzle, pointer = hand });
        root.Add(new RiderMount { inventory = [hand], aim = aim });
        root.Add(new MotionPlayer { Motions = [new Motion(Riding, SwaySeconds, progress => Sway(hips, progress), Loops: true)] });
        root.Add(new MyRider
        {
            visualHolder = visual,
            // The vehicle hangs its flag anchor half a metre down this holder's turned frame, which is forward: so the
            // holder stands behind him, and the turn stands the pole up on his back as on an airplane or a tank.
            FlagHolder = root.AddChild(new Node("flagHolder")
            {
                LocalPosition = new Vector3(0, 0.35f, -0.75f),
                LocalEulerAngles = new Vector3(-90, 0, 0),
            }),
            myBikeAnimation = root.Add(new MyBikeAnimation
            {
                Enabled = false,
                upperArm = upperArm,
                forearm = forearm,
                leftHand = leftHand,
            }),
        });
        return root;
    }

    /// <summary>
    /// The left arm, a bone at a time, so that the motorbike can put its hand on the grip; at rest it holds the reins as the
    /// body's pose drew it.
    /// </summary>
    private static (Node Upper, Node Fore, Node Hand) LeftArm(Node hips, bool woman, Material dress)
    {
        static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };
        var shoulder = Mirrored(PilotTailor.Shoulder(AstrideHolding, woman));
        var (elbow, hand) = (Mirrored(AstrideHolding.Elbow), Mirrored(AstrideHolding.Hand));
        var (upperLength, foreLength) = (Vector3.Distance(shoulder, elbow), Vector3.Distance(elbow, hand));
        var upperTurn = Quaternion.LookRotation(elbow - shoulder, Vector3.Up);
        var upper = hips.AddChild("upperArmLeft", shoulder);
        upper.LocalRotation = upperTurn;
        upper.AddModel(MeshBuilder.Lazy(woman ? "riderWomanUpperArm" : "riderManUpperArm", mesh =>
            new PilotTailor(mesh, woman).ArmSegment(upperLength, forearm: false)), dress);
        var fore = upper.AddChild("forearmLeft", Vector3.Forward * upperLength);
        fore.LocalRotation = Quaternion.Inverse(upperTurn) * Quaternion.LookRotation(hand - elbow, Vector3.Up);
        fore.AddModel(MeshBuilder.Lazy("riderForearm", mesh => new PilotTailor(mesh, woman).ArmSegment(foreLength, forearm: true)), dress);
        return (upper, fore, fore.AddChild("handLeft", Vector3.Forward * foreLength));
    }

    // He sits easy: a slow sway of the hips and a little give in the seat, whatever he rides.
    private static void Sway(Node hips, float progress)
    {
        float turn = MathF.Sin(progress * MathF.Tau);
        hips.SetLocalPose(Vector3.Up * (HipsAboveSeat + 0.01f * MathF.Sin(progress * 2 * MathF.Tau)),
            Quaternion.Euler(1.5f * MathF.Sin(progress * 2 * MathF.Tau), 0, 2 * turn));
    }

    private static string Texture(bool woman) => $"pilot{(woman ? "woman" : "man")}enemy";

    private static void HitPart(Node holder, string name, Vector3 centre, Vector3 size) =>
        holder.AddChild(new Node(name) { Layer = MyGameManager.layerEnemy, Tag = "enemy", LocalPosition = centre })
            .Add(new BoxCollider { Size = size, IsTrigger = true });
}
