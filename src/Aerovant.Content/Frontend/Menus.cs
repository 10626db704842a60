namespace Aerovant.Content;

/// <summary>The menus as one template: the scene behind them, and every panel.</summary>
internal static class Menus
{
    private const float TrimHeight = 14;

    public static Node Build()
    {
        var root = new Node("preMenus");
        var menus = root.AddChild("Menus");
        var panels = menus.AddChild("Panels");
        var shell = menus.Add(new MainMenu
        {
            panel = panels.Add<PanelManager>(),
            panelGO = panels,
            mainMenuBg = MenuDiorama.AddTo(menus),
            alertPrefab = Alerts.Template,
        });
        AddTrim(menus).Add(new ScaleMenu { mainMenu = shell });
        menus.Add(new GUIInit
        {
            panelsHolder = panels,
            noOculusGuiHolder = menus.AddChild("FlatHolder"),
            oculusGuiHolder = menus.AddChild("HeadsetHolder"),
            ovrCameraHolder = menus.AddChild("HeadsetSeat"),
            controlsPopup = Tutorials.AddControlsHelp(menus),
        });

        panels.AddPanel("About");
        MainPanel.AddTo(panels, shell);
        AccountPanels.AddTo(panels, shell);
        SettingsPanels.AddTo(panels);
        ControlsPanels.AddTo(panels);
        MissionPanels.AddTo(panels);
        ExtraPanels.AddTo(panels);
        LobbyContent.AddPanels(panels);
        return root;
    }

    /// <summary>The two buttons at the foot of a window: the way back on the left, the way on on the right.</summary>
    public static (Button Back, Button Next) AddFooter(this Node window, Action back, string nextKey, Action next)
    {
        var size = window.Require<Picture>().Size;
        var (x, y) = (Math.Min(size.X / 2 - 165, 240), 68 - size.Y / 2);
        return (window.AddButton("Back", "Back", -x, y, 230, back), window.AddButton(nextKey, nextKey, x, y, 230, next, Skins.Red));
    }

    public static Button AddBack(this Node window, Action back, string key = "Back") =>
        window.AddButton(key, key, 0, 68 - window.Require<Picture>().Height / 2, 230, back);

    /// <summary>A panel's script, which is added before the controls so that they can be bound to it.</summary>
    public static T AddScreen<T>(this Node panels, string name)
        where T : Component, new() => panels.AddPanel(name).Add<T>();

    /// <summary>The poster's margins, along the top and the bottom.</summary>
    private static Node AddTrim(Node menus)
    {
        var trim = menus.AddGroup("Trim", z: Depths.Backdrop);
        foreach (var edge in new[] { -1, 1 })
        {
            var margin = trim.AddCorner("Margin", 0, edge);
            margin.AddBlock("Brass", Theme.Brass, 0, 0, 0, 2 * TrimHeight + 6).SpansWidth = true;
            margin.AddBlock("Navy", Theme.Night, 0, 0, 0, 2 * TrimHeight).SpansWidth = true;
        }

        return trim;
    }
}
