/*
 * Opens the hangar screen, keeps its shared state and closes it down again. ActivateWithTeam shows
 * the catalogue that the session already holds, while ActivateSinglePlayer loads it first and goes
 * on in ContinueAfterHangar when the reply is in. Both paths meet in Activate, which shows the
 * controls, lets DoEnable build the lists and read the stored choices, and then selects an
 * airplane. A tutorial or a spoken hint follows. OnFixedStep separately sets up the room once this
 * player turns out to be its server.
 */
namespace Aerovant.Game;

/// <summary>
/// The hangar: choosing, buying and upgrading an airplane, a ground vehicle, a pilot and a paint before a round.
/// </summary>
public sealed partial class AirplaneSelectionMenu : Component, IAirplaneSelection
{
    /// <summary>
    /// The values are also positions in viewTabs, so the tabs must stand in this order.
    /// </summary>
    public enum DisplayType
    {
        Airplane,
        Tank,
        Pilot,
    }

    private const int HeadsetRenderQueue = 2999;
    private const float AlertDepth = 7;

    /// <summary>The screen's alert while there is one; closing it clears this.</summary>
    public static AlertScript? alertScript;

    public Label lbName = null!;
    public Label lbRank = null!;
    public Label lbSquadronName = null!;
    public Label youhavelb = null!;
    public Template alertPrefab = null!;
    public TutorialScript tutorial1 = null!;
    public TutorialScript tutorial2 = null!;
    public TutorialScript tutorial3 = null!;
    public Camera cameraMain = null!;

    /// <summary>The root of the screen's GUI.</summary>
    public Node cameraGUI = null!;

    /// <summary>Holds the controls, which stay hidden until there is something to show.</summary>
    public Node rotationCamera = null!;
    public Node cameraHolder = null!;
    public Node oculusGUIHolder = null!;
    public Widget bottomBar = null!;
    public Renderer? fondo;

    /// <summary>
    /// Practice instead of a room. It keeps item positions out of the preferences and changes which
    /// airplanes ApplyHangar hides or marks as old.
    /// </summary>
    private bool singlePlayer;
    private int missionNumber;
    private bool doneEnabled;
    /// <summary>
    /// Set once the room has been initialised, so that OnFixedStep does it a single time for this
    /// component.
    /// </summary>
    private bool ImMaster;

    public DisplayType displayingType { get; private set; }

    /// <summary>Whether the allied side is shown.</summary>
    public bool isFriend { get; private set; } = true;

    public Label YouHaveLb => youhavelb;

    /// <summary>The hangar is on the screen.</summary>
    public bool IsShown => rotationCamera.IsActive;

    public bool IsSinglePlayer => singlePlayer;

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    private static MyGameManager Services => MyGameManager.Instance();

    /// <summary>
    /// Reading this creates the alert if there is none and remembers it in alertScript. Code that
    /// merely wants to close an open alert must use the field, as Refused does.
    /// </summary>
    private AlertScript alert =>
        alertScript = alertScript.OrNull() ?? AlertScript.Create(alertPrefab, rotationCamera, AlertDepth);

    public void ActivateWithTeam(bool team, bool setupcameras)
    {
        singlePlayer = false;
        if (setupcameras)
            SetupCameras();
        // The catalogue is not loaded on this path, so the session's lists must be filled before
        // the call.
        Log.Info("activate team:" + team);
        Activate(team);
    }

    public void ActivateSinglePlayer(int missionNumber)
    {
        (this.missionNumber, singlePlayer, isFriend) = (missionNumber, true, true);
        SetupCameras();
        // Nothing is shown until the reply arrives; a failed load returns to the server list
        // instead.
        LoadHangarDetails(callAfterHangar: true);
    }

    public void ContinueAfterHangar() => Activate(allied: true);

    protected override void OnFixedStep()
    {
        // Asked again at every step, because the connection or the role of server may come after
        // the hangar has opened.
        if (ImMaster || !SmartFoxManager.IsMultiplayerAndConnected || !MySpawner.Instance.IsServer)
            return;

        ImMaster = true;
        MySpawner.Instance.InitializeRoomDetails();
    }

    protected override void OnDisable()
    {
        DestroyDisplayingObject();
        doneEnabled = false;
    }

    private void Activate(bool allied)
    {
        isFriend = allied;
        rotationCamera.SetActive(true);
        // Must precede SelectPlane, which needs the arrays, the positions and the pilot that are
        // prepared here.
        DoEnable();

        lbName.Text = Session.gamePlayer;
        lbRank.Text = MenuText.Rank(Session.rankId);
        lbSquadronName.Text = Session.ClanId == SmartFoxManager.NoSquadron ? "" : Session.ClanName ?? "";
        SelectPlane();

        if (Session.rankId <= 1 && MyPlayerPrefs.GetInt("tutorial1") == 0)
            StartTutorial();
        else
            PlayHint();
    }

    private void DoEnable()
    {
        if (MyInputManager.isOculus)
            fondo?.Material?.RenderQueue = HeadsetRenderQueue;

        BuildLists();
        ReadChoices();
        price.Text = MenuText.Of("Price");
        youhavelb.Text = MenuText.Money(Session.savings);
        ShowPanel(airplaneTopRightPanel, airplaneButtons);
        Focus.MoveTo(0);
        doneEnabled = true;
    }

    private void SetupCameras()
    {
        var rig = Services.ovrCamera.OrNull();
        // Without a headset rig the flat camera and the bottom bar are on. With one both are off,
        // and the GUI is moved to the rig below.
        cameraMain.Enabled = bottomBar.Visible = rig is null;
        if (rig is null)
            return;

        rig.ResetPosition();
        MyGameManager.RelocateGUI(cameraHolder, rig.Node);
        MyGameManager.RelocateGUI(oculusGUIHolder, cameraGUI);
    }

    private void StartTutorial()
    {
        static void Show(TutorialScript page, string key)
        {
            page.ShowTutorial(MenuText.Of(key));
            Services.PlayNarrator(key);
        }

        // The pages form a chain: accepting the first opens the second, and accepting that opens
        // the third. The handlers are attached before the first page is shown.
        tutorial1.accepted += () => Show(tutorial2, "TutorialH2");
        tutorial2.accepted += () => Show(tutorial3, "TutorialH3");
        Show(tutorial1, "TutorialH1");
    }

    /// <summary>The narrator recommends the next thing to buy, provided that it is on sale.</summary>
    private void PlayHint()
    {
        // The parachute comes first, and the tank is not mentioned until the pilot has one. A
        // highest level of 0 means that there is no parachute to sell, so nothing is said.
        if (!pilot.HasParachute)
        {
            if (pilot.characteristics.maxparachute > 0)
                Services.PlayNarrator("buyparachute");
        }
        else if (tankFriends is [{ bought: false } first, ..] && Session.savings >= first.price
            && MyPlayerPrefs.GetInt("tankasked") == 0)
        {
            // Reached when the first allied tank is unowned and affordable: at a price of 500,
            // savings of 499 keep the narrator silent. The preference then stops the hint from
            // being repeated, and an empty list does not match the pattern.
            Services.PlayNarrator("buytank");
            MyPlayerPrefs.SetInt("tankasked", 1);
        }
    }
}
