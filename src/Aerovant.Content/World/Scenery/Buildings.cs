namespace Aerovant.Content;

/// <summary>Draws the buildings of both maps. Each stands on the origin, with foundations that reach into sloping ground.</summary>
internal static class Buildings
{
    public const string Tag = "building";

    private const float Foundation = 4;
    private const int Glazing = 0x39434C;

    private static readonly int[] Walls = [0xEDE3CC, 0xE2D2B0, 0xF2EDE0, 0xC9B79A, 0xB9825E];
    private static readonly int[] Roofs = [0xB0553A, 0xC2683F, 0x9A4A36, 0x66707C];

    public static Vector3 ChurchSize { get; } = new(11, 9, 26);

    public static Vector3 HangarSize { get; } = new(34, 11.5f, 30);

    /// <summary>Adds a solid box that stands on a point of its parent.</summary>
    public static Node AddSolid(this Node parent, string name, Vector3 foot, float heading, Vector3 size)
    {
        Node solid = parent.AddChild(name, foot);
        (solid.LocalRotation, solid.Layer, solid.Tag) = (Quaternion.Euler(0, heading, 0), MyGameManager.layerBuilding, Tag);
        solid.Add(new BoxCollider { Center = new Vector3(0, size.Y / 2, 0), Size = size });
        return solid;
    }

    public static void Cottage(this MeshBuilder mesh, Vector3 size, int style)
    {
        mesh.Gabled(size, Walls[style % Walls.Length], Roofs[style % Roofs.Length], size.X * 0.48f);
        mesh.Tint(0x9C6A50).Box(new Vector3(0, size.Y + size.X * 0.5f, size.Z * 0.3f), new Vector3(0.9f, 1.8f, 0.9f));
        mesh.Windows(size, new Vector2(1.1f, 1.3f), size.Y - 1.7f, 3);
    }

    public static void MudHouse(this MeshBuilder mesh, Vector3 size, int style)
    {
        mesh.Tint(style % 3 == 0 ? 0xF0E6D2 : 0xD8B584).Block(size);
        mesh.Windows(size, new Vector2(0.7f, 1), size.Y - 1.6f, 2);
        if (style % 4 == 0)
            mesh.Tint(0xF4EEE0).Ball(new Vector3(0, size.Y, 0), size.X * 0.4f, 8);
    }

    public static void Church(this MeshBuilder mesh)
    {
        mesh.Gabled(ChurchSize, 0xD6CCB6, Roofs[3], 6.5f);
        mesh.Windows(ChurchSize, new Vector2(1.4f, 4), 5, 4);
        mesh.At(new Vector3(0, 0, -ChurchSize.Z / 2), () =>
        {
            var tower = new Vector3(7, 22, 7);
            mesh.Tint(0xD6CCB6).Block(tower);
            mesh.Around(Vector3.UnitY, 2, () => mesh.At(default, Quaternion.Euler(0, 90, 0), () => mesh.Windows(tower, new(1.6f, 3), 18.5f, 1)));
            mesh.Windows(tower, new Vector2(1.6f, 3), 18.5f, 1);
            mesh.Tint(0x56626E).Taper(new Vector3(0, tower.Y, 0), new Vector3(7.8f, 15, 7.8f), Vector2.Zero);
        });
    }

    /// <summary>An arched shed whose doors face positive x.</summary>
    public static void Hangar(this MeshBuilder mesh, Color roof)
    {
        (float depth, float height, float span) = (HangarSize.X / 2, HangarSize.Y, HangarSize.Z / 2);
        (float Z, float Y)[] arch =
        [
            (span, -1),
            .. Enumerable.Range(0, 9).Select(i => (span * Maths.CosDegrees(i * 22.5f), 5 + (height - 5) * Maths.SinDegrees(i * 22.5f))),
            (-span, -1),
        ];
        mesh.Tint(roof).Extrude(arch, -depth, depth);
        for (int rib = -1; rib <= 1; rib++)
            mesh.Tint(roof.Shade(0.74f)).Extrude([.. arch.Select(p => (p.Z * 1.02f, p.Y * 1.025f))], rib * 11 - 0.3f, rib * 11 + 0.3f);

        mesh.Tint(0xD9CDB0).Extrude([.. arch.Select(p => (p.Z * 0.97f, p.Y * 0.96f))], -depth - 0.2f, depth + 0.2f);
        mesh.Tint(0x23211E).Box(new Vector3(depth + 0.2f, 3.2f, 0), new Vector3(0.2f, 6.4f, 16));
        mesh.Tint(roof.Shade(0.8f)).Box(new Vector3(depth + 0.4f, 6.6f, 0), new Vector3(0.5f, 0.5f, 27));
        mesh.Around(Vector3.UnitY, 2, () => mesh.Tint(0x7A5C3E)
            .Box(new Vector3(depth + 0.4f, 3.2f, 10.6f), new Vector3(0.3f, 6.4f, 5.2f))
            .Box(new Vector3(depth + 0.4f, 3.2f, -10.6f), new Vector3(0.3f, 6.4f, 5.2f)));
    }

