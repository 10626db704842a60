/*
 * Draws six airplanes, one method each, by placing parts on a Workshop in the airplane's own
 * measure. Airframes.All passes each method to its row as a delegate, and the Shape built from it
 * supplies the meshes and moving parts of AirplaneModel. BuildAhead may ask for that Shape on
 * another thread, so a drawing must touch nothing but the Workshop it is given. Lengthwise figures
 * grow from nose to tail, and stations are listed in that order. Side offsets are given for
 * positive x alone, which leaves the twin on the other side to the Workshop.
 */
using static Aerovant.Content.Planform;

namespace Aerovant.Content;

// The drawings of the Second World War's airplanes.
public static partial class Airframes
{
    private static Aerofoil FastWing => new(0.125f, 0.015f);
    private static Aerofoil MetalTail => new(0.085f);
    /// <summary>
    /// Degrees about the lengthwise axis, turning a leg from hanging to stowed. For a leg on the
    /// positive x side, a plus turn swings the wheel away from the hull and a minus turn towards
    /// it. A leg that already leans needs less, so some drawings pass their own angle.
    /// </summary>
    private static Vector3 FoldOutward => new(0, 0, 94);
    private static Vector3 FoldInward => new(0, 0, -88);

    private static void Spitfire(Workshop shop)
    {
        shop.Fuselage(cowling: 2.1f, badgeAft: 6,
            Station.Round(0.55f, 0.3f), new(1.1f, 0.37f, -0.55f, 0.38f, 2.8f), new(2.3f, 0.44f, -0.8f, 0.44f, 2.5f, 2.5f),
            new(3.5f, 0.48f, -0.88f, 0.44f, 2.4f, 2.5f), new(4.3f, 0.47f, -0.86f, 0.43f), new(4.85f, 0.7f, -0.8f, 0.41f, 1.7f),
            new(6.6f, 0.48f, -0.52f, 0.28f), new(8.2f, 0.32f, -0.24f, 0.11f), new(8.62f, 0.28f, -0.16f, 0.02f));
        // The spinner repeats the 0.3 radius of the first fuselage station, so that the cone meets
        // the nose without a step. Change the two together.
        shop.Propeller((0, 0, 0.33f), 1.55f, blades: 3, spinner: 0.3f);
        shop.ExhaustStubs(0.15f, 0.95f, 1.8f);
        shop.Canopy(4.1f, [3.65f, 4.45f],
            new(3.2f, 0.46f, 0.3f, 0.1f), new(3.65f, 0.8f, 0.05f, 0.29f),
            new(4.1f, 0.86f, 0.05f, 0.32f), new(4.95f, 0.7f, 0.1f, 0.2f));
        // Root and tip chords are the same pair, 2.1 to 4.7, so they give no taper; the outline
        // gets its shape from the last two figures instead. The tailplane below is made the same
        // way.
        shop.Mainplane(new Wing(
            Tapered(5.62f, (2.1f, 4.7f), (2.1f, 4.7f), 5.3f, 0.33f),
            Y: -0.72f, new Aerofoil(0.115f, 0.015f), new Hinge(3.1f, 4.9f, 3.98f, 3.55f), Dihedral: 6));
        shop.Scoop(1.15f, new(3.2f, -0.65f, -0.98f, 0.26f, 5, 5), new(4.2f, -0.6f, -0.8f, 0.24f, 5, 5));
        shop.Scoop(0, new(1.7f, -0.68f, -0.9f, 0.12f), new(2.9f, -0.7f, -0.86f, 0.08f));
        // The gun's height follows the slant of the wing: -0.72 at the root plus 2 × tan 6° is
        // about -0.51. Moving the gun sideways or changing the dihedral means working it out
        // again.
        shop.Barrel((2, -0.5f, 1.45f), 0.85f);
        shop.Tailplane(new Wing(
            Tapered(1.6f, (7.5f, 8.8f), (7.5f, 8.8f), 1.45f, 0.58f), Y: 0.22f, MetalTail, new Hinge(0.16f, 1.6f, 8.3f)));
        // Each row is a height, then the front and back edge there, from the bottom up. The hinge
        // at 8.58 lies between the two edges in each row, even the short top one (8.45 to 8.68),
        // so the rudder runs the full height.
        shop.Fin(
            Faired((-0.2f, 8.5f, 8.8f), (0.1f, 7.9f, 9.1f), (0.4f, 7.5f, 9.17f), (0.65f, 7.88f, 9.13f), (1.15f, 8.15f, 8.95f),
                (1.36f, 8.45f, 8.68f)),
            hingeAft: 8.58f, thickness: 0.08f);
        shop.Aerial(5.15f, 0.6f);
        shop.RetractingGear((0.75f, -0.66f, 2.7f), (0.85f, -1.5f, 2.35f), 0.31f, FoldOutward);
        shop.TailWheel(8.1f, 0.15f);
    }

