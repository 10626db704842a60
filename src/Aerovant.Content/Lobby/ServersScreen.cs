/*
 * Builds the screen for joining a war and ties it to a ServerList, with a ServerRandom for the
 * quick-join buttons and a ServerInfo for the zone and each team. AddTo makes the chat before the
 * footer, because the chat creates the buttonsHolder that AddFooter fills. AddZone and AddTeam
 * both start from AddEntry and add what sets them apart. The controls that the helpers return are
 * joined at the end and rotated into the focus order.
 */
namespace Aerovant.Content;

/// <summary>The panel "ServersScreen": the join buttons, the zone and the teams, and who is online, beside the chat.</summary>
internal static class ServersScreen
{
    private const float Inner = LobbyContent.ColumnWidth - 64;
    private const float Half = Inner / 2 - 4;
    /// <summary>
    /// Two halves of 166 with their middles at -87 and 87 fill the inner width of 340 and leave a
    /// gap of 8 between them.
    /// </summary>
    private const float HalfX = (Inner - Half) / 2;
    /// <summary>
    /// The index in list.buttons at which the main join button ends up.
    /// </summary>
    private const int FirstFocus = 9;

    private static readonly Template PilotRow = new("PilotRow", BuildPilotRow);

    public static void AddTo(Node panels)
    {
        var list = panels.AddPanel("ServersScreen").Add<ServerList>();
        var sheet = list.Node.AddSheet(
            "Rooms", LobbyContent.ColumnX, LobbyContent.SheetY, LobbyContent.ColumnWidth, LobbyContent.SheetHeight).Node;
        var chat = LobbyChat.AddTo(list);

        // The screen hides these two for good as it comes in, so nothing stands in them.
        (list.serversPanel, list.randomServerPanel) = (sheet.AddGroup("Servers"), sheet.AddGroup("RandomServer"));

        var join = AddJoinButtons(list, sheet);
        list.servers = [AddZone(list, sheet)];
        list.teams = [AddTeam(list, sheet, "Allies", -HalfX), AddTeam(list, sheet, "Central Powers", HalfX)];
        AddPilotLists(list, sheet);

        Control[] order = [.. join, .. list.teams.Select(team => team.checkbox!), .. chat, .. AddFooter(list)];
        // Moves the last nine controls to the front, so order[0], the main join button, lands at
        // index 9. Of the 15 controls, the second chat tab then comes first and the first chat tab
        // last. At least nine controls are needed, or the slices fail.
        list.buttons = [.. order[^FirstFocus..], .. order[..^FirstFocus]];
    }

    private static Button[] AddJoinButtons(ServerList list, Node sheet)
    {
        var quick = list.serverRandom = sheet.AddGroup("QuickJoin").Add(new ServerRandom { servers = list });
        var play = quick.circle = quick.Node.AddButton("JoinWars", null, 0, 252, Inner, quick.JoinWars, Skins.Red, 74);
        // The label is the button's own caption, so what is written to waitingFor appears as the
        // button's text.
        quick.waitingFor = play.Caption!;
        quick.waitingTime = play.Node.AddLabel("Wait", Inner / 2 - 18, 0, 70, TextStyle.Light, Anchor.Right);

        var firstWar = quick.Node.AddButton(
            "JoinWW1", "JoinFirstWar", -HalfX, 182, Half, quick.JoinWW1, height: Controls.RowHeight);
        var locked = quick.Node.AddSlice("Locked", Faces.Well, HalfX, 182, Half, Controls.RowHeight).Node;
        locked.AddIcon("Lock", Icons.Lock, -56, 0, 22, Theme.FadedInk);
        locked.AddText("JoinSecondWar", 12, 0, Half - 60, TextStyle.Heading with { Size = 25, Color = Theme.FadedInk });
        // Lies exactly over the locked plate and starts hidden. Showing ww2panel covers the plate,
        // so the plate itself needs no switching.
        var secondWar = quick.Node.AddButton(
            "JoinMixedWars", "JoinSecondWar", HalfX, 182, Half, quick.JoinMixedWars, height: Controls.RowHeight);
        list.ww2panel = secondWar.Hidden().Node;
        return [play, firstWar, secondWar];
    }

    private static ServerInfo AddZone(ServerList list, Node sheet)
    {
        var zone = AddEntry(list, sheet, "Zone", 0, 126, Inner);
        zone.zone = 1;
        zone.servername = zone.Node.AddText(
            "ZoneName", 34 - Inner / 2, 0, Inner - 80, TextStyle.Body with { Size = 24 }, Anchor.Left);

        // The first three looks are the same, so the knob does not react to pointing or pressing.
        // Only the disabled look differs, which turns the knob red.
        var lit = new Skin.Look(Faces.Knob("Zone up", Color.Hex(0x58B04A)));
        (zone.circle.Skin, zone.circle.Size) =
            (new Skin(lit, lit, lit, new(Faces.Knob("Zone down", Theme.Red))), new Vector2(26));
        return zone;
    }

    private static ServerInfo AddTeam(ServerList list, Node sheet, string name, float x)
    {
        var team = AddEntry(list, sheet, name, x, 84, Half);
        team.teambutton = true;
        team.checkbox = team.Node.AddToggle(name + " box", null, -14, 0, Half - 16, TextStyle.Body with { Size = 20 });
        // Cleared before the handler is attached, so that setting the starting state does not call
        // StateChanged.
        team.checkbox.Checked = false;
        team.checkbox.Changed += _ => team.StateChanged();
        team.servername = team.checkbox.Caption!.Reading(name).Wrapped(Controls.RowHeight);
        return team;
    }

