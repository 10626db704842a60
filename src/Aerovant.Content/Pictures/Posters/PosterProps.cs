/*
 * Builds simple models out of boxes, balls, cylinders and sheets, each in its own coordinates so
 * that a caller can set it where a poster needs it. The methods other than Airship add to the
 * MeshBuilder they are given, and a Tint colours the pieces chained after it; Airship returns a
 * finished Node instead. Markings are made slightly thicker than the surface they lie on, or set
 * in front of it, so that they are not buried.
 */
namespace Aerovant.Content;

/// <summary>Simple stand-ins, for the posters, of the things that missions and rounds are fought over.</summary>
internal static class PosterProps
{
    public static void Runway(MeshBuilder mesh)
    {
        mesh.Tint(0xC8B484).Box(Vector3.Forward * 250, new Vector3(44, 0.2f, 500));
        // Dashes of 16 with gaps of 20 run from z = 2 to 486 on a strip of 500; at 0.5 high they
        // stand clear of its 0.2.
        for (var z = 10; z < 500; z += 36)
            mesh.Tint(Palette.Chalk).Box(Vector3.Forward * z, new Vector3(1.6f, 0.5f, 16));
    }

    public static void Hangars(MeshBuilder mesh)
    {
        for (var shed = -1; shed <= 2; shed++)
            mesh.At(new Vector3(shed * 44, 0, 17), Quaternion.Euler(0, 90, 0), () => HangarShed.Draw(mesh, isFriendly: false));
    }

    /// <summary>The zeppelin of the seventh mission, without its life bars.</summary>
    public static Node Airship() => new ZeppelinModel(new Node("airship"), engineLife: 1).Visual;

    public static void Balloon(MeshBuilder mesh)
    {
        mesh.Tint(0xD9B870).Ball(Vector3.Zero, new Vector3(4.5f, 4.5f, 11), 20);
        mesh.Around(Vector3.Forward, 3, () => mesh.Ball(new(0, -3.8f, -8), new Vector3(1.1f, 2.8f, 3.4f)));
        // The cable hangs to 200 below the centre, so it reaches the ground only if the balloon is
        // placed no higher than that.
        mesh.Tint(Palette.Walnut).Box(Vector3.Down * 10, new Vector3(1.4f)).Wire(Vector3.Down * 10, Vector3.Down * 200, 0.07f);
        mesh.Around(Vector3.Up, 4, () => mesh.Wire(Vector3.Down * 9.5f, new(2.8f, -2.6f, 2.8f), 0.05f));
    }

    public static void OilTanks(MeshBuilder mesh) => mesh.Around(Vector3.Up, 3, () => mesh
        .Tint(0xD4D0C4).Cylinder(new(16, 0, 0), new(16, 12, 0), 10, sides: 20)
        .Tint(Palette.Scarlet).Cylinder(new(16, 12, 0), new(16, 14.5f, 0), 10.3f, 0.5f, 20));

    public static void Submarine(MeshBuilder mesh) => mesh
        .Tint(0x525C62).Ball(Vector3.Zero, new Vector3(3, 2, 30), 16)
        .Taper(Vector3.Up, new Vector3(2.2f, 5, 7), new Vector2(0.8f, 0.7f))
        .Wire(Vector3.Up * 5, Vector3.Up * 9.5f, 0.2f).Cylinder(new(0, 2.6f, 9), new(0, 3.6f, 14), 0.3f)
        .Tint(Palette.Chalk).Ball(Vector3.Back * 6, new Vector3(4.6f, 0.3f, 38), 16);