    private static void Bf109(Workshop shop)
    {
        shop.Fuselage(cowling: 2.15f, badgeAft: 5.6f,
            Station.Round(0.55f, 0.33f), new(1.1f, 0.44f, -0.5f, 0.37f, 2.4f, 3), new(2.3f, 0.54f, -0.68f, 0.4f, 2.6f, 3),
            new(3.6f, 0.5f, -0.74f, 0.38f, 2.6f, 3), new(4.2f, 0.72f, -0.7f, 0.36f, 1.9f, 2.5f), new(6.3f, 0.46f, -0.48f, 0.24f),
            new(8, 0.26f, -0.26f, 0.1f), new(8.3f, 0.22f, -0.2f, 0.02f));
        shop.Propeller((0, 0, 0.31f), 1.5f, blades: 3, spinner: 0.33f);
        shop.ExhaustStubs(-0.2f, 0.95f, 1.75f);
        shop.Canopy(3.55f, [3.05f, 3.5f, 3.92f],
            new(2.72f, 0.54f, 0.3f, 0.18f, 4), new(3.05f, 0.87f, 0.1f, 0.28f, 4.5f),
            new(3.9f, 0.86f, 0.1f, 0.28f, 4.5f), new(4.35f, 0.7f, 0.2f, 0.14f, 3));
        // The hinge gives its inner and outer end, then its lengthwise place at each. At 3 m out
        // the trailing edge is near 3.9 and the hinge at 3.58, which leaves an aileron about 0.3
        // deep. The hinge has to stay ahead of that edge when the chords change.
        shop.Mainplane(new Wing(
            Tapered(4.95f, (2.15f, 4.35f), (2.55f, 3.6f), 0.22f),
            Y: -0.6f, FastWing, new Hinge(3, 4.65f, 3.58f, 3.38f), Dihedral: 6.5f));
        shop.Scoop(0, new(1, -0.4f, -0.66f, 0.22f, 4, 4), new(2.1f, -0.5f, -0.72f, 0.2f, 4, 4));
        shop.Scoop(1.25f, new(3.3f, -0.5f, -0.7f, 0.36f, 6, 6), new(4.05f, -0.46f, -0.55f, 0.36f, 6, 6));
        shop.Barrel((0.14f, 0.47f, 1.05f), 0.7f, 0.018f);
        shop.Barrel((2.1f, -0.36f, 1.95f), 0.5f);
        shop.Tailplane(new Wing(
            Tapered(1.5f, (7.4f, 8.4f), (7.7f, 8.3f), 0.3f), Y: 0.58f, MetalTail, new Hinge(0.14f, 1.5f, 8.02f)));
        // The colour is a setting of the shop, so it has to come before the struts that are to
        // wear it.
        shop.StrutColor = Color.Hex(0xA9C6D2);
        // The upper end stops at 0.56, just under the tailplane's middle plane at 0.58, so that
        // the strut ends inside the surface and shows no gap.
        shop.Struts(0.07f, (0.1f, 0, 7.75f), (0.75f, 0.56f, 7.8f));
        shop.Fin(
            Faired((-0.22f, 8.2f, 8.5f), (0.1f, 7.6f, 8.8f), (0.33f, 7.25f, 8.82f), (0.8f, 7.65f, 8.72f), (1.2f, 7.95f, 8.52f),
                (1.3f, 8.12f, 8.35f)),
            hingeAft: 8.26f, thickness: 0.08f);
        shop.Aerial(4.3f, 0.55f);
        // The leg already leans outward by about 28 degrees (0.45 across for 0.84 down), so 68
        // more brings it to about 96 from straight down, roughly level in the wing.
        shop.RetractingGear((0.5f, -0.58f, 2.55f), (0.95f, -1.42f, 2.15f), 0.32f, new Vector3(0, 0, 68));
        shop.TailWheel(7.75f, 0.16f);
    }

