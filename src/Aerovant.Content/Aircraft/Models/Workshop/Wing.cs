/*
 * Turns a planform, an aerofoil and an optional hinge into points and skin surfaces. FixedPieces
 * gives what stays still and ControlSurface what turns; both go through Piece, which has Place set
 * each point of a rib. Place is the one route from span and chord fractions to the drawing's axes,
 * so Dihedral and X act on everything alike. At a Dihedral of 90, span becomes height, which is
 * how a fin is made.
 */
namespace Aerovant.Content;

/// <summary>The right half of a wing or tailplane or, stood on end, a fin.</summary>
/// <param name="Y">The height of its root.</param>
public sealed record Wing(Planform Outline, float Y, Aerofoil Section, Hinge? Hinge = null, float Dihedral = 0)
{
    private const int PointsPerSide = 6;
    private const int FlapPointsPerSide = 3;

    public float X { get; init; }

    private Matrix4x4 Placement =>
        Matrix4x4.CreateRotationZ(float.DegreesToRadians(Dihedral)) * Matrix4x4.CreateTranslation(X, Y, 0);

    /// <summary>A point inside the wing, at a fraction of the chord.</summary>
    public Vector3 PointAt(float span, float chord) => Place(span, new Vector2(chord, Section.MeanLine(chord)));

    public Vector3 UndersideAt(float span, float chord) =>
        Place(span, new Vector2(chord, Section.MeanLine(chord) - Section.HalfThickness(chord)));

    /// <summary>
    /// HingeFraction is clamped, so the true hinge line is put back into Z. Placement leaves Z
    /// alone, which keeps this exact.
    /// </summary>
    public Vector3 HingeAt(float span) => PointAt(span, HingeFraction(span)) with { Z = -Hinge!.AftAt(span) };

    public IEnumerable<Surface> FixedPieces()
    {
        if (Hinge == null)
        {
            yield return Piece(Outline.Root, Outline.Tip, _ => (0, 1), PointsPerSide);
            yield break;
        }

        if (Hinge.From > Outline.Root)
            yield return Piece(Outline.Root, Hinge.From, _ => (0, 1), PointsPerSide);
        // An all-moving surface leaves this stretch of span empty, since ControlSurface fills the
        // full chord there.
        if (!Hinge.AllMoving)
            yield return Piece(Hinge.From, Hinge.To, span => (0, HingeFraction(span)), PointsPerSide);
        if (Hinge.To < Outline.Tip)
            yield return Piece(Hinge.To, Outline.Tip, _ => (0, 1), PointsPerSide);
    }

    public Surface ControlSurface() => Hinge!.AllMoving
        ? Piece(Hinge.From, Hinge.To, _ => (0, 1), PointsPerSide)
        : Piece(Hinge.From, Hinge.To, span => (HingeFraction(span), 1), FlapPointsPerSide);

    private float HingeFraction(float span)
    {
        var (lead, trail) = Outline.At(span);
        // With the leading edge at 1, the trailing edge at 3 and the hinge at 2.4, this gives 0.7.
        // The clamp leaves some chord on both sides.
        return Math.Clamp((Hinge!.AftAt(span) - lead) / (trail - lead), 0.02f, 0.98f);
    }

    private Surface Piece(float from, float to, Func<float, (float From, float To)> chordAt, int pointsPerSide)
    {
        (from, to) = (Math.Max(from, Outline.Root), Math.Min(to, Outline.Tip));
        // Ribs within 5 mm of either end are dropped, so that no two rings nearly coincide.
        float[] spans = [from, .. Outline.Spans.Where(span => span > from + 0.005f && span < to - 0.005f), to];
        var rings = spans.Select(span =>
        {
            // The last rib has no thickness, which closes the tip.
            var section = span < Outline.Tip ? Section : Section with { Thickness = 0.002f };
            return Array.ConvertAll(section.Outline(chordAt(span).From, chordAt(span).To, pointsPerSide), point =>
                Place(span, point));
        });
        // The girth is rescaled to the whole chord, keeping its sign: for a flap from 0.7 to 1, a
        // side of -0.5 becomes -0.85.
        var (front, back) = chordAt((from + to) / 2);
        var girth =
            Array.ConvertAll(Aerofoil.Girth(pointsPerSide), side => Math.Sign(side) * float.Lerp(front, back, Math.Abs(side)));
        return new Surface(rings, smoothSeam: false, girth);
    }

    private Vector3 Place(float span, Vector2 onSection)
    {
        var (lead, trail) = Outline.At(span);
        return Vector3.Transform(
            new Vector3(span, onSection.Y * (trail - lead), -float.Lerp(lead, trail, onSection.X)), Placement);
    }
}
