/*
 * Lays out the squadron screen and hands its controls to a SquadronEntry, whose methods handle the
 * presses. AddTo is the way in: it makes the screen, sets its row templates, builds the search
 * column, then the sheet beside it, and last the footer. The Add helpers fill fields of the screen
 * as they go and return the controls that AddTo gathers into screen.buttons. Details, question,
 * message and form are groups laid over the same area of the sheet, and nothing here hides one of
 * them. The row builders run through their templates, and Register supplies the default logo
 * separately.
 */
namespace Aerovant.Content;

/// <summary>The panel "SquadronEntry": the search among squadrons, the chosen one's details and members, and the founding form.</summary>
internal static class SquadronScreen
{
    private const float ListWidth = LobbyContent.ColumnWidth - 64;
    private const float RowWidth = ListWidth - 24;
    private const float SheetX = 212;
    private const float SheetWidth = 600;
    private const float Inner = SheetWidth - 80;
    /// <summary>
    /// Positions on the sheet count from its middle, so -Edge and Edge are the left and right
    /// margins: 260 either way, 40 short of the sheet's own sides at 300.
    /// </summary>
    private const float Edge = Inner / 2;
    private const float MemberWidth = Inner - 24;
    private const float MemberHeight = 70;
    private const float LogoSize = 118;

    private static readonly Template SquadronRow = new("squadronItem", BuildSquadronRow);
    private static readonly Template MemberRow = new("mySquadronItem", BuildMemberRow);
    private static readonly TextStyle Lines = TextStyle.Small with { Size = 16 };

    /// <summary>The badge of a squadron that has chosen no logo of its own.</summary>
    public static void Register() =>
        Assets.Register("assetBund/assetBund/logosquad", () => Heraldry.Badge("logosquad", 256, DrawDefaultLogo).Kept());

    public static void AddTo(Node panels)
    {
        var screen = panels.AddScreen<SquadronEntry>("SquadronEntry");
        (screen.alertPrefab, screen.squadronItem, screen.mySquadronItem) = (Alerts.Template, SquadronRow, MemberRow);

        var column = screen.Node.AddSheet(
            "Search", LobbyContent.ColumnX, LobbyContent.SheetY, LobbyContent.ColumnWidth, LobbyContent.SheetHeight).Node;
        column.AddText("FindSquadron", 0, 270, ListWidth, TextStyle.Heading);
        // A field is placed by its middle: at -44 and 88 narrower than the list, it starts flush
        // with the list's left side and leaves 88 free on the right for the search button.
        screen.formMessage = column.AddField("SearchText", -44, 222, ListWidth - 88, "SearchSquadronHint");
        var find = column.AddIconButton("Find", Icons.Search, ListWidth / 2 - 36, 222, Controls.RowHeight, screen.Send);
        screen.scrollList = column.AddList("Squadrons", 0, -46, ListWidth, 480);

        var sheet = screen.Node.AddSheet("Squadron", SheetX, LobbyContent.SheetY, SheetWidth, LobbyContent.SheetHeight).Node;
        AddHeader(screen, sheet);
        // Hangs from the sheet itself and not from one of the groups, so showing or hiding a group
        // leaves it as it was. The screen keeps the node, not the label.
        screen.help = sheet.AddText("SquadronHelp", 0, 20, Inner - 60, TextStyle.Body with { Size = 24, Color = Theme.FadedInk })
            .Wrapped(120).Node;
        var details = AddDetails(screen, sheet);
        var (yes, no) = AddQuestion(screen, sheet);
        var ok = AddMessage(screen, sheet);
        var form = AddForm(screen, sheet);

        screen.keyboardHolder = screen.Node.AddGroup("KeyboardHolder", 0, -220, Depths.Keyboard);
        var footer = screen.Node.AddGroup("Buttons", 0, LobbyContent.FooterY);
        var back = footer.AddButton("Back", "Back", -412, 0, 180, screen.Back).WithIcon(Icons.Left);
        screen.newBt = footer.AddButton("NewSquadron", "NewSquadBt", -140, 0, 320, screen.CreateSquadronPressed).WithIcon(Icons.Plus);
        var play = footer.AddButton("Play", "Play", 372, 0, 260, screen.Play, Skins.Red).WithIcon(Icons.Airplane);
        // Comes last because it reads fields and locals set above. The list is kept by hand: a
        // control added to this screen is missing from screen.buttons until it is named here or
        // returned by its helper.
        screen.buttons = [screen.formMessage, find, .. details, yes, no, ok, .. form, back, screen.newBt, play];
    }

