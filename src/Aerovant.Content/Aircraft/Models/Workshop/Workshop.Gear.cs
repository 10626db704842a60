/*
 * Draws the undercarriage and records in wheelContact where the main wheels touch the ground.
 * Origin later uses that point to set the whole airplane down, and GroundAt uses it to find the
 * ground under the tail. AxleGear, RetractingGear and LandingSkid each overwrite it, so the last
 * call counts. Fixed gear goes into the hull, while retracting legs become moving parts.
 */
namespace Aerovant.Content;

// What an airplane stands on. The main wheels come first: the tail is then propped up to the same sloping ground.
public sealed partial class Workshop
{
    /// <summary>
    /// On the centre line, in the drawing's axes, so Z is minus the distance aft.
    /// </summary>
    private Vector3 wheelContact;

    /// <summary>Two wheels on one axle under a pair of V struts.</summary>
    public void AxleGear(Spot wheel, float radius, float frontAft, float rearAft, float fairingChord = 0.22f)
    {
        StandOn(wheel, radius);
        var apex = wheel with { X = wheel.X - 0.14f };
        Spot Root(float aft) => new(Section(aft).HalfWidth * 0.6f, Section(aft).Bottom + 0.12f, aft);
        Struts(0.09f, Root(frontAft), apex, Root(rearAft));
        // The far end lies across the centre line, so the wire and its mirror image cross.
        Wires(apex, Root(frontAft) with { X = -0.2f });

        // The thickness is a share of the chord, so dividing by the chord keeps the fairing about
        // 7 cm thick. It has no hinge, hence FixedPieces yields the one piece that Single demands.
        var fairing = new Wing(
            Planform.Straight(apex.X + 0.05f, wheel.Aft - fairingChord * 0.35f, fairingChord, 0.02f), wheel.Y,
            new Aerofoil(0.07f / fairingChord));
        foreach (var side in BothSides)
            atlas.Cover(hull, fairing.FixedPieces().Single().Transformed(side), SkinZone.Tailplane);
        hull.BothSides(() => hull.Tint(Palette.Linen).Wheel(wheel, radius, 0.1f, 14));
        // From afar, a five-sided drum stands in for the wheel.
        distant.BothSides(() => distant.Tint(Palette.Rubber).Cylinder(apex, wheel, radius, sides: 5));
    }

    /// <summary>Legs that fold away by the given turn of the right-hand one, in Euler degrees.</summary>
    public void RetractingGear(Spot pivot, Spot wheel, float radius, Vector3 fold)
    {
        StandOn(wheel, radius);
        // The roles must follow the order of BothSides, right before left.
        foreach (var (side, role) in BothSides.Zip([PartRole.RightGear, PartRole.LeftGear]))
        {
            // M11 is 1 on the right and -1 on the left. A mirror in X reverses turns about Y and Z
            // but not about X, so a fold of (0, 0, 90) becomes (0, 0, -90) on the left.
            var turn = Quaternion.Euler(fold.X, fold.Y * side.M11, fold.Z * side.M11);
            var leg = Add(new MovingPart(role, Vector3.Transform(pivot, side), Quaternion.Identity) { Stowed = turn });
            leg.Draw(mesh => mesh.Placed(side, () => DrawLeg(mesh, pivot, wheel, radius)));
        }
    }

    /// <summary>A belly skid. The take-off trolley under it is a separate object, at the centre of the given wheels.</summary>
    public void LandingSkid(Spot trolleyWheel, float radius, float from, float to)
    {
        // The airplane rests on the trolley's wheels, not on the skid.
        StandOn(trolleyWheel, radius);
        var y = Section(trolleyWheel.Aft).Bottom - 0.1f;
        hull.Tint(Palette.Gunmetal)
            .Extrude([(-from, y + 0.25f), (-from - 0.4f, y), (-to, y), (-to - 0.2f, y + 0.2f)], -0.08f, 0.08f);
    }

    public void TailSkid(Spot root)
    {
        var heel = new Spot(0, GroundAt(root.Aft + 0.35f) + 0.02f, root.Aft + 0.35f);
        hull.Tint(StrutColor).Tube(
            [root with { Aft = root.Aft - 0.25f }, heel with { Y = heel.Y + 0.05f, Aft = heel.Aft - 0.12f }, heel], 0.028f, 5);
        hull.Tint(Palette.Gunmetal).Wire(root with { Aft = root.Aft + 0.15f }, ((Vector3)root + heel) / 2, 0.016f);
    }

    public void TailWheel(float aft, float radius)
    {
        // One radius above the ground line, so that the tyre just touches it.
        var axle = new Spot(0, GroundAt(aft) + radius, aft);
        hull.Tint(Palette.Steel).Strut(new Spot(0, Section(aft - 0.2f).Middle, aft - 0.25f), axle, 0.09f, 0.09f)
            .Wheel(axle, radius, radius * 0.7f, 8);
    }

    private static void DrawLeg(MeshBuilder mesh, Vector3 pivot, Vector3 wheel, float radius)
    {
        var width = radius * 0.58f;
        // The lower leg runs outboard of the wheel, and the covering plate lies further out still.
        var axle = wheel + Vector3.Right * width * 0.75f;
        var knee = Vector3.Lerp(pivot, axle, 0.6f);
        mesh.Tint(Palette.Steel).Cylinder(pivot, knee, radius * 0.2f, sides: 6);
        mesh.Tint(Palette.Aluminium).Tube([knee, axle, wheel], radius * 0.13f).Wheel(wheel, radius, width, 14);
        mesh.Tint(0x9AA4A6)
            .Strut(pivot + Vector3.Right * radius * 0.25f, Vector3.Lerp(pivot, axle, 0.85f) + Vector3.Right * radius * 0.25f,
            radius * 1.3f, 0.03f);
    }

    private void StandOn(Spot wheel, float radius) => wheelContact = new Spot(0, wheel.Y - radius, wheel.Aft);

    /// <summary>
    /// Adding Z, which is negative aft, gives the distance behind the main wheels. Were RestDegrees
    /// 10, the ground 5 m behind them would lie 0.88 m higher in the drawing.
    /// </summary>
    private float GroundAt(float aft) =>
        wheelContact.Y + (aft + wheelContact.Z) * MathF.Tan(float.DegreesToRadians(AirframeLayout.RestDegrees));
}
