using System.Diagnostics.CodeAnalysis;

namespace Aerovant.Engine;

/// <summary>A box to type in. Enter commits and keeps the focus, Escape lets go of it, and Tab goes on to the next field.</summary>
public partial class TextField : Control
{
    private readonly TextEditor editor = new();
    private Action<TextField>? committed;
    private Action<TextField>? edited;
    private Action<TextField>? focusChanged;

    public event Action<TextField>? Committed
    {
        add => committed = Handlers.With(committed, value);
        remove => committed -= value;
    }

    /// <summary>Raised when the player changes the text, never when code does.</summary>
    public event Action<TextField>? Edited
    {
        add => edited = Handlers.With(edited, value);
        remove => edited -= value;
    }

    /// <summary>Raised on gaining and on losing the focus; <see cref="Control.HasFocus"/> tells which.</summary>
    public event Action<TextField>? FocusChanged
    {
        add => focusChanged = Handlers.With(focusChanged, value);
        remove => focusChanged -= value;
    }

    [AllowNull]
    public override string Text
    {
        get => editor.Text;
        set => editor.Reset(value ?? "");
    }

    /// <summary>Shows dots for the characters, and keeps them off the clipboard.</summary>
    public bool Masked { get; set; }

    /// <summary>The most characters that can be typed; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>An on-screen keyboard writes <see cref="Text"/>, and the real one is ignored.</summary>
    public bool UsesOwnKeyboard { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Hint { get; set; }

    public void Commit() => committed?.Invoke(this);

    internal override void OnFocusChanged()
    {
        blinkStart = Clock.RealTime;
        focusChanged?.Invoke(this);
    }

    internal override void OnPress(Vector2 local) => editor.MoveTo(IndexAt(local), Input.Shift);

    internal override void OnDrag(Vector2 local) => editor.MoveTo(IndexAt(local), select: true);

    internal void ReadKeys()
    {
        if (UsesOwnKeyboard)
            return;

        var (textBefore, caretBefore) = (Text, editor.Caret);
        ReadCaretKeys();
        ReadEditingKeys();
        if (editor.Caret != caretBefore)
            blinkStart = Clock.RealTime;
        if (Text != textBefore)
            edited?.Invoke(this);

        if (Input.WasPressed(Key.Enter))
            Commit();
        else if (Input.WasPressed(Key.Tab))
            Gui.Focus = Neighbour(Input.Shift ? -1 : 1);
        else if (Input.WasPressed(Key.Escape) || Input.WasPressed(PadButton.B))
            Gui.Focus = null;
    }

    protected override void Activate() => Gui.Focus = this;

    private void ReadCaretKeys()
    {
        if (Input.WasTyped(Key.Left))
            editor.MoveTo(editor.Previous, Input.Shift);
        if (Input.WasTyped(Key.Right))
            editor.MoveTo(editor.Next, Input.Shift);
        if (Input.WasPressed(Key.Home))
            editor.MoveTo(0, Input.Shift);
        if (Input.WasPressed(Key.End))
            editor.MoveTo(Text.Length, Input.Shift);
        if (Input.Control && Input.WasPressed(Key.A))
            editor.SelectAll();
    }

    private void ReadEditingKeys()
    {
        if (Input.Text.Length > 0)
            editor.Insert(Input.Text, MaxLength);
        if (Input.WasTyped(Key.Backspace))
            editor.DeleteTowards(editor.Previous);
        if (Input.WasTyped(Key.Delete))
            editor.DeleteTowards(editor.Next);
        if (!Input.Control)
            return;

        if (Input.WasTyped(Key.V))
            editor.Insert(Input.Clipboard, MaxLength);
        if ((Input.WasPressed(Key.C) || Input.WasPressed(Key.X)) && !Masked && editor.Selection.Length > 0)
            Input.Clipboard = editor.Selection;
        if (Input.WasPressed(Key.X))
            editor.Insert("", MaxLength);
    }

    private TextField? Neighbour(int step)
    {
        var fields = GuiProbe.All<TextField>().Where(other => other.AcceptsInput).OrderBy(other => other.TreeOrder).ToList();
        return fields.ElementAtOrDefault(fields.IndexOf(this) + step);
    }
}
