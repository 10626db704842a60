/*
 * Turns presses of the drawn keys into KeyPressed events, with the text in the case that the last
 * Shift left.
 */
namespace Aerovant.Game;

/// <summary>The keys that are drawn for a headset. It minds its own letter case.</summary>
public sealed class PointedKeyboard : Component
{
    public Button[] letters = [];

    private bool upperCase;

    public event Action<KeyClass, string>? KeyPressed;

    public enum KeyClass
    {
        Character,
        Shift,
        Return,
        Backspace,
    }

    public void Press(KeyClass kind, string text = "")
    {
        if (kind == KeyClass.Shift)
        {
            // Holds until the next Shift: after one, "a" is reported as "A".
            upperCase = !upperCase;
            foreach (var letter in letters)
                letter.Text = InCase(letter.Text);
        }

        // A disabled keyboard still changes its case on Shift, but raises no event.
        if (Enabled)
            KeyPressed?.Invoke(kind, InCase(text));
    }

    private string InCase(string text) => upperCase ? text.ToUpperInvariant() : text.ToLowerInvariant();
}
