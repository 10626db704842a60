/*
 * Draws buildings into a MeshBuilder from a few shared pieces: Block for walls, Gabled and Roof
 * for pitched houses, and Panes for flat shutters, doors and glass. Panes works on the two side
 * walls, and OnEnds turns the mesh a quarter so that the same code serves the ends. The tint set
 * last stays in force, so the order of calls decides colours. Drawing adds no collision; that is
 * the separate job of AddSolid.
 */
namespace Aerovant.Content;

/// <summary>Draws the buildings of both maps. Each stands on the origin, with foundations that reach into sloping ground.</summary>
internal static class Buildings
{
    public const string Tag = "building";

    /// <summary>
    /// How far Block carries the walls below the origin, in metres.
    /// </summary>
    private const float Foundation = 4;
    private const float StoreyMetres = 2.7f;
    private const int Glazing = 0x39434C;
    private static readonly int[] Shutters = [0x7A5236, 0x4E7A5E, 0x5C7C9C];

    private static readonly int[] Walls = [0xEDE3CC, 0xE2D2B0, 0xF2EDE0, 0xC9B79A, 0xB9825E];
    /// <summary>
    /// Church and WatchOffice pick entries by index, so a new order would recolour them.
    /// </summary>
    private static readonly int[] Roofs = [0xB0553A, 0xC2683F, 0x9A4A36, 0x66707C];

    public static Vector3 ChurchSize { get; } = new(11, 9, 26);



    /// <summary>Adds a solid box that stands on a point of its parent.</summary>
    public static Node AddSolid(this Node parent, string name, Vector3 foot, float heading, Vector3 size)
    {
        Node solid = parent.AddChild(name, foot);
        (solid.LocalRotation, solid.Layer, solid.Tag) = (Quaternion.Euler(0, heading, 0), MyGameManager.layerBuilding, Tag);
        // The collider is centred half its height up, so foot is the middle of its base.
        solid.Add(new BoxCollider { Center = new Vector3(0, size.Y / 2, 0), Size = size });
        return solid;
    }

    /// <summary>
    /// Wall, roof and shutter colours each take the remainder of style by their own list length, so
    /// style 7 gives wall 2, roof 3 and shutter 1. Style must not be negative, or the index would
    /// be out of range.
    /// </summary>
    public static void Cottage(this MeshBuilder mesh, Vector3 size, int style)
    {
        float ridge = size.X * 0.48f;
        mesh.Gabled(size, Walls[style % Walls.Length], Roofs[style % Roofs.Length], ridge);
        mesh.Tint(0x9C6A50).Box(new Vector3(0, size.Y + size.X * 0.5f, size.Z * 0.3f), new Vector3(0.9f, 1.8f, 0.9f));
        int paint = Shutters[style % Shutters.Length];
        // Rows start 1.7 metres below the eaves and go down a storey at a time. A wall of 6 metres
        // gets rows at 4.3 and 1.6; one of 3 metres gets a single row at 1.3.
        for (float sill = size.Y - 1.7f; sill > 1; sill -= StoreyMetres)
        {
            // The wide panel is the pair of shutters. Windows adds 0.08 to the building's width,
            // which puts the glass 0.04 metres in front of it.
            mesh.Panes(size, new Vector2(2.2f, 1.3f), sill, 3, paint);
            mesh.Windows(size, new Vector2(1, 1.3f), sill, 3);
        }

        mesh.OnEnds(size, ends =>
        {
            // The door is 4 metres tall but centred at 0.4, so it reaches 1.6 metres below the
            // origin and still meets ground that falls away.
            mesh.Panes(ends, new Vector2(1.4f, 4), 0.4f, 1, paint);
            mesh.Windows(ends, new Vector2(1, 1.2f), size.Y + ridge * 0.2f, 1);
        });
    }

    public static void MudHouse(this MeshBuilder mesh, Vector3 size, int style)
    {
        Color wall = Color.Hex(style % 3 == 0 ? 0xF0E6D2 : 0xD8B584);
        mesh.Tint(wall).Block(size);
        // A darker sheet just above the top, half a metre in from each edge, so the pale rim reads
        // as a parapet.
        mesh.Tint(wall.Shade(0.8f)).Card(
            Vector3.Up * (size.Y + 0.05f), Vector3.Right * (size.X / 2 - 0.5f), Vector3.Forward * (size.Z / 2 - 0.5f));
        mesh.Windows(size, new Vector2(0.7f, 1), size.Y - 1.6f, 2);
        mesh.OnEnds(size, ends => mesh.Panes(ends, new Vector2(1.3f, 4), 0.3f, 1, Shutters[style % Shutters.Length]));
        // The ball is centred at roof height, so only its upper half shows as a dome.
        if (style % 4 == 0)
            mesh.Tint(0xF4EEE0).Ball(new Vector3(0, size.Y, 0), size.X * 0.36f, 8);
    }

