/*
 * Builds two screens of the same shape, a list in the left column and a pilot's details on the
 * right. AddSearch fills a ProfileSearch and, through AddEditPanel, the panel where a squadron
 * member's rank is set or the member is expelled. AddFriends fills a FriendList with three lists
 * and separate buttons for one pilot and for the ticked ones. Both give their screen a row
 * template, from which list rows are made later, and finish by setting the focus order from the
 * controls they have built.
 */
namespace Aerovant.Content;

/// <summary>The panels "ProfileSearch" and "FriendList": finding pilots, their profiles, and the player's friends.</summary>
internal static class PilotScreens
{
    private const float ListWidth = LobbyContent.ColumnWidth - 64;
    /// <summary>
    /// A row is 316 wide in a list of 340. Both row builders place their labels from this width, so
    /// a change here moves them all.
    /// </summary>
    private const float RowWidth = ListWidth - 24;
    private const float ProfileX = 212;
    private const float ProfileWidth = 600;
    private const float ProfileInner = ProfileWidth - 80;
    /// <summary>
    /// Half of 520, so captions at -260 and figures at 260 meet the ends of the rules.
    /// </summary>
    private const float ProfileEdge = ProfileInner / 2;

    private static readonly Template ProfileRow = new("ProfileInfoItem", BuildProfileRow);
    private static readonly Template FriendRow = new("FriendInfoItem", BuildFriendRow);

    public static void AddTo(Node panels)
    {
        AddSearch(panels);
        AddFriends(panels);
    }

    private static void AddSearch(Node panels)
    {
        // The component must exist before the controls, whose handlers are methods of this very
        // instance.
        var search = panels.AddScreen<ProfileSearch>("ProfileSearch");
        (search.alertPrefab, search.profileItem) = (Alerts.Template, ProfileRow);
        var column = Column(search.Node, "Search");
        column.AddText("FindPilot", 0, 270, ListWidth, TextStyle.Heading);
        // The field is 88 narrower than the list and moved left by half of that, 44. Its left edge
        // therefore stays level with the list at -170, and the room for the search button opens on
        // the right.
        search.formMessage = column.AddField("SearchText", -44, 222, ListWidth - 88, "SearchPilotHint");
        var find = column.AddIconButton("Find", Icons.Search, ListWidth / 2 - 36, 222, Controls.RowHeight, search.Send);
        search.clanScrollList = column.AddList("Pilots", 0, -46, ListWidth, 480);

        var sheet = search.Node.AddSheet("Profile", ProfileX, LobbyContent.SheetY, ProfileWidth, LobbyContent.SheetHeight).Node;
        sheet.AddText("PilotProfile", 0, 270, ProfileInner, TextStyle.Heading);
        search.pendingRequests = sheet.AddIcon("PendingRequests", Icons.Mail, ProfileEdge - 14, 270, 30, Theme.Red).Node;
        var header = search.header = sheet.AddGroup("Header");
        search.lbName = header.AddLabel("Name", 0, 216, ProfileInner, TextStyle.Heading with { Size = 40 });
        search.lbRankName = header.AddLabel("Rank", 0, 176, ProfileInner);
        search.lbSquadronName = header.AddLabel("SquadronName", 0, 146, ProfileInner, TextStyle.Small);
        header.AddRule(0, 126, ProfileInner);

        Label AddFigure(string key, int row)
        {
            // Rows run from 98 down to 98 - 170 = -72, between the rules at 126 and -104. The
            // caption is drawn and forgotten; only the label of the value is returned for the
            // screen to fill.
            var y = 98 - 34 * row;
            header.AddText(key, -ProfileEdge, y, ProfileInner - 140, TextStyle.Body with { Size = 25 }, Anchor.Left);
            return header.AddLabel(key + " value", ProfileEdge, y, 130, TextStyle.Heading with { Size = 26 }, Anchor.Right);
        }

        (search.lbRanking2, search.lbSquadronRanking2, search.lbKills2, search.lbHangars2, search.lbDeaths2, search.lbWon2) =
            LobbyContent.AddCareerFigures(AddFigure);
        header.AddRule(0, -104, ProfileInner);
        search.lbDonated = header.AddLabel("Donated", 0, -132, ProfileInner, TextStyle.Body with { Size = 25 });
        search.lbLastSeen = header.AddLabel("LastSeen", 0, -164, ProfileInner, TextStyle.Small);

        // This group is a child of the header, so hiding the header takes these buttons along,
        // while the group can also be hidden alone.
        var tab = search.profileInfoTab = header.AddGroup("ProfileButtons");
        var friend = tab.AddButton("AddFriend", "AddFriendBt", -136, -236, 252, search.AddFriend, Skins.Green).InTwoLines();
        // This button and the edit button share one place and size, so the screen can sensibly
        // show only one of them at a time.
        search.inviteButton = tab.AddButton("InviteSquad", "InviteSquadBt", 136, -236, 252, search.InviteSquad).InTwoLines();
        search.editButton = tab.AddButton("EditMember", "EditBt", 136, -236, 252, search.Edit);
        // Added to the sheet after the header, whose area it covers completely. Its controls join
        // the focus order below.
        var edit = AddEditPanel(search, sheet);

        var footer = search.Node.AddGroup("Buttons", 0, LobbyContent.FooterY);
        search.backBt = footer.AddButton("Back", "Back", -412, 0, 180, search.Back).WithIcon(Icons.Left);
        var friends = footer.AddButton("Friends", "FriendsBt", -190, 0, 230, search.PilotsPressed).WithIcon(Icons.Pilot);
        var play = footer.AddButton("Play", "Play", 372, 0, 260, search.Play, Skins.Red).WithIcon(Icons.Airplane);
        search.buttons =
            [search.formMessage, find, friend, search.inviteButton, search.editButton, .. edit, search.backBt, friends, play];
    }

