/*
 * Assembles the pilot from a body mesh, a head and a right hand under one hips node, and animates
 * him by swapping whole body meshes instead of bending one. The MotionPlayer calls a motion method
 * with its progress; the method works out a right and a left pose and passes them to Strike, which
 * sets the mesh and moves head, hand and hips. Body meshes are kept in Bodies for every figure to
 * share, so a pose may depend only on what its key holds: the kind, the motion and the frame.
 */
namespace Aerovant.Content;

/// <summary>
/// The pilot out of his airplane, standing at his feet: he walks, swims, climbs, sits, hangs under a canopy and falls dead.
/// Each motion is a short run of drawn poses, shared by every figure of the same kind.
/// </summary>
internal sealed class SoldierFigure
{
    /// <summary>
    /// Poses are measured from the hips: a standing ankle at -0.87 is therefore 0.08 above the
    /// ground.
    /// </summary>
    public const float HipHeight = 0.95f;

    /// <summary>
    /// Each frame costs a body mesh of its own. With the four motions that use a single mesh, that
    /// makes up to 26 for each kind of pilot.
    /// </summary>
    private const int WalkFrames = 8;
    private const int SwimFrames = 8;
    private const int ClimbFrames = 6;
    private const float WalkSeconds = 0.9f;
    private const float SwimSeconds = 1.6f;
    private const float ClimbSeconds = 1.1f;
    private const float DeathSeconds = 0.8f;

    /// <summary>
    /// Entries are never removed, and there is no lock, so figures have to be built and posed on
    /// one thread.
    /// </summary>
    private static readonly Dictionary<(bool Woman, string Motion, int Frame), Mesh> Bodies = [];
    /// <summary>The pistol in the hand, its muzzle this far ahead of the grip.</summary>
    public const float PistolMuzzleMetres = 0.14f;

    /// <summary>
    /// The barrel's front end lies at z = 0.14, which PistolMuzzleMetres has to match.
    /// </summary>
    public static readonly Mesh Pistol = MeshBuilder.Lazy("pistol", mesh => mesh
        .Tint(Palette.Soot).Box(new Vector3(0, 0.02f, 0.06f), new Vector3(0.03f, 0.035f, 0.16f))
        .Tint(Palette.Leather).Box(new Vector3(0, -0.04f, 0), new Vector3(0.028f, 0.08f, 0.04f)));

    private readonly bool woman;
    private readonly MeshRenderer body;
    private readonly MeshRenderer head;

    public SoldierFigure(bool woman)
    {
        // Must come first, because BodyIn reads the field for its key and its tailoring.
        this.woman = woman;
        Hips = Root.AddChild("hips", Vector3.Up * HipHeight);
        var dress = Material.Lit(Color.White, 0.2f, Assets.Load<Texture>(PilotFigureTexture(woman, friend: false)));
        body = Hips.AddModel(BodyIn("idle", 0, PilotPose.Standing, PilotPose.Standing), dress);
        // The head has its own node and material, apart from the body mesh, so that a change of
        // pose only has to move it. Its texture is the man's for both kinds.
        head = Hips.AddModel(MeshBuilder.Lazy("head", mesh => new PilotTailor(mesh, woman).Head()),
            Material.Lit(Color.White, 0.2f, Assets.Load<Texture>(PilotFigureTexture(woman: false, friend: false))));
        head.Node.Name = "head";
        head.Node.LocalPosition = PilotPose.Standing.Neck;
        Hand = Hips.AddChild("handRight", PilotPose.Standing.Hand);
        Hand.AddModel(Pistol);
        // Gets both renderers, so that the enemy textures set here can be exchanged later.
        Root.Add(new PilotTexture { isMan = !woman, head = head, body = body });
        // Sitting and dying do not loop. Sitting ignores its progress, since it is one fixed pose.
        Root.Add(new MotionPlayer
        {
            Motions =
            [
                new Motion(AnimationController.Idle, 4, Idle, Loops: true),
                new Motion(AnimationController.WalkMotion, WalkSeconds, Walk, Loops: true),
                new Motion(AnimationController.SwimMotion, SwimSeconds, Swim, Loops: true),
                new Motion(AnimationController.ClimbMotion, ClimbSeconds, Climb, Loops: true),
                new Motion(AnimationController.SitMotion, 1, _ => Strike("sit", 0, PilotPose.Seated, PilotPose.Seated,
                    new Vector3(0, 0.5f, 0), Quaternion.Identity)),
                new Motion(AnimationController.HangMotion, 3, Hang, Loops: true),
                new Motion(AnimationController.DeathMotion, DeathSeconds, Die),
            ],
        });
    }

