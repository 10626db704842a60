namespace Aerovant.Game;

/// <summary>Every battle begins and ends here, whether it is a match or a mission.</summary>
public sealed partial class MissionManager : Component
{
    private static readonly string[] TitleKeysFromMissionTwo =
        ["MissionTwoTitle", "MissionThreeTitle", "MissionFourTitle", "MissionFiveTitle", "MissionSixTitle", "MissionSevenTitle"];

    public Label? loadingText;
    public GUIFly centeredText = null!;
    public Node missionIntro = null!;
    public MissionIntroScript introScript = null!;
    public WarningMessages warnings = null!;

    /// <summary>The loading panel that stays up from the hangar to the battle's first picture.</summary>
    public BattleCurtain? curtain;

    /// <summary>The running or chosen mission; 0 in the menus and in a match.</summary>
    public int missionNumber;

    /// <summary>A match is running or loading.</summary>
    public bool multiplayer;
    public bool showConnectionLost = true;

    /// <summary>The player left a match to choose another room, so the menus open on the server list.</summary>
    public bool requestRoom;

    /// <summary>When the present battle began.</summary>
    public double tiempo { get; private set; }

    public SetScreen? screenManager => Services.getSetScreen();

    public MainMenu mainMenu => Services.mainMenu;

    private static MyGameManager Services => MyGameManager.Instance();

    private static bool MenusAreLoaded => Scenes.Find("Menus") is not null;

    private bool HasMissionScene => missionNumber is >= 1 and <= MissionIntroScript.numberOfMissions;

    public void LoadNext(int m)
    {
        missionNumber = m;
        curtain?.Raise();
        StartRoutine(LoadBattleScene());
    }

    public void Multiplayer()
    {
        Log.Error($"running multiplayer, enabled:{Enabled}");
        CleanUp();
        multiplayer = true;
        showConnectionLost = true;
        curtain?.Raise();
        StartRoutine(LoadBattleScene());
    }

    /// <summary>The battle scene's session controller calls this on its first frame.</summary>
    public void SceneLoaded() => StartRoutine(AddModeScene());

    /// <summary>Asks for the player's first airplane.</summary>
    public void HideMainMessage() => screenManager?.StartGame();

    public void ResetMissionNumber() => missionNumber = 0;

    public void MainMenuLoaded() => requestRoom = false;

    /// <summary>Tears the battle down and brings the menus back. A match's session stays connected; a mission's ends.</summary>
    public void CleanUp()
    {
        Services.ovrCamera?.SetFPSController(false, true);
        Services.ovrCamera?.SetMenuTutorial();
        DestroyModeScene();
        if (missionNumber > 0 || multiplayer)
            DestroyBattleScene();
        RestoreMenus();
        RestoreMenuView();
        curtain?.Lower();

        multiplayer = false;
        showConnectionLost = false;
        if (SmartFoxManager.IsConnected && !MySpawner.Instance.ismultiplayer)
            MySpawner.Instance.Disconnect();
    }

    private static string Text(string key) => LanguageScript.Instance.getLanguage(key);

    private static IEnumerator<Wait> LoadBattleScene()
    {
        Log.Info("Loading basescene");
        if (MyInputManager.isOculus)
            SmartFoxManager.Instance.pjoystick = false;
        Services.DestroyMenus();
        Services.StopMusic();

        yield return Load("BaseScene", SceneMode.Single);
        Log.Info("Loaded basescene");
    }

    private static Wait Load(string scene, SceneMode mode)
    {
        Loading<string> load = Scenes.Load(scene, mode);
        return Wait.Until(() => load.IsDone);
    }

    private IEnumerator<Wait> AddModeScene()
    {
        loading = false;
        Log.Info("Loaded basescene now");
        Services.EnableIntroCamera(false, false);
        missionIntro.SetActive(false);
        Log.Info("Loading multiplayer or dm1");

        if (multiplayer)
        {
            yield return Load("Multiplayer", SceneMode.Additive);
        }
        else
        {
            SmartFoxManager.ProcessRoomOutOfHangar();
            if (HasMissionScene)
                yield return Load($"DM{missionNumber}", SceneMode.Additive);
            AnnounceMission();
        }

        tiempo = Clock.Time;
        HideMainMessage();
    }

    private void AnnounceMission()
    {
        Log.Info($"Loaded dm{missionNumber}");

        // Clearing up after any battle empties the message, so the first mission's title has to be put back.
        if (HasMissionScene)
            centeredText.SetText(Text(missionNumber == 1 ? "MissionOneTitle" : TitleKeysFromMissionTwo[missionNumber - 2]));
        centeredText.ManualStart();
    }

    private void DestroyModeScene()
    {
        Log.Info($"to destroy missionNumber:{missionNumber}");
        if (HasMissionScene)
            Scenes.Find($"M{missionNumber}")?.Destroy();
        if (!multiplayer)
            return;

        Log.Info("destroying multiplayer scene");
        screenManager?.SetFogDefaults();
        Scenes.Find("Multiplayer")?.Destroy();
    }

    private void DestroyBattleScene()
    {
        // A winner who leaves during his victory lap has chosen his next screen himself.
        CancelCalls(PickAScreen);
        centeredText.SetText("");
        centeredText.HideInmediate();
        warnings.setText(null, Color.White, 0);
        Services.InitCameras();
        Log.Info($"Destroying basegame:{Services.realBaseGame}");
        Services.realBaseGame?.Destroy();
    }

    private void RestoreMenus()
    {
        if (MenusAreLoaded || SmartFoxManager.IsHeadlessServer)
            return;

        // The menus forget the wish for another room as they come up, so it is read first.
        var anotherRoom = requestRoom;
        Log.Info("loading menus");
        Services.LoadMenus();
        if (multiplayer)
            Services.BringIn(anotherRoom ? "ServersScreen" : "ProfileEnter");
    }

    private static void RestoreMenuView()
    {
        const float CrossHairDepth = 2, CrossHairScale = 0.1f;
        Services.EnableIntroCamera(true, false);
        if (Services.ovrCrossHair is not { } crossHair)
            return;

        crossHair.Node.SetActive(true);
        crossHair.fixedDepth = CrossHairDepth;
        crossHair.Node.LocalScale = new Vector3(CrossHairScale);
    }
}
