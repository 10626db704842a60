namespace Aerovant.Content;

/// <summary>The two tanks. Each is drawn standing on y = 0 and facing z.</summary>
public static class Tanks
{
    public const int MarkIV = 1;
    public const int A7V = 2;

    private const float LinkLength = 0.26f;

    private static readonly Color TrackIron = Color.Hex(0x4A4440);
    private static readonly Mesh MarkIVMesh = MeshBuilder.Lazy("Mark IV", DrawMarkIV);
    private static readonly Mesh A7VMesh = MeshBuilder.Lazy("A7V", DrawA7V);

    /// <summary>A tank whose origin lies where a driven tank's body would: well above its tracks.</summary>
    public static Node Build(int id)
    {
        var tank = new Node("visual");
        tank.AddModel(id == A7V ? A7VMesh : MarkIVMesh, Models.Painted, Vector3.Down * (id == A7V ? 1.22f : 1.62f));
        return tank;
    }

    private static void DrawMarkIV(MeshBuilder mesh)
    {
        var khaki = Color.Hex(0x857249);
        (float Z, float Y)[] rhomboid =
        [
            (3.95f, 1.75f), (3.85f, 2.1f), (3.5f, 2.3f), (0, 2.25f), (-2, 1.85f), (-3.75f, 1.1f), (-3.95f, 0.75f),
            (-3.75f, 0.42f),
            (-1.6f, 0.08f), (0.9f, 0.08f), (2.2f, 0.45f), (3.8f, 1.45f),
        ];
        mesh.Tint(khaki.Shade(0.9f))
            .Extrude([(2.9f, 1.5f), (2.3f, 2.15f), (-1.6f, 2.1f), (-2.6f, 1.3f), (-2.2f, 0.5f), (1.8f, 0.5f)], -0.85f, 0.85f);
        mesh.Tint(khaki).Taper(new Vector3(0, 1.9f, 1.9f), new Vector3(1.5f, 0.7f, 1.1f), new Vector2(0.97f, 0.92f));
        Gun(mesh, new Vector3(0, 2.2f, 2.45f), Vector3.Forward, 0.55f, 0.04f);
        mesh.Tint(Palette.Rust)
            .Tube([new(0.3f, 2.1f, 0.7f), new(0.3f, 2.32f, 0.5f), new(0.3f, 2.28f, -1.7f), new(0.3f, 1.6f, -2.6f)], 0.08f);
        mesh.Tint(Palette.Walnut).Box(new Vector3(0, 2.42f, -0.9f), new Vector3(3.1f, 0.26f, 0.26f));
        mesh.BothSides(() =>
        {
            mesh.Tint(khaki).Extrude(rhomboid, 0.82f, 1.38f);
            Track(mesh, rhomboid, x: 1.1f, width: 0.52f);
            mesh.Tint(Palette.Soot).Box(new Vector3(0.45f, 2.35f, 2.43f), new Vector3(0.36f, 0.08f, 0.04f));
            Sponson(mesh, khaki);
            foreach (var z in (float[])[-3, -2.2f, -1.4f, 1.7f, 2.4f])
                Rivets(mesh.Tint(khaki.Shade(0.68f)), new Vector3(1.385f, 0.65f, z),
                    new Vector3(1.385f, z < 0 ? 2.2f + z * 0.33f : 2.1f, z));

            // The white, red and white stripes told the infantry whose tank it was.
            foreach (var (stripe, color) in ((Color[])[Palette.Chalk, Palette.Scarlet, Palette.Chalk]).Index())
            {
                var z = 2.6f + stripe * 0.28f;
                mesh.Tint(color).Face([new(1.39f, z * 0.62f - 0.8f, z), new(1.39f, 2.2f, z), new(1.39f, 2.2f, z + 0.28f),
                    new(1.39f, z * 0.62f - 0.63f, z + 0.28f)], Vector3.Right);
            }
        });
        Muddy(mesh);
    }

    private static void Sponson(MeshBuilder mesh, Color color)
    {
        Vector3[] Plan(float y, float reach) =>
            [new(1.38f, y, 1.35f), new(reach, y, 0.7f), new(reach, y, -0.4f), new(1.38f, y, -1)];

        mesh.Tint(color.Shade(1.06f)).Solid(Plan(0.75f, 1.95f), Plan(1.95f, 2.05f));
        mesh.Tint(color.Shade(0.8f)).Cylinder(new(1.68f, 0.95f, 0.85f), new(1.68f, 1.8f, 0.85f), 0.36f);
        Gun(mesh, new Vector3(1.75f, 1.4f, 1.1f), new Vector3(0.25f, 0.05f, 1), 1.1f, 0.07f);
        Gun(mesh, new Vector3(2.02f, 1.45f, -0.1f), Vector3.Right, 0.4f, 0.035f);
    }