    public Node Root { get; } = new("soldier");

    public Node Hips { get; }

    /// <summary>The right hand, which holds the pistol.</summary>
    public Node Hand { get; }

    public Node Head => head.Node;

    /// <summary>
    /// A woman on the enemy side gives "pilotwomanenemy", for example.
    /// </summary>
    private static string PilotFigureTexture(bool woman, bool friend) =>
        $"pilot{(woman ? "woman" : "man")}{(friend ? "friend" : "enemy")}";

    /// <summary>
    /// One side of a step. Swing runs from -1, leg behind, to 1, leg ahead, and lift from 0 to 1
    /// raises the foot. The arm takes the opposite sign: at swing 1 the ankle is at z = 0.35 and
    /// the hand at -0.14.
    /// </summary>
    private static PilotPose Stride(float swing, float lift) => PilotPose.Standing with
    {
        Knee = new Vector3(0.13f, -0.45f + 0.05f * Math.Max(0, swing) + lift * 0.08f, 0.03f + 0.2f * swing),
        Ankle = new Vector3(0.15f, -0.87f + lift * 0.12f, -0.01f + 0.36f * swing - lift * 0.08f),
        Elbow = new Vector3(0.3f, 0.25f, -0.04f - 0.12f * swing),
        Hand = new Vector3(0.2f, 0.08f, 0.08f - 0.22f * swing),
    };

    /// <summary>
    /// The arm goes round once for each turn of the phase, while knee and ankle kick twice.
    /// </summary>
    private static PilotPose Stroke(float phase) => PilotPose.Standing with
    {
        Elbow = new Vector3(0.3f, 0.5f + 0.2f * MathF.Cos(phase), 0.3f * MathF.Sin(phase)),
        Hand = new Vector3(0.25f, 0.7f + 0.45f * MathF.Cos(phase), 0.5f * MathF.Sin(phase)),
        Knee = new Vector3(0.12f, -0.45f, 0.04f * MathF.Sin(phase * 2)),
        Ankle = new Vector3(0.14f, -0.86f, -0.06f + 0.12f * MathF.Sin(phase * 2)),
    };

    /// <summary>
    /// Reach runs from -1 to 1 and lifts hand and foot of a side together: the hand goes from 0.65
    /// to 1.15, the ankle from -0.95 to -0.45.
    /// </summary>
    private static PilotPose Rung(float reach) => PilotPose.Standing with
    {
        Elbow = new Vector3(0.26f, 0.62f + 0.1f * reach, 0.16f),
        Hand = new Vector3(0.2f, 0.9f + 0.25f * reach, 0.26f),
        Knee = new Vector3(0.13f, -0.3f + 0.2f * reach, 0.22f),
        Ankle = new Vector3(0.14f, -0.7f + 0.25f * reach, 0.12f),
    };

    /// <summary>
    /// With 8 frames, progress 0.3 gives frame 2, and progress 1 wraps to frame 0. Progress must
    /// not be negative, or the frame would be too.
    /// </summary>
    private static int Frame(float progress, int frames) => (int)(progress * frames) % frames;

    private void Idle(float progress)
    {
        // Breathing only shifts the hips by 4 mm, so one mesh serves the whole motion.
        var breath = 0.004f * MathF.Sin(progress * MathF.Tau);
        Strike("idle", 0, PilotPose.Standing, PilotPose.Standing, Vector3.Up * (HipHeight + breath), Quaternion.Identity);
    }