    public static void Carrier(MeshBuilder mesh)
    {
        // One outline seen from above: a pointed bow at z, shoulders at 0.55 z and a square stern
        // at -0.9 z. Solid joins a lower and an upper outline, so the grey hull flares from a half
        // width of 10 at the water to 12 under the deck.
        Vector3[] Plan(float y, float x, float z) =>
            [new(0, y, z), new(x, y, z * 0.55f), new(x, y, -z * 0.9f), new(-x, y, -z * 0.9f), new(-x, y, z * 0.55f)];
        mesh.Tint(Palette.Chalk).Solid(Plan(0, 15, 84), Plan(0.3f, 15, 84)).Tint(0x6C767C)
            .Solid(Plan(0, 10, 74), Plan(10, 12, 80));
        mesh.Taper(new(10, 11, 10), new Vector3(5, 10, 20), new Vector2(0.8f, 0.6f)).Wire(new(10, 20, 12), new(10, 31, 12), 0.4f);
        mesh.Tint(0xB49A6C).Box(Vector3.Up * 11, new Vector3(27, 1, 146)).Tint(Palette.Chalk)
            .Box(Vector3.Up * 11, new Vector3(1, 1.2f, 136));
    }

    public static void Train(MeshBuilder mesh)
    {
        mesh.Tint(0x8A7C68).Box(Vector3.Back * 100, new Vector3(5, 0.3f, 420));
        mesh.Tint(Palette.Gunmetal).Cylinder(new(0, 2.5f, 5), new(0, 2.5f, -2), 1.2f)
            .Cylinder(new(0, 3, 4), new(0, 5, 4), 0.35f, 0.55f)
            .Box(new(0, 2.8f, -3), new Vector3(2.8f, 3, 2.6f));
        for (var car = 0; car < 7; car++)
        {
            // Cars are 9.5 long on a step of 10.5, which leaves a gap of 1. Car 0 is only a low
            // frame, since the engine's boiler and cab stand over it.
            mesh.At(Vector3.Back * car * 10.5f, () => mesh
                .Tint(car % 2 == 0 ? 0x8A3C2C : 0x6A6444)
                .Box(new(0, car == 0 ? 1.2f : 2.4f, 0), new Vector3(2.7f, car == 0 ? 0.4f : 2.7f, 9.5f))
                .Around(Vector3.Up, 2, () => mesh.Tint(Palette.Soot).Cylinder(new(-1.4f, 0.8f, 3), new(1.4f, 0.8f, 3), 0.7f)));
        }
    }

    public static void Flag(MeshBuilder mesh)
    {
        mesh.Tint(Palette.Chalk).Cylinder(Vector3.Zero, Vector3.Up * 24, 0.2f).Tint(Palette.Brass).Ball(Vector3.Up * 24, 0.5f);
        static Vector3 Edge(int fold, float y) =>
            new(fold * 0.6f, y - 0.08f * fold + 0.3f * MathF.Sin(fold * 0.8f), 0.9f * MathF.Sin(fold * 0.8f));
        // Neighbouring strips share an edge, so the cloth has no gaps. Fold 0 lies on the pole;
        // fold 16 is 9.6 out and, before the ripple, 1.28 lower.
        for (var fold = 0; fold < 16; fold++)
            mesh.Tint(Palette.Scarlet).Sheet(Edge(fold, 17.5f), Edge(fold, 23.5f), Edge(fold + 1, 23.5f), Edge(fold + 1, 17.5f));
    }

    public static void Envelope(MeshBuilder mesh) => mesh
        .Tint(0xFFF4D4).Box(Vector3.Zero, new Vector3(6, 4, 0.1f))
        .Tint(0xB09C70).Tube([new(-3, 2, -0.08f), new(0, -0.3f, -0.08f), new(3, 2, -0.08f)], 0.06f)
        .Tint(Palette.Scarlet).Ball(new(0, -0.3f, -0.1f), new Vector3(0.6f, 0.6f, 0.15f), 14);

    /// <summary>
    /// The cross is centred on z = -9.1, just clear of the end wall at -9, and the roof narrows in
    /// x alone, which gives a ridge along z.
    /// </summary>
    public static void AidPost(MeshBuilder mesh) => mesh
        .Tint(0xF0EAD6).Box(Vector3.Up * 1.5f, new Vector3(12, 3, 18))
        .Taper(Vector3.Up * 3, new Vector3(13, 4.5f, 18), new Vector2(0, 1))
        .Tint(0x2F8A4C).Box(new(0, 3.4f, -9.1f), new Vector3(4, 1.3f, 0.1f)).Box(new(0, 3.4f, -9.1f), new Vector3(1.3f, 4, 0.1f));
}
