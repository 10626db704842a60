/*
 * Draws six airplanes, each by a method that fits the Drawing of an Airframe, which runs it
 * through Workshop.Build when the shape is first asked for. Points read side, height, aft, with
 * aft counted from near the nose, so that a negative value lies ahead of it; side distances are
 * given for the right half. A method first lays down the body, then the wings, then what joins
 * them, because Cabane and Bay take the wings that Mainplane returns. Many numbers depend on one
 * another: strut and wire ends are written out by hand and do not follow when a wing or boom is
 * moved.
 */
using static Aerovant.Content.Planform;

namespace Aerovant.Content;

// The drawings of the First World War's airplanes, in metres. A station reads: aft, top, bottom, half width, squareness.
public static partial class Airframes
{
    /// <summary>
    /// Worked out at each read, so it does not depend on the order in which the static fields of
    /// this partial class are set up.
    /// </summary>
    private static Aerofoil ThinWing => new(0.065f, 0.04f);
    private static Aerofoil FlatTail => new(0.045f);

    private static void AircoDH2(Workshop shop)
    {
        // The body is a short nacelle that ends at 2.9, with engine and propeller behind it. The
        // equal stations at 1.1 and 2.2 keep its middle straight.
        shop.Fuselage(cowling: 0.75f, badgeAft: 1.5f,
            new(0, -0.08f, -0.12f, 0.02f), new(0.1f, 0.08f, -0.3f, 0.19f), new(0.45f, 0.27f, -0.47f, 0.32f, 2, 3),
            new(1.1f, 0.36f, -0.52f, 0.37f, 2.3f, 5), new(2.2f, 0.36f, -0.52f, 0.37f, 2.3f, 5),
            new(2.75f, 0.28f, -0.36f, 0.3f, 2, 3),
            new(2.9f, 0.1f, -0.1f, 0.1f));
        shop.Cockpit(1.15f);
        // Sits 0.25 m ahead of the nose, with no propeller in front of it.
        shop.MachineGun((0, 0.42f, -0.25f), drum: true);
        var upper = shop.Mainplane(new Wing(
            Straight(4.3f, 1.5f, 1.45f, 0.55f, 0.35f), Y: 0.98f, ThinWing, new Hinge(2.4f, 4.3f, 2.55f), Dihedral: 3));
        // Same plan and dihedral as the upper wing, 1.48 m below it, so the two stay parallel and
        // the struts of both bays are equally long.
        var lower = shop.Mainplane(new Wing(
            Straight(4.3f, 1.5f, 1.45f, 0.55f, 0.35f), Y: -0.5f, ThinWing, new Hinge(2.4f, 4.3f, 2.55f), Dihedral: 3));
        shop.Cabane(upper, 0.4f);
        // The inner bay is braced to the cabane at 0.4, the outer one to the inner bay at 1.45.
        // Move a bay and the next one's bracedTo has to follow.
        shop.Bay(upper, lower, 1.45f, bracedTo: 0.4f);
        shop.Bay(upper, lower, 3.4f, bracedTo: 1.45f);
        shop.RadialEngine(3.02f, 0.46f);
        // At 3.25 aft the booms below are still about 1.2 m out to the side, just beyond the 1.1 m
        // blades. Check this again when either is changed.
        shop.Propeller((0, 0, 3.25f), 1.1f, blades: 4);

        // The tail rides on open booms that pass either side of the propeller.
        shop.Struts(0.05f, (1.45f, 1.08f, 2.5f), (0.03f, 0.5f, 6.7f), (0.03f, -0.2f, 6.7f), (1.45f, -0.4f, 2.5f));
        // The upright posts stand a third and two thirds of the way along the booms, and their
        // ends are worked out from that. At 3.9, a third of the way from 2.5 to 6.7, the upper
        // boom is at 1.45 - 1.42 / 3 = 0.97 to the side and 1.08 - 0.58 / 3 = 0.88 up.
        shop.Struts(0.07f, (0.97f, 0.88f, 3.9f), (0.97f, -0.33f, 3.9f));
        shop.Struts(0.07f, (0.5f, 0.69f, 5.3f), (0.5f, -0.27f, 5.3f));
        shop.Wires((0.97f, 0.88f, 3.9f), (1.45f, -0.4f, 2.5f), (0.5f, -0.27f, 5.3f));
        shop.Wires((0.5f, 0.69f, 5.3f), (0.97f, -0.33f, 3.9f), (0.03f, -0.2f, 6.7f));
        // Rests on the upper booms, which end at height 0.5 and 6.7 aft, close to the elevator's
        // hinge.
        shop.Tailplane(new Wing(Straight(1.55f, 5.95f, 1.2f, 0.45f, 0.65f), Y: 0.54f, FlatTail, new Hinge(0.14f, 1.55f, 6.68f)));
        // Each triple is a height with the leading and trailing edge there. At height 0 the
        // surface runs from 6.66 to 7.4 with its hinge at 6.7, so nearly all of it is rudder.
        shop.Fin(
            Faired((-0.25f, 6.68f, 7), (0, 6.66f, 7.4f), (0.5f, 6.6f, 7.55f), (0.58f, 6.05f, 7.55f), (1, 6.45f, 7.4f),
                (1.22f, 6.8f, 7.1f)),
            hingeAft: 6.7f);
        shop.AxleGear((0.85f, -1, 1.75f), 0.35f, frontAft: 1.3f, rearAft: 2.4f);
        shop.TailSkid((0, -0.2f, 6.6f));
    }

