/*
 * Builds the preOilTanks holder: a networked root with one tank under it for each entry of Sites.
 * BuildHolder walks the sites, AddTank stands a tank on the countryside's ground at each, and the
 * finished scripts go into the holder's array in the order of Sites. The tanks share the drum and
 * board meshes, so a change to either shows on all four; a tank is told apart by its place and its
 * letter.
 */
namespace Aerovant.Content;

/// <summary>The four oil tanks of the domination mode: riveted drums with a ladder and a lettered board, between the airfields.</summary>
internal static class OilTankTemplate
{
    public const float Radius = 9;
    public const float Height = 11;

    /// <summary>A, B, C and D, two on each bank of the river, each a short flight from both airfields.</summary>
    public static readonly Vector2[] Sites = [new(-2700, -2450), new(-2550, -3700), new(-850, -2400), new(-1000, -3650)];

    /// <summary>
    /// Paired with Sites by index, so a fifth site needs a fifth letter or BuildHolder throws.
    /// </summary>
    private static readonly string[] Letters = ["A", "B", "C", "D"];

    private static readonly Mesh TankMesh = MeshBuilder.Lazy("oilTank", mesh =>
    {
        mesh.Tint(0x8E8A80).Cylinder(Vector3.Zero, Vector3.Up * Height, Radius, sides: 20);
        mesh.Tint(0x6F6B63).Cylinder(Vector3.Up * Height, Vector3.Up * (Height + 2.2f), Radius, endRadius: 0.8f, sides: 20);
        // The hoops stand at 2.5, 5.5 and 8.5; the next, at 11.5, would lie above the wall's 11.
        for (float band = 2.5f; band < Height; band += 3)
            mesh.Tint(0x5C5850).Cylinder(Vector3.Up * band, Vector3.Up * (band + 0.25f), Radius + 0.08f, sides: 20);
        mesh.Tint(Palette.Scarlet.Shade(0.6f)).Cylinder(Vector3.Up * 0.6f, Vector3.Up * 1.6f, Radius + 0.1f, sides: 20);
        // The ladder climbs the -Z side at z = -9.4, which is 0.4 clear of the wall.
        var side = new Vector3(0, 0, -Radius - 0.4f);
        foreach (float x in new[] { -0.35f, 0.35f })
            mesh.Tint(Palette.Gunmetal).Cylinder(side + new Vector3(x, 0, 0), side + new Vector3(x, Height + 1.2f, 0), 0.05f, sides: 4);
        for (float rung = 0.4f; rung < Height + 1; rung += 0.5f)
            mesh.Tint(Palette.Gunmetal).Cylinder(side + new Vector3(-0.35f, rung, 0), side + new Vector3(0.35f, rung, 0), 0.03f, sides: 3);
        // The slab reaches from x = 9 to 15 with its top at 0.8, just under the pipe, whose lowest
        // point is 0.85.
        mesh.Tint(Palette.Walnut).Box(new Vector3(Radius + 3, 0.4f, 0), new Vector3(6, 0.8f, 3));
        mesh.Tint(Palette.Steel).Cylinder(new Vector3(Radius, 1.2f, 0), new Vector3(Radius + 6, 1.2f, 0), 0.35f);
    });

    private static readonly Mesh BoardMesh = MeshBuilder.Lazy("oilTankBoard", mesh =>
    {
        mesh.Tint(Palette.Walnut).Cylinder(Vector3.Zero, Vector3.Up * 7, 0.25f);
        mesh.Tint(Palette.Chalk).Box(Vector3.Up * 7, new Vector3(7, 5, 0.3f));
    });

    public static Node BuildHolder()
    {
        var (root, holder) = ObjectivesContent.Networked<OilTankHolder>("preOilTanks");
        holder.oilTanks = [.. Sites.Select((site, index) => AddTank(root, Letters[index], site))];
        return root;
    }

    private static OilTankScript AddTank(Node root, string letter, Vector2 site)
    {
        var node = root.AddChild(new Node("oilTank" + letter)
        {
            LocalPosition = Maps.Countryside.OnGround(site, -0.3f),
            Layer = MyGameManager.layerEnemyNonPlayer,
        });
        node.AddModel(TankMesh, Models.Painted);
        node.Add(new CapsuleCollider { Center = Vector3.Up * (Height / 2 + 1), Radius = Radius, Height = Height + 2 });

        var board = node.AddChild("board", Vector3.Up * (Height + 2.2f));
        board.AddModel(BoardMesh);
        // The letter sits at the middle of the board, which BoardMesh centres 7 up, and 0.05 in
        // front of the board's face at z = -0.15; any further back, the board would hide it.
        var label = board.AddChild("label", new Vector3(0, 7, -0.2f)).Add(new Label
        {
            InWorld = true,
            Text = letter,
            TextSize = 260,
            ReadsColorCodes = false,
            Shadow = Theme.Cream.WithAlpha(0.85f),
            ShadowSurrounds = true,
        });
        return node.Add(new OilTankScript { Name = letter, fan = board, playerLabel = label });
    }
}
