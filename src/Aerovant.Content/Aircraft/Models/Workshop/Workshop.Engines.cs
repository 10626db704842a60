/*
 * Draws propellers, cylinders, exhausts and rocket nozzles, and notes where the engine sits. Fixed
 * metalwork goes into the hull and trim meshes, while the blades of each propeller become a moving
 * part of their own. Propeller and RocketMotor set the shared engine point, from which Measure
 * places the engine and its bay. Cowling, UprightEngine and ExhaustStubs read the fuselage
 * stations, so Fuselage has to be called before them.
 */
namespace Aerovant.Content;

// Engines and propellers.
public sealed partial class Workshop
{
    /// <summary>
    /// In the drawing's axes. A zero vector counts as not yet set.
    /// </summary>
    private Vector3 engine;

    /// <summary>
    /// A propeller of laminated wood or, with a <paramref name="spinner"/> of some radius and three blades or more, metal.
    /// </summary>
    public void Propeller(Spot hub, float radius, int blades = 2, float spinner = 0)
    {
        // The first propeller puts the engine 0.6 m behind its hub, and later ones leave it there.
        // It also keeps a point that RocketMotor has set.
        engine = engine == default ? (Vector3)hub + Vector3.Back * 0.6f : engine;
        var metal = blades > 2 && spinner > 0;
        foreach (var side in hub.X == 0 ? BothSides[..1] : BothSides)
        {
            // Only the pivot is mirrored, so both propellers of a pair have blades twisted the
            // same way.
            var pivot = Vector3.Transform(hub, side);
            var part = new MovingPart(PartRole.Propeller, pivot, Quaternion.Euler(0, 0, 25)) { Radius = radius };
            // This bypasses Add, which would enrol the part in the skin atlas: blades are coloured
            // vertex by vertex through BladeColor instead.
            parts.Add(part);
            part.Builder.Around(Vector3.Forward, blades, () => part.Builder.Add(Blade(radius)))
                .Shade(vertex => BladeColor(vertex.Position, radius, metal));
            if (spinner > 0)
                Skin(Spinner(spinner, metal ? 1.7f : 1.05f).Transformed(Matrix4x4.CreateTranslation(pivot)), SkinZone.Spinner);
            else
                hull.Tint(Palette.Steel).Cylinder(pivot + Vector3.Back * 0.25f, pivot + Vector3.Forward * 0.08f, 0.085f);
        }
    }

    /// <summary>A star of finned cylinders.</summary>
    public void RadialEngine(float aft, float radius, int cylinders = 9) => hull.At(new Spot(0, 0, aft), () =>
    {
        hull.Tint(Palette.Steel).Ball(Vector3.Zero, new Vector3(radius * 0.42f, radius * 0.42f, 0.14f), 8);
        hull.Around(Vector3.Forward, cylinders, () =>
        {
            hull.Tint(0x55585C).Cylinder(Vector3.Up * radius * 0.3f, Vector3.Up * radius, 0.055f, 0.075f, 5);
            hull.Tint(0xB0703C).Wire(new Vector3(0, radius * 0.3f, 0.11f), new Vector3(0.03f, radius, 0.08f), 0.014f);
        });
    });

    /// <summary>An open ring around a radial engine, from the nose back to the fuselage.</summary>
    public void Cowling(float aft, float radius)
    {
        // The rear edge reaches 2 cm past the first fuselage station, so that no gap shows. The
        // profile begins inside the mouth, rolls forward round the lip and then runs aft at full
        // radius.
        var (end, mouth) = (fuselage[0].Aft + 0.02f, radius * 0.74f);
        (float, float)[] profile =
        [
            (mouth, -aft - 0.1f), (mouth, -aft - 0.015f), (radius * 0.83f, -aft), (radius * 0.95f, -aft - 0.07f),
            (radius, -aft - 0.2f), (radius + 0.005f, -end),
        ];
        Skin(Surfaces.Lathe(profile, BodySides), SkinZone.Fuselage);
        // The dark disc stands just behind the cylinders and stops the eye from looking through
        // the ring into a hollow shell.
        hull.Tint(Palette.Soot).Disc(new Spot(0, 0, aft + 0.22f), Vector3.Forward, radius * 0.97f, BodySides);
        RadialEngine(aft + 0.16f, radius * 0.86f);
    }