    /// <summary>
    /// Builds the panel for changing a member's rank, with the ranks on the left, the rights on the
    /// right and the decision at the foot. It returns its controls, including those of both
    /// confirmations, for the caller's focus order.
    /// </summary>
    private static Control[] AddEditPanel(ProfileSearch search, Node sheet)
    {
        var edit = search.editPanel = sheet.AddGroup("EditPanel");
        // As large as the profile sheet and centred on it, so nothing of the profile shows around
        // the edges while the panel is open.
        edit.AddSheet("Sheet", 0, 0, ProfileWidth, LobbyContent.SheetHeight);
        search.lbName2 = edit.AddLabel("Name", 0, 256, ProfileInner, TextStyle.Heading with { Size = 36 });
        search.lbRankName2 = edit.AddLabel("Rank", 0, 220, ProfileInner, TextStyle.Small);
        edit.AddRule(0, 198, ProfileInner);

        // Rank buttons are 250 wide, so with their middle at -260 + 125 = -135 they start at the
        // left edge of the inner width and end at -10. The right-hand column begins at 130 - 125 =
        // 5.
        const float rankX = -ProfileEdge + 125, rightX = 130, rightWidth = 250;
        // The position decides the rank: AddRankButton names entry i after rank i + 1, so the
        // first handler belongs to rank 1 and the last to rank 5. Reordering this array without
        // the names would make a button set a rank other than the one it shows.
        Action[] setters =
        [
            search.rankAspirant, search.rankWingCommander, search.rankGroupCaptain, search.rankAirMarshal, search.rankMoraf,
        ];
        search.rankButtons = [.. setters.Select((set, i) => AddRankButton(edit, i, set, rankX))];

        search.lbRankSquadron = edit.AddLabel("Chosen", rightX, 164, rightWidth, TextStyle.Heading with { Size = 24 }).Wrapped(60);
        Toggle AddRight(string key, int row)
        {
            // The rows stand at 102, 54 and 6. The marks cannot be pressed, so they only display
            // what the screen writes into them.
            var mark = edit.AddToggle(key, key, rightX, 102 - 48 * row, rightWidth, TextStyle.Body with { Size = 21 });
            mark.Interactable = false;
            return mark;
        }

        search.cbAcceptReject = AddRight("RightAnswerRequests", 0);
        search.cbExpelMember = AddRight("RightExpel", 1);
        search.cbModifySquadron = AddRight("RightEditSquadron", 2);
        search.kickButton = edit.AddButton("Kick", "Kick", rightX, -84, rightWidth, search.Kick, Skins.Red);

        // Save and Cancel sit in a group of their own so that they can give way to a confirmation,
        // which uses the same spot.
        var row = search.buttonsPanel = edit.AddGroup("ButtonsPanel", 0, -236);
        var save = row.AddButton("SaveRank", "Save", 136, 0, 252, search.SaveRank, Skins.Green);
        var cancel = row.AddButton("CancelRank", "Cancel", -136, 0, 252, search.CancelRank);
        var (kickYes, kickNo) = AddConfirmation(edit, "KickPanel", "SureKick", search.ConfirmedKick, search.CancelKick, out search.kickPanel);
        var (ownerYes, ownerNo) = AddConfirmation(
            edit, "SwitchOwnerPanel", "SureSwitchOwner", search.SwitchSquadronOwner, search.CancelSwitchOwner, out search.switchOwnerPanel);
        return [.. search.rankButtons, search.kickButton, save, cancel, kickYes, kickNo, ownerYes, ownerNo];
    }