    private static void FokkerEIII(Workshop shop)
    {
        // Set before the first strut is drawn, so that it holds for all of them.
        shop.StrutColor = Color.Hex(0x454A42);
        // The first station is round with a radius of 0.5, the same as the cowling's, so that the
        // two meet flush.
        shop.Fuselage(cowling: 1.35f, badgeAft: 4.1f,
            Station.Round(0.62f, 0.5f), new(1.3f, 0.47f, -0.46f, 0.4f, 2.6f, 6), new(2.4f, 0.36f, -0.45f, 0.38f, 6, 8),
            new(4.5f, 0.2f, -0.3f, 0.3f, 8, 8), new(6.3f, 0, -0.08f, 0.17f, 8, 8), new(6.35f, -0.03f, -0.05f, 0.01f));
        shop.Cowling(0.12f, 0.5f);
        shop.Propeller((0, 0, 0.03f), 1.22f);
        shop.Cockpit(2.05f);
        shop.MachineGun((0, 0.56f, 0.55f));
        shop.Mainplane(new Wing(
            new Planform((0, 1, 2.8f), (4.25f, 1, 2.8f), (4.4f, 1.1f, 2.8f), (4.72f, 2.45f, 2.8f), (4.76f, 2.6f, 2.72f)),
            Y: 0.05f, new Aerofoil(0.05f, 0.04f), new Hinge(2.9f, 4.76f, 2.45f), Dihedral: 1));
        // A single wing has no bay to hold it, so these struts rise to a point at height 1.2 from
        // which the upper wires start.
        shop.Struts(0.05f, (0.3f, 0.3f, 1.35f), (0, 1.2f, 1.4f));
        shop.Wires((0, 1.2f, 1.4f), (2, 0.17f, 1.3f), (3.8f, 0.2f, 1.3f), (2, 0.16f, 2.2f), (3.8f, 0.19f, 2.2f));
        // These hold the wing from below, starting beside the undercarriage strut's foot. From 2
        // to 3.8 m out the ends rise by 0.03 m, which is the wing's dihedral of 1 degree over 1.8
        // m, so a new dihedral needs new heights here and in the wires above.
        shop.Wires((0.1f, -0.95f, 1.7f), (2, 0.1f, 1.3f), (3.8f, 0.13f, 1.3f), (2, 0.1f, 2.2f), (3.8f, 0.13f, 2.2f));
        shop.Struts(0.05f, (0.3f, -0.4f, 2.4f), (0.05f, -0.97f, 1.7f), (0.75f, -1.02f, 1.1f));
        // AllMoving turns the whole surface about 6.3, with no fixed part ahead of the hinge.
        shop.Tailplane(new Wing(
            new Planform((0, 6.05f, 6.5f), (0.4f, 6.05f, 7), (1, 6.1f, 7), (1.45f, 6.75f, 7)),
            Y: -0.03f, FlatTail, new Hinge(0, 1.45f, 6.3f) { AllMoving = true }));
        // The rudder too turns as a whole: 0.25 m of it lies ahead of the hinge at 6.4 and 0.7 m
        // behind.
        shop.Fin(Oval(-0.05f, 0.95f, 6.15f, 7.1f), 6.4f, allMoving: true);
        shop.AxleGear((0.95f, -1.02f, 1.1f), 0.36f, frontAft: 0.75f, rearAft: 1.5f);
        shop.TailSkid((0, -0.12f, 5.8f));
    }

