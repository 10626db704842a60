/*
 * Builds the widgets of the sheet and hands them to an AirplaneSelectionMenu, whose fields AddTo
 * and its helpers fill one by one. A single price block serves the airplane, vehicle and pilot
 * pages, which share the same space on the sheet; the paint page brings its own. Each page method
 * adds its heading and controls, stores them on the menu, and gathers the page's buttons once they
 * are in place. A click on a row goes straight to the Upgrade method of that row's
 * CharacteristicsBars, so the class itself keeps only the two pip textures.
 */
namespace Aerovant.Content;

/// <summary>The sheet in the hangar's top right corner: an item's price, and a page of level bars for each view.</summary>
internal static class HangarItemPanel
{
    public const float Width = 372;

    private const float Height = 590;
    /// <summary>
    /// Leaves 30 units clear on either side, so Inner is 312 and content runs from -Edge to Edge,
    /// -156 to 156, about the middle of the sheet.
    /// </summary>
    private const float Inner = Width - 60;
    private const float Edge = Inner / 2;
    /// <summary>
    /// Heights count upward from the middle of the sheet. Place 0 stands at 150 and each further
    /// place 46 lower, so the airplane page's last row, place 6, lies at -126 and clears the price
    /// rule at -164.
    /// </summary>
    private const float FirstRowY = 150;
    private const float RowPitch = 46;
    private const float PriceY = -196;
    private const int HighestLevel = 7;
    private const float PipWidth = 19;
    private const float PipHeight = 24;
    private const float MountNoteHeight = 220;

    private static readonly Texture FilledPips = Pips("Filled pips", hollow: false);
    private static readonly Texture EmptyPips = Pips("Empty pips", hollow: true);

    public static void AddTo(AirplaneSelectionMenu hangar, Node corner)
    {
        var sheet = corner.AddSheet("Sheet", -12 - Width / 2, -12 - Height / 2, Width, Height).Node;
        (hangar.okColor, hangar.requiredColor) = (Theme.Green, Theme.Red);
        (hangar.price, hangar.pricelb, hangar.requires, hangar.requireslb, hangar.requireslbbg) = AddPrice(sheet);

        AddAirplanePage(hangar, hangar.airplaneTopRightPanel = sheet.AddGroup("Airplane"));
        AddVehiclePage(hangar, hangar.tankTopRightPanel = sheet.AddGroup("Vehicle"));
        AddPilotPage(hangar, hangar.pilotTopRightPanel = sheet.AddGroup("Pilot"));

        // The paint page has a price of its own, so it covers the sheet whole.
        AddPaintPage(hangar, hangar.airplaneTopRightPaintPanel = sheet.AddSheet("Paint", 0, 0, Width, Height).Node);
        hangar.airplaneTopRightPaintPanel.LocalPosition = new Vector3(0, 0, -5);
    }

    private static void AddAirplanePage(AirplaneSelectionMenu hangar, Node page)
    {
        hangar.type = AddHeading(page, null);
        hangar.speed = AddRow(page, 0, "speed", "SpecSpeed");
        hangar.man = AddRow(page, 1, "man", "SpecAgility");
        hangar.arm = AddRow(page, 2, "arm", "SpecAmmunition");
        hangar.bomb = AddRow(page, 3, "bomb", "SpecBombs");
        hangar.fuel = AddRow(page, 4, "fuel", "SpecFuel");
        hangar.prot = AddRow(page, 5, "prot", "SpecArmour");
        hangar.dis = AddRow(page, 6, "dis", "SpecRange");
        page.AddButton("Paint", "PaintBt", 0, 198, Inner, hangar.DisplayPaint, height: 42);
        // Must follow the rows and the Paint button, because ButtonsOf finds only what the page
        // already holds.
        hangar.airplaneButtons = ButtonsOf(page);
    }

    private static void AddVehiclePage(AirplaneSelectionMenu hangar, Node page)
    {
        AddHeading(page, "GroundVehicle");
        // Place -1 lifts the first row to 196, about where the airplane page has its Paint button;
        // this page has none, so the rows start one pitch higher.
        hangar.tankSpeed = AddRow(page.AddGroup("Speed"), -1, "speed", "SpecSpeed");
        hangar.tankDamage = AddRow(page.AddGroup("Damage"), 0, "damage", "SpecDamage");
        hangar.tankMan = AddRow(page.AddGroup("Agility"), 1, "man", "SpecAgility");
        hangar.tankDistance = AddRow(page.AddGroup("Range"), 2, "distance", "SpecRange");
        hangar.tankReload = AddRow(page.AddGroup("Reload"), 3, "reload", "SpecReload");
        hangar.tankFuel = AddRow(page.AddGroup("Fuel"), 4, "fuel", "SpecFuel");
        hangar.tankButtons = ButtonsOf(page);

        // A horse or a motorbike has no rows, and says why, where a tank's rows stand.
        hangar.mountNote = page.AddLabel("MountNote", 0, FirstRowY - 90, Inner, TextStyle.Body with { Size = 26 })
            .Wrapped(MountNoteHeight).Localized("MountNote").Node;
        hangar.mountNote.SetActive(false);
    }

    private static void AddPilotPage(AirplaneSelectionMenu hangar, Node page)
    {
        AddHeading(page, "PilotEquipment");
        hangar.pilotParachute = AddRow(page.AddGroup("Parachute"), -1, "parachute", "SpecParachute");
        hangar.pilotWeapon = AddRow(page.AddGroup("Weapon"), 0, "weapon", "SpecPistol");
        hangar.pilotArmament = AddRow(page.AddGroup("Ammunition"), 1, "arm", "SpecAmmunition");
        hangar.parachuterButtons = ButtonsOf(page);
    }

