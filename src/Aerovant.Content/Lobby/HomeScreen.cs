/*
 * Builds the player's own card, the editor for name and email, the chat and the footer, and ties
 * them to one ProfileEnter component. AddTo adds that component first, because the later steps
 * store their controls in it and take their handlers from it. LobbyChat.AddTo must run before the
 * footer is filled, since it creates buttonsHolder. AddCard and AddEditor fill two groups on one
 * sheet and return their controls, which AddTo joins into the focus order.
 */
namespace Aerovant.Content;

/// <summary>The panel "ProfileEnter": the pilot's card beside the chat.</summary>
internal static class HomeScreen
{
    private const float Inner = LobbyContent.ColumnWidth - 70;
    /// <summary>
    /// Half of Inner, 334 / 2 = 167. Captions start at -Edge and figures end at Edge, so both line
    /// up with the ends of the rules.
    /// </summary>
    private const float Edge = Inner / 2;

    public static void AddTo(Node panels)
    {
        var home = panels.AddPanel("ProfileEnter").Add<ProfileEnter>();
        var sheet = home.Node.AddSheet(
            "Card", LobbyContent.ColumnX, LobbyContent.SheetY, LobbyContent.ColumnWidth, LobbyContent.SheetHeight).Node;
        var chat = LobbyChat.AddTo(home);

        var footer = home.buttonsHolder;
        // The battle list has the one "Play"; this button only leads there.
        var play = footer.AddButton("Play", "Multiplayer", 372, 0, 260, home.Play, Skins.Red).WithIcon(Icons.Airplane);
        var back = footer.AddButton("Back", "Back", -412, 0, 180, home.Back).WithIcon(Icons.Left);
        home.discordBt = footer.AddIconButton("Community", Icons.Chat, -284, 0, Controls.ButtonHeight, home.GoToDiscord);
        home.forumBt = footer.AddIconButton("Forum", Icons.Globe, -220, 0, Controls.ButtonHeight, home.GoToForum);
        home.pilotsBt = footer.AddButton("Pilots", "PilotsBt", -80, 0, 190, home.PilotsPressed);
        home.squadronBt = footer.AddButton("Squadron", "SquadronChatTab", 125, 0, 190, home.SquadronBt);

        // The order here is the order of the focus, not of building. The elements are evaluated
        // from the top, so the card's group joins the sheet before the editor's.
        home.buttons =
        [
            play,
            .. chat,
            AddCard(home, sheet),
            .. AddEditor(home, sheet),
            back,
            home.discordBt,
            home.forumBt,
            home.pilotsBt,
            home.squadronBt,
        ];
    }

    private static Button AddCard(ProfileEnter home, Node sheet)
    {
        var card = home.pilotPanel = sheet.AddGroup("Pilot");
        home.insignia = card.AddPicture("Insignia", null, 0, 238, 150, 96);
        home.lbName = card.AddLabel("Name", 0, 164, Inner, TextStyle.Heading with { Size = 42 });
        home.lbRankName = card.AddLabel("Rank", 0, 126, Inner);
        home.lbSquadronName = card.AddLabel("SquadronName", 0, 98, Inner, TextStyle.Small);
        home.pendingRequests = card.AddIcon("PendingRequests", Icons.Mail, Edge - 14, 268, 30, Theme.Red).Node;
        card.AddRule(0, 80, Inner);

        Label AddFigure(string key, int row)
        {
            // Row 0 stands at 54 and row 5 at 54 - 170 = -116, between the rules at 80 and -142. A
            // seventh row would land at -150, beyond the lower rule.
            var y = 54 - 34 * row;
            card.AddText(key, -Edge, y, Inner - 100, TextStyle.Body with { Size = 25 }, Anchor.Left);
            return card.AddLabel(key + " value", Edge, y, 96, TextStyle.Heading with { Size = 26 }, Anchor.Right).Reading("-");
        }

        (home.lbRanking2, home.lbSquadronRanking2, home.lbKills2, home.lbHangars2, home.lbDeaths2, home.lbWon2) =
            LobbyContent.AddCareerFigures(AddFigure);

        card.AddRule(0, -142, Inner);
        home.lbSavings = card.AddLabel("Savings", 0, -174, Inner, TextStyle.Heading);
        home.lbDonated = card.AddLabel("Donated", 0, -208, Inner, TextStyle.Small);
        return card.AddButton("EditName", "EditNameAndEmail", 0, -266, Inner, home.EditName, Skins.Paper, Controls.RowHeight);
    }

    /// <summary>
    /// The editor lies over the same part of the sheet as the card, so pilotPanel and editPanel are
    /// readable only one at a time. The fields come back before the Save button, which keeps the
    /// focus running downwards.
    /// </summary>
    private static Control[] AddEditor(ProfileEnter home, Node sheet)
    {
        var editor = home.editPanel = sheet.AddGroup("Editor");
        editor.AddText("EditNameAndEmail", 0, 250, Inner, TextStyle.Heading);
        editor.AddRule(0, 218, Inner);
        editor.AddText("EditorName", -Edge, 160, Inner, anchor: Anchor.Left);
        home.pilotName = editor.AddField("PilotName", 0, 116, Inner);
        editor.AddText("EditorEmail", -Edge, 50, Inner, anchor: Anchor.Left);
        home.emailTxt = editor.AddField("PilotEmail", 0, 6, Inner);
        return [home.pilotName, home.emailTxt, editor.AddButton("SaveName", "Save", 0, -90, Inner, home.SaveName, Skins.Green)];
    }
}
