/*
 * Collects what the assembly methods draw and turns it into meshes, a painted texture and an
 * AirframeLayout. Build runs the drawing against a new workshop and then packs the skin atlas.
 * Surfaces reach the atlas through Skin, or through parts enrolled by Add, while plain tinted
 * shapes go straight to a mesh builder. Points stay in the drawing's axes until Measure sends them
 * through FromCentre. The layout and meshes are made on first reading and then kept, so read them
 * only once the drawing is complete.
 */
namespace Aerovant.Content;

/// <summary>
/// Builds an airplane from its drawing, one assembly at a time. It works in the drawing's axes (see <see cref="Spot"/>), and at
/// the end sets the airplane down so that its wheels meet the ground where the springs hold it.
/// </summary>
public sealed partial class Workshop
{
    private const int SkinPixels = 1024;
    private const float WheelsAheadOfCentre = 1;
    private const float ColliderClearance = 0.3f;

    /// <summary>
    /// The right side comes first: callers take [..1] for a single copy on the centre line, and
    /// pair the array with right and left roles.
    /// </summary>
    private static readonly Matrix4x4[] BothSides = [Matrix4x4.Identity, MeshBuilder.MirrorX];

    private readonly SkinAtlas<SkinZone> atlas = new(SkinPixels);
    private readonly MeshBuilder hull = new();
    private readonly MeshBuilder trim = new();
    /// <summary>
    /// A simpler version of the airplane; Skin offers it each surface along with the hull.
    /// </summary>
    private readonly MeshBuilder distant = new();
    private readonly MeshBuilder glass = new();
    private readonly List<MovingPart> parts = [];
    private readonly List<Vector3> exhausts = [];
    private readonly List<Vector3> muzzles = [];
    private readonly List<GunnerSeat> gunnerSeats = [];
    /// <summary>
    /// Filled in by the assembly methods and read by the LiveryPainter in Paint.
    /// </summary>
    private readonly Markings markings = new();

    private Workshop()
    {
    }

    /// <summary>The size of the model against its drawing.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Where the drawing's origin lies from the centre of mass.</summary>
    public Vector3 Origin =>
        new Vector3(0, AirframeLayout.GroundAt(WheelsAheadOfCentre), WheelsAheadOfCentre) - wheelContact * Scale;

    public IReadOnlyList<MovingPart> Parts => parts;

    /// <summary>The nozzles of rocket motors.</summary>
    public IReadOnlyList<Vector3> Exhausts => exhausts;
    public Vector3 PilotSeat { get; private set; }
    /// <summary>
    /// A change of Scale after the first reading does not reach the kept layout, though Origin
    /// would follow it.
    /// </summary>
    public AirframeLayout Layout => field ??= Measure();
    public Mesh HullMesh => field ??= hull.ToMesh("hull");
    public Mesh TrimMesh => field ??= trim.ToMesh("trim");
    public Mesh DistantMesh => field ??= distant.ToMesh("distant");
    /// <summary>
    /// Null as long as nothing glazed has been drawn.
    /// </summary>
    public Mesh? GlassMesh => glass.VertexCount == 0 ? null : field ??= glass.ToMesh("glass");

    public static Workshop Build(Action<Workshop> drawing)
    {
        var shop = new Workshop();
        drawing(shop);
        // Packing waits until the drawing has handed over its surfaces.
        shop.atlas.Pack();
        return shop;
    }

    public Texture Paint(Livery livery) =>
        atlas.Paint(Airframe.TextureName(livery.Id), new LiveryPainter(livery, markings).ColorAt).Kept();

    private void Skin(Surface surface, SkinZone zone) => atlas.Cover(hull, surface, zone, distant);

    private MovingPart Add(MovingPart part)
    {
        atlas.Enrol(part.Builder);
        parts.Add(part);
        return part;
    }

    /// <summary>
    /// Scaling comes before the shift, as Origin is already in full-size metres. The wheel contact
    /// thus lands at GroundAt(1), one metre ahead of the centre of mass, whatever the Scale.
    /// </summary>
    private Vector3 FromCentre(Vector3 drawn) => Origin + drawn * Scale;