    public static void WatchOffice(this MeshBuilder mesh)
    {
        var size = new Vector3(9, 7, 12);
        mesh.Tint(0xE6DCC4).Block(size).Windows(size, new Vector2(2, 1.4f), 5.2f, 4);
        mesh.Windows(size, new Vector2(1.2f, 1.4f), 2, 4);
        mesh.Tint(0x6C6A60).Box(new Vector3(0, 7.1f, 0), new Vector3(11, 0.3f, 14));
        mesh.Tint(0x7FA2B4).Box(new Vector3(0, 8.4f, 0), new Vector3(5, 2.4f, 6));
        mesh.Tint(Roofs[0]).Taper(new Vector3(0, 9.6f, 0), new Vector3(6.4f, 1.8f, 7.4f), Vector2.Zero);
    }

    public static void Lighthouse(this MeshBuilder mesh)
    {
        for (int band = 0; band < 5; band++)
        {
            mesh.Tint(band % 2 == 0 ? 0xF2EEE4 : 0xB8402F)
                .Cylinder(new Vector3(0, band * 7 - 5, 0), new Vector3(0, band * 7 + 2, 0), 4.6f - band * 0.4f, 4.2f - band * 0.4f);
        }

        mesh.Tint(0x33383C).Cylinder(new Vector3(0, 30, 0), new Vector3(0, 30.6f, 0), 3.8f);
        mesh.Tint(0xB8402F).Cylinder(new Vector3(0, 33.6f, 0), new Vector3(0, 36.5f, 0), 3, 0.1f);
    }

    /// <summary>A stone bridge along x whose roadway lies at the origin's height.</summary>
    public static void Bridge(this MeshBuilder mesh, float length)
    {
        const int Piers = 7;
        mesh.Tint(0xCDB88C).Box(new Vector3(0, -0.6f, 0), new Vector3(length, 1.2f, 8));
        mesh.Tint(0xA79E8A).Around(Vector3.UnitY, 2, () => mesh.Box(new Vector3(0, -0.3f, 4.2f), new Vector3(length, 2.6f, 0.6f)));
        for (int pier = 0; pier < Piers; pier++)
        {
            float x = length * ((pier + 0.5f) / Piers - 0.5f);
            mesh.Box(new Vector3(x, -9, 0), new Vector3(3.5f, 10, 8.6f));
            mesh.Taper(new Vector3(x, -4, 0), new Vector3(3.5f, 2.6f, 8.6f), new Vector2(length / Piers / 3.5f, 1));
        }
    }

    public static void Gabled(this MeshBuilder mesh, Vector3 size, int wall, int roof, float ridge)
    {
        mesh.Tint(wall).Block(size).Taper(new Vector3(0, size.Y, 0), size with { Y = ridge }, Vector2.UnitY);
        mesh.Tint(roof).Roof(size, ridge);
    }

    public static void Roof(this MeshBuilder mesh, Vector3 size, float ridge)
    {
        (float eave, float gable) = (size.X / 2 + 0.6f, size.Z / 2 + 0.5f);
        (float low, float high) = (size.Y - 0.35f, size.Y + ridge + 0.25f);
        mesh.BothSides(() => mesh.Sheet(new(eave, low, -gable), new(eave, low, gable), new(0, high, gable), new(0, high, -gable)));
    }

    private static MeshBuilder Block(this MeshBuilder mesh, Vector3 size) =>
        mesh.Taper(new Vector3(0, -Foundation, 0), size with { Y = size.Y + Foundation }, Vector2.One);

    private static void Windows(this MeshBuilder mesh, Vector3 building, Vector2 pane, float height, int count) =>
        mesh.Tint(Glazing).BothSides(() =>
        {
            for (int i = 0; i < count; i++)
            {
                var center = new Vector3(building.X / 2 + 0.05f, height, building.Z * ((i + 0.5f) / count - 0.5f));
                mesh.Card(center, Vector3.UnitZ * pane.X / 2, Vector3.UnitY * pane.Y / 2);
            }
        });
}
