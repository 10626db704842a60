/*
 * Opens the front end's panels and ties the menu to its services. OnStart makes this menu known as
 * Services.mainMenu and picks a first panel if none has been chosen; after that the button methods
 * bring in panels, open web addresses or, in PlayButton, hand over to the mission manager.
 * OnDestroy closes the alert and takes back the handlers that the other parts of the class
 * registered.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The shell of the front end: it owns the panels, and the buttons that lead from one to another.</summary>
public sealed partial class MainMenu : Component
{
    private const string DisclaimerKey = "disclaimer";
    private const int PastFirstRun = 4;
    /// <summary>
    /// This is no panel name: when DisplayControls was given this value, BackFromControls runs
    /// PlayButton, so the player goes on to the missions.
    /// </summary>
    private const string BackToPlay = "PlayButton";
    private const float MusicAfterSeconds = 1;

    public PanelManager panel = null!;
    public Node panelGO = null!;
    public Node mainMenuBg = null!;
    public Button? multiplayerButton;

    private string backFromControls = "Settings";

    /// <summary>
    /// Any stored value other than PastFirstRun counts as a first run, so raising the constant
    /// would make every installation start as new once more.
    /// </summary>
    public static bool IsFirstRun => MyPlayerPrefs.GetInt(DisclaimerKey) != PastFirstRun;

    private static MissionManager missionManager => Services.mmanager;

    public void Display()
    {
        Log.Info("display");
        Node.SetActive(true);
        panelGO.SetActive(true);
        // The panel that was open last comes back; "Menu" is only for the case that there is none.
        panel.BringIn(panel.CurrentName ?? "Menu");
        CallLater(PlayMusic, MusicAfterSeconds);
    }

    public void DisplayEntryMenu()
    {
        Display();
        // Display may have restored another panel, so "Menu" has to be brought in after it.
        panel.BringIn("Menu");
    }

    public void PlayMusic() => Services.PlayMusic();

    public void DisplaySettings() => panel.BringIn("Settings");

    public void DisplayControls(string backFromControlsScreen)
    {
        backFromControls = backFromControlsScreen;
        Session.ControlsDisplayed = true;
        panel.BringIn("Controls");
    }

    public void BackFromControls()
    {
        if (backFromControls == BackToPlay)
            PlayButton();
        else
            panel.BringIn(backFromControls);
    }

    public void PlayButton()
    {
        Session.PracticeEntered = true;
        Click();
        HideLoadingLabel();
        missionManager.ResetMissionNumber();
        missionManager.Node.SetActive(true);
        missionManager.missionIntro.SetActive(true);

        // The briefings ignore a second request for a few seconds, which would leave this button dead after a quick "Back".
        missionManager.introScript.AddButton();
        missionManager.PickAScreen();
    }

    public void MultiplayerButton()
    {
        Click();
        // Without the button assigned, the press clicks and leads nowhere. A user id of 0 means
        // that there is no account yet, and the server list comes in place of the profile.
        if (multiplayerButton is not null)
            panel.BringIn(Session.userId != 0 ? "ProfileEnter" : "ServersScreen");
    }

    public void AboutButton() => ClickTo("AboutPanel");

    public void displayProfileEnter() => panel.BringIn("ProfileEnter");

    public void GameCenterBt() => panel.BringIn("Achievements");

    public void FacebookFromMenuBt() => panel.BringIn("ChallengeInvitePoints");

    public void ForumButton() => MyInputManager.OpenURL(SmartFoxManager.forumUrl);

    public void showReplays() => MyInputManager.OpenURL(GameLinks.Replay);

    protected override void OnEnable() => mainMenuBg.SetActive(true);

    protected override void OnStart()
    {
        Services.mainMenu = this;
        email = Session.email;
        if (HasSocialAccount && !MyPlayerPrefs.HasKey(ChallengeKey))
            registerChallenge();
        CallLater(PlayMusic, MusicAfterSeconds);

        SmartFoxManager.gameJustInstalled = false;
        if (IsFirstRun)
        {
            // Stored before the panel opens, so the next start is an ordinary one even if the
            // player quits here.
            MyPlayerPrefs.SetInt(DisclaimerKey, PastFirstRun);
            panel.BringIn("ServersScreen");
        }
        else if (panel.Current is null && Services.menuPanelToDisplay is null)
        {
            // Nobody has chosen a panel, as after a logout, when the settings look like those of a new installation.
            panel.BringIn("Menu");
        }

        AssetBundleManager.DownloadNonCached();
        PushManager.Instance?.EnablePush();
    }

    protected override void OnDestroy()
    {
        // The alert is held in a static field that outlives this menu, so it is destroyed and
        // cleared by hand.
        CloseAlert();
        UnregisterSFSSceneCallbacks();
        StopListeningToPlatforms();
        // A download that ends later would otherwise call connectMe or show an alert on a
        // destroyed menu.
        requiredDownload?.OnCompleted -= RequiredDownload_OnCompleted;
    }

    private static void HideLoadingLabel() => missionManager.loadingText?.Enabled = false;
}