    private static void AddHeader(SquadronEntry screen, Node sheet)
    {
        // The two labels of a line grow towards each other from opposite margins. Their shares of
        // Inner add up to 0.98, here and in the line below, which keeps about 10 units between
        // them however long the texts are.
        screen.lbName = sheet.AddLabel("Name", -Edge, 286, Inner * 0.6f, TextStyle.Heading, Anchor.Left);
        screen.lbSavings = sheet.AddLabel("Savings", Edge, 286, Inner * 0.38f, TextStyle.Heading with { Size = 26 }, Anchor.Right);
        screen.lbRankName = sheet.AddLabel("Rank", -Edge, 254, Inner * 0.56f, TextStyle.Small, Anchor.Left);
        screen.lbSquadronName = sheet.AddLabel("SquadronName", Edge, 254, Inner * 0.42f, TextStyle.Small, Anchor.Right);
        sheet.AddRule(0, 234, Inner);
    }

    private static Control[] AddDetails(SquadronEntry screen, Node sheet)
    {
        var tab = screen.squadronTab = sheet.AddGroup("Details");
        // The logo is placed by its middle, -260 + 59 = -201, so its left side meets the margin.
        // The well behind it is 8 larger, which shows as a rim of 4 all round.
        var logoX = -Edge + LogoSize / 2;
        tab.AddSlice("LogoWell", Faces.Well, logoX, 160, LogoSize + 8, LogoSize + 8);
        screen.logo = tab.AddPicture("Logo", null, logoX, 160, LogoSize, LogoSize);
        // Text starts 16 to the right of the logo, at -126, and its width of 386 ends exactly at
        // the right margin. Both values follow LogoSize, so they have to change together.
        var textX = -Edge + LogoSize + 16;
        var textWidth = Inner - LogoSize - 16;
        screen.squadronMyTitle = tab.AddLabel("Title", textX, 196, textWidth, TextStyle.Heading, Anchor.Left);
        screen.lbSquadronMyDescription = tab.AddLabel("Description", textX, 136, textWidth, TextStyle.Small with { Size = 19 }, Anchor.Left)
            .Wrapped(74);
        screen.clanScrollList = tab.AddList("Members", 0, -48, Inner, 270);

        const float width = 164;
        // Three buttons of 164 stand 172 apart, which leaves gaps of 8 and ends at 254, inside the
        // margin of 260. This one and the recruit button get a null caption key, so they receive
        // no text here.
        screen.joinBt = tab.AddButton("Action", null, -width - 8, -240, width, screen.JoinSquadronPressed, Skins.Green);
        screen.leaveBt = tab.AddButton("Leave", "LeaveBt", 0, -240, width, screen.LeaveSquadronPressed, Skins.Red);
        screen.recruitBt = tab.AddButton("Recruit", null, width + 8, -240, width, screen.RecruitPressed);
        return [screen.joinBt, screen.leaveBt, screen.recruitBt];
    }

    private static (Button Yes, Button No) AddQuestion(SquadronEntry screen, Node sheet)
    {
        var tab = screen.joinTab = sheet.AddGroup("Question");
        screen.lbJoinQuestion = tab.AddLabel("Question", 0, 70, Inner, TextStyle.Body).Wrapped(150);
        // Two buttons of 252 centred at 136 and -136 leave a gap of 20 in the middle. The form's
        // Submit and Cancel use the same places and widths.
        return (tab.AddButton("Yes", "Yes", 136, -60, 252, screen.JoinSquadronYesPressed, Skins.Green),
            tab.AddButton("No", "No", -136, -60, 252, screen.JoinSquadronNoPressed));
    }

    private static Button AddMessage(SquadronEntry screen, Node sheet)
    {
        var tab = screen.alertTab = sheet.AddGroup("Message");
        screen.lbAlert = tab.AddLabel("Message", 0, 70, Inner, TextStyle.Body).Wrapped(150);
        return tab.AddButton("Ok", "Ok", 0, -60, 252, screen.AlertOkPressed);
    }

    private static Control[] AddForm(SquadronEntry screen, Node sheet)
    {
        var tab = screen.createTab = sheet.AddGroup("Form");
        // Fields start at -260 + 170 + 10 = -80, and the full width of 340 takes them to the right
        // margin at 260.
        const float labelWidth = 170, fieldX = -Edge + labelWidth + 10, fieldWidth = Inner - labelWidth - 10;
        // Takes the field's left side as fixed and turns it into the middle that AddField wants,
        // so fields of different widths line up. The label is raised by half of the extra height,
        // which keeps it level with the top of a tall field; at the default height the shift is
        // zero.
        TextField AddRow(string name, string key, float y, float width, float height = Controls.RowHeight)
        {
            tab.AddText(key, -Edge, y + (height - Controls.RowHeight) / 2, labelWidth, TextStyle.Body with { Size = 22 }, Anchor.Left);
            return tab.AddField(name, fieldX + width / 2, y, width, null, height);
        }

        screen.txtSquadronName = AddRow("SquadronName", "SquadNameLb", 186, fieldWidth);
        screen.txtTag = AddRow("Tag", "SquadTagLb", 132, 160);
        screen.txtTag.MaxLength = 8;
        screen.txtRankLimit = AddRow("MinimumRank", "MinRankLb", 78, 100);
        // Limits the length, not the value: three digits reach 999 at most.
        screen.txtRankLimit.MaxLength = 3;
        screen.txtDescription = AddRow("Description", "SquadDescriptionLb", -10, fieldWidth, 120);
        screen.txtDescription.MaxLength = 500;
        screen.isOpenBt = tab.AddToggle("InvitationOnly", "InvitationOnlyBox", 0, -104, Inner, TextStyle.Body with { Size = 22 });

        // The path field and its button share a group, so screen.logoRow can show or hide both at
        // once. The field covers -260 to 120 and the button 136 to 260.
        var logoRow = screen.logoRow = tab.AddGroup("LogoRow", 0, -160);
        screen.logoPath = logoRow.AddField("LogoPath", -70, 0, Inner - 140, "LogoPathHint");
        var change = logoRow.AddButton("ChangeLogo", "ChangeLogoBt", Edge - 62, 0, 124, screen.ChangePicture, height: Controls.RowHeight);

        screen.createSquadronBt = tab.AddButton("Submit", null, 136, -244, 252, screen.CreateSquadronYesPressed, Skins.Green);
        // Runs the same handler as the question's No button, so a change to JoinSquadronNoPressed
        // affects both.
        var cancel = tab.AddButton("Cancel", "Cancel", -136, -244, 252, screen.JoinSquadronNoPressed);
        return
        [
            screen.txtSquadronName, screen.txtTag, screen.txtRankLimit, screen.txtDescription, screen.isOpenBt, screen.logoPath, change,
            screen.createSquadronBt, cancel,
        ];
    }

