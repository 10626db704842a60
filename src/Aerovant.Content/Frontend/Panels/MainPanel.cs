/*
 * Builds the main menu's panel and binds most of its buttons to methods of the shared MainMenu.
 * AddTo puts the title and the main buttons in a column, a clickable area over the leading
 * airplane, and a row of small links in the bottom right corner. It needs shell.mainMenuBg to be
 * set already, with the airplane's streamer somewhere beneath it. Some buttons are also stored in
 * the shell or in MenuScript, which can then reach them by name.
 */
namespace Aerovant.Content;

/// <summary>The panel "Menu": the title and the ways into the game, to the left of the patrol.</summary>
internal static class MainPanel
{
    private const float ColumnWidth = 390;

    public static void AddTo(Node panels, MainMenu shell)
    {
        var screen = panels.AddScreen<MenuScript>("Menu");

        // Half-way to the edge on a wide window, so that it stays near the airplane.
        var column = screen.Node.AddGroup("Column", -245);
        column.Add(new EdgeAnchor { Edge = new Vector2(-0.55f, 0) });
        AddTitle(column);

        // Over the leading airplane, whose streamer changes colour at a click.
        var streamer = shell.mainMenuBg.GetInChildren<ToggleColor>(includeInactive: true)!;
        var leader = screen.Node.AddGroup("Leader", 230, 10).Add(new Button { Size = new(380, 220) });
        // Handlers run in the order in which they are added, so the colour changes first and the
        // state is saved after it. The streamer's node must carry a SaveStateSample.
        leader.Clicked += streamer.OnClick;
        leader.Clicked += streamer.Node.Require<SaveStateSample>().SaveState;

        shell.multiplayerButton = column.AddButton("Multiplayer", "Multiplayer", 0, 20, ColumnWidth, shell.MultiplayerButton, Skins.Red, 78)
            .WithIcon(Icons.Airplane);
        var missions = column.AddButton("Missions", "Missions", 0, -66, ColumnWidth, shell.PlayButton, height: 66).WithIcon(Icons.Star);
        screen.gameCenterBt = AddAchievements(column, shell);
        var settings = column.AddButton("Settings", "Settings", 0, -204, ColumnWidth, shell.DisplaySettings).WithIcon(Icons.Gear);
        var quit = column.AddButton("Quit", "Quit", 0, -270, ColumnWidth, MyInputManager.QuitPressed).WithIcon(Icons.Close);

        var links = screen.Node.AddCorner("Links", 1, -1);
        // The links are placed leftwards from the corner, 66 apart. The two that may be hidden are
        // the furthest out, so without them the others still sit together in the corner.
        var friends = links.AddIconButton("Friends", Icons.Pilot, -56, 62, 56, shell.FacebookFromMenuBt);
        var forum = links.AddIconButton("Forum", Icons.Chat, -122, 62, 56, shell.ForumButton);
        var replays = links.AddIconButton("Replays", Icons.Refresh, -188, 62, 56, shell.showReplays);
        var promotion = links.AddIconButton("Promotion", Icons.Shield, -254, 62, 56, () => shell.panel.BringIn("Brakkan"));
        replays.Node.SetActive(GameLinks.Replay.Length > 0);
        promotion.Node.SetActive(GameLinks.Promotion.Length > 0);

        (screen.facebookBt, screen.forumBt) = (friends.Node, forum.Node);
        // The links are listed from left to right as they stand on the screen, the reverse of the
        // order in which they are made.
        screen.buttons = [shell.multiplayerButton, missions, screen.gameCenterBt, settings, quit, promotion, replays, forum, friends];
    }

    private static void AddTitle(Node column)
    {
        // Added before the wings, 2 to the right and 3 lower, so that it shows behind them as
        // their shadow.
        column.AddPicture("Shadow", Poster.Wings, 2, 283, 330, 110).Tinted(Theme.Shadow.WithAlpha(0.5f));
        column.AddPicture("Wings", Poster.Wings, 0, 286, 330, 110).Tinted(Theme.Gold);
        column.AddLabel("Title", 0, 190, 490, TextStyle.Title with { Size = 104 }).Reading("AEROVANT");
        column.AddSlice("Ribbon", Faces.Rounded, 0, 116, 440, 38).Tinted(Theme.Night.WithAlpha(0.8f));
        column.AddText("Tagline", 0, 116, 416, TextStyle.Light with { Color = Theme.Gold });
    }

    /// <summary>The button's own text is the mark of a waiting reward, so its name is a label apart.</summary>
    private static Button AddAchievements(Node column, MainMenu shell)
    {
        var button = column.AddButton("Achievements", null, 0, -138, ColumnWidth, shell.GameCenterBt).WithIcon(Icons.Trophy);
        // The order matters: the name goes to the caption that the button was made with, and only
        // then does the new label take over as Caption. The other way round, the name would land
        // in the small mark at the right end.
        button.Caption!.Localized("Achievements");
        button.Caption = button.Node.AddLabel("Mark", ColumnWidth / 2 - 24, 0, 30, TextStyle.Gilt with { Size = 44 });
        return button;
    }
}
