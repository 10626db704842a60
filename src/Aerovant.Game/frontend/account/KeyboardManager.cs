/*
 * Keeps a working copy of the bound field's text, edits it with each key and writes the whole copy
 * back. ShowKeyboard binds a field and HideKeyboard releases it; Return only raises
 * OnKeyboardDone, and the listener decides whether to hide.
 */
namespace Aerovant.Game;

/// <summary>Binds the headset's on-screen keyboard to one text field at a time. Keys are never logged: they may spell a password.</summary>
public sealed partial class KeyboardManager : Component
{
    public Node holder = null!;
    public PointedKeyboard keyboard = null!;
    public LookInputModule lookInput = null!;

    /// <summary>
    /// Copied from the field once, at binding, so a change made to the field elsewhere is
    /// overwritten by the next key.
    /// </summary>
    private string editableString = "";
    private TextField? outputText;

    public event Action? OnKeyboardDone;

    public void ShowKeyboard(TextField field)
    {
        (outputText, editableString) = (field, field.Text);
        lookInput.Enabled = true;
        ShowKeyboard();
    }

    public void ShowKeyboard()
    {
        keyboard.Enabled = true;
        activateHolder(true);
    }

    public void HideKeyboard()
    {
        // With no field bound, a late key press has nowhere to write.
        outputText = null;
        lookInput.Enabled = keyboard.Enabled = false;
        activateHolder(false);
    }

    public void KeyboardDone() => OnKeyboardDone?.Invoke();

    public void activateHolder(bool active) => holder.SetActive(active);

    protected override void OnCreate() => keyboard.KeyPressed += OnKeyPressed;

    private void OnKeyPressed(PointedKeyboard.KeyClass kind, string text)
    {
        if (kind == PointedKeyboard.KeyClass.Character)
            editableString += text;
        else if (kind == PointedKeyboard.KeyClass.Backspace && editableString.Length > 0)
            editableString = editableString[..^1];
        else if (kind == PointedKeyboard.KeyClass.Return)
            KeyboardDone();

        // Runs after Return as well; if the listener has hidden the keyboard by then, outputText
        // is null and nothing is written.
        outputText?.Text = editableString;
    }
}
