/*
 * Draws guns and the bomb bay, and records where shots leave. MachineGun and Barrel pass their
 * muzzle through Arm, which stores it, mirrored if need be, for Measure to put into the layout.
 * DrawGun only draws, so the gun in GunnersPit adds nothing to that list. BombBay reads the
 * fuselage, which must already be set.
 */
namespace Aerovant.Content;

// Guns and the bomb bay.
public sealed partial class Workshop
{
    /// <summary>A machine gun in the open, given by its muzzle. Off the centre line there is a pair.</summary>
    public void MachineGun(Spot muzzle, bool drum = false)
    {
        foreach (var position in Arm(muzzle))
            trim.At(position, () => DrawGun(drum));
    }

    /// <summary>A gun that is built in, so that only some of its barrel shows.</summary>
    public void Barrel(Spot muzzle, float length, float radius = 0.025f)
    {
        foreach (var position in Arm(muzzle))
            trim.Tint(Palette.Gunmetal).Cylinder(position, position + Vector3.Back * length, radius, radius * 1.7f, 6);
    }

    public void BombBay(float from, float to, float halfWidth)
    {
        // The dark box reaches 2 cm below the belly, so that it shows through the skin.
        var y = Section((from + to) / 2).Bottom - 0.02f;
        hull.Tint(Palette.Soot).Box(new Spot(0, y + 0.1f, (from + to) / 2), new Vector3(2 * halfWidth, 0.2f, to - from));
        foreach (var side in (float[])[-1, 1])
        {
            var pivot = new Spot(side * halfWidth, y - 0.02f, (from + to) / 2);
            // Doors are drawn hanging open, and the stowed turn swings each one inward. As each is
            // halfWidth deep, they meet at the centre line.
            var door = Add(
                new MovingPart(PartRole.BayDoor, pivot, Quaternion.Identity) { Stowed = Quaternion.Euler(0, 0, -90 * side) });
            door.Builder.Tint(0x34363A).Box(Vector3.Down * halfWidth / 2, new Vector3(0.04f, halfWidth, to - from));
        }
    }

    private Vector3[] Arm(Spot muzzle)
    {
        // A muzzle at an X of 0.3 gives -0.3 and then 0.3, left before right.
        Vector3[] positions = muzzle.X == 0 ? [muzzle] : [muzzle with { X = -muzzle.X }, muzzle];
        muzzles.AddRange(positions);
        return positions;
    }

    private void DrawGun(bool drum)
    {
        // The muzzle is the origin and everything lies behind it, so callers place a gun by its
        // muzzle. The receiver ends 0.95 m back.
        trim.Tint(Palette.Gunmetal)
            .Cylinder(Vector3.Zero, Vector3.Back * 0.1f, 0.022f, 0.014f, 5)
            .Cylinder(Vector3.Back * 0.1f, Vector3.Back * 0.62f, 0.045f, sides: 12)
            .Box(new Vector3(0, -0.015f, -0.78f), new Vector3(0.08f, 0.12f, 0.34f))
            .At(new Vector3(0, 0.085f, -0.14f), () => trim.Add(Surfaces.Torus(0.036f, 0.003f, 20, 4)));
        // The receiver's top is at 0.045, so the drum sits just above it.
        if (drum)
            trim.At(new Vector3(0, 0.05f, -0.7f), DrawDrum);
    }

    /// <summary>A fluted pan of cartridges. It lies right under a pilot's eyes.</summary>
    private void DrawDrum()
    {
        const float Radius = 0.11f;
        const float Height = 0.045f;
        trim.Tint(Palette.Gunmetal.Shade(1.35f)).Cylinder(Vector3.Zero, Vector3.Up * Height, Radius, sides: 24);
        trim.Tint(Palette.Brass).Cylinder(Vector3.Up * Height, Vector3.Up * (Height + 0.012f), 0.036f, 0.028f, 14);
        // Each of the twenty turns adds one rib on the lid, from half the radius to the rim, and
        // one down the side.
        trim.Tint(Palette.Steel).Around(Vector3.Up, 20, () => trim
            .Box(new Vector3(0, Height, Radius * 0.75f), new Vector3(0.006f, 0.005f, Radius * 0.5f))
            .Box(new Vector3(0, Height / 2, Radius), new Vector3(0.008f, Height, 0.005f)));
    }
}