    private static void Mustang(Workshop shop)
    {
        shop.Fuselage(cowling: 1.5f, badgeAft: 6.5f,
            Station.Round(0.62f, 0.34f), new(1.2f, 0.41f, -0.6f, 0.4f, 2.5f, 2.4f), new(2.6f, 0.48f, -0.85f, 0.44f, 2.6f, 3),
            new(4.2f, 0.48f, -0.88f, 0.44f, 2.6f, 3), new(6, 0.48f, -0.72f, 0.36f, 2.2f, 2.6f), new(8, 0.38f, -0.36f, 0.18f),
            new(9.25f, 0.3f, -0.15f, 0.02f));
        shop.Propeller((0, 0, 0.38f), 1.62f, blades: 4, spinner: 0.34f);
        shop.ExhaustStubs(0.12f, 1.15f, 2);
        shop.Canopy(4.15f, [3.6f],
            new(3.1f, 0.48f, 0.35f, 0.1f), new(3.6f, 0.86f, 0.05f, 0.31f), new(4.15f, 0.96f, 0, 0.36f),
            new(4.9f, 0.78f, 0.15f, 0.28f), new(5.55f, 0.48f, 0.4f, 0.03f));
        // The rows are written out because the leading edge has a kink that two chords cannot
        // give: it runs from 2.2 at the root to 2.62 only 1.3 m out, then to just 2.92 at 5.4 m.
        shop.Mainplane(new Wing(
            new Planform((0, 2.2f, 5.15f), (1.3f, 2.62f, 4.92f), (5.4f, 2.92f, 4.2f), (5.58f, 3.02f, 4.15f), (5.64f, 3.25f, 4)),
            Y: -0.7f, FastWing, new Hinge(3.3f, 5.4f, 4.2f, 3.93f), Dihedral: 5));
        // The mouth's upper lip at -0.92 hangs about 0.04 below the belly, which leaves a slit
        // between them. By 5.1 the top has risen to -0.6, inside the hull, so the duct merges with
        // it.
        shop.Scoop(0,
            new(4.05f, -0.92f, -1.2f, 0.27f, 3, 3), new(5.1f, -0.6f, -1.28f, 0.36f, 3, 3), new(6.7f, -0.4f, -0.66f, 0.2f, 3, 3));
        shop.Barrel((2.1f, -0.51f, 2.5f), 0.25f);
        shop.Barrel((2.35f, -0.49f, 2.55f), 0.25f);
        shop.Tailplane(new Wing(Tapered(2, (8, 9.25f), (8.35f, 9.05f), 0.14f), Y: 0.36f, MetalTail, new Hinge(0.14f, 2, 8.78f)));
        shop.Fin(
            new Planform((-0.18f, 9.15f, 9.6f), (0.1f, 8.6f, 9.85f), (0.38f, 6.9f, 9.82f), (0.68f, 8.3f, 9.76f),
                (1.72f, 8.82f, 9.52f), (1.82f, 8.98f, 9.42f)),
            hingeAft: 9.22f, thickness: 0.06f);
        shop.Aerial(6.1f, 0.55f);
        shop.RetractingGear((1.75f, -0.58f, 2.95f), (1.65f, -1.55f, 2.7f), 0.34f, FoldInward);
        shop.TailWheel(7.8f, 0.17f);
    }