    /// <summary>
    /// Makes what the zone and the teams have in common. The waiting label and the gauge share the
    /// right-hand end of the entry.
    /// </summary>
    private static ServerInfo AddEntry(ServerList list, Node sheet, string name, float x, float y, float width)
    {
        var entry = sheet.AddGroup(name, x, y).Add(new ServerInfo { servers = list });
        entry.circle = entry.Node.AddGroup("Circle", 14 - width / 2).Add<Button>();
        entry.circle.Clicked += entry.SelectServer;
        entry.waitingFor = entry.Node.AddLabel("WaitingFor", width / 2, 0, 60, TextStyle.Small, Anchor.Right);

        var gauge = entry.Node.AddGroup("Capacity", width / 2 - 12);
        // The four gauges are drawn in one place, one for each level, so the script has to show
        // one and hide the others.
        entry.capacity = gauge.Add(
            new CapacityScript
            {
                empty = Gauge(gauge, 0),
                little = Gauge(gauge, 1),
                half = Gauge(gauge, 2),
                full = Gauge(gauge, 3),
            });
        return entry;
    }

    /// <summary>
    /// Draws three bars and colours the first lit ones. Bar i has its middle at 3i - 6 and is 10 +
    /// 6i high, so the heights 10, 16 and 22 all have their foot at -11.
    /// </summary>
    private static Node Gauge(Node parent, int lit)
    {
        var gauge = parent.AddGroup($"{lit} of 3");
        for (var i = 0; i < 3; i++)
            gauge.AddBlock("Bar", i < lit ? Theme.Navy : Theme.FadedInk.WithAlpha(0.3f), 8 * (i - 1), 3 * i - 6, 6, 10 + 6 * i);
        return gauge;
    }

    /// <summary>
    /// The online lists and the squadron wars fill the same area under the rule, each in its own
    /// group, so that the screen can swap one for the other.
    /// </summary>
    private static void AddPilotLists(ServerList list, Node sheet)
    {
        sheet.AddRule(0, 54, Inner);
        list.playerOnlineItem = PilotRow;

        var online = list.onlineListsPanel = sheet.AddGroup("Online");
        (list.onlineText, list.onlineList) = AddPilotList(online, "WWI", 30, 126);
        (list.onlineMixedWarsText, list.onlineMixedList) = AddPilotList(online, "WWII", -140, 120);

        var waiting = list.squadWarsPanel = sheet.AddGroup("SquadWars");
        list.waitingTime = waiting.AddLabel("Countdown", 0, 22, Inner, TextStyle.Heading with { Color = Theme.Red });
        (list.onlineSquadWarsText, list.squadWarsList) = AddPilotList(waiting, "", -22, 238);
    }

    /// <summary>
    /// The y is the middle of the title, and the list's top lies 22 below it. With y 30 and height
    /// 126 the list's middle is -55 and it spans 8 to -118.
    /// </summary>
    private static (Label Title, ScrollList Rows) AddPilotList(Node parent, string title, float y, float height) =>
        (parent.AddLabel("Title", -Inner / 2, y, Inner, TextStyle.Heading with { Size = 24 }, Anchor.Left).Reading(title),
            parent.AddList(title + "Pilots", 0, y - 22 - height / 2, Inner - 4, height));

    /// <summary>
    /// Needs the buttonsHolder made by LobbyChat.AddTo. The two video buttons have a group of their
    /// own, so they can be hidden together without touching the others.
    /// </summary>
    private static Button[] AddFooter(ServerList list)
    {
        var footer = list.buttonsHolder;
        var back = footer.AddButton("Back", "Back", -412, 0, 180, list.Back).WithIcon(Icons.Left);
        list.forumBt = footer.AddIconButton("Forum", Icons.Globe, -284, 0, Controls.ButtonHeight, list.GoToForum);
        list.prizesBt = footer.AddIconButton("Prizes", Icons.Trophy, -220, 0, Controls.ButtonHeight, list.DisplayPrizes);

        var videos = list.videoButtons = footer.AddGroup("Videos");
        return
        [
            back, list.forumBt, list.prizesBt,
            videos.AddButton("WatchAd", "WatchVideo", 60, 0, 230, list.WatchAd),
            videos.AddButton("WatchAdPoints", "WatchVideoForPoints", 342, 0, 320, list.WatchAdPoints).WithIcon(Icons.Coin),
        ];
    }

    private static Node BuildPilotRow()
    {
        const float width = Inner - 28;
        var button = Controls.NewButtonRow("PilotRow", width, 34);
        var row = button.Node;
        // Uses the same component as the friends' row but sets no checkbox, so code shared by the
        // two must not count on one.
        row.Add(new FriendInfoItem
        {
            button = button,
            ranking = row.AddLabel("Rank", 24 - width / 2, 0, 36, TextStyle.Heading with { Size = 22 }),
            playerName = row.AddLabel("Name", 52 - width / 2, 0, width - 62, TextStyle.Body with { Size = 24 }, Anchor.Left),
        });
        return row;
    }
}
