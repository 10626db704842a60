namespace Aerovant.Content;

// Wings and tails, and the struts and wires that hold them.
public sealed partial class Workshop
{
    private static readonly Color WireColor = Color.Hex(0x4A4C4E);

    private readonly List<Wing> wings = [];
    private float tailSpan = 0.3f;
    private float tailTop;
    private float tailEnd;

    public Color StrutColor { get; set; } = Palette.Spruce;

    /// <summary>Adds both halves of a wing. The highest wing is marked on top, and the lowest underneath.</summary>
    public Wing Mainplane(Wing wing)
    {
        wings.Add(wing);
        markings.UpperWing = Badge(wings.MaxBy(plane => plane.Y)!);
        markings.LowerWing = Badge(wings.MinBy(plane => plane.Y)!);
        foreach (var (side, role) in BothSides.Zip([PartRole.RightAileron, PartRole.LeftAileron]))
        {
            SkinFixed(wing, side, SkinZone.Wing);
            if (wing.Hinge is not { } hinge)
                continue;

            var inner = Vector3.Transform(wing.HingeAt(hinge.From), side);
            var along = Vector3.Transform(wing.HingeAt((hinge.From + hinge.To) / 2), side) - inner;
            var aileron = Add(new MovingPart(role, inner, Quaternion.FromTo(Vector3.Right, along * Math.Sign(along.X))));
            SkinMoving(aileron, wing, side, SkinZone.Wing);
        }

        return wing;
    }

    public void Tailplane(Wing wing)
    {
        tailSpan = wing.Outline.Tip;
        var elevator = Add(new MovingPart(PartRole.Elevator, wing.HingeAt(0), Quaternion.Identity));
        foreach (var side in BothSides)
        {
            SkinFixed(wing, side, SkinZone.Tailplane);
            SkinMoving(elevator, wing, side, SkinZone.Tailplane);
        }
    }

    /// <summary>A fin and rudder on the centre line or, with an <paramref name="x"/>, a pair of them.</summary>
    public void Fin(Planform outline, float hingeAft, float thickness = 0.05f, bool allMoving = false, float x = 0)
    {
        var hinge = new Hinge(outline.Root, outline.Tip, hingeAft) { AllMoving = allMoving };
        var fin = new Wing(outline, 0, new Aerofoil(thickness), hinge, Dihedral: 90) { X = x };
        (tailTop, tailEnd) = (outline.Tip, outline.Spans.Max(span => outline.At(span).Trail));
        markings.Rudder = (allMoving ? outline.Spans.Min(span => outline.At(span).Lead) : hingeAft, tailEnd);
        markings.FinMiddle = (outline.Root + outline.Tip) / 2;
        foreach (var side in x == 0 ? BothSides[..1] : BothSides)
        {
            SkinFixed(fin, side, SkinZone.Fin);
            var rudder = Add(new MovingPart(PartRole.Rudder, Vector3.Transform(fin.HingeAt(0), side), Quaternion.Identity));
            SkinMoving(rudder, fin, side, SkinZone.Rudder);
        }
    }

    /// <summary>A pair of struts between two wings on either side, braced by wires to the span further in.</summary>
    public void Bay(Wing upper, Wing lower, float span, float bracedTo, bool vee = false)
    {
        foreach (var spar in (float[])[0.18f, 0.68f])
        {
            var (top, foot) = (upper.PointAt(span, spar), lower.PointAt(span, vee ? 0.35f : spar));
            hull.BothSides(() => hull.Tint(StrutColor).Strut(foot, top, 0.1f));
            trim.Tint(WireColor).BothSides(() => trim
                .Wire(top, lower.PointAt(bracedTo, spar))
                .Wire(foot, upper.PointAt(bracedTo, spar)));
        }
    }

    /// <summary>The short struts that carry a wing over the fuselage.</summary>
    public void Cabane(Wing upper, float span)
    {
        foreach (var spar in (float[])[0.15f, 0.65f])
        {
            var top = upper.PointAt(span, spar);
            var section = Section(-top.Z);
            var foot = new Vector3(section.HalfWidth * 0.75f, section.Middle + 0.1f, top.Z);
            hull.BothSides(() => hull.Tint(StrutColor).Strut(foot, top, 0.08f));
        }
    }

    /// <summary>Struts from each point to the next, on both sides.</summary>
    public void Struts(float chord, params Spot[] points)
    {
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            hull.BothSides(() => hull.Tint(StrutColor).Strut(from, to, chord));
    }

    /// <summary>Wires fanning out from one point, on both sides.</summary>
    public void Wires(Spot from, params Spot[] ends)
    {
        foreach (var end in ends)
            trim.BothSides(() => trim.Tint(WireColor).Wire(from, end));
    }

    private static Badge Badge(Wing wing)
    {
        var span = wing.Outline.Tip * 0.7f;
        var (lead, trail) = wing.Outline.At(span);
        return new Badge(wing.PointAt(span, 0.48f), (trail - lead) * 0.41f);
    }

    private void SkinFixed(Wing wing, Matrix4x4 side, SkinZone zone)
    {
        foreach (var piece in wing.FixedPieces())
            Skin(piece.Transformed(side), zone);
    }

    private void SkinMoving(MovingPart part, Wing wing, Matrix4x4 side, SkinZone zone) =>
        part.Draw(mesh => atlas.Cover(mesh, wing.ControlSurface().Transformed(side), zone, distant));
}