    private static void SopwithCamel(Workshop shop)
    {
        shop.Fuselage(cowling: 1.15f, badgeAft: 3.45f,
            Station.Round(0.62f, 0.5f), new(1.3f, 0.6f, -0.52f, 0.43f, 2.2f, 4), new(2, 0.46f, -0.53f, 0.39f, 2.5f, 7),
            new(3.5f, 0.3f, -0.44f, 0.29f, 2.8f, 7), new(5.2f, 0.1f, -0.24f, 0.02f, 4, 7));
        shop.Cowling(0.12f, 0.5f);
        shop.Propeller((0, 0, 0.03f), 1.2f);
        shop.Cockpit(1.95f);
        shop.MachineGun((0.12f, 0.58f, 0.45f));
        // The trailing edge lies at 0.6 + 1.37 = 1.97, right over the cockpit at 1.95, so the
        // notch opens the wing there.
        var upper = shop.Mainplane(
            new(Straight(4.27f, 0.6f, 1.37f, 0.5f, 0.7f).Notched(0.55f, 0.35f), 1, ThinWing, new(2.3f, 4.27f, 1.55f)));
        // Set 0.45 m further aft than the upper wing. It alone has dihedral, so the gap closes
        // outward: at the bay, 2.95 m out, it has shrunk from 1.52 to about 1.26 m.
        var lower = shop.Mainplane(new Wing(
            Straight(4.27f, 1.05f, 1.37f, 0.5f, 0.7f), Y: -0.52f, ThinWing, new Hinge(2.3f, 4.27f, 2), Dihedral: 5));
        shop.Cabane(upper, 0.62f);
        shop.Bay(upper, lower, 2.95f, bracedTo: 0.55f);
        shop.Tailplane(new Wing(
            Tapered(1.25f, (4.35f, 5.65f), (4.65f, 5.65f), 0.35f, 0.7f), Y: 0.12f, FlatTail, new Hinge(0.16f, 1.25f, 5.18f)));
        shop.Fin(
            Faired((-0.24f, 5.15f, 5.4f), (0.1f, 4.5f, 5.8f), (0.5f, 4.62f, 5.85f), (0.8f, 4.95f, 5.7f), (0.92f, 5.2f, 5.45f)),
            hingeAft: 5.2f);
        shop.Wires((0, 0.8f, 5.15f), (0.9f, 0.14f, 5.1f));
        shop.AxleGear((0.75f, -0.97f, 1), 0.35f, frontAft: 0.75f, rearAft: 1.7f);
        shop.TailSkid((0, -0.24f, 4.9f));
    }