    private static void AddPaintPage(AirplaneSelectionMenu hangar, Node page)
    {
        AddHeading(page, "PaintBt");
        hangar.painttitle = page.AddLabel("Name", 0, 150, Inner, TextStyle.Body with { Size = 40 });
        hangar.buyPaintButton = page.AddButton("BuyPaint", null, 0, 40, Inner, hangar.BuyPaint, Skins.Green);
        page.AddButton("CancelPaint", "Cancel", 0, -30, Inner, hangar.CancelPaint);
        (hangar.paintprice, hangar.paintpricelb, hangar.paintrequires, hangar.paintrequireslb, hangar.paintrequireslbbg) =
            AddPrice(page);
        // Puts this page's two buttons ahead of those the menu already lists; a plain assignment
        // would lose the earlier ones.
        hangar.paintingButtons = [.. ButtonsOf(page), .. hangar.paintingButtons];
    }

    /// <summary>
    /// Inactive buttons count too, so the list does not depend on what is showing while the page is
    /// built.
    /// </summary>
    private static Control[] ButtonsOf(Node page) => [.. page.GetAllInChildren<Button>(includeInactive: true)];

    private static Label AddHeading(Node page, string? key)
    {
        page.AddRule(0, 228, Inner);
        return page.AddLabel("Heading", 0, 252, Inner, TextStyle.Heading).Localized(key);
    }

    private static (Label Caption, Label Value, Label RankCaption, Label Rank, Label RankShadow) AddPrice(Node page)
    {
        var small = TextStyle.Body with { Size = 22 };
        page.AddRule(0, PriceY + 32, Inner);
        // All five are labels, so the compiler will not catch a swap: the order must match the
        // fields that AddTo and AddPaintPage unpack it into. Elements are evaluated from left to
        // right, which is why the shadow can be read right after the call that sets it.
        return (
            page.AddLabel("Price", -Edge, PriceY + 4, 120, anchor: Anchor.Left),
            page.AddLabel("PriceValue", Edge, PriceY + 4, 180, TextStyle.Heading, Anchor.Right),
            page.AddLabel("Requires", 0, PriceY - 32, Inner, TextStyle.Small),
            RankShadowed(out var shadow),
            shadow);

        Label RankShadowed(out Label behind)
        {
            // The cream copy lies one unit right of the red text and one below. Both labels go
            // back to the caller, since a change of rank has to reach the two of them.
            behind = page.AddLabel("RankShadow", 1, PriceY - 57, Inner, small with { Color = Theme.Cream });
            return page.AddLabel("Rank", 0, PriceY - 56, Inner, small with { Color = Theme.Red });
        }
    }

    private static CharacteristicsBars AddRow(Node page, int place, string specName, string key)
    {
        // The whole row is the button, and its height of 42 in a pitch of 46 leaves a gap of 4
        // between neighbours.
        var button = page.AddGroup("Upgrade " + specName, 0, FirstRowY - place * RowPitch)
            .Add(new Button { Size = new(Inner, RowPitch - 4), Skin = Skins.Paper });
        var row = button.Node;
        row.AddText(key, 10 - Edge, 0, 128, TextStyle.Body with { Size = 24 }, Anchor.Left);
        row.AddIcon("Plus", Icons.Plus, Edge - 16, 0, 16, Theme.FadedInk);

        // Each array holds one picture per level, with level n at index n - 1. Level 3 shows the
        // left 3/7 of the texture at a width of 57, so pips keep their size at every level. Filled
        // and empty strips start at the same point, 12 left of the middle, and therefore line up.
        var bars = row.Add(
            new CharacteristicsBars { specName = specName, emptyBars = Strips(row, EmptyPips), bars = Strips(row, FilledPips) });
        button.Clicked += bars.Upgrade;
        return bars;
    }

    /// <summary>One picture for each level, cut from the same strip of pips.</summary>
    private static Widget[] Strips(Node row, Texture pips) =>
    [
        .. Enumerable.Range(1, HighestLevel).Select(level => row.AddGroup($"{pips.Name} {level}", -12).Add(new Picture
        {
            Texture = pips,
            Color = Theme.FadedInk,
            Region = new Rect(0, 0, (float)level / HighestLevel, 1),
            Size = new(level * PipWidth, PipHeight),
            Pivot = new(0, 0.5f),
        })),
    ];

    private static Texture Pips(string name, bool hollow) => Painter.Shade(name, 64 * HighestLevel, 80, (u, v) =>
    {
        // Distance from the nearest edge of the pip, in sheet units; the remainder of u *
        // HighestLevel restarts it for each pip. At a pip's centre it is the smaller of 9.5 and
        // 12, so a filled pip is opaque there and a hollow one clear. Dropping everything up to
        // 1.5 leaves a gap of 3 between pips, and a hollow pip keeps only the band from 1.5 to 3.
        var inset = Math.Min((0.5f - Math.Abs(u * HighestLevel % 1 - 0.5f)) * PipWidth, (0.5f - Math.Abs(v - 0.5f)) * PipHeight);
        return Color.White.WithAlpha(inset > 1.5f && (!hollow || inset < 3) ? 1 : 0);
    });
}