    private static void DrawDefaultLogo(SkiaSharp.SKCanvas canvas)
    {
        // Later shapes cover earlier ones, so the shield has to come first and the emblems after
        // it.
        canvas.Cast("M0,-44 L38,-32 Q40,18 0,46 Q-40,18 -38,-32Z", [Theme.Navy.Shade(1.4f), Theme.Navy, Theme.Night]);
        canvas.Placed(0, -2, 0, 0.8f, () => canvas.Wings(Heraldry.Gold));
        canvas.Roundel(13);
        canvas.Placed(0, 30, 0, 0.5f, () => canvas.Crown(Heraldry.Gold));
    }

    /// <summary>
    /// Offsets count from the row's left side, at -RowWidth / 2. The place takes 4 to 48, and the
    /// name runs from 56 to 10 short of the right side.
    /// </summary>
    private static Node BuildSquadronRow()
    {
        var button = Controls.NewButtonRow("squadronItem", RowWidth, 50);
        var row = button.Node;
        row.Add(new SquadronItem
        {
            button = button,
            rank = row.AddLabel("Place", 26 - RowWidth / 2, 0, 44, TextStyle.Heading with { Size = 22 }),
            squadronName = row.AddLabel("Name", 56 - RowWidth / 2, 0, RowWidth - 66, TextStyle.Body with { Size = 24 }, Anchor.Left),
        });
        return row;
    }

    /// <summary>
    /// The squadron rank, its title, the pilot's own rank and its title: a line each, never broken, and smaller only where a
    /// title would run past the column.
    /// </summary>
    private static Label RankLines(Label label)
    {
        // Four lines of 16 make 64, which fits the row's 70. The limit follows Lines.Size but
        // MemberHeight does not, so larger text needs a taller row as well.
        label.MaxHeight = 4 * Lines.Size;
        return label;
    }

    /// <summary>
    /// The tick box and the pilot's button are siblings side by side. In a row from -248 to 248 the
    /// box takes -248 to -208 and the button, 448 wide and centred at 24, takes -200 to 248.
    /// </summary>
    private static Node BuildMemberRow()
    {
        const float width = MemberWidth - 48;
        var row = new Node("mySquadronItem");
        row.Add(new ListRow { Height = MemberHeight });
        var button = row.AddGroup("Pilot", 24)
            .Add(new Button { Size = new(width, MemberHeight), Skin = Skins.Paper, SelectedSkin = Skins.Marked });
        // The ticked mark is listed first, so index 1 is the empty box and a new row starts
        // unticked.
        var box = row.AddGroup("Tick", 20 - MemberWidth / 2).Add(
            new Toggle { Size = new(40, 40), Skin = Skins.Bare, Marks = [Icons.TickedBox, Icons.EmptyBox], StateIndex = 1 });
        var pilot = button.Node;
        // Splits what the place number and the gaps leave: (448 - 70) / 2 = 189. From the button's
        // left side the name takes 56 to 245 and the ranks 251 to 440.
        const float columnWidth = (width - 70) / 2;
        row.Add(new SquadronMyItem
        {
            button = button,
            checkbox = box,
            rankNumber = pilot.AddLabel("Place", 26 - width / 2, 0, 44, TextStyle.Heading with { Size = 20 }),
            playerName = pilot.AddLabel("Name", 56 - width / 2, 0, columnWidth, Lines with { Color = Theme.Ink }, Anchor.Left).Wrapped(62),
            rankName = RankLines(pilot.AddLabel("Rank", 62 - width / 2 + columnWidth, 0, columnWidth, Lines, Anchor.Left)),
        });
        return row;
    }
}