    public static void Church(this MeshBuilder mesh)
    {
        mesh.Gabled(ChurchSize, 0xD6CCB6, Roofs[3], 6.5f);
        mesh.Windows(ChurchSize, new Vector2(1.4f, 4), 5, 4);
        // The tower is centred on the nave's end wall, so half of it stands inside. Its inner door
        // is hidden there.
        mesh.At(new Vector3(0, 0, -ChurchSize.Z / 2), () =>
        {
            var tower = new Vector3(7, 22, 7);
            mesh.Tint(0xD6CCB6).Block(tower);
            mesh.OnEnds(tower, ends => mesh.Windows(ends, new Vector2(1.6f, 3), 18.5f, 1));
            mesh.OnEnds(tower, ends => mesh.Panes(ends, new Vector2(2.6f, 6), 1, 1, Shutters[0]));
            mesh.Windows(tower, new Vector2(1.6f, 3), 18.5f, 1);
            mesh.Tint(0x56626E).Taper(new Vector3(0, tower.Y, 0), new Vector3(7.8f, 15, 7.8f), Vector2.Zero);
        });
    }

    public static void WatchOffice(this MeshBuilder mesh)
    {
        var size = new Vector3(9, 7, 12);
        mesh.Tint(0xE6DCC4).Block(size).Windows(size, new Vector2(2, 1.4f), 5.2f, 4);
        mesh.Windows(size, new Vector2(1.2f, 1.4f), 2, 4);
        // The parts are stacked by height: the slab ends at 7.25, the cabin at 9.6 and the roof at
        // 11.4.
        mesh.Tint(0x6C6A60).Box(new Vector3(0, 7.1f, 0), new Vector3(11, 0.3f, 14));
        mesh.Tint(0x7FA2B4).Box(new Vector3(0, 8.4f, 0), new Vector3(5, 2.4f, 6));
        mesh.Tint(Roofs[0]).Taper(new Vector3(0, 9.6f, 0), new Vector3(6.4f, 1.8f, 7.4f), Vector2.Zero);
    }

    public static void Lighthouse(this MeshBuilder mesh)
    {
        // Five bands of 7 metres run from -5 to 30. Each narrows by 0.4, so its top radius equals
        // the bottom radius of the next: 4.2 where band 0 meets band 1.
        for (int band = 0; band < 5; band++)
        {
            mesh.Tint(band % 2 == 0 ? 0xF2EEE4 : 0xB8402F)
                .Cylinder(new Vector3(0, band * 7 - 5, 0), new Vector3(0, band * 7 + 2, 0), 4.6f - band * 0.4f, 4.2f - band * 0.4f);
        }

        mesh.Tint(0x33383C).Cylinder(new Vector3(0, 30, 0), new Vector3(0, 30.6f, 0), 3.8f);
        mesh.Tint(0xB8402F).Cylinder(new Vector3(0, 33.6f, 0), new Vector3(0, 36.5f, 0), 3, 0.1f);
    }

    /// <summary>A stone bridge along x whose roadway lies at the origin's height.</summary>
    /// <param name="gap">The middle span that is drawn apart, so that it can fall.</param>
    public static void Bridge(this MeshBuilder mesh, float length, float gap = 0)
    {
        const int Piers = 7;
        // Each half of the deck takes half of what the gap leaves. With length 100 and gap 20,
        // both are 40 long and centred at -30 and 30; with no gap they meet in the middle.
        float deck = (length - gap) / 2;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            mesh.Tint(0xCDB88C).Box(new Vector3(side * (length - deck) / 2, -0.6f, 0), new Vector3(deck, 1.2f, 8));
        mesh.Tint(0xA79E8A).Around(Vector3.UnitY, 2, () => mesh.Box(new Vector3(0, -0.3f, 4.2f), new Vector3(length, 2.6f, 0.6f)));
        for (int pier = 0; pier < Piers; pier++)
        {
            // Piers stand in the middle of equal bays: for a length of 70 they run from -30 to 30
            // in steps of 10.
            float x = length * ((pier + 0.5f) / Piers - 0.5f);
            mesh.Box(new Vector3(x, -9, 0), new Vector3(3.5f, 10, 8.6f));
            // The top widens to a full bay, so neighbouring piers meet beneath the deck like
            // arches.
            mesh.Taper(new Vector3(x, -4, 0), new Vector3(3.5f, 2.6f, 8.6f), new Vector2(length / Piers / 3.5f, 1));
        }
    }

