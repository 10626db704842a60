namespace Aerovant.Content;

/// <summary>The ring to fly through, and the arrow that points to it.</summary>
internal static class CourseMarks
{
    public const float RingRadius = 50;

    private const float BandRadius = 1.7f;
    private const float PointerSize = 72;
    private const float PointerHeight = 165;
    private const int Stripes = 8;
    private const int PointsPerStripe = 5;

    // Seen from afar against any sky, so neither shade nor haze may dull it.
    private static readonly Material Bright = new("CourseMark") { Shading = Shading.Unlit, Fogged = false };

    private static readonly Mesh RingMesh = MeshBuilder.Lazy("ring", mesh => mesh.Around(Vector3.Forward, Stripes, () =>
    {
        const float HalfStripe = 180f / Stripes;
        mesh.Tint(0xFFC933).Tube(Arc(0, HalfStripe), BandRadius);
        mesh.Tint(0xE8502C).Tube(Arc(HalfStripe, 2 * HalfStripe), BandRadius);
        mesh.Tint(0xFFE38A).Cylinder(OnRing(HalfStripe / 2, RingRadius + 1), OnRing(HalfStripe / 2, RingRadius + 9), 2.2f, 0, 5);
    }));

    public static Node Ring() => Shadowless(Models.Of(RingMesh, Bright));

    /// <summary>
    /// The arrow that points the way to the next ring. It stands on the GUI under the count of rings to go, where neither the
    /// cockpit nor the minimap can hide it, and in front of all the HUD.
    /// </summary>
    public static Node Pointer(Node gui)
    {
        var pointer = gui.AddPicture("ringArrow", HudArt.RingArrow, 0, PointerHeight, PointerSize, PointerSize).Node;
        pointer.LocalPosition = pointer.LocalPosition with { Z = Depths.OverHud };
        pointer.ActiveSelf = false;
        return pointer;
    }

    private static Node Shadowless(Node model)
    {
        model.Require<MeshRenderer>().CastsShadow = false;
        return model;
    }

    private static Vector3 OnRing(float degrees, float radius) => new Vector3(Maths.CosDegrees(degrees), Maths.SinDegrees(degrees), 0) * radius;

    private static Vector3[] Arc(float fromDegrees, float toDegrees) =>
    [
        .. Enumerable.Range(0, PointsPerStripe).Select(i => OnRing(Maths.Lerp(fromDegrees, toDegrees, i / (PointsPerStripe - 1f)), RingRadius)),
    ];
}