    /// <summary>Six bare cylinder heads in a row, and the horn that carries their exhaust away.</summary>
    public void UprightEngine(float from, float to)
    {
        // One height serves the whole row, taken from the deck at its rear end, so the heads stay
        // level where the fuselage slopes.
        var top = Section(to).Top + 0.14f;
        for (var cylinder = 0; cylinder < 6; cylinder++)
        {
            // Dividing by 5 puts the first and last of the six heads exactly at the two ends: from
            // 1 to 2 they stand at 1, 1.2, 1.4, 1.6, 1.8 and 2.
            var head = new Spot(0, top, float.Lerp(from, to, cylinder / 5f));
            hull.Tint(Palette.Gunmetal).Cylinder(head with { Y = 0.15f }, head, 0.07f, sides: 6);
            trim.Tint(Palette.Rust).Tube([head with { Y = top - 0.07f }, head with { X = 0.2f, Y = top - 0.1f }], 0.025f, 4);
        }

        trim.Tint(Palette.Brass).Tube([new Spot(0, top + 0.03f, from - 0.05f), new Spot(0, top + 0.03f, to + 0.05f)], 0.03f);
        // The horn starts at the X and Y where the exhaust tubes end, so the two must be changed
        // together. It runs down the right side only.
        Vector3[] horn =
            [new Spot(0.2f, top - 0.1f, from - 0.05f), new Spot(0.22f, top - 0.1f, to), new Spot(0.45f, top - 0.1f, to + 0.2f)];
        hull.Tint(Palette.Rust).Add(Surfaces.Tube(horn, point => 0.03f + 0.017f * point));
    }

    /// <summary>A row of stub exhausts on either flank, and the soot that they leave.</summary>
    public void ExhaustStubs(float y, float from, float to)
    {
        for (var stub = 0; stub < 6; stub++)
        {
            var aft = float.Lerp(from, to, stub / 5f);
            // The width is read anew for each stub, so the row follows a tapering flank. Each stub
            // starts 12 cm inside the skin and ends 4 cm outside.
            var x = Section(aft).HalfWidth;
            hull.Tint(Palette.Rust).BothSides(() =>
                hull.Cylinder(new Spot(x - 0.12f, y, aft - 0.06f), new Spot(x + 0.04f, y, aft + 0.08f), 0.04f, sides: 4));
        }

        markings.Soot = new Spot(0, y, from);
    }

    public void RocketMotor(Spot nozzle)
    {
        // Unlike a propeller, this replaces an engine point that was set earlier.
        engine = (Vector3)nozzle + Vector3.Forward * 1.5f;
        exhausts.Add(nozzle);
        hull.Tint(Palette.Gunmetal).Cylinder(nozzle with { Aft = nozzle.Aft - 0.2f }, nozzle, 0.15f, 0.12f);
    }

    /// <summary>
    /// Slenderness stretches only the length. At a radius of 0.3 and a slenderness of 1.7, the tip
    /// lies 0.38 m ahead of the pivot and the rim 0.23 m behind.
    /// </summary>
    private static Surface Spinner(float radius, float slenderness) => Surfaces.Lathe(
        new (float Radius, float Z)[] { (0, 0.75f), (0.3f, 0.66f), (0.62f, 0.4f), (0.88f, 0), (1, -0.45f) }
            .Select(step => (step.Radius * radius, step.Z * radius * slenderness)), 12);

    /// <summary>
    /// Reach, width and thickness are shares of the radius, applied in one multiplication at the
    /// end. The blade stands along Y, and its twist falls from 55 degrees at the hub to 14 at the
    /// tip.
    /// </summary>
    private static Surface Blade(float radius)
    {
        (float Reach, float Width)[] outline =
            [(0, 0.06f), (0.2f, 0.05f), (0.42f, 0.082f), (0.68f, 0.088f), (0.88f, 0.064f), (0.9f, 0.06f), (0.98f, 0.03f),
                (1, 0.002f)];
        return new Surface(outline.Select(step =>
        {
            var twist = Quaternion.AngleAxis(float.Lerp(55, 14, step.Reach), Vector3.Up);
            var thickness = float.Lerp(0.05f, 0.005f, MathF.Sqrt(step.Reach));
            return Surfaces.Circle(6, angle =>
                twist * new Vector3(MathF.Cos(angle) * step.Width, step.Reach, MathF.Sin(angle) * thickness) * radius);
        }));
    }

    /// <summary>
    /// The limit of 0.895 falls between the blade's rings at 0.88 and 0.9, which lie close together
    /// to give the tip band a sharp edge. Move them together. Length and Z do not change as a blade
    /// is turned about the hub, so the blades match.
    /// </summary>
    private static Color BladeColor(Vector3 point, float radius, bool metal) => (point.Length() / radius > 0.895f, metal) switch
    {
        (true, true) => Palette.Yellow,
        (true, false) => Palette.Brass,
        (false, true) => Palette.Soot,
        (false, false) => Color.Lerp(Palette.Walnut, Palette.Spruce, 0.4f + 0.4f * MathF.Sin(point.Z * 70)),
    };
}