    public static void Gabled(this MeshBuilder mesh, Vector3 size, int wall, int roof, float ridge)
    {
        // The last argument of Taper scales the top in x and z. UnitY closes x to a ridge along z,
        // Zero makes a point, and One keeps the walls upright.
        mesh.Tint(wall).Block(size).Taper(new Vector3(0, size.Y, 0), size with { Y = ridge }, Vector2.UnitY);
        // Roof reads its colour from the mesh, so the tint must come first.
        mesh.Tint(roof).Roof(size, ridge);
    }

    /// <summary>Courses of tiles, each a shade off its neighbour.</summary>
    public static void Roof(this MeshBuilder mesh, Vector3 size, float ridge)
    {
        const int Courses = 3;
        // Read before drawing, because the tints below replace the mesh's colour.
        Color tiles = mesh.Color;
        var eave = new Vector3(size.X / 2 + 0.6f, size.Y - 0.35f, 0);
        var top = new Vector3(0, size.Y + ridge + 0.25f, 0);
        Vector3 gable = Vector3.Forward * (size.Z / 2 + 0.5f);
        mesh.BothSides(() =>
        {
            // A darker face looking down, so that the overhang can be seen from below.
            mesh.Tint(tiles.Shade(0.6f)).Face([eave - gable, eave + gable, top + gable, top - gable], Vector3.Down);
            // A float counter keeps course / Courses from being cut to zero. The shades rise from
            // 0.86 at the eaves to 0.98 at the ridge.
            for (float course = 0; course < Courses; course++)
            {
                (Vector3 low, Vector3 high) = (Vector3.Lerp(eave, top, course / Courses), Vector3.Lerp(eave, top, (course + 1) / Courses));
                mesh.Tint(tiles.Shade(0.86f + 0.06f * course)).Face([low - gable, low + gable, high + gable, high - gable], Vector3.Up);
            }
        });
    }

    /// <summary>Walls that darken towards the ground.</summary>
    public static MeshBuilder Block(this MeshBuilder mesh, Vector3 size)
    {
        // Limits the shading below to the vertices this call adds.
        int first = mesh.VertexCount;
        // The origin is put through the current placement, so that it can be compared with the
        // vertices' heights. Only the foot of the walls lies below it, and the colour blends
        // upwards from there.
        float middle = Vector3.Transform(Vector3.Zero, mesh.Placement).Y;
        return mesh.Taper(new Vector3(0, -Foundation, 0), size with { Y = size.Y + Foundation }, Vector2.One)
            .Shade(vertex => vertex.Position.Y < middle ? vertex.Color.Shade(0.68f) : vertex.Color, first);
    }

    /// <summary>A row of windows along both side walls.</summary>
    public static void Windows(this MeshBuilder mesh, Vector3 building, Vector2 pane, float height, int count) =>
        mesh.Panes(building + Vector3.Right * 0.08f, pane, height, count, Glazing);

    /// <summary>Draws as if the building's two ends were its side walls.</summary>
    public static void OnEnds(this MeshBuilder mesh, Vector3 building, Action<Vector3> draw) =>
        mesh.At(Vector3.Zero, Quaternion.Euler(0, 90, 0), () => draw(new Vector3(building.Z, building.Y, building.X)));

    private static void Panes(this MeshBuilder mesh, Vector3 building, Vector2 pane, float height, int count, int color) =>
        mesh.Tint(color).BothSides(() =>
        {
            for (int i = 0; i < count; i++)
            {
                // Panes are centred in equal shares of the wall: three on 12 metres stand at -4, 0
                // and 4. They sit 0.05 metres proud so that they do not flicker against it.
                var center = new Vector3(building.X / 2 + 0.05f, height, building.Z * ((i + 0.5f) / count - 0.5f));
                mesh.Card(center, Vector3.UnitZ * pane.X / 2, Vector3.UnitY * pane.Y / 2);
            }
        });
}
