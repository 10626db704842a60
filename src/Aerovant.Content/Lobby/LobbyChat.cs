/*
 * Builds the chat for a ChatScreen: two tabs, a list and a field for each channel, a send button
 * and two pop-ups. AddTo fills the screen's fields and returns the controls that the calling
 * screen weaves into its own focus order. It also creates buttonsHolder, so a caller can add
 * footer buttons only afterwards. The lines themselves come later from the Line template, and each
 * one works out its height through Fit whenever its list row is measured.
 */
namespace Aerovant.Content;

/// <summary>The chat sheet on the right of both lobby screens, with its report panel and its alert box.</summary>
internal static class LobbyChat
{
    /// <summary>
    /// The sheet runs from 206 - 296 = -90 to 502, which leaves 8 between it and the column that
    /// ends at -98.
    /// </summary>
    private const float SheetX = 206;
    private const float SheetWidth = 592;
    private const float ListWidth = 524;
    private const float FieldY = -266;
    private const float LinePadding = 3;
    private const float ActionWidth = 92;
    private const float ActionHeight = 38;
    private const int LongestMessage = 200;

    private static readonly Template Line = new("ChatLine", BuildLine);

    /// <returns>The chat's controls, in the order of the focus.</returns>
    public static Control[] AddTo(ChatScreen screen)
    {
        var sheet = screen.Node.AddSheet("Chat", SheetX, LobbyContent.SheetY, SheetWidth, LobbyContent.SheetHeight).Node;
        screen.btChat = AddTab(sheet, "WorldTab", "WorldChatTab", -135, screen.SelectWorldChat);
        screen.btSquadronChat = AddTab(sheet, "SquadronTab", "SquadronChatTab", 135, screen.SelectSquadronChat);
        (screen.originalColor, screen.changedColor, screen.chatItem) = (Theme.Ink, Theme.Red, Line);

        // One board serves both channels, which is why AddChannel makes its lists without a well.
        // It is 8 wider than a list and 12 higher, so a rim shows around the lines.
        sheet.AddSlice("Board", Faces.Rounded, 0, 0, ListWidth + 8, 468).Tinted(Theme.Night);
        (screen.globalTab, screen.scrollList, screen.formMessage) = AddChannel(sheet, "World");
        (screen.squadronTab, screen.clanScrollList, screen.formClanMessage) = AddChannel(sheet, "Squadron");
        var send = sheet.AddButton("Send", "SendMessage", 208, FieldY, 116, screen.Send, height: Controls.RowHeight);

        screen.keyboardHolder = screen.Node.AddGroup("KeyboardHolder", 0, -220, Depths.Keyboard);
        screen.buttonsHolder = screen.Node.AddGroup("Buttons", 0, LobbyContent.FooterY);
        AddReportPanel(screen);
        AddAlert(screen);
        return [screen.btChat, screen.btSquadronChat, screen.formMessage, screen.formClanMessage, send];
    }

    /// <summary>The screen colours a tab's caption itself, so the skins must leave it alone.</summary>
    private static Button AddTab(Node sheet, string name, string key, float x, Action select)
    {
        // Each look is rebuilt from its face alone, which drops any ink the skin would put on the
        // caption. The selected skin needs the same treatment, or selecting a tab would override
        // the screen's colour.
        static Skin Uninked(Skin skin) =>
            new(new(skin.Normal.Face), new(skin.Highlighted.Face), new(skin.Pressed.Face), new(skin.Disabled.Face));

        var tab = sheet.AddButton(name, key, x, 266, 262, select, Uninked(Skins.Paper), Controls.RowHeight);
        tab.SelectedSkin = Uninked(Skins.Marked);
        return tab;
    }

    /// <summary>
    /// Both channels get the same coordinates, so their groups lie on top of each other and only
    /// one is meant to be seen. The field ends at -62 + 204 = 142, 8 short of the send button they
    /// share.
    /// </summary>
    private static (Node Tab, ScrollList Lines, TextField Field) AddChannel(Node sheet, string name)
    {
        var tab = sheet.AddGroup(name);
        var lines = tab.AddList(name + "Lines", 0, 0, ListWidth, 456, inWell: false);
        var field = tab.AddField(name + "Message", -62, FieldY, 408, "LobbyChatHint");
        (lines.Spacing, field.MaxLength) = (0, LongestMessage);
        return (tab, lines, field);
    }

