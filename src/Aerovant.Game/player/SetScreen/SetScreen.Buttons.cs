/*
 * Turns key presses and HUD button calls into local changes: HandleViewKeys and HandleActionKeys
 * poll MyInputManager and call the same public methods that a button can call, such as
 * GearButtonPress and SetBrakes. allowButtonPresses gates the gear and the chat mode here, while
 * the brakes, the menu and dropping do not ask it. Leaving the airplane is handed on to
 * WalkFromPlane or InitParachuter.
 */
namespace Aerovant.Game;

// The keys and HUD buttons whose effect stays on this machine: gear, brakes, chat, the menu.
public sealed partial class SetScreen
{
    private bool brakesEnabled = true;
    private bool pallowButtonPresses = true;

    /// <summary>False while the menu shows anything.</summary>
    public bool allowButtonPresses
    {
        // Reading this has a side effect: on a headset, when the answer differs from the last one
        // kept in pallowButtonPresses, the cursor is shown or hidden. Comparing first keeps
        // repeated reads from calling ShowCursor again.
        get
        {
            var allowed = !displayMenu.isAnythingPopup();
            if (allowed != pallowButtonPresses && MyInputManager.isOculus)
                MyGameManager.Instance().ovrCamera?.ShowCursor(!allowed);
            return pallowButtonPresses = allowed;
        }
    }

    public bool brakes
    {
        get;
        set
        {
            field = value;
            if (hudManager.isAirplaneCockpit())
                hudManager.airplaneHud.SetBrakes(value);
        }
    }

    /// <summary>
    /// Flag and envelope share one button, so whichever was set last decides whether it shows.
    /// </summary>
    public bool hasFlag { set => SetFlagButtonVisibility(value); }

    public bool hasEnvelope { set => SetFlagButtonVisibility(value); }

    private static ChatWindow? RoomChat => SmartFoxManager.IsMultiplayerAndConnected ? ChatWindow.Instance.OrNull() : null;

    public bool blockInput() => crashedOrGameover && hudManager.isAirplaneCockpit();

    public void GearButtonPress()
    {
        if (allowButtonPresses && movingAirplane.isGearAllowed())
            (Character as MovingCharacterAirplane)?.SwitchGear();
    }

    /// <summary>
    /// Toggles rather than sets: a call flips brakes, whose setter also updates the airplane HUD
    /// when the cockpit view is up.
    /// </summary>
    public void SetBrakes()
    {
        Log.Info($"setting brakes:{brakesEnabled}");
        if (!brakesEnabled)
            return;

        brakes = !brakes;
        Log.Info($"brake is set now to:{brakes}");
    }

    public void SetSpeed() => movingAirplane.setMaxSpeed(guiSpeed?.Value ?? 0);

    public void GoMenu() => displayMenu.DisplayExit();

    public void DropFlag()
    {
        Log.Info("dropflag or envelope button pressed");
        movingAirplane.DropFlag();
        movingAirplane.DropEnvelope();
    }

    public bool IsGlobalChat() => globalChatBt.ActiveSelf;

    public void ChangeToPrivateChat() => ChangeChatMode(global: false, "Team Chat Enabled");

    public void ChangeToGlobalChat() => ChangeChatMode(global: true, "World Chat Enabled");

    public void ChatSwitch() => RoomChat?.ChatSwitch();

    public void MoveToRightChat() => RoomChat?.MoveChatToRight();

    /// <summary>
    /// Handles one key per call, in this order: with camera and gear pressed together, only the
    /// camera switches.
    /// </summary>
    private void HandleViewKeys()
    {
        if (MyInputManager.isCameraPressed())
            CameraSwitch();
        else if (MyInputManager.isGearPressed())
            GearButtonPress();
        else if (MyInputManager.isMenuPressed())
            GoMenu();
        else if (MyInputManager.isChatDisplayPressed())
            ChatSwitch();
    }

    private void HandleActionKeys()
    {
        if (MyInputManager.isFirePressed())
            FireButtonPress();
        if (MyInputManager.isBrakePressed())
            SetBrakes();
        if (MyInputManager.isDropPressed())
            DropFlag();
        HandleSeatKeys();
        // Riders use the grenade key and pilots the bomb key, both through BombButtonPress; the
        // return below keeps the bomb and parachute keys to the cockpit.
        if ((hudManager.isHorseView() || hudManager.isBikeView()) && MyInputManager.isGrenadePressed())
            BombButtonPress();
        if (!hudManager.isAirplaneCockpit())
            return;

        if (MyInputManager.IsBombPressed())
            BombButtonPress();
        if (!MyInputManager.isParachutePressed())
            return;

        // The walk button is brought up to date only once a second, so a pilot who has just lifted off may still see it.
        if (hudManager.airplaneHud.IsWalkActive() && movingAirplane.IsSlowOnTheGround)
            WalkFromPlane();
        else if (CanBailOut())
            InitParachuter(movingAirplane.rotor?.carrierParented ?? -1);
    }

    /// <summary>
    /// Refused while the menu is up, the camera is being dragged, or Clock.Time has not passed
    /// nextFire. A switch moves nextFire on by fireRate, so a quick second press does nothing.
    /// </summary>
    private void ChangeChatMode(bool global, string notice)
    {
        if (!allowButtonPresses || rotating || Clock.Time <= nextFire)
            return;

        nextFire = Clock.Time + fireRate;
        ShowChatMode(global);
        Inform(notice);
    }

    private void ShowChatMode(bool global)
    {
        globalChatBt.SetActive(global);
        privChatBt.SetActive(!global);
    }

    private void SetFlagButtonVisibility(bool visible)
    {
        Log.Info($"changing flagbt to:{visible}");
        flagBt.SetActive(visible);
    }
}