    /// <summary>
    /// Needs a fuselage and at least one wing, and throws without them.
    /// </summary>
    private AirframeLayout Measure()
    {
        var widest = fuselage.MaxBy(station => station.HalfWidth);
        // The waist is where the body's box ends and the tail's begins. With the fuselage ending
        // at 7 and the tail at 7.5, it lies at 4.5.
        var (nose, waist) = (fuselage[0].Aft, Math.Min(fuselage[^1].Aft, tailEnd * 0.6f));
        var lowest = wings.MinBy(wing => wing.Y)!;
        var body = HitBox((widest.HalfWidth, widest.Bottom, nose + 0.3f), (0, widest.Top, waist));
        var wing = HitBox([.. wings.SelectMany(plane => (Vector3[])
            [plane.UndersideAt(0, 0.3f), plane.PointAt(plane.Outline.Tip, 0.5f), plane.PointAt(1, 0), plane.PointAt(1, 1)])]);
        // Racks hang 16 cm under the lower of the two boxes. Both heights are already measured
        // from the centre of mass, so they skip FromCentre.
        var rackY = Math.Min(body.Min.Y, wing.Min.Y) - 0.16f;
        var rackZ = FromCentre(lowest.PointAt(0, 0.4f)).Z;
        var head = PilotSeat + Vector3.Up * PilotFigure.SeatedEyeHeight;
        // A seat's muzzles and turret are offsets, so they are scaled but not shifted.
        return new AirframeLayout
        {
            Muzzles = [.. muzzles.Select(FromCentre)],
            Seats = [.. gunnerSeats.Select(seat =>
                seat with { Place = FromCentre(seat.Place), Muzzles = [.. seat.Muzzles.Select(muzzle => muzzle * Scale)], Turret = seat.Turret * Scale })],
            BombRacks = [.. ((float[])[-0.18f, 0.18f, -0.52f, 0.52f]).Select(x => new Vector3(x, rackY, rackZ))],
            RocketRails = [.. ((float[])[-0.55f, 0.55f, -0.65f, 0.65f]).Select(share => RocketRail(lowest, share))],
            Head = FromCentre(head),
            Engine = FromCentre(engine),
            Fuselage = body,
            Wing = wing,
            Tail = HitBox((tailSpan, 0, waist), (0, tailTop, tailEnd)),
            Canopy = new Bounds(FromCentre(head), new Vector3(0.6f, 0.6f, 0.9f)),
            EngineBay = new Bounds(FromCentre(engine) + Vector3.Up * 0.1f, new Vector3(0.7f, 0.6f, 0.7f)),
        };
    }

    private Vector3 RocketRail(Wing wing, float spanShare)
    {
        // The size of the share picks the place on the right half, and its sign then picks the
        // side: -0.55 with a tip at 5 m means 2.75 m out on the left.
        var rail = FromCentre(wing.UndersideAt(wing.Outline.Tip * Math.Abs(spanShare), 0.35f)) + Vector3.Down * 0.11f;
        return rail with { X = MathF.CopySign(rail.X, spanShare) };
    }

    private Bounds HitBox(Spot corner, Spot opposite) => HitBox([corner, opposite]);

    // A box over both sides of the airplane, whose floor keeps clear of the ground even at its rear edge.
    private Bounds HitBox(Vector3[] points)
    {
        var min = points.Select(FromCentre).Aggregate(Vector3.Min);
        var max = points.Select(FromCentre).Aggregate(Vector3.Max);
        // If the lowest point is at -1.2 and the ground under the rear edge at -1, the floor rises
        // to -0.7. The top is then kept at least 0.3 m above it, so the box cannot turn inside
        // out.
        var floor = Math.Max(min.Y, AirframeLayout.GroundAt(min.Z) + ColliderClearance);
        return Bounds.FromMinMax(new Vector3(-max.X, floor, min.Z), max with { Y = Math.Max(max.Y, floor + 0.3f) });
    }
}