    private static void AddReportPanel(ChatScreen screen)
    {
        var sheet = AddPopUp(screen, "ReportPanel", 340, out screen.reportPanel);
        sheet.AddText("ReportReason", 0, 112, 540, TextStyle.Heading);
        screen.reportText = sheet.AddField("ReportText", 0, 12, 540, height: 130);
        screen.reportText.MaxLength = LongestMessage;
        sheet.AddButton("CancelReport", "Cancel", -135, -105, 240, screen.cancelReportBt);
        sheet.AddButton("SendReport", "Report", 135, -105, 240, screen.sendReportBt, Skins.Red);
    }

    private static void AddAlert(ChatScreen screen)
    {
        var sheet = AddPopUp(screen, "AlertPanel", 290, out screen.alertPanel);
        screen.alertLb = sheet.AddLabel("Message", 0, 38, 540, TextStyle.Body with { Size = 34 }).Wrapped(150);
        sheet.AddButton("AlertOk", "Ok", 0, -82, 240, screen.AlertOkPressed, Skins.Red);
    }

    /// <summary>
    /// Returns the sheet for the caller to fill, and gives the whole pop-up, veil included, through
    /// popUp so that the screen can show or hide both together. It starts inactive.
    /// </summary>
    private static Node AddPopUp(ChatScreen screen, string name, float height, out Node popUp)
    {
        popUp = screen.Node.AddGroup(name, z: Depths.PopUp);
        popUp.SetActive(false);
        popUp.AddVeil(0.35f);
        return popUp.AddSheet("Sheet", 0, 0, 620, height).Node;
    }

    private static Node BuildLine()
    {
        var row = new Node("ChatLine");
        var line = row.Add<ChatItem>();
        // The pivot at the top middle makes the button grow downwards from the row's top, so Fit
        // can change its height without moving the first line of text.
        var background = row.AddGroup("BgBt", -10).Add(new Button { Pivot = new(0.5f, 1), Skin = Skins.Bare });
        line.msg = background;
        line.msg.Caption = background.Node
            .AddLabel(
                "msg",
                -ChatItem.FullWidth / 2,
                -LinePadding,
                ChatItem.FullWidth,
                TextStyle.Light with { Size = 23 },
                Anchor.TopLeft)
            .Wrapped();

        var actions = row.AddGroup("Actions");
        // Places count from the right: 190, 94, -2 and -98, each button 92 wide with a gap of 4.
        // They start hidden, and Fit makes room only for those that are active.
        Button AddAction(string name, int place, Action? pressed = null) =>
            actions.AddButton(name, null, 190 - place * (ActionWidth + 4), 0, ActionWidth, pressed, Skins.Navy, ActionHeight)
                .Hidden();

        line.acceptBt = AddAction("Accept", 0, line.acceptPressed);
        line.rejectBt = AddAction("Reject", 1, line.rejectPressed);
        line.ignoreBt = AddAction("Ignore", 2);
        line.inviteBt = AddAction("Invite", 3);
        // The height is measured on demand, because it depends on the text and on which buttons
        // are showing, and neither is known when the row is built.
        row.Add(new ListRow { FromTop = true, Measure = () => Fit(line.msg, actions) });
        return row;
    }

    /// <summary>A line's buttons stand beside a text that has made room for them, and below any other.</summary>
    private static float Fit(Button message, Node actions)
    {
        var text = message.Caption!;
        var height = text.TextHeight;
        if (actions.Children.Any(action => action.ActiveSelf))
            height = text.MaxWidth < ChatItem.FullWidth ? Math.Max(height, ActionHeight) : height + ActionHeight + LinePadding;

        // Puts the buttons' lower edge one padding above the line's bottom. With height 68 their
        // middle is 19 - 68 - 3 = -52, so they span -33 to -71, just under a text that ends at
        // -30.
        actions.LocalPosition = Vector3.Up * (ActionHeight / 2 - height - LinePadding);
        message.Size = new Vector2(ChatItem.FullWidth + 10, height + 2 * LinePadding);
        return message.Height;
    }
}
