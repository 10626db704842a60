/*
 * Holds the shapes and colours of the trees, and registers a template for each that pairs a near
 * mesh with a flat card. A design's index in Designs is also its slot on Sheet: painting and
 * texture coordinates both count on it, and the palm, which has drawing methods of its own, takes
 * the slot after the last design. Prototypes looks templates up by name, so Register must run
 * first.
 */
using SkiaSharp;

namespace Aerovant.Content;

/// <summary>The kinds of tree. Thousands are in view at once, so each is about a hundred triangles, and its card is two.</summary>
internal static class TreeModels
{
    private const int CardPixels = 128;
    /// <summary>
    /// Must be at least Designs.Length + 1, for the palm: eight designs and the palm now fill slots
    /// 0 to 8. A slot past 15 would fall outside the sheet.
    /// </summary>
    private const int CardsOnSheet = 16;

    // Keeps a card's smaller copies from running into its neighbours'.
    private const float CardMargin = 0.06f;
    private const float PalmHeight = 13;
    private const float PalmReach = 6;
    private const int Fronds = 9;
    private static readonly Color PalmBark = Color.Hex(0x8A6C48);
    private static readonly Color PalmLeaf = Color.Hex(0x5A7C36);

    private static readonly Bough[] Oak =
    [
        new(0, 10.6f, 0, 5, 4.6f), new(-3.9f, 7.2f, -1.2f, 3.9f, 3.3f), new(3.7f, 7.8f, -1.8f, 4, 3.4f),
        new(0.4f, 7.4f, 3.8f, 4.1f, 3.4f), new(-0.3f, 6.3f, -4, 3.1f, 2.6f),
    ];

    private static readonly Bough[] Poplar = [new(0, 11.5f, 0, 2.6f, 9.5f), new(0.7f, 7.6f, -0.8f, 2.3f, 4.6f)];

    private static readonly Bough[] Pine = [new(0, 7, 0.2f, 5.4f, 4.5f), new(0, 11, 0.1f, 4.1f, 4), new(0, 15.4f, 0, 2.7f, 3.6f)];

    private static readonly Bough[] Clump = [new(-0.6f, 0.8f, 0, 2.2f, 1.9f), new(1.7f, 0.4f, -0.9f, 1.4f, 1.2f)];

    /// <summary>
    /// Static fields are set in textual order, so the bough arrays used here must stay above this
    /// one. Seasons share an array and differ in colour, as do scrub and boulder.
    /// </summary>
    private static readonly TreeDesign[] Designs =
    [
        new(NameOf(TreeKind.Oak), Color.Hex(0x729840), Color.Hex(0x24462E), IsConifer: false, Oak),
        new(NameOf(TreeKind.Poplar), Color.Hex(0x7E9E44), Color.Hex(0x2C4E2E), IsConifer: false, Poplar),
        new(NameOf(TreeKind.Pine), Color.Hex(0x4C7846), Color.Hex(0x1C3C30), IsConifer: true, Pine),
        new(WinterNameOf(TreeKind.Oak), Color.Hex(0xD2D6E0), Color.Hex(0x564E56), IsConifer: false, Oak),
        new(WinterNameOf(TreeKind.Poplar), Color.Hex(0xB8B6BE), Color.Hex(0x564C4E), IsConifer: false, Poplar),
        new(WinterNameOf(TreeKind.Pine), Color.Hex(0xB4CACE), Color.Hex(0x143630), IsConifer: true, Pine),
        new(NameOf(TreeKind.Scrub), Color.Hex(0x9A9C5C), Color.Hex(0x4E5434), IsConifer: false, Clump),
        new(NameOf(TreeKind.Boulder), Color.Hex(0xCCA078), Color.Hex(0x744630), IsConifer: false, Clump),
    ];

    /// <summary>The far cards of every kind of tree, side by side.</summary>
    public static Texture Sheet { get; } = Painter.Draw("Tree cards", CardPixels * CardsOnSheet, CardPixels, canvas =>
    {
        foreach ((int slot, TreeDesign design) in Designs.Index())
            PaintCard(canvas, slot, design.HalfWidth, design.Height, design.Paint);
        PaintCard(canvas, Designs.Length, PalmReach, PalmHeight, PaintPalm);
    });

    public static string NameOf(TreeKind kind) => $"pre{kind}";

