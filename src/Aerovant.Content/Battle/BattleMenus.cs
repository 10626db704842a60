/*
 * Builds the battle's exit menu and, inside it, the table of pilots with its two buttons. AddTo
 * makes the menu, and AddTable fills the statistics sheet and gives it Row, the template for one
 * pilot's line. The headings and the rows use the same x constants, so changing one of these moves
 * a heading and its column together. The table starts hidden.
 */
namespace Aerovant.Content;

/// <summary>The battle's menu and its table of pilots.</summary>
internal static class BattleMenus
{
    /// <summary>
    /// Negative z is nearer the viewer, so the menu covers the rest of the HUD.
    /// </summary>
    private const float Depth = -50;
    /// <summary>
    /// The list is 24 wider than a row and centred on the sheet, which lets the rows share the x
    /// values of the headings.
    /// </summary>
    private const float RowWidth = 780;
    private const float KillsX = 190;
    private const float FallenX = 290;
    private const float NameX = -322;

    private static readonly Template Row = new("preStatsRow", BuildRow);

    public static ExitMenu AddTo(Node hud, SetScreen screen, BaseSceneManager registry)
    {
        var menu = hud.AddGroup("ExitMenu", z: Depth);
        return menu.Add(new ExitMenu
        {
            setScreen = screen,
            missionManager = registry,
            alertPrefab = Alerts.Template,
            drawStats = AddTable(menu),
        });
    }

    public static Node BuildPilotCard() => PilotCards.BuildPilotCard();

    private static DrawStatsScript AddTable(Node menu)
    {
        var table = menu.AddGroup("statistics").Add<DrawStatsScript>().Hidden();
        table.Node.AddVeil(0.35f);

        var sheet = table.Node.AddSheet("fondo", 0, 10, 880, 580).Node;
        var heading = TextStyle.Heading with { Size = 26 };
        // The sheet is 580 high, so y 290 centres the banner on its upper edge.
        table.lbTitle = sheet.AddBanner(0, 290, 800);
        table.lbPlayers = sheet.AddLabel("lbPlayers", NameX, 222, 400, heading, Anchor.Left);
        table.lbKills = sheet.AddLabel("lbKills", KillsX, 222, 96, heading);
        table.lbFallen = sheet.AddLabel("lbFallen", FallenX, 222, 96, heading);
        table.scrollList = sheet.AddList("scrollList", 0, 10, RowWidth + 24, 364);
        table.rowPrefab = Row;
        // The press handlers are methods of the table itself, so the component has to exist before
        // its buttons.
        table.okBt = sheet.AddButton("okBt", null, 170, -226, 300, table.OkPressed, Skins.Red);
        table.cancelBt = sheet.AddButton("cancelBt", null, -170, -226, 300, table.CancelPressed);
        return table;
    }

    /// <summary>
    /// The whole row is a button with a mute toggle at its right end. The name runs from -322 to
    /// 138, just clear of the kills, which begin at 145.
    /// </summary>
    private static Node BuildRow()
    {
        var button = Controls.NewButtonRow("preStatsRow", RowWidth, Controls.RowHeight);
        var node = button.Node;
        // Each label starts in the enemy's red, so a row for a friend has to be recoloured after
        // it is built.
        var enemyInk = TextStyle.Body with { Color = Theme.Red.Shade(0.8f) };
        var row = node.Add(new StatsRowScript
        {
            rankRenderer = node.AddPicture("insignia", null, -358, 0, 44, 38),
            lbName = node.AddLabel("lbName", NameX, 0, 460, enemyInk, Anchor.Left),
            lbKills = node.AddLabel("lbKills", KillsX, 0, 90, enemyInk),
            lbFallen = node.AddLabel("lbFallen", FallenX, 0, 90, enemyInk),
            checkbox = node.AddToggle("mute", null, 362, 0, Controls.RowHeight),
        });
        // The order matters: the first mark stands for heard and the second for muted.
        row.checkbox.Marks = [HudArt.Heard, HudArt.Muted];
        row.checkbox.Clicked += row.ToggleSpeaker;
        button.Clicked += row.pilotCheck;
        return node;
    }
}
