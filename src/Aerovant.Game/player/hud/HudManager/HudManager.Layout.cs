namespace Aerovant.Game;

// The layout, chosen once for the device and the player's control settings.
public sealed partial class HudManager
{
    private const float FlipDelaySeconds = 0.5f;
    private const float RoomForThrottle = 64;

    /// <summary>Where the buttons go when the thumb that would hold the stick is free.</summary>
    public Node fireInsideButton = null!;
    public Node bombInsideButton = null!;

    /// <summary>Holders that keep to the window's sides, for the controls that change sides.</summary>
    public Node leftSide = null!;
    public Node rightSide = null!;
    public Node instruments = null!;

    /// <summary>The places of the map, the two weapons and the gear button on a headset, where the corners are out of sight.</summary>
    public Vector2 headsetMapPlace;
    public Vector2 headsetFirePlace;
    public Vector2 headsetBombPlace;
    public Vector2 headsetGearPlace;

    private bool inited;

    private static bool HasButtons => MyInputManager.Instance.supportsTouch && !MyInputManager.isTV && !MyInputManager.isOculus;

    public override void InitHud()
    {
        if (inited)
            return;

        inited = true;
        ShowWhatTheMatchHas();
        ShowWhatTheSettingsAsk();
        LayOutWeapons();
        if (SmartFoxManager.Instance.FlipThrottle)
            CallLater(MoveChatToRight, FlipDelaySeconds);
        if (MyInputManager.isOculus)
            GatherForHeadset();
        (Session.movingAirplane.movingCharacter as MovingCharacterAirplane)?.propellerManager.SetRocketOrBombHud();
    }

    /// <summary>The throttle and rudder go to the left; the instruments, the brake and the chat make way.</summary>
    public void MoveChatToRight()
    {
        Session.MoveToRightChat();
        ChangeSides(throttle, leftSide);
        instruments.LocalPosition += Vector3.Right * RoomForThrottle;
        ChangeSides(rudderHolder, leftSide);
        ChangeSides(brakeJoystick, rightSide);
        ChangeSides(gearSwitchButton.Node, rightSide);
        ChangeSides(walkBt, rightSide);
    }

    protected override void OnCreate() => InitHud();

    private static void ChangeSides(Node control, Node side)
    {
        control.SetParent(side, keepWorldPose: false);
        control.LocalPosition = control.LocalPosition with { X = -control.LocalPosition.X };
    }

    private void ShowWhatTheMatchHas()
    {
        var inMatch = SmartFoxManager.IsMultiplayerAndConnected;
        fireText.Node.SetActive(inMatch);
        endlessRounds.SetActive(!inMatch);
        spriteTextFuel.Node.SetActive(inMatch);

        var central = inMatch && SmartFoxManager.Team == 'b';
        map.SetActive(!central);
        mapEnemy.SetActive(central);

        SetWalkButton(false);
        SetBrakeButton(true);
        SetLegend(true);
        gearSwitchButton.Node.SetActive(Session.movingAirplane.isGearAllowed());
    }

    private void ShowWhatTheSettingsAsk()
    {
        rudderHolder.SetActive(SmartFoxManager.Instance.rudderVisible);
        leftJoystick.Node.SetActive(HasButtons && SmartFoxManager.Instance.displayScreenJoystick);
        targetHud.Color = oldTargetHud.Color = SmartFoxManager.getAimColor();
        setTransparent(false);
    }

    /// <summary>Each weapon's icon and counter sit on its button, or stand alone where there is none.</summary>
    private void LayOutWeapons()
    {
        if (HasButtons && !SmartFoxManager.Instance.displayScreenJoystick)
            (fireJoystick.LocalPosition, bombJoystick.LocalPosition) = (fireInsideButton.LocalPosition, bombInsideButton.LocalPosition);
        if (SmartFoxManager.Instance.ReverseButtons)
            (fireJoystick.LocalPosition, bombJoystick.LocalPosition) = (bombJoystick.LocalPosition, fireJoystick.LocalPosition);

        fireIcon.LocalPosition = fireJoystick.LocalPosition with { Z = fireIcon.LocalPosition.Z };
        bombHolder.LocalPosition = bombJoystick.LocalPosition with { Z = fireIcon.LocalPosition.Z };
        fireJoystick.SetActive(HasButtons);
        bombJoystick.SetActive(false);
        bombHolder.SetActive(false);
    }

    private void GatherForHeadset()
    {
        mapbg.Require<EdgeAnchor>().Enabled = false;
        mapbg.LocalPosition = new Vector3(headsetMapPlace, 0);
        PinToMap(fireIcon, headsetFirePlace);
        PinToMap(bombHolder, headsetBombPlace);
        PinToMap(gearSwitchButton.Node, headsetGearPlace);
        throttle.SetActive(false);
    }

    private void PinToMap(Node item, Vector2 place)
    {
        item.SetParent(mapbg, keepWorldPose: false);
        item.LocalPosition = new Vector3(place - headsetMapPlace, item.LocalPosition.Z);
    }
}