    private static void AlbatrosDV(Workshop shop)
    {
        shop.StrutColor = Color.Hex(0x77806E);
        shop.Fuselage(cowling: 0.7f, badgeAft: 4.7f,
            Station.Round(0.36f, 0.3f), new(1, 0.38f, -0.5f, 0.4f), new(2.3f, 0.46f, -0.64f, 0.45f),
            new(3.6f, 0.42f, -0.57f, 0.39f), new(5.4f, 0.26f, -0.32f, 0.22f), new(6.75f, 0.08f, -0.04f, 0.02f));
        // The spinner has the 0.3 radius of the first station, so the nose runs on without a step.
        shop.Propeller((0, 0, 0.23f), 1.3f, spinner: 0.3f);
        shop.UprightEngine(0.7f, 1.55f);
        shop.Cockpit(2.85f);
        // A headrest behind the cockpit. Its underside at 0.3 lies below the body's top along its
        // whole length, so no gap shows.
        shop.Pod(0, new(3.25f, 0.45f, 0.35f, 0.01f), new(3.3f, 0.62f, 0.3f, 0.11f), new(4.2f, 0.38f, 0.3f, 0.02f));
        shop.MachineGun((0.13f, 0.53f, 1.45f));
        var upper = shop.Mainplane(new Wing(
            Tapered(4.5f, (1.35f, 2.95f), (1.35f, 3.05f), 0.6f, 0.85f).Notched(0.6f, 0.4f),
            Y: 0.98f, ThinWing, new Hinge(2.6f, 4.5f, 2.6f)));
        // Has no hinge, as the ailerons are on the upper wing. At 1 m it is much narrower than the
        // upper wing's 1.6, and the bay's struts form a V.
        var lower = shop.Mainplane(new Wing(Straight(4.3f, 1.7f, 1, 0.5f, 0.3f), Y: -0.52f, ThinWing, Dihedral: 2));
        shop.Cabane(upper, 0.5f);
        shop.Bay(upper, lower, 3, bracedTo: 0.45f, vee: true);
        shop.Tailplane(new Wing(
            Faired((0, 5.3f, 7.35f), (0.6f, 5.65f, 7.33f), (1.1f, 6.2f, 7.2f), (1.3f, 6.6f, 7.02f), (1.35f, 6.78f, 6.9f)),
            Y: 0.03f, new Aerofoil(0.035f), new Hinge(0, 1.35f, 6.75f)));
        shop.Fin(Faired((0.08f, 5.2f, 6.9f), (0.45f, 5.5f, 7.1f), (0.85f, 5.9f, 7), (1.08f, 6.3f, 6.7f)), 6.4f, 0.035f);
        // A small keel under the tail. At 6.1 aft it reaches down to about -0.47, so the tail
        // skid's root at -0.42 is hidden inside it.
        shop.Pod(0, new(5.4f, -0.25f, -0.3f, 0.01f), new(6.2f, 0, -0.5f, 0.03f), new(6.4f, 0, -0.1f, 0.01f));
        shop.AxleGear((0.88f, -1.1f, 1.55f), 0.37f, frontAft: 1.15f, rearAft: 2.3f, fairingChord: 0.4f);
        shop.TailSkid((0, -0.42f, 6.1f));
    }

    private static void HalberstadtCLII(Workshop shop)
    {
        shop.StrutColor = Color.Hex(0x5E665C);
        shop.Fuselage(cowling: 0.9f, badgeAft: 5,
            Station.Round(0.33f, 0.26f), new(1, 0.36f, -0.52f, 0.38f, 2.3f, 3), new(2.3f, 0.5f, -0.64f, 0.42f, 2.6f, 4),
            new(3.7f, 0.52f, -0.58f, 0.42f, 3, 4), new(5.2f, 0.3f, -0.4f, 0.29f, 2.6f, 4), new(6.9f, 0.05f, -0.12f, 0.05f),
            new(6.95f, 0, -0.05f, 0.01f));
        shop.Propeller((0, 0, 0.22f), 1.35f, spinner: 0.26f);
        shop.UprightEngine(0.65f, 1.5f);
        shop.Cockpit(2.7f);
        // The gunner's place is 0.85 m behind the pilot's.
        shop.GunnersPit(3.55f);
        shop.MachineGun((0.17f, 0.54f, 1.3f));
        // The wing sweeps back 0.4 m over its half span of 5.35, and the aileron's hinge goes with
        // it: from 3.2 to 5.35 m out it moves aft from 2.6 to 2.75.
        var upper = shop.Mainplane(new Wing(
            Tapered(5.35f, (1.15f, 2.75f), (1.55f, 3.15f), 0.4f, 0.7f).Notched(0.65f, 0.5f),
            Y: 1.05f, ThinWing, new Hinge(3.2f, 5.35f, 2.6f, 2.75f), Dihedral: 1));
        var lower = shop.Mainplane(new Wing(Straight(5.2f, 1.85f, 1.3f, 0.55f, 0.3f), Y: -0.56f, ThinWing, Dihedral: 2.5f));
        shop.Cabane(upper, 0.6f);
        shop.Bay(upper, lower, 3.45f, bracedTo: 0.5f);
        shop.Tailplane(new Wing(
            Tapered(1.45f, (5.8f, 7.45f), (6.45f, 7.45f), 0.4f, 0.7f), Y: 0.06f, FlatTail, new Hinge(0, 1.45f, 6.92f)));
        shop.Fin(Faired((0.1f, 5.5f, 6.85f), (0.5f, 5.9f, 7.1f), (0.95f, 6.15f, 7.05f), (1.2f, 6.4f, 6.75f)), 6.35f, 0.04f);
        shop.AxleGear((0.95f, -1.12f, 1.6f), 0.38f, frontAft: 1.2f, rearAft: 2.4f);
        shop.TailSkid((0, -0.22f, 6.3f));
    }

