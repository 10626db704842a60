namespace Aerovant.Content;

/// <summary>The ring to fly through, and the arrow that points to it.</summary>
internal static class CourseMarks
{
    public const float RingRadius = 30;

    private const float BandRadius = 1.7f;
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

    private static readonly Mesh ArrowMesh = MeshBuilder.Lazy("arrow", mesh => mesh
        .Tint(0xFFC933).Box(new Vector3(0, 0, -0.14f), new Vector3(0.1f, 0.07f, 0.4f))
        .Tint(0xE8502C).Cylinder(new Vector3(0, 0, 0.05f), new Vector3(0, 0, 0.38f), 0.15f, 0));

    public static Node Ring() => Shadowless(Models.Of(RingMesh, Bright));

    public static Node Arrow()
    {
        Node arrow = Shadowless(Models.Of(ArrowMesh, Models.Painted));
        arrow.ActiveSelf = false;
        return arrow;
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