    private static void DrawA7V(MeshBuilder mesh)
    {
        var grey = Color.Hex(0x77806F);
        Vector3[] Plan(float y, float x, float z) =>
            [new(0.25f, y, z), new(x, y, z - 0.95f), new(x, y, 0.95f - z), new(0.25f, y, -z),
             new(-0.25f, y, -z), new(-x, y, 0.95f - z), new(-x, y, z - 0.95f), new(-0.25f, y, z)];

        mesh.Tint(grey).Solid(Plan(0.55f, 1.5f, 3.7f), Plan(1.2f, 1.5f, 3.65f))
            .Solid(Plan(1.2f, 1.5f, 3.65f), Plan(2.4f, 1.32f, 3.15f));
        mesh.Tint(grey.Shade(0.92f)).Solid(Plan(2.4f, 1.32f, 3.15f), Plan(2.62f, 0.7f, 2.6f));
        mesh.Tint(grey).Taper(new Vector3(0, 2.55f, 0), new Vector3(1.45f, 0.72f, 1.7f), new Vector2(0.88f));
        mesh.Tint(grey.Shade(0.75f)).Cylinder(new(0, 1.35f, 3.2f), new(0, 2.1f, 3.05f), 0.42f);
        Gun(mesh, new Vector3(0, 1.75f, 3.45f), new Vector3(0, 0.06f, 1), 1.1f, 0.08f);
        (float Z, float Y)[] run = [(2.5f, 0.75f), (-2.5f, 0.75f), (-2.7f, 0.45f), (-2.2f, 0.08f), (2.2f, 0.08f), (2.7f, 0.45f)];
        mesh.BothSides(() =>
        {
            Track(mesh, run, x: 1.12f, width: 0.55f);
            for (var z = -2f; z <= 2; z += 0.5f)
                mesh.Tint(Palette.Gunmetal).Cylinder(new(0.9f, 0.33f, z), new(1.36f, 0.33f, z), 0.2f, sides: 7);
            foreach (var z in (float[])[-1.6f, 1.6f])
            {
                mesh.Tint(grey.Shade(0.7f)).Box(new Vector3(1.39f, 1.85f, z), new Vector3(0.12f, 0.55f, 0.5f));
                Gun(mesh, new Vector3(1.42f, 1.85f, z), Vector3.Right, 0.5f, 0.045f);
                for (var slat = 0; slat < 5; slat++)
                    mesh.Tint(Palette.Soot)
                        .Box(new Vector3(0.3f, 2.62f, z + slat * 0.16f - 0.3f), new Vector3(0.5f, 0.03f, 0.07f));
            }

            foreach (var z in (float[])[-2.2f, -0.9f, 0.9f, 2.2f])
                Rivets(mesh.Tint(grey.Shade(0.65f)), new Vector3(1.505f, 1.2f, z), new Vector3(1.335f, 2.35f, z));
            mesh.Tint(Palette.Soot).Box(new Vector3(0.32f, 3, 0.79f), new Vector3(0.4f, 0.1f, 0.04f));
            mesh.At(new Vector3(1.415f, 1.8f, 0), Quaternion.Euler(0, 0, 8.5f), () => Cross(mesh));
        });
        Muddy(mesh);
    }

    private static void Cross(MeshBuilder mesh)
    {
        foreach (var (color, thickness, arm) in new[] { (Palette.Chalk, 0.02f, 0.32f), (Palette.Soot, 0.04f, 0.18f) })
            mesh.Tint(color).Around(Vector3.Right, 2, () =>
                mesh.Box(default, new(thickness, 0.9f, arm)).Box(default, new(thickness, arm, 0.9f)));
    }

    private static void Track(MeshBuilder mesh, (float Z, float Y)[] outline, float x, float width)
    {
        foreach (var (from, to) in outline.Zip([.. outline[1..], outline[0]]))
        {
            Vector3 start = new(x, from.Y, from.Z), run = new Vector3(x, to.Y, to.Z) - start;
            var links = Math.Max(Maths.RoundToInt(run.Length() / LinkLength), 1);
            for (var link = 0; link < links; link++)
            {
                mesh.At(start + run * (link + 0.5f) / links, Quaternion.LookRotation(run), () =>
                    mesh.Tint(TrackIron.Shade(link % 2 == 0 ? 1 : 1.25f))
                        .Box(default, new Vector3(width, 0.14f, run.Length() / links * 0.88f)));
            }
        }
    }

    private static void Gun(MeshBuilder mesh, Vector3 mount, Vector3 direction, float length, float radius) => mesh
        .Tint(Palette.Gunmetal).Ball(mount, radius * 2.6f, 8)
        .Cylinder(mount, mount + direction.Normalized * length, radius * 1.25f, radius, 8);

    private static void Rivets(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        var count = (int)(Vector3.Distance(from, to) / 0.16f);
        for (var rivet = 0; rivet <= count; rivet++)
            mesh.Disc(Vector3.Lerp(from, to, (float)rivet / Math.Max(count, 1)), Vector3.Right, 0.028f, 4);
    }

    private static void Muddy(MeshBuilder mesh) =>
        mesh.Shade(vertex => vertex.Color.Coated(Color.Hex(0x54422C), 0.6f * Grain.Ramp(1.3f, 0, vertex.Position.Y)));
}
