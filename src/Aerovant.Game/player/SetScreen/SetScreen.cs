namespace Aerovant.Game;

/// <summary>The local player's session in a battle. This file: what it is wired to, and the order of its frame.</summary>
public sealed partial class SetScreen : Component
{
    /// <summary>Jumping and walking are offered only where the game has a pilot on foot to hand over to.</summary>
    public static bool leavingAirplaneOffered = true;

    private const float GridWidth = 480;
    private const float GridHeight = 320;
    private const int CalibrationSeconds = 5;
    private const float brakeRate = 1;

    public SoundSource hitSound = null!;
    public Node FarTarget = null!;
    public Node NearTarget = null!;
    public Node recordBt = null!;
    public Node pauseBt = null!;
    public Node privChatBt = null!;
    public Node globalChatBt = null!;
    public Node flagBt = null!;
    public Node regularCamera = null!;
    public Camera nearCamera = null!;
    public MovingAirplane movingAirplane = null!;
    public CustomHudManager hudManager = null!;
    public BaseSceneManager missionManager = null!;
    public ShowHideAirplane airplayer = null!;
    public ExitMenu displayMenu = null!;
    public MultiplayerTutorialScript? multiplayerTutorial;
    public Node? tankSelector;

    private Slider? guiSpeed;
    private bool started;
    private bool gameStarted;
    private bool keyboardenabled = true;
    private double nextBrake;

    // Esc both opens the menu and closes it. Going first, this sees the menu still open and leaves the key alone.
    public override int ExecutionOrder => -10;

    /// <summary>The local vehicle is down, or the round is over.</summary>
    public bool crashedOrGameover { get; set; }

    private WarningMessages warnings => missionManager.warnings;

    private MovingCharacter? Character => movingAirplane.movingCharacter.OrNull();

    private PropellerManager? Airplane => movingAirplane.rotor.OrNull() as PropellerManager;

    private bool FliesHeavyBomber => Airplane?.avionid == SmartFoxManager.BOMBER_LANCASTER_AVION_ID;

    private bool IsInControl => !blockInput() && !movingAirplane.IsDead();

    /// <summary>
    /// The mode's briefing covers the view, so an airplane still on its runway waits for the player to have read it: keys
    /// pressed behind the window would otherwise start a take-off that he cannot see. One that is already flying keeps its
    /// controls.
    /// </summary>
    public bool BriefingHoldsTheAirplane => multiplayerTutorial is { Node.IsActive: true } && movingAirplane.isAirplaneGrounded();

    /// <summary>Pixels for a width on the 480 x 320 grid that the touch zones are written on.</summary>
    public static int CalcWidth(float width) => (int)(Screen.Width / GridWidth * width);

    public static int CalcHeight(float height) => (int)(Screen.Height / GridHeight * height);

    /// <summary>Asks for the player's first airplane, once.</summary>
    public void StartGame()
    {
        Log.Info("startgame");
        movingAirplane.countDown.CancelAutoDestroy();
        displayMenu.HidePopup();
        if (!gameStarted && MovingAirplane.HasLocalPlayer)
            InitializeAirplane(SpawnType.Init);
        gameStarted = true;
    }

    protected override void OnCreate()
    {
        SetFogDefaults();
        regularCamera.SetActive(!MyInputManager.isOculus);
        if (MyInputManager.isOculus)
            SeatHeadset();
        recordBt.SetActive(false);
        pauseBt.SetActive(false);
        flagBt.SetActive(false);
        ShowChatMode(global: true);
    }

    protected override void OnStart()
    {
        MyInputManager.ActivateKeyboard(true);

        // A mission has nobody to talk to, so it offers no choice between the world and the team.
        if (!SmartFoxManager.IsMultiplayerAndConnected)
        {
            globalChatBt.SetActive(false);
            privChatBt.SetActive(false);
        }

        camTr.Position = FarTarget.Position;
        camTr.LookAt(target.Position, target.Up);

        var input = MyInputManager.Instance;
        if (!input.calibratedOnce && input.supportAcc && !SmartFoxManager.Instance.pjoystick)
            movingAirplane.countDown.BeginCountDown(CalibrationSeconds, isAutoDestroy: false, calibrating: true);
    }

    protected override void OnUpdate()
    {
        FollowThrottle();
        MuteKeysWhileTyping();
        if (IsInControl && !rotating && allowButtonPresses)
            HandleViewKeys();
        if (crashedOrGameover && !airplaneOnFire)
            return;

        AnnounceSceneOnce();
        if (Character is null || !hudManager.isAirplaneCockpit())
            return;

        if (!gameStarted)
            StartGame();
        if (!airplaneOnFire && Clock.Time > nextBrake)
            RefreshGroundButtons();
    }

    protected override void OnLateUpdate()
    {
        if (Character is null)
            return;

        if (IsInControl)
            HandleActionKeys();
        FollowWithCamera();
        if (IsInControl)
            HandleGestures();
    }

    protected override void OnDestroy() => MyInputManager.ActivateKeyboard(true);

    private void AnnounceSceneOnce()
    {
        if (started)
            return;

        started = true;
        Log.Info("loading missions from setscreen");
        missionManager.mmanager.SceneLoaded();
    }

    private void FollowThrottle()
    {
        if (!SmartFoxManager.IsConnected || Character is null || !hudManager.isAirplaneCockpit() || !guiSpeed.Exists()
            || BriefingHoldsTheAirplane)
            return;

        guiSpeed.Value = MyInputManager.Instance.getSpeed(guiSpeed.Value);
        SetSpeed();
    }

    private void MuteKeysWhileTyping()
    {
        var wanted = !SmartFoxManager.displayKeyboard && MyInputManager.isNotChatting;
        if (keyboardenabled != wanted)
            MyInputManager.ActivateKeyboard(keyboardenabled = wanted);
    }

    private void RefreshGroundButtons()
    {
        nextBrake = Clock.Time + brakeRate;
        var hud = hudManager.airplaneHud;
        hud.SetGearButton(movingAirplane.isGearAllowed(), movingAirplane.isGearUp());

        brakesEnabled = movingAirplane.isAirplaneGrounded();
        hud.SetBrakeButton(brakesEnabled && !MyInputManager.usingHardwareJoystick);
        hud.SetLegend(brakesEnabled);
        hud.SetWalkButton(
            leavingAirplaneOffered
            && movingAirplane.IsSlowOnTheGround
            && SmartFoxManager.IsMultiplayerAndConnected
            && SmartFoxManager.gameType is not (GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert)
            && !FliesHeavyBomber);
    }
}