    private static void Fw190(Workshop shop)
    {
        shop.Fuselage(cowling: 1.75f, badgeAft: 5.9f,
            Station.Round(1.2f, 0.62f), new(2.2f, 0.66f, -0.66f, 0.57f), new(3.6f, 0.56f, -0.72f, 0.46f, 2.2f, 2.6f),
            new(5.2f, 0.55f, -0.6f, 0.35f), new(7.4f, 0.34f, -0.36f, 0.16f), new(8.45f, 0.25f, -0.25f, 0.02f));
        // The ring starts at 0.5 with the same 0.62 radius as the first fuselage station at 1.2,
        // so the two join flush.
        shop.Cowling(0.5f, 0.62f);
        shop.Propeller((0, 0, 0.36f), 1.6f, blades: 3, spinner: 0.26f);
        shop.ExhaustStubs(-0.1f, 1.75f, 1.85f);
        shop.Canopy(3.6f, [3.2f, 4],
            new(2.65f, 0.62f, 0.4f, 0.12f), new(3.2f, 0.95f, 0.1f, 0.3f),
            new(3.7f, 0.98f, 0.1f, 0.31f), new(5, 0.56f, 0.4f, 0.08f));
        // A solid fairing over the rear of the glass. At 4.02 its top is 0.92 where the canopy has
        // sunk to about 0.88, so it covers the glass from there back and must stay the larger of
        // the two.
        shop.Pod(0, new(3.95f, 0.6f, 0.5f, 0.02f), new(4.02f, 0.92f, 0.2f, 0.27f), new(5.2f, 0.56f, 0.4f, 0.08f));
        shop.Mainplane(new Wing(
            Tapered(5.25f, (1.95f, 4.35f), (2.3f, 3.5f), 0.3f),
            Y: -0.56f, FastWing, new Hinge(2.9f, 4.95f, 3.5f, 3.25f), Dihedral: 5));
        shop.Barrel((0.85f, -0.47f, 1.3f), 0.8f);
        shop.Barrel((2.3f, -0.35f, 1.65f), 0.55f);
        shop.Tailplane(new Wing(
            Tapered(1.83f, (7.25f, 8.35f), (7.55f, 8.25f), 0.2f), Y: 0.26f, MetalTail, new Hinge(0.12f, 1.83f, 7.95f)));
        shop.Fin(
            Faired((-0.28f, 8.3f, 8.7f), (0, 7.7f, 8.95f), (0.36f, 7.15f, 8.95f), (0.8f, 7.6f, 8.9f), (1.3f, 7.95f, 8.78f),
                (1.42f, 8.2f, 8.6f)),
            hingeAft: 8.42f, thickness: 0.08f);
        shop.RetractingGear((1.9f, -0.42f, 2.5f), (1.6f, -1.48f, 2.15f), 0.35f, new Vector3(0, 0, -72));
        shop.TailWheel(7.9f, 0.18f);
    }

    /// <summary>
    /// A tailless type with a rocket: it has no propeller and no tailplane, and the only hinged
    /// surfaces set here are on the wing and the fin.
    /// </summary>
    private static void Me163(Workshop shop)
    {
        shop.Fuselage(cowling: 0.6f, badgeAft: 4.15f,
            Station.Round(0, 0.02f), Station.Round(0.15f, 0.17f), new(0.7f, 0.4f, -0.43f, 0.41f),
            new(1.7f, 0.5f, -0.64f, 0.56f), new(2.5f, 0.78f, -0.64f, 0.56f, 1.8f), new(4, 0.52f, -0.45f, 0.37f),
            new(5.6f, 0.17f, -0.17f, 0.15f));
        shop.RocketMotor((0, 0, 5.72f));
        shop.Canopy(1.8f, [1.3f, 2.25f],
            new(0.75f, 0.42f, 0.25f, 0.08f), new(1.25f, 0.74f, 0.05f, 0.31f),
            new(1.85f, 0.9f, 0, 0.37f), new(2.6f, 0.78f, 0.1f, 0.24f));
        // The wing is swept, so the hinge runs aft towards the tip, from 4.05 to 4.48, along with
        // the trailing edge. No dihedral is given, and the guns therefore sit at the wing's own
        // height of 0.
        shop.Mainplane(new Wing(
            Tapered(4.65f, (1.35f, 4.05f), (3.75f, 4.85f), 0.4f), Y: 0, FastWing, new Hinge(2.5f, 4.3f, 4.05f, 4.48f)));
        shop.Barrel((0.75f, 0, 1.5f), 0.3f, 0.035f);
        shop.Fin(
            Faired((0.18f, 3.6f, 5.65f), (0.6f, 4.15f, 5.75f), (1.5f, 4.9f, 5.82f), (1.85f, 5.15f, 5.75f), (1.95f, 5.35f, 5.6f)),
            hingeAft: 5.3f, thickness: 0.08f);
        shop.Aerial(2.75f, 0.5f);
        // The wheel radius comes from Ordnance and the 0.6 offset equals that of the wheels in its
        // trolley mesh. Keep them equal, or the dropped trolley will not match the one worn on the
        // ground.
        shop.LandingSkid((0.6f, -0.85f, 2), Ordnance.TrolleyWheelRadius, from: 0.8f, to: 3.1f);
        shop.TailWheel(4.95f, 0.13f);
    }

