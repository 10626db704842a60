/*
 * Keeps one current keyboard and feeds it each frame's typing. Open returns the object and makes
 * it current, TakeKeys edits its text, and the caller reads the text and the outcome from its
 * properties, as no event is raised.
 */
namespace Aerovant.Engine;

/// <summary>The system's on-screen keyboard. In a window the real keyboard types for it: Enter confirms and Esc cancels.</summary>
public sealed class OnScreenKeyboard
{
    private static OnScreenKeyboard? current;

    static OnScreenKeyboard() => GameLoop.Resetting += () => (current, HidesInputLine) = (null, false);

    private OnScreenKeyboard(string text, KeyboardOptions options) => (Text, Options) = (text, options);

    public static bool HidesInputLine { get; set; }

    public string Text { get; set; }

    public KeyboardOptions Options { get; }

    public bool IsShown { get; set; } = true;

    public bool IsDone { get; private set; }

    public bool WasCancelled { get; private set; }

    public static OnScreenKeyboard Open(string text, KeyboardOptions options)
    {
        // The earlier keyboard is hidden without being marked done or cancelled, and gets no more
        // keys even if shown again.
        current?.IsShown = false;
        return current = new OnScreenKeyboard(text, options);
    }

    internal static void TakeKeys()
    {
        if (current is not { IsShown: true } keyboard)
            return;

        keyboard.Text += Input.Text;
        // A character stored as a surrogate pair fills two chars, so one Backspace takes both
        // halves.
        if (Input.WasTyped(Key.Backspace) && keyboard.Text.Length > 0)
            keyboard.Text = keyboard.Text[..^(char.IsLowSurrogate(keyboard.Text[^1]) ? 2 : 1)];

        // Escape wins if both keys come in one frame. The typed text stays either way.
        keyboard.WasCancelled = Input.WasPressed(Key.Escape);
        keyboard.IsDone = keyboard.WasCancelled || Input.WasPressed(Key.Enter);
        keyboard.IsShown = !keyboard.IsDone;
    }
}

/// <summary>What a text field asks of an on-screen keyboard.</summary>
public sealed record KeyboardOptions(
    KeyboardLayout Layout = KeyboardLayout.Text,
    bool AutoCorrect = true,
    bool Multiline = false,
    bool Secure = false,
    bool Alert = false,
    string Placeholder = "");

/// <summary>Which keys an on-screen keyboard offers.</summary>
public enum KeyboardLayout
{
    Text,
    Number,
    Email,
}
