namespace Aerovant.Content;

/// <summary>
/// A pilot in flying kit, dressed as an enemy until told otherwise. Seated, the origin is at the hips; standing, at the feet.
/// </summary>
public sealed class PilotFigure
{
    public const float SeatedEyeHeight = 0.72f;

    private const float HipHeight = 0.95f;
    private const float JumpSeconds = 1.2f;
    private const int JumpFrames = 8;

    private static readonly Dictionary<(bool Woman, PilotPose Pose), Mesh> Bodies = [];
    private static readonly Mesh ManHead = MeshBuilder.Lazy("head", mesh => new PilotTailor(mesh, woman: false).Head());
    private static readonly Mesh WomanHead = MeshBuilder.Lazy("head", mesh => new PilotTailor(mesh, woman: true).Head());

    private readonly bool woman;
    private readonly Node hips;
    private readonly MeshRenderer head;
    private readonly MeshRenderer body;

    private PilotFigure(bool woman)
    {
        this.woman = woman;
        hips = Root.AddChild("hips");
        head = Dress(woman ? WomanHead : ManHead, TextureName(woman: false, friend: false));
        body = Dress(BodyIn(PilotPose.Seated), TextureName(woman, friend: false));
        Root.Add(new PilotTexture { isMan = !woman, head = head, body = body });
    }

    public Node Root { get; } = new("pilot");

    /// <summary>A figure at the controls, with a <see cref="MotionPlayer"/> on its root that can also make it jump out.</summary>
    public static PilotFigure Build(bool woman)
    {
        var figure = new PilotFigure(woman);
        figure.Sit(0);
        figure.Root.Add(new MotionPlayer
        {
            Motions = [new Motion("Sitting Airplane", 9, figure.Sit, Loops: true),
                new Motion("JumpOut", JumpSeconds, figure.Jump)],
        });
        return figure;
    }

    public static PilotFigure Standing(bool woman)
    {
        var figure = new PilotFigure(woman);
        figure.Strike(PilotPose.Standing, Vector3.Up * HipHeight);
        return figure;
    }

    public static void RegisterTextures()
    {
        foreach (var (woman, friend) in new[] { (false, false), (false, true), (true, false), (true, true) })
        {
            var name = TextureName(woman, friend);
            Assets.Register(name, () => PilotTailor.Swatches(name, PilotTailor.Dyes(woman, friend)));
        }
    }

    /// <summary>Draws a man in plain colours into a larger mesh, with his hips at the origin.</summary>
    public static void DrawCrewman(MeshBuilder mesh, bool standing = false)
    {
        var tailor = new PilotTailor(mesh, woman: false, PilotTailor.Dyes(woman: false, friend: true));
        var pose = standing ? PilotPose.Standing : PilotPose.Seated;
        tailor.Body(pose);
        mesh.At(pose.Neck, tailor.Head);
    }

    private static string TextureName(bool woman, bool friend) =>
        $"pilot{(woman ? "woman" : "man")}{(friend ? "friend" : "enemy")}";

    private MeshRenderer Dress(Mesh mesh, string textureName)
    {
        var renderer = hips.AddModel(mesh, Material.Lit(Color.White, 0.2f, Assets.Load<Texture>(textureName)));
        renderer.MaxDistance = AirplaneModel.TrimMetres;
        return renderer;
    }

    // A pilot who wants to live keeps his head turning.
    private void Sit(float progress)
    {
        Strike(PilotPose.Seated, Vector3.Zero);
        head.Node.LocalRotation = Quaternion.Euler(0, 50 * MathF.Pow(MathF.Sin(progress * MathF.Tau), 5), 0);
    }

    private void Jump(float progress)
    {
        var unfolded = MathF.Round(Grain.Ramp(0, 0.7f, progress) * JumpFrames) / JumpFrames;
        var leap = Grain.Ramp(0.5f, 1, progress);
        Strike(PilotPose.Between(PilotPose.Seated, PilotPose.Leaping, unfolded),
            new Vector3(-1.1f * leap, 1.2f * Grain.Ramp(0, 0.8f, progress), -0.9f * leap));
        hips.LocalRotation = Quaternion.Euler(35 * leap, -80 * progress, 0);
    }

    private void Strike(PilotPose pose, Vector3 hipsAt)
    {
        body.Mesh = BodyIn(pose);
        head.Node.LocalPosition = pose.Neck;
        hips.SetLocalPose(hipsAt, Quaternion.Identity);
    }

    private Mesh BodyIn(PilotPose pose)
    {
        if (!Bodies.TryGetValue((woman, pose), out var posed))
            Bodies[(woman, pose)] = posed = Tailored(woman, pose);
        return posed;
    }

    // Apart from the look-up, whose every call would otherwise make the closure that only a new pose needs.
    private static Mesh Tailored(bool woman, PilotPose pose) =>
        MeshBuilder.Lazy("body", mesh => new PilotTailor(mesh, woman).Body(pose));
}
