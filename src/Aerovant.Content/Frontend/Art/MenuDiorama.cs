/*
 * AddTo builds the scene under one node: the sky card, the sun, one airplane for each row of
 * Patrol, and the leader's streamer. The component keeps the sky and the airplanes, and in every
 * late update it fits the sky to the camera and sets each airplane's pose from the real-time
 * clock. The airplanes stay in the order of Patrol, since both are read by the same index.
 */
namespace Aerovant.Content;

/// <summary>What is behind the menus: a painted sky, with a patrol flying on the spot before it. The camera looks along z.</summary>
internal sealed class MenuDiorama : Component
{
    public const string SkyPicture = "menuBackground";

    private const float SkyDistance = 160;
    private const float TurnsPerSecond = 3;

    /// <summary>
    /// The corners lie at -1 and 1, so the node's scale is half the card's width and height.
    /// CoverView relies on this.
    /// </summary>
    private static readonly Mesh Card = new("Poster", () => new MeshData(
        [Corner(-1, 1, 0, 0), Corner(1, 1, 1, 0), Corner(1, -1, 1, 1), Corner(-1, -1, 0, 1)], [0, 1, 2, 0, 2, 3]));

    private static readonly Mesh Streamer = MeshBuilder.Lazy("streamer", mesh =>
    {
        const int Folds = 12;
        // The wave grows with the distance from the tail and is zero at fold 0, where the cloth is
        // attached. The half-width tapers from 0.13 to 0.13 / 13 = 0.01 at fold 12, which is 2.4
        // behind.
        static Vector3 Edge(int fold, int side) =>
            new(0, MathF.Sin(fold * 0.9f) * 0.012f * fold + side * 0.13f * (1 - fold / (Folds + 1f)), -0.2f * fold);

        for (var fold = 0; fold < Folds; fold++)
            mesh.Sheet(Edge(fold, 1), Edge(fold + 1, 1), Edge(fold + 1, -1), Edge(fold, -1));
    });

    private static readonly (int Airframe, int Paint, Vector3 Place, Vector3 Attitude)[] Patrol =
    [
        (4, 104, new(3.6f, -0.5f, 21), new(-7, 226, -16)),
        (9, 109, new(17, 10.5f, 58), new(6, 236, 22)),
        (5, 105, new(6.5f, -13, 84), new(-4, 232, -8)),
    ];

    private readonly List<AirplaneModel> airplanes = [];
    private Node sky = null!;

    public static Node AddTo(Node parent)
    {
        var node = parent.AddChild("Diorama");
        var diorama = node.Add<MenuDiorama>();
        var paint = Material.Unlit(Color.White);
        (paint.Name, paint.Fogged) = (SkyPicture, false);
        diorama.sky = node.AddChild("Sky", Vector3.Forward * SkyDistance);
        diorama.sky.Add(new MeshRenderer(Card, paint) { CastsShadow = false });
        diorama.sky.Add<GroupTextureLoader>();

        var sun = node.AddChild("Sun");
        sun.LocalRotation = Quaternion.Euler(32, -20, 0);
        sun.Add(new Light { Color = Color.Hex(0xFFE6BC), Intensity = 1.15f });
        sun.Add<SetLightShadow>();

        foreach (var (airframe, paintId, _, _) in Patrol)
        {
            var model = AirplaneModel.Build(Airframes.ById(airframe), paintId);
            model.InFlight();
            node.AddChild(model.Root);
            diorama.airplanes.Add(model);
        }

        AddStreamer(diorama.airplanes[0]);
        return node;
    }

    protected override void OnEnable()
    {
        Atmosphere.Reset();
        // Scales the sky and poses the patrol at once instead of leaving them as built until the
        // next late update.
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        CoverView();
        for (var i = 0; i < Patrol.Length; i++)
        {
            // Rate and phase differ by airplane, 0.55, 0.65 and 0.75 with starts of 0, 2 and 4, so
            // the three do not sway in step.
            var beat = (float)(Clock.RealTime * (0.55 + 0.1 * i) + 2 * i);
            var sway = new Vector3(MathF.Sin(beat * 0.6f), MathF.Sin(beat), MathF.Cos(beat * 0.8f));
            // The pose is worked out afresh from Patrol, so the sway cannot pile up. It reaches
            // 0.16 for the leader and 0.48 for the third, which is four times as far off and would
            // otherwise seem still.
            airplanes[i].Root.SetLocalPose(Patrol[i].Place + sway * 0.16f * (1 + i), Quaternion.Euler(Patrol[i].Attitude + sway * 2.5f));
            foreach (var disc in airplanes[i].FastPropellers)
                disc.Rotate(0, 0, 360 * TurnsPerSecond * Clock.RealDeltaTime);
        }
    }

    /// <summary>The flight leader's streamer. It keeps the colour that the player gave it last.</summary>
    private static void AddStreamer(AirplaneModel leader)
    {
        Material[] cloths = [.. new[] { Theme.Red, Theme.Green, Color.Hex(0x2F5FA8) }.Select(color => Material.Unlit(color))];
        // The streamer starts at the middle of the tail's rearmost face, so it follows the
        // leader's sway.
        var streamer = leader.Root.AddChild("Streamer", leader.Layout.Tail.Center with { Z = leader.Layout.Tail.Min.Z });
        streamer.Add(new MeshRenderer(Streamer, cloths[0]) { CastsShadow = false });
        streamer.Add<ToggleColor>();
        streamer.Add(new SaveStateSample { Materials = cloths });
    }

    private static Vertex Corner(float x, float y, float u, float v) =>
        new(new Vector3(x, y, 0), -Vector3.Forward, new Vector2(u, v), Color.White);

    private void CoverView()
    {
        if (Camera.Main is not { } camera)
            return;

        var shape = new Vector2((float)Poster.Sky.Width / Poster.Sky.Height, 1);
        // Gives the scale that each direction would need to fill the view at the sky's distance.
        // The larger is used for both, which keeps the picture's proportions and crops the rest:
        // needs of 1.2 across and 1 up give 1.2, and the extra 0.002 hides the seam at the edge.
        var needed = camera.Spread * (sky.Position.Z - camera.Node.Position.Z) / shape;
        sky.LocalScale = new Vector3(shape * Math.Max(needed.X, needed.Y) * 1.002f, 1);
    }
}