    private static Button AddRankButton(Node edit, int index, Action set, float x)
    {
        // Ranks count from 1 while the array counts from 0. Index 4 gives rank 5, at 164 - 224 =
        // -60.
        var rank = index + 1;
        var button = edit.AddTab($"Rank{rank}", null, x, 164 - 56 * index, 250, set);
        // The tab is made with no text key, because its caption comes from the rank's name
        // instead.
        button.Text = ChatItem.getRankName(rank);
        return button;
    }

    private static (Button Yes, Button No) AddConfirmation(
        Node edit, string name, string question, Action yes, Action no, out Node panel)
    {
        // With the group at -200 and the buttons at -36, Yes and No land at -236, exactly over
        // Save and Cancel. Showing buttonsPanel together with a confirmation would therefore stack
        // them. The panel goes out to the screen, and the buttons are returned for the focus.
        panel = edit.AddGroup(name, 0, -200);
        panel.AddText(question, 0, 40, ProfileInner, TextStyle.Body with { Size = 24 }).Wrapped(52);
        return (panel.AddButton("Yes", "Yes", 136, -36, 252, yes, Skins.Red), panel.AddButton("No", "No", -136, -36, 252, no));
    }

    private static void AddFriends(Node panels)
    {
        var friends = panels.AddScreen<FriendList>("FriendList");
        (friends.alertPrefab, friends.profileItem) = (Alerts.Template, FriendRow);
        var column = Column(friends.Node, "Lists");
        friends.lbTitle = column.AddLabel("Title", 0, 270, ListWidth, TextStyle.Heading);
        friends.alertTxt = column.AddIcon("PendingRequests", Icons.Mail, ListWidth / 2 - 14, 270, 30, Theme.Red).Node;
        // Three tabs and two gaps of 4 fill the list's width: (340 - 8) / 3 is about 110.7, and
        // the outer tabs, moved by that plus 4, end at -170 and 170.
        const float tabWidth = (ListWidth - 8) / 3;
        friends.tabs =
        [
            column.AddTab("FriendsTab", "FriendsTab", -tabWidth - 4, 222, tabWidth, friends.FriendsTab),
            column.AddTab("RequestsTab", "RequestsTab", 0, 222, tabWidth, friends.RequestsTab),
            column.AddTab("IgnoredTab", "IgnoredTab", tabWidth + 4, 222, tabWidth, friends.IgnoreTab),
        ];
        // The three lists lie in the same place, one for each tab. The later two are made without
        // a well, so that wells do not pile up behind the rows.
        friends.friendsScrollList = column.AddList("Friends", 0, -46, ListWidth, 480);
        friends.requestsScrollList = column.AddList("Requests", 0, -46, ListWidth, 480, inWell: false);
        friends.ignoreScrollList = column.AddList("Ignored", 0, -46, ListWidth, 480, inWell: false);

        var sheet = friends.Node.AddSheet("Pilot", ProfileX, LobbyContent.SheetY, ProfileWidth, LobbyContent.SheetHeight).Node;
        sheet.AddText("FriendsHelp", 0, 250, ProfileInner, TextStyle.Small).Wrapped(90);
        // The header for one pilot and headerAll for the ticked ones overlap on this sheet, so
        // they are alternatives. Their buttons call the same two handlers, which must find out for
        // themselves whom the press concerns.
        var header = friends.header = sheet.AddGroup("Header");
        friends.lbName = header.AddLabel("Name", 0, 120, ProfileInner, TextStyle.Heading with { Size = 40 });
        friends.lbRankName = header.AddLabel("Rank", 0, 80, ProfileInner);
        friends.lbSquadronName = header.AddLabel("SquadronName", 0, 50, ProfileInner, TextStyle.Small);
        var details = header.AddButton("Details", "DetailsBt", 0, -20, 300, friends.Details);
        // No text key is given for these two or for their counterparts in headerAll, since one
        // button serves both adding and accepting, or both removing and rejecting.
        friends.acceptBt = header.AddButton("Accept", null, -136, -100, 252, friends.AddOrAccept, Skins.Green);
        friends.rejectBt = header.AddButton("Reject", null, 136, -100, 252, friends.RemoveOrReject, Skins.Red);

        var all = friends.headerAll = sheet.AddGroup("HeaderAll");
        all.AddText("TickedPilots", 0, 60, ProfileInner, TextStyle.Heading);
        friends.acceptBtAll = all.AddButton("AcceptAll", null, -136, -20, 252, friends.AddOrAccept, Skins.Green);
        friends.rejectBtAll = all.AddButton("RejectAll", null, 136, -20, 252, friends.RemoveOrReject, Skins.Red);
        friends.facebookBt = sheet.AddButton("InviteFriends", "InviteFriendsBt", 0, -250, 300, friends.FacebookBt);

        var footer = friends.Node.AddGroup("Buttons", 0, LobbyContent.FooterY);
        var back = footer.AddButton("Back", "Back", -412, 0, 180, friends.Back).WithIcon(Icons.Left);
        var refresh = footer.AddIconButton("Refresh", Icons.Refresh, -284, 0, Controls.ButtonHeight, friends.Send);
        var pilots = footer.AddButton("Pilots", "PilotsBt", -100, 0, 230, friends.PilotsPressed).WithIcon(Icons.Search);
        var play = footer.AddButton("Play", "Play", 372, 0, 260, friends.Play, Skins.Red).WithIcon(Icons.Airplane);
        // The tabs lead, then the pilot's buttons, then the footer. The array is built last
        // because it reads fields that the lines above fill.
        friends.buttons =
        [
            .. friends.tabs, details, friends.acceptBt, friends.rejectBt, friends.acceptBtAll, friends.rejectBtAll,
            friends.facebookBt, back, refresh, pilots, play,
        ];
    }

