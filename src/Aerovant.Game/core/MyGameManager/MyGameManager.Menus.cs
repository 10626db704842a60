/*
 * Builds the menus or the hangar from a template and tears down whichever stood before. LoadMenus
 * keeps menus that are still alive, while OpenHangar clears both screens and builds anew. What the
 * menu shows first is settled in two steps: DisplayPanelInMenu or DisplayMainMenu leaves a request
 * in menuPanelToDisplay or checkMenuLoaded, and MainMenuLoaded acts on it when the menu reports
 * in. internalMenu and internalAirplaneSelection hold the roots to destroy.
 */
namespace Aerovant.Game;

// Loading and dropping the menus and the hangar. Only one of the two is ever alive.
public sealed partial class MyGameManager
{
    private const string MenusTemplate = "preMenus";
    private const float InputBlockSeconds = 2;
    private const float PendingPanelSeconds = 0.1f;

    public string airplaneSelectionPrefab = "preAirplaneSelect";

    private Node? internalMenu;
    private Node? internalAirplaneSelection;
    private bool checkMenuLoaded;
    private double nextIgnore;

    /// <summary>The root of the menus.</summary>
    public Node? menus { get; private set; }

    /// <summary>The main menu, which hands itself over as it loads. It is destroyed during a battle.</summary>
    public MainMenu mainMenu { get; set; } = null!;

    public AirplaneSelectionMenu? airplaneSelection { get; private set; }

    public string? menuPanelToDisplay { get; private set; }

    /// <summary>
    /// OrNull turns a destroyed menu into null, so the stored one is looked up again after the
    /// menus are rebuilt. Inactive nodes are searched too, since the panel may be hidden.
    /// </summary>
    public ControlsMenu? controlsMenu => field = field.OrNull() ?? menus.OrNull()?.GetInChildren<ControlsMenu>(includeInactive: true);

    /// <summary>Whether a screen is still too new to take presses. Any write starts the block afresh.</summary>
    public bool ignoreInput
    {
        get => Clock.RealTime <= nextIgnore;
        // The assigned value is not looked at, so even false starts a block: written at 10 s, it
        // holds up to and including 12 s.
        set => nextIgnore = Clock.RealTime + InputBlockSeconds;
    }

    public void LoadMenus()
    {
        if (!internalMenu.Exists())
        {
            Log.Info("loading menus before");
            ClearScreens();
            Log.Info("loading menus");

            // Known before it wakes, since its own callbacks ask for the menus.
            internalMenu = Assets.Require<Template>(MenusTemplate).Build();
            menus = internalMenu.Children[0];
            internalMenu.Enter();
            Log.Info("menus loaded");
        }

        MyInputManager.isNotChatting = true;
    }

    public void DestroyMenus()
    {
        internalMenu?.DestroyNow();
        internalMenu = null;
    }

    public void DestroyAirplaneSelection()
    {
        internalAirplaneSelection?.DestroyNow();
        internalAirplaneSelection = null;
    }

    public void DisplayPanelInMenu(string name)
    {
        // Stored before loading, because the menu may call MainMenuLoaded while LoadMenus is still
        // running, and the name is read there.
        menuPanelToDisplay = name;
        LoadMenus();
    }

    public void DisplayPanelInMenuWithoutDestroy(string name) => menuPanelToDisplay = name;

    public void LoadAirplaneSelectionMultiplayer(bool team)
    {
        Log.Info($"team:{team}");
        OpenHangar().ActivateWithTeam(team, true);
    }

    public void LoadAirplaneSelectionSinglePlayer(int missionNumber)
    {
        Log.Info($"missionNumber:{missionNumber}");
        OpenHangar().ActivateSinglePlayer(missionNumber);
    }

    public void DisplayMainMenu()
    {
        checkMenuLoaded = true;
        mmanager.CleanUp();
        mmanager.ResetMissionNumber();
    }

    public void MainMenuLoaded(MainMenu menu)
    {
        Log.Info($"main menu loaded, panel is:{menuPanelToDisplay} and checkmenuloaded:{checkMenuLoaded}");
        mainMenu = menu;
        // The entry menu wins over a waiting panel. The flag is cleared so that it serves one load
        // only.
        if (checkMenuLoaded)
        {
            checkMenuLoaded = false;
            menu.DisplayEntryMenu();
        }
        else if (menuPanelToDisplay is not null)
        {
            menu.Display();
            CallLater(DelayedDisplay, PendingPanelSeconds);
        }
    }

    public void BringIn(string panelName) => mainMenu.OrNull()?.panel.BringIn(panelName);

    public void DisplayUpgrade()
    {
        Log.Info("up called");
        mainMenu.OrNull()?.ShowUpdateRequest();
    }

    public void DisplayBanned()
    {
        Log.Info("banned called");
        mainMenu.OrNull()?.ShowBanned();
    }

    private void DelayedDisplay()
    {
        // Read only when the delay ends, so a name written during those 0.1 s wins. It is cleared
        // afterwards so that a later load does not show the panel again.
        if (menuPanelToDisplay is { } name)
            BringIn(name);
        menuPanelToDisplay = null;
    }

    private void ClearScreens()
    {
        ignoreInput = true;
        DestroyAirplaneSelection();
        DestroyMenus();
    }

    private AirplaneSelectionMenu OpenHangar()
    {
        ClearScreens();
        Log.Info("destroyed before loading airplane select");
        internalAirplaneSelection = Assets.Require<Template>(airplaneSelectionPrefab).Instantiate();
        Log.Info("airplane select instantiated");
        airplaneSelection = internalAirplaneSelection.FindDescendant("SelectPlaneBody")!.Require<AirplaneSelectionMenu>();
        // Without a headset rig this switches off only the camera and leaves its node active.
        EnableIntroCamera(false, true);
        return airplaneSelection;
    }
}