    public static string WinterNameOf(TreeKind kind) => $"pre{kind}Winter";

    public static void Register()
    {
        foreach ((int slot, TreeDesign design) in Designs.Index())
            Register(design.Name, design.Draw, Card(slot, design.HalfWidth, design.Height));
        Register(NameOf(TreeKind.Palm), DrawPalm, Card(Designs.Length, PalmReach, PalmHeight));
    }

    /// <summary>
    /// One entry per TreeKind, in the enum's value order, so each kind needs a template registered
    /// under NameOf. Winter versions are left out.
    /// </summary>
    public static TreePrototype[] Prototypes() =>
        [.. Enum.GetValues<TreeKind>().Select(kind => new TreePrototype(Assets.Require<Template>(NameOf(kind))))];

    private static void Register(string name, Action<MeshBuilder> draw, Mesh card)
    {
        Mesh near = MeshBuilder.Lazy(name, draw);
        // The meshes and the sheet are made outside the factory, so the nodes built from this
        // template share them.
        Assets.RegisterTemplate(name, () => new Node(name) { Tag = TreesManager.TreeTag }.Add(new TreeShape(near, card, Sheet)).Node);
    }

    private static Mesh Card(int slot, float halfWidth, float height) => MeshBuilder.Lazy("Tree card", mesh =>
    {
        mesh.Card(Vector3.Up * height / 2, Vector3.Right * halfWidth, Vector3.Up * height / 2);
        (float left, float right) = ((slot + CardMargin) / CardsOnSheet, (slot + 1 - CardMargin) / CardsOnSheet);
        // Canvas y runs down, so v is 1 at the tree's foot and 0 at its top. Slot 0 spans u from
        // 0.00375 to 0.05875, which leaves out the margin that PaintCard keeps at each side.
        foreach ((int corner, Vector2 uv) in new Vector2[] { new(left, 1), new(left, 0), new(right, 0), new(right, 1) }.Index())
            mesh.SetUv(corner, uv);
    });

    private static void PaintCard(SKCanvas canvas, int slot, float halfWidth, float height, Action<SKCanvas> paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate((slot + 0.5f) * CardPixels, CardPixels);
        // Fits the half width into 0.44 of a slot, about 56 pixels, and the height into all 128,
        // with y flipped so that up is positive. An oak, 7.8 m by 15.2 m, is stretched unevenly,
        // and the card's own size undoes that.
        canvas.Scale(CardPixels * (0.5f - CardMargin) / halfWidth, -CardPixels / height);
        paint(canvas);
    }

    private static void DrawPalm(MeshBuilder mesh)
    {
        mesh.Tint(PalmBark).Tube([new(0.9f, -2, 0), new(0.2f, 5, 0), new(0, 11, 0)], 0.36f, 4);
        for (int frond = 0; frond < Fronds; frond++)
        {
            float lift = frond % 2 == 0 ? -18 : 12;
            mesh.Tint(PalmLeaf.Shade(frond % 2 == 0 ? 1.15f : 0.85f));
            // Each frond is modelled along +Z from the crown, 11 m up, then tilted and turned by
            // steps of 40 degrees. Before the tilt, its tip lies 1.2 m below its base.
            mesh.At(Vector3.Up * 11, Quaternion.Euler(lift, 360f * frond / Fronds, 0), () => mesh
                .Sheet(Vector3.Zero, new(0.9f, 1, 2.8f), new(-0.9f, 1, 2.8f))
                .Sheet(new(0.9f, 1, 2.8f), new(0, -1.2f, PalmReach), new(-0.9f, 1, 2.8f)));
        }
    }

    private static void PaintPalm(SKCanvas canvas)
    {
        canvas.Shape("M0.7,0 Q0,5 0,11", Brushes.Stroke(PalmBark, 1));
        canvas.BothSides(() =>
        {
            canvas.Shape("M0,11 Q3.6,12.4 5,8 Q3,10.6 0,10Z M0,11 Q2.6,10.6 2.6,7.6 Q1.4,9.6 0,10Z", Brushes.Fill(PalmLeaf.Shade(0.75f)));
            canvas.Shape("M0,11 Q2.6,14.6 6,11.2 Q3,12.2 0,10.2Z M-0.4,11 Q0,13 2,13 L0.6,11Z", Brushes.Fill(PalmLeaf.Shade(1.1f)));
        });
    }
}
