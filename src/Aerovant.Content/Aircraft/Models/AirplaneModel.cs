namespace Aerovant.Content;

/// <summary>
/// The visible airplane as a tree of objects, with its moving parts at hand. Ailerons and elevators hinge about their local x
/// (positive raises the trailing edge), rudders about y and propellers about z.
/// </summary>
public sealed class AirplaneModel
{
    /// <summary>Beyond this an airplane is one rough mesh.</summary>
    public const float NearMetres = 130;

    /// <summary>Wires, guns and the crew show within this distance.</summary>
    public const float TrimMetres = 55;

    private readonly Material skin;
    private readonly Node frame;
    private readonly ILookup<PartRole, Node> parts;
    private readonly ILookup<PartRole, Node> stowed;

    private AirplaneModel(Airframe airframe, int paintId)
    {
        var shape = airframe.Shape;
        Layout = shape.Layout;
        skin = new Material(airframe.MaterialName) { Gloss = airframe.IsSecondWar ? 0.45f : 0.3f };
        skin.Texture = Assets.Load<Texture>(Airframe.TextureName(paintId));
        frame = Root.AddChild("frame", shape.Origin);
        frame.LocalScale = new Vector3(shape.Scale);

        frame.AddModel(shape.HullMesh, skin).MaxDistance = NearMetres;
        frame.AddModel(shape.DistantMesh, skin).MinDistance = NearMetres - 2;
        frame.AddModel(shape.TrimMesh, Models.Painted).MaxDistance = TrimMetres;
        if (shape.GlassMesh is { } glass)
            frame.AddModel(glass, Models.Glass).MaxDistance = NearMetres;

        var mounted = shape.Parts.Select(part => (Part: part, Node: Mount(part))).ToArray();
        parts = mounted.ToLookup(entry => entry.Part.Role, entry => entry.Node);
        stowed = mounted.Where(entry => entry.Part.Stowed != null)
            .ToLookup(entry => entry.Part.Role, entry => StowedPose(entry.Part, entry.Node));
        FastPropellers = [.. mounted.Where(entry => entry.Part.Role == PartRole.Propeller).Select(e => Blur(e.Part, e.Node))];
        JetGlows = [.. shape.Exhausts.Select(Flame)];
        PilotMount = frame.AddChild("pilotMount", shape.PilotSeat);
    }

    /// <summary>Its origin is the centre of mass, and the nose points along z.</summary>
    public Node Root { get; } = new("visual");
    public AirframeLayout Layout { get; }
    public Node PilotMount { get; }
    public Node[] LeftAilerons => [.. parts[PartRole.LeftAileron]];
    public Node[] RightAilerons => [.. parts[PartRole.RightAileron]];
    public Node[] Elevators => [.. parts[PartRole.Elevator]];
    public Node[] Rudders => [.. parts[PartRole.Rudder]];
    public Node[] Propellers => [.. parts[PartRole.Propeller]];
    public Node[] SlowPropellers => [.. parts[PartRole.Propeller].Select(hub => hub.Children[0])];
    public Node[] FastPropellers { get; }
    public Node[] LeftGear => [.. parts[PartRole.LeftGear]];
    public Node[] RightGear => [.. parts[PartRole.RightGear]];
    public Node[] LeftGearUp => [.. stowed[PartRole.LeftGear]];
    public Node[] RightGearUp => [.. stowed[PartRole.RightGear]];

    /// <summary>Built hanging open.</summary>
    public Node[] BayDoors => [.. parts[PartRole.BayDoor]];
    public Node[] BayDoorsShut => [.. stowed[PartRole.BayDoor]];
    public MeshRenderer[] JetGlows { get; }

    public static AirplaneModel Build(Airframe airframe, int? paintId = null) => new(airframe, paintId ?? airframe.Id);

    /// <summary>Poses a model that is only scenery as if it were flying: pilot in, wheels up, propellers blurred.</summary>
    public AirplaneModel InFlight()
    {
        Array.ForEach(SlowPropellers, blades => blades.SetActive(false));
        Array.ForEach(FastPropellers, disc => disc.SetActive(true));
        Array.ForEach([.. LeftGear, .. RightGear], leg => leg.SetActive(false));
        Array.ForEach(JetGlows, glow => glow.SharedMaterial.Tint = Color.White);
        foreach (var (door, shut) in BayDoors.Zip(BayDoorsShut))
            door.LocalRotation = shut.LocalRotation;
        PilotMount.AddChild(PilotFigure.Build(woman: false).Root);
        return this;
    }

    // The hinge carries the slant, so that the part itself rests unturned and swings about a plain axis.
    private Node Mount(MovingPart part)
    {
        var hinge = frame.AddChild("hinge", part.Pivot);
        hinge.LocalRotation = part.Axes;
        var node = hinge.AddChild(part.Role.ToString());
        node.AddModel(part.Mesh, part.Role == PartRole.Propeller ? Models.Painted : skin).MaxDistance = NearMetres;
        return node;
    }

    private static Node StowedPose(MovingPart part, Node node)
    {
        var marker = node.Parent!.AddChild("stowed");
        marker.LocalRotation = part.Stowed!.Value;
        return marker;
    }

    private static Node Blur(MovingPart propeller, Node hub)
    {
        var disc = hub.AddModel(Mesh.Quad, AirplaneGlows.PropellerDisc);
        disc.MaxDistance = NearMetres;
        disc.Node.LocalScale = new Vector3(2 * propeller.Radius);
        disc.Node.SetActive(false);
        return disc.Node;
    }

    private MeshRenderer Flame(Vector3 nozzle) =>
        frame.AddModel(AirplaneGlows.RocketFlame, AirplaneGlows.FlameMaterial(), nozzle);
}
