/*
 * Builds a hangar's mesh from a fixed Size, with colours chosen by side. Draw lays the canvas and
 * ribs along Arch, boards up both ends, and then puts a doorway on the positive x end only. The
 * boards follow the same curve as the canvas through a formula of their own, in DrawEnd, so a new
 * roof shape must be changed in both places. Walls go down to y = -1 so that uneven ground shows
 * no gap.
 */
namespace Aerovant.Content;

/// <summary>Draws a hangar: canvas over timber arches, with boarded ends whose doors stand open towards positive x.</summary>
internal static class HangarShed
{
    private const int Bays = 6;
    private const float WallHeight = 5;
    private const float DoorHeight = 6.4f;
    private const float DoorHalfWidth = 8;
    private const float BoardMetres = 1.25f;

    /// <summary>
    /// Has to stay above Arch, whose initializer reads it: static initializers run in the order
    /// they are written, and Arch would otherwise be built from zeros.
    /// </summary>
    public static Vector3 Size { get; } = new(34, 11.5f, 30);

    /// <summary>Corners as (z, y), from one foot over the top to the other.</summary>
    private static (float Z, float Y)[] Arch { get; } =
    [
        (Size.Z / 2, -1),
        .. Enumerable.Range(0, 9).Select(i =>
            (Size.Z / 2 * Maths.CosDegrees(i * 22.5f), WallHeight + (Size.Y - WallHeight) * Maths.SinDegrees(i * 22.5f))),
        (-Size.Z / 2, -1),
    ];

    public static void Draw(MeshBuilder mesh, bool isFriendly)
    {
        DrawCanvas(mesh, Color.Hex(isFriendly ? 0xB2A67A : 0x8A948A));
        mesh.Around(Vector3.UnitY, 2, () => DrawEnd(mesh, Color.Hex(isFriendly ? 0xC8A878 : 0xB0ACA0)));
        DrawDoorway(mesh, Color.Hex(isFriendly ? 0x5E7C5A : 0x9A5A44));
    }

    private static void DrawCanvas(MeshBuilder mesh, Color canvas)
    {
        // Bay edges run from x = -17 at bay 0 to x = 17 at bay 6. The cast keeps the division from
        // being done in whole numbers.
        float BayStart(int bay) => Size.X * ((float)bay / Bays - 0.5f);

        for (int bay = 0; bay < Bays; bay++)
        {
            // Pairing the arch with itself shifted by one turns its 11 corners into 10 panels, as
            // Zip stops at the shorter list.
            foreach ((int panel, ((float Z, float Y) low, (float Z, float Y) high)) in Arch.Zip(Arch[1..]).Index())
            {
                (float back, float front) = (BayStart(bay), BayStart(bay + 1));
                // The normal is the sum of the two corners, which points away from the middle of
                // the floor. That is near enough to outward for walls and roof alike: the first
                // wall panel gets (0, 4, 30).
                mesh.Tint(canvas.Shade(0.9f + 0.14f * Grain.Hash(bay, panel))).Face(
                    [new(back, low.Y, low.Z), new(front, low.Y, low.Z), new(front, high.Y, high.Z), new(back, high.Y, high.Z)],
                    new Vector3(0, low.Y + high.Y, low.Z + high.Z));
            }
        }

        // Ribs stand at every second bay edge, 0, 2, 4 and 6. An odd number of bays would leave
        // the front edge without one.
        for (int rib = 0; rib <= Bays; rib += 2)
            mesh.Tint(Palette.Walnut).Tube([.. Arch.Select(corner => new Vector3(BayStart(rib), corner.Y, corner.Z))], 0.24f, 3);
        mesh.OnEnds(Size, ends => mesh.Windows(ends, new Vector2(2.6f, 1.3f), 3.3f, Bays));
    }

    private static void DrawEnd(MeshBuilder mesh, Color timber)
    {
        // Height of the half ellipse at z. Max keeps the root from going negative if a board's
        // edge passes the wall, and 0.98 tucks the middle boards under the canvas, at 11.37
        // against its ridge of 11.5.
        static Vector3 Top(float z) => new(
            Size.X / 2, WallHeight + (Size.Y - WallHeight) * MathF.Sqrt(Math.Max(1 - 4 * z * z / (Size.Z * Size.Z), 0)) * 0.98f, z);

        // A width of 30 takes 24 boards of 1.25. The 0.1 margin stops rounding from adding another
        // board beyond the wall.
        for (float z = -Size.Z / 2; z < Size.Z / 2 - 0.1f; z += BoardMetres)
        {
            (Vector3 left, Vector3 right) = (Top(z), Top(z + BoardMetres));
            // Boards are 1.25 apart, so z * 4 goes up by 5 from one to the next and each board
            // hashes to its own shade.
            mesh.Tint(timber.Shade(0.88f + 0.16f * Grain.Hash((int)(z * 4))))
                .Face([left with { Y = -1 }, left, right, right with { Y = -1 }], Vector3.Right);
        }
    }

    private static void DrawDoorway(MeshBuilder mesh, Color paint)
    {
        float front = Size.X / 2;
        // Taken before the card is added, so that Shade recolours the card alone and leaves the
        // canvas and boards as they are.
        int first = mesh.VertexCount;
        // The card's corners lie at y = 0 and y = 6.4, so the test at 1 gives the lower pair the
        // paler colour and the opening darkens upwards.
        mesh.Card(new Vector3(front + 0.1f, DoorHeight / 2, 0), Vector3.Forward * DoorHalfWidth, Vector3.Up * DoorHeight / 2)
            .Shade(vertex => Color.Hex(vertex.Position.Y > 1 ? 0x1E1C1A : 0x52483A), first);
        mesh.Tint(Palette.Walnut).Box(new Vector3(front + 0.3f, DoorHeight + 0.2f, 0), new Vector3(0.5f, 0.45f, 27));
        mesh.Windows(Size with { Z = 13 }, new Vector2(1.9f, 1.4f), 8.4f, 5);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Each door spans 8 to 13.2 from the middle, clear of the opening and matching the 5.2
            // width of its box. The wires lie just in front of the box's face.
            var (near, far) = (new Vector3(front + 0.55f, 0, side * DoorHalfWidth), new Vector3(front + 0.55f, 0, side * 13.2f));
            Vector3 up = Vector3.Up * DoorHeight;
            mesh.Tint(paint).Box((near + far + up) / 2 - Vector3.Right * 0.2f, new Vector3(0.3f, DoorHeight, 5.2f));
            mesh.Tint(Palette.Chalk).Wire(near, far + up, 0.14f).Wire(far, near + up, 0.14f).Wire(near, near + up, 0.14f);
        }
    }
}