    private static void FokkerDr1(Workshop shop)
    {
        // Nearly twice as thick as ThinWing. The three wings share it, and no wires are drawn
        // between them.
        var thick = new Aerofoil(0.125f, 0.04f);
        shop.StrutColor = Color.Hex(0x4C4F3A);
        shop.Fuselage(cowling: 0.66f, badgeAft: 3.5f,
            Station.Round(0.62f, 0.5f), new(1.4f, 0.47f, -0.5f, 0.42f, 2.4f, 4), new(2.3f, 0.38f, -0.5f, 0.37f, 3.5f, 8),
            new(3.7f, 0.25f, -0.42f, 0.25f, 6, 8), new(5.1f, 0.12f, -0.24f, 0.02f, 6, 8));
        shop.Cowling(0.12f, 0.5f);
        shop.Propeller((0, 0, 0.03f), 1.22f);
        shop.Cockpit(2.05f);
        shop.MachineGun((0.12f, 0.56f, 0.62f));
        // Kept in a variable because the cabane joins it to the body; nothing later needs the two
        // wings below. It alone carries ailerons.
        var upper = shop.Mainplane(new Wing(
            Straight(3.6f, 0.7f, 1.02f, 0.3f, 0.6f).Notched(0.45f, 0.25f), Y: 1.22f, thick, new Hinge(1.6f, 3.6f, 1.44f)));
        shop.Mainplane(new Wing(Straight(3.11f, 0.92f, 1, 0.3f, 0.6f).Notched(0.7f, 0.4f), Y: 0.32f, thick));
        shop.Mainplane(new Wing(Straight(2.86f, 1.14f, 1, 0.3f, 0.6f), Y: -0.52f, thick));
        shop.Cabane(upper, 0.55f);
        // One broad strut runs from the lowest wing through the middle one to the top. It leans
        // forward by 0.44 m, as each wing starts 0.22 m ahead of the one below.
        shop.Struts(0.2f, (2.3f, -0.48f, 1.5f), (2.3f, 1.26f, 1.06f));
        shop.Tailplane(new Wing(
            new Planform((0, 3.85f, 5.55f), (1.1f, 4.95f, 5.55f), (1.28f, 5, 5.48f), (1.35f, 5.15f, 5.35f)),
            Y: 0.17f, new Aerofoil(0.04f), new Hinge(0.14f, 1.35f, 5.1f)));
        // There is no fixed fin: the oval from 4.88 to 5.8 turns as a whole about 5.12.
        shop.Fin(Oval(-0.12f, 0.98f, 4.88f, 5.8f), 5.12f, allMoving: true);
        shop.AxleGear((0.83f, -0.98f, 1), 0.35f, frontAft: 0.75f, rearAft: 1.55f, fairingChord: 0.75f);
        shop.TailSkid((0, -0.25f, 4.8f));
    }
}
