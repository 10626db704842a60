namespace Aerovant.Game;

/// <summary>
/// Whether the pilot can see a point: in front of his eye, clear of the screen's edges and of the minimap, and, from the cockpit,
/// not behind his own airplane's panel or nose. Where he cannot, an arrow must show him the way, and this says where it points.
/// </summary>
public sealed class RingSight
{
    // So near the edge of the screen a ring is as good as out of sight to a newcomer, who looks ahead.
    private const float EdgeShare = 0.06f;

    private PropellerManager? airplane;
    private MeshRenderer[] parts = [];

    /// <param name="seatedIn">The airplane from whose cockpit he looks, whose parts may stand in the way; none from outside it.</param>
    public bool Sees(Camera eye, Vector3 point, PropellerManager? seatedIn, Widget? minimap)
    {
        Vector3 pixel = eye.WorldToScreen(point);
        Vector2 flat = pixel.AsVector2();
        Rect area = eye.PixelRect;
        Vector2 edge = area.Size * EdgeShare;
        if (pixel.Z <= 0 || !Rect.FromMinMax(area.Min + edge, area.Max - edge).Contains(flat))
            return false;
        if (minimap is not null && minimap.Covers(Gui.FromScreen(flat)))
            return false;

        return seatedIn is null || !IsBehindTheAirplane(eye, seatedIn, flat);
    }

    /// <summary>Degrees about the screen's depth, counterclockwise from straight up, that an arrow turns to point at the point.</summary>
    public static float PointerDegrees(Camera eye, Vector3 point)
    {
        Vector3 seen = eye.Node.InverseTransformDirection(point - eye.Node.Position);
        Vector2 way = seen.Z > 0 ? eye.WorldToScreen(point).AsVector2() - eye.PixelRect.Center : seen.AsVector2();

        // Straight behind, it points down, the way to turn round.
        if (way.LengthSquared() < 1e-6f)
            way = -Vector2.UnitY;
        return MathF.Atan2(-way.X, way.Y) * Maths.RadiansToDegrees;
    }

    private bool IsBehindTheAirplane(Camera eye, PropellerManager seat, Vector2 pixel)
    {
        if (seat != airplane)
            (airplane, parts) = (seat, [.. seat.Node.GetAllInChildren<MeshRenderer>(includeInactive: true)]);

        foreach (var part in parts)
        {
            if (part.Enabled && part.Node.IsActive && part.Mesh is { } mesh && Covers(eye, mesh.Bounds, part.Node.LocalToWorld, pixel))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a part's box, seen on the screen, covers a pixel. A part that reaches round beside or behind the eye, as the
    /// fuselage does that the pilot sits in, frames the view rather than covering it, and is left out.
    /// </summary>
    private static bool Covers(Camera eye, Bounds box, in Matrix4x4 toWorld, Vector2 pixel)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 local = new(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            Vector3 seen = eye.WorldToScreen(Vector3.Transform(local, toWorld));
            if (seen.Z <= 0)
                return false;
            (least, most) = (Vector2.Min(least, seen.AsVector2()), Vector2.Max(most, seen.AsVector2()));
        }

        return Rect.FromMinMax(least, most).Contains(pixel);
    }
}