    private void Walk(float progress)
    {
        int frame = Frame(progress, WalkFrames);
        // Taken from the frame and not from the progress: the mesh is stored by frame, so each
        // frame must always mean the same pose. At frame 0 the right foot is lifted and passing;
        // at frame 2 swing is 1 and the right leg is fully ahead.
        float phase = MathF.Tau * frame / WalkFrames;
        float swing = MathF.Sin(phase);
        var right = Stride(swing, Math.Max(0, MathF.Cos(phase)));
        var left = Stride(-swing, Math.Max(0, -MathF.Cos(phase)));
        float bob = 0.02f * MathF.Abs(MathF.Cos(phase));
        Strike("walk", frame, right, left, Vector3.Up * (HipHeight + bob), Quaternion.Euler(4, 0, 0));
    }

    // Face down at the surface, which is a little above the middle of a swimmer who stands in deep water.
    private void Swim(float progress)
    {
        int frame = Frame(progress, SwimFrames);
        float phase = MathF.Tau * frame / SwimFrames;
        Strike("swim", frame, Stroke(phase), Stroke(phase + MathF.PI), new Vector3(0, 1.35f, -0.3f), Quaternion.Euler(78, 0, 0));
    }

    private void Climb(float progress)
    {
        int frame = Frame(progress, ClimbFrames);
        // The left side gets the negated reach, so the sides take turns.
        float reach = MathF.Sin(MathF.Tau * frame / ClimbFrames);
        Strike("climb", frame, Rung(reach), Rung(-reach), Vector3.Up * HipHeight, Quaternion.Identity);
    }

    private void Hang(float progress)
    {
        var arms = PilotPose.Standing with { Elbow = new Vector3(0.3f, 0.62f, 0.02f), Hand = new Vector3(0.2f, 0.95f, 0.05f) };
        var legs = arms with { Knee = new Vector3(0.12f, -0.44f, 0.1f), Ankle = new Vector3(0.13f, -0.85f, 0.06f) };
        // The sway, up to 4 degrees in pitch and 2 in roll, turns the whole figure at the hips, so
        // the pose and its single mesh stay the same.
        float sway = 4 * MathF.Sin(progress * MathF.Tau);
        Strike("hang", 0, legs, legs, Vector3.Up * HipHeight, Quaternion.Euler(sway, 0, sway / 2));
    }

    private void Die(float progress)
    {
        float fall = Grain.Ramp(0, 1, progress);
        var limp = PilotPose.Standing with { Hand = new Vector3(0.45f, 0.3f, 0.1f), Elbow = new Vector3(0.38f, 0.32f, 0) };
        // At a fall of 1 the hips lie 0.16 above the ground and 0.6 behind the feet, with the
        // figure tipped 88 degrees onto its back.
        var hips = new Vector3(0, float.Lerp(HipHeight, 0.16f, fall), -0.6f * fall);
        Strike("death", 0, limp, limp, hips, Quaternion.Euler(-88 * fall, 0, 0));
    }

    /// <summary>
    /// Every motion ends here. Neck and pistol hand come from the right pose alone, so a left pose
    /// with another neck would part the head from the body.
    /// </summary>
    private void Strike(string motion, int frame, PilotPose right, PilotPose left, Vector3 hipsAt, Quaternion turn)
    {
        body.Mesh = BodyIn(motion, frame, right, left);
        head.Node.LocalPosition = right.Neck;
        Hand.LocalPosition = right.Hand;
        Hips.SetLocalPose(hipsAt, turn);
    }

    private Mesh BodyIn(string motion, int frame, PilotPose right, PilotPose left)
    {
        // On a hit the poses passed in are ignored. A motion that changes its pose without
        // changing its key keeps showing the first mesh.
        if (!Bodies.TryGetValue((woman, motion, frame), out var posed))
            Bodies[(woman, motion, frame)] = posed = Tailored(woman, right, left);
        return posed;
    }

    // Apart from the look-up, whose every call would otherwise make the closure that only a new pose needs.
    private static Mesh Tailored(bool woman, PilotPose right, PilotPose left) =>
        MeshBuilder.Lazy("body", mesh => new PilotTailor(mesh, woman).Body(right, left));
}