    private static void Lancaster(Workshop shop)
    {
        // Everything below is drawn at full size and AirplaneModel shrinks the whole frame, so the
        // half span of 15.55 shows as about 10.9. Figures added here belong in the unshrunk
        // measure.
        shop.Scale = 0.7f;
        shop.Fuselage(cowling: 0, badgeAft: 13.6f,
            new(0.45f, 0.15f, -0.9f, 0.48f), new(1.5f, 0.72f, -1.2f, 0.75f, 2.4f, 3), new(4, 1, -1.35f, 0.9f, 2.8f, 4),
            new(12, 1, -1.3f, 0.9f, 2.8f, 4), new(16.5f, 0.85f, -0.65f, 0.7f, 2.5f, 3), new(19.9f, 0.65f, -0.3f, 0.5f));
        shop.Blister((0, -0.38f, 0.55f), new Vector3(0.52f, 0.56f, 0.6f));
        shop.Canopy(4.2f, [3.5f, 4.1f, 4.7f, 5.3f, 5.9f],
            new(2.8f, 0.95f, 0.6f, 0.35f, 3), new(3.5f, 1.65f, 0.2f, 0.66f, 3),
            new(5.3f, 1.68f, 0.2f, 0.66f, 3), new(7, 1.02f, 0.7f, 0.2f));
        shop.Turret((0, 1.1f, 12.2f), 0.62f, heading: 180);
        shop.Turret((0, 0.2f, 20.1f), 0.62f, heading: 180);
        shop.Turret((0, 0.55f, 1.3f), 0.55f, heading: 0);
        shop.Barrel((0.16f, 0.75f, -0.2f), 0.1f);
        shop.Mainplane(new Wing(
            new Planform((0, 5.7f, 10.6f), (4, 5.7f, 10.6f), (14.2f, 7.1f, 9.3f), (15, 7.35f, 9.1f), (15.4f, 7.7f, 8.8f),
                (15.55f, 8.1f, 8.45f)),
            Y: 0.05f, new Aerofoil(0.15f, 0.02f), new Hinge(9, 14.2f, 9.25f, 8.75f), Dihedral: 4));
        // Inner engine first, then outer. The outer one sits 0.3 higher because the wing, at 4
        // degrees, climbs about 0.27 between 3.6 and 7.5.
        foreach (var (x, y, nose, length) in new[] { (3.6f, 0f, 3.6f, 7f), (7.5f, 0.3f, 4.5f, 4.9f) })
        {
            // Length also sets the depth: the belly drops by 0.16 of it, 1.12 for the inner
            // nacelle against 0.78 for the outer. The front radius of 0.38 is that of the spinner.
            shop.Pod(x, Station.Round(nose, 0.38f, y), new(nose + 0.8f, y + 0.48f, y - 0.8f, 0.5f, 2.5f, 3),
                new(nose + length * 0.45f, y + 0.5f, y - length * 0.16f, 0.55f, 2.5f, 3),
                Station.Round(nose + length, 0.03f, y + 0.1f));
            shop.Scoop(x, new(nose + 0.35f, y - 0.4f, y - 0.88f, 0.36f, 3, 3), new(nose + 1.8f, y - 0.4f, y - 0.9f, 0.38f, 3, 3));
            shop.Propeller((x, y, nose - 0.27f), 1.85f, blades: 3, spinner: 0.38f);
        }

        shop.BombBay(3.6f, 11.8f, 0.6f);
        shop.Tailplane(new Wing(
            Tapered(5, (16.7f, 19.5f), (17.6f, 19.2f), 0.1f), Y: 0.5f, MetalTail, new Hinge(0.65f, 4.8f, 18.6f)));
        // Placed at 5, the half span of the tailplane, so that the fin stands on its tip.
        shop.Fin(Oval(-0.75f, 2.9f, 17.3f, 19.5f), 18.5f, 0.07f, x: 5);
        // Turning about x swings the leg lengthwise, which keeps the wheel in line with the inner
        // nacelle, also at 3.6.
        shop.RetractingGear((3.6f, -0.7f, 6.3f), (3.6f, -2.45f, 6), 0.8f, new Vector3(80, 0, 0));
        shop.TailWheel(17.6f, 0.36f);
    }
}
