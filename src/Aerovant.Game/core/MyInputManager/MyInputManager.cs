/*
 * Start-up happens once, in the private constructor, which the first read of Instance triggers: it
 * sets up the display, decides which controls the device can have, hooks the back and quit events
 * and then looks for sensors. Much of the state is static and readable without an instance, but
 * switches such as canHaveHardwareJoystick hold only their initial values until that constructor
 * has run. A reset of the game loop drops the instance, so the next read of Instance goes through
 * the whole sequence again.
 */
namespace Aerovant.Game;

/// <summary>The one place where the game reads its controls and learns what device it runs on. This file: start-up and switches.</summary>
public sealed partial class MyInputManager
{
    private const string CustomKeyboardKey = "customAndroidKeyboard";
    private const float HeadsetDetailBias = 3.8f;
    private const int HeadsetFrameRate = 120;

    public static bool canHaveHardwareJoystick = true;
    public static bool backPressed;
    public static bool cursorVisible = true;

    private static MyInputManager? instance;
    private static bool pUseCustomAndroidKeyboard;

    public bool supportAcc;
    public bool supportsTouch = true;
    public string OculusUserId = "";
    public string OculusId = "";

    // The next run may be on another kind of device, and its clock starts again.
    static MyInputManager() =>
        GameLoop.Resetting += () => (instance, tvresult, nextFire, nextBack, menuFire) = (null, null, 0, 0, 0);

    private MyInputManager()
    {
        Log.Info("creating the input manager");
        foreach (var pad in Input.Pads)
            Log.Info($"controller:{pad}");

        SetUpDisplay();
        ChooseControllers();
        Log.Info($"checking if isTV:{isTV}");
        Log.Info($"architecture:{GetArchitecture()}");
        // The handler only raises the flag; lowering it is left to whoever acts on the press.
        OnBackButtonPressed += () => backPressed = true;
        OnQuitPressed += Quit;
        CheckSensors();
        calibrateAccelerometer();
    }

    public static MyInputManager Instance => instance ??= new MyInputManager();

    /// <summary>False while a chat field has the focus.</summary>
    public static bool isNotChatting { get; set; } = true;

    public static bool UseCustomAndroidKeyboard
    {
        get => pUseCustomAndroidKeyboard;
        set
        {
            // Stored as 1 or 0, since the choice goes through the integer settings.
            Settings.SetInt(CustomKeyboardKey, value ? 1 : 0);
            pUseCustomAndroidKeyboard = value;
        }
    }

    /// <summary>
    /// Depends on the headset alone, and is not affected by UseCustomAndroidKeyboard.
    /// </summary>
    public static bool useCustomKeyboard => isOculus;

    public bool supportsAccelerometer() => supportAcc;

    public bool supportsTouchScreen() => supportsTouch;

    public static void ActivateKeyboard(bool active) => Input.KeyboardMapEnabled = active;

    public static void ResetInputAxes() => Input.ResetActions();

    /// <summary>None of the game's devices vibrates.</summary>
    public static void Vibrate()
    {
    }

    public static void OpenURL(string? url) => Device.OpenLink(url);

    public static void Quit() => GameLoop.Quit();

    public static void HideCursor()
    {
        Input.Cursor = CursorMode.Confined;
        cursorVisible = false;
    }

    public static void DisplayCursor()
    {
        Input.Cursor = CursorMode.Free;
        cursorVisible = true;
    }

    private static void SetUpDisplay()
    {
        Log.Info($"oculus detected?{isOculus}");
        // Assigned on flat screens too, so a headset's bias cannot linger there.
        Quality.LodBias = isOculus ? HeadsetDetailBias : 1;
        if (!isOculus)
            return;

        Log.Info($"vr model:{isVRPresent} deviceName:{Device.Model}");
        Screen.TargetFrameRate = HeadsetFrameRate;
    }

    private static void ChooseControllers()
    {
        // Sets the field and not the property, so that this start-up default is not written over
        // the stored choice.
        pUseCustomAndroidKeyboard = IsChromebook;
        if (IsChromebook)
            Log.Info("it is a chromebook device");

        // Replaces the initial true: a device that is neither Chromebook, headset nor desktop ends
        // up with false.
        canHaveHardwareJoystick = IsChromebook || isOculus || Device.IsDesktop;
    }

    private void CheckSensors()
    {
        Log.Info("checking for device sensors");
        // Headsets and Chromebooks count as having no accelerometer, even if the device reports
        // one.
        supportAcc = !isOculus && !IsChromebook && Device.HasAccelerometer;
        Log.Info($"supportsAccelerometer:{supportAcc}");
        supportsTouch = Device.HasTouchScreen;
        Log.Info($"multitouch:{supportsTouch}");

        // Without a headset user both ids keep their empty strings.
        if (Device.HeadsetUser is not { } user)
            return;

        OculusUserId = user.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        OculusId = user.Name;
        Log.Info($" I am userid: {OculusUserId} oculusid:{OculusId} displayname:{user.Name}");
    }
}