    /// <summary>
    /// Gives both screens the same left-hand column as the other lobby screens, and returns the
    /// sheet's node to build on.
    /// </summary>
    private static Node Column(Node screen, string name) =>
        screen.AddSheet(name, LobbyContent.ColumnX, LobbyContent.SheetY, LobbyContent.ColumnWidth, LobbyContent.SheetHeight).Node;

    private static Node BuildProfileRow()
    {
        var button = Controls.NewButtonRow("ProfileInfoItem", RowWidth, 58);
        var row = button.Node;
        // Positions count from the row's middle. The place is centred at 26 - 158 = -132, and the
        // name starts at -102 and runs 250 to the right, stopping 10 short of the edge.
        row.Add(new ProfileInfoItem
        {
            button = button,
            rankNumber = row.AddLabel("Place", 26 - RowWidth / 2, 0, 44, TextStyle.Heading with { Size = 22 }),
            playerName = row.AddLabel("Name", 56 - RowWidth / 2, 11, RowWidth - 66, TextStyle.Body with { Size = 24 }, Anchor.Left),
            rankName = row.AddLabel("Rank", 56 - RowWidth / 2, -14, RowWidth - 66, TextStyle.Small with { Size = 18 }, Anchor.Left),
        });
        return row;
    }

    private static Node BuildFriendRow()
    {
        // The 48 taken off the row hold the tick box of 40 and a gap of 8. Moving the button right
        // by half of that, 24, makes it end at 158, level with the row's edge.
        const float width = RowWidth - 48;
        var row = new Node("FriendInfoItem");
        row.Add(new ListRow { Height = 46 });
        var button = row.AddGroup("Pilot", 24)
            .Add(new Button { Size = new(width, 46), Skin = Skins.Paper, SelectedSkin = Skins.Marked });
        // The box stands beside the button and not inside it, so ticking a pilot and selecting one
        // remain separate presses. State 1 is the second mark, the empty box, so a new row starts
        // unticked.
        var box = row.AddGroup("Tick", 20 - RowWidth / 2).Add(
            new Toggle { Size = new(40, 40), Skin = Skins.Bare, Marks = [Icons.TickedBox, Icons.EmptyBox], StateIndex = 1 });
        row.Add(new FriendInfoItem
        {
            button = button,
            checkbox = box,
            ranking = button.Node.AddLabel("Place", 26 - width / 2, 0, 44, TextStyle.Heading with { Size = 22 }),
            playerName = button.Node.AddLabel(
                "Name", 56 - width / 2, 0, width - 66, TextStyle.Body with { Size = 22 }, Anchor.Left),
        });
        return row;
    }
}
