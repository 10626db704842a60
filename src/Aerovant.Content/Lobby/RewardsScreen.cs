/*
 * Builds the weekly ranking on the left of one wide sheet and the vault with the achievements on
 * the right, all tied to a RewardsPanel. Register adds the sound of the till to the sound bank,
 * apart from the building of the panel. AddTo passes the panel a row template that serves both the
 * top list and the player's own standing. AddHeaders and BuildRow place their columns separately,
 * so a change to one needs the matching change in the other.
 */
namespace Aerovant.Content;

/// <summary>The panel "RewardsPanel": the weekly squadron ranking, its reward and the vault.</summary>
internal static class RewardsScreen
{
    private const float Width = 940;
    private const float LeftX = -200;
    private const float LeftWidth = 480;
    private const float RightX = 250;
    private const float RightWidth = 360;

    /// <summary>
    /// The row's width is bound here, 480 - 24 = 456, because the template takes a builder without
    /// arguments.
    /// </summary>
    private static readonly Template Row = new("PrizeInfoItem", () => BuildRow(LeftWidth - 24));

    /// <summary>
    /// A short burst of noise is followed by two chimes, starting at 0.08 and 0.16. Each chime is
    /// shortened by its own start, so that both end with the sound: 1.1 - 0.08 = 1.02.
    /// </summary>
    public static void Register() =>
        SoundBank.Add("cash-register", 1.1f, seconds => Track.Noise(0.05f).BandPass(2600, 2).Strike(0.0005f, 0.02f)
            .Mix(Track.Chime(seconds - 0.08f, 2093, 1, 2.4f, 3.1f), 0.08f)
            .Mix(Track.Chime(seconds - 0.16f, 2637, 1, 2.4f), 0.16f, 0.7f), 0.45f);

    public static void AddTo(Node panels)
    {
        var panel = panels.AddScreen<RewardsPanel>("RewardsPanel");
        panel.rewardItem = Row;
        var sheet = panel.Node.AddSheet("Sheet", 0, LobbyContent.SheetY, Width, LobbyContent.SheetHeight).Node;
        sheet.AddText("WeeklySquadron", 0, 272, Width - 80, TextStyle.Heading with { Size = 34 });
        sheet.AddText("WeeklySquadronDesc", 0, 228, Width - 100, TextStyle.Small).Wrapped(48);
        panel.notificationText = sheet.AddLabel("Countdown", 0, 188, Width - 100, TextStyle.Heading with { Size = 24, Color = Theme.Red });

        AddHeaders(sheet, LeftX, LeftWidth, 150);
        panel.topRankScroll = sheet.AddList("Top", LeftX, -18, LeftWidth, 300);
        sheet.AddText("YourStanding", LeftX, -196, LeftWidth, TextStyle.Heading with { Size = 24 });
        // Just high enough for one row of 40. Position and width match the list above, so the
        // columns line up.
        panel.yourRankScroll = sheet.AddList("Own", LeftX, -240, LeftWidth, 44);

        sheet.AddText("WeeklyShare", RightX, 90, RightWidth, TextStyle.Body with { Size = 24 }).Wrapped(80);
        panel.vaultLb = sheet.AddLabel("Vault", RightX, 20, RightWidth, TextStyle.Heading with { Size = 40 });
        var vault = sheet.AddButton("VaultBt", "Vault", RightX, -40, 260, panel.VaultPressed, Skins.Green).WithIcon(Icons.Coin);
        var achievements = sheet.AddButton("AchievementsBt", "Achievements", RightX, -176, 300, panel.AchievementsPressed)
            .WithIcon(Icons.Trophy);
        // Stands at the upper right corner of the achievements button, whose right edge is at 250
        // + 150 = 400.
        panel.achievementWarning = sheet.AddIcon("AchievementWarning", Icons.Star, RightX + 160, -156, 28, Theme.Red).Node;

        var footer = panel.Node.AddGroup("Buttons", 0, LobbyContent.FooterY);
        var back = footer.AddButton("Back", "Back", -412, 0, 180, panel.BackPressed).WithIcon(Icons.Left);
        panel.CollectButton = footer.AddButton("Collect", null, 372, 0, 260, panel.closePrizes, Skins.Red);

        var alert = panel.alertPanel = panel.Node.AddGroup("AlertPanel", z: Depths.PopUp);
        alert.AddVeil(0.35f);
        var box = alert.AddSheet("Sheet", 0, 0, 620, 290).Node;
        panel.alertLb = box.AddLabel("Message", 0, 38, 540, TextStyle.Body with { Size = 30 }).Wrapped(150);
        box.AddButton("AlertOk", "Ok", 0, -82, 240, panel.AlertOkPressed, Skins.Red);
        // Collect comes first in the focus, though it is built after the vault and achievements
        // buttons.
        panel.buttons = [panel.CollectButton, vault, achievements, back];
    }

    /// <summary>
    /// Offsets count from the column's edges and must agree with BuildRow, whose row is 24
    /// narrower. For the points, 240 - 170 here and 228 - 158 there both give 70 from the middle.
    /// </summary>
    private static void AddHeaders(Node sheet, float x, float width, float y)
    {
        var style = TextStyle.Heading with { Size = 22 };
        sheet.AddText("Squadron", x - width / 2 + 60, y, 180, style, Anchor.Left);
        sheet.AddText("Points", x + width / 2 - 170, y, 90, style);
        sheet.AddText("Reward", x + width / 2 - 60, y, 100, style);
    }

    private static Node BuildRow(float width)
    {
        var row = Controls.NewRow("PrizeInfoItem", width, 40);
        var style = TextStyle.Body with { Size = 21 };
        row.Add(new PrizeInfoItem
        {
            ranking = row.AddLabel("Place", 22 - width / 2, 0, 36, TextStyle.Heading with { Size = 20 }),
            squadronName = row.AddLabel("Name", 46 - width / 2, 0, width - 270, style, Anchor.Left),
            points = row.AddLabel("Points", width / 2 - 158, 0, 90, style),
            reward = row.AddLabel("Reward", width / 2 - 56, 0, 96, style),
        });
        return row;
    }
}
