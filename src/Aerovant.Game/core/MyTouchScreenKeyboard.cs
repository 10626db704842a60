/*
 * Open reuses a single shared object and asks isCustom which route to take. On the system route it
 * stores an OnScreenKeyboard, and the properties read their state from it. On the plug-in route,
 * calls are posted to the main thread and only isActive records what was asked for, so no text,
 * completion or cancellation comes back through this class.
 */
namespace Aerovant.Game;

/// <summary>One front for two on-screen keyboards: the system's own, and the plug-in that some devices need instead.</summary>
public sealed class MyTouchScreenKeyboard
{
    private const string PluginClass = "com.halvenor.androidkeyboard.AndroidKeyboard";

    private static MyTouchScreenKeyboard? keyboard;
    private static DevicePlugin? androidKeyboard;

    private OnScreenKeyboard? iKeyboard;
    private bool isActive;

    /// <summary>Whether the plug-in serves.</summary>
    public static bool isCustom =>
        MyInputManager.isOculus
        || MyInputManager.IsChromebook
        || (MyInputManager.UseCustomAndroidKeyboard && !MyInputManager.isTV && hideInput);

    /// <summary>
    /// Besides hiding the line, this takes part in isCustom, so set it before Open: the plug-in
    /// choice in the settings counts only while it is true.
    /// </summary>
    public static bool hideInput
    {
        get => OnScreenKeyboard.HidesInputLine;
        set => OnScreenKeyboard.HidesInputLine = value;
    }

    /// <summary>
    /// On the plug-in route this reads null and an assignment is dropped.
    /// </summary>
    public string? text
    {
        get => SystemKeyboard?.Text;
        set => SystemKeyboard?.Text = value ?? "";
    }

    public bool active
    {
        get => SystemKeyboard?.IsShown ?? isActive;
        set
        {
            if (SystemKeyboard is { } system)
            {
                system.IsShown = value;
                return;
            }

            // Set before the call because CloseKeyboard returns early on the headset, where the
            // flag must still fall. Assigning true only records the state and opens nothing.
            isActive = value;
            if (!value)
                CloseKeyboard();
        }
    }

    public bool done => SystemKeyboard?.IsDone ?? false;

    public bool wasCanceled => SystemKeyboard?.WasCancelled ?? false;

    /// <summary>
    /// Null whenever the plug-in serves, even if a system keyboard was opened earlier, so a stale
    /// one is never consulted.
    /// </summary>
    private OnScreenKeyboard? SystemKeyboard => isCustom ? null : iKeyboard;

    public static MyTouchScreenKeyboard Open(string controlText) => Open(controlText, new KeyboardOptions());

    public static MyTouchScreenKeyboard Open(
        string controlText, KeyboardLayout type, bool autoCorrect, bool multiline, bool secure, bool alert, string placeholderText) =>
        Open(controlText, new KeyboardOptions(type, autoCorrect, multiline, secure, alert, placeholderText));

    /// <summary>The headset has a keyboard of its own in the menus, so nothing opens there.</summary>
    public void OpenKeyboard(string controlText)
    {
        if (MyInputManager.isOculus)
            return;

        Log.Error("openning keyboard");
        CallPlugin("Open", "open");
        isActive = true;
    }

    public void CloseKeyboard()
    {
        if (MyInputManager.isOculus)
            return;

        Log.Info("closing keyboard");
        CallPlugin("Close", "close");
        isActive = false;
    }

    /// <summary>
    /// The options reach only the system keyboard; the plug-in gets neither them nor the text.
    /// </summary>
    private static MyTouchScreenKeyboard Open(string controlText, KeyboardOptions options)
    {
        keyboard ??= new MyTouchScreenKeyboard();
        if (!isCustom)
        {
            keyboard.iKeyboard = OnScreenKeyboard.Open(controlText, options);
            return keyboard;
        }

        // An open plug-in keyboard is closed first, so that each Open begins from the closed
        // state.
        if (keyboard.isActive)
            keyboard.CloseKeyboard();
        keyboard.OpenKeyboard(controlText);
        return keyboard;
    }

    private static DevicePlugin InitContext()
    {
        // The plug-in is fetched and given its context once, before its first Open or Close.
        if (androidKeyboard is null)
        {
            androidKeyboard = Device.Plugin(PluginClass);
            androidKeyboard.Call("setContext");
        }

        return androidKeyboard;
    }

    private static void CallPlugin(string method, string verb)
    {
        var plugin = InitContext();
        // Only posted here, so the caller may carry on, and isActive may change, before the
        // plug-in has acted.
        MainThread.Post(() =>
        {
            Log.Info($"before {verb}");
            plugin.Call(method);
            Log.Info($"after {verb}");
        });
    }
}
