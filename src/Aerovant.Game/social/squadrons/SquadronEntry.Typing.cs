namespace Aerovant.Game;

// The search field: the headset types into it on its own keyboard, a remote control steps back to it.
public sealed partial class SquadronEntry
{
    private const float RemoteFocusSeconds = 0.5f;

    /// <summary>Where the headset's keyboard stands while the search field has it.</summary>
    public Node keyboardHolder = null!;

    private KeyboardManager? osk;

    private void WireSearchField()
    {
        formMessage.Text = "";
        osk = MyInputManager.isOculus ? Scenes.FindComponent<KeyboardManager>(includeInactive: true) : null;
        osk?.OnKeyboardDone += KeyboardDone;
        formMessage.UsesOwnKeyboard = osk is not null;

        // The headset's keyboard commits nothing: its player searches with the button.
        if (osk is null)
            formMessage.Committed += MyCommitDelegate;
        formMessage.FocusChanged += MyFocusDelegate;
    }

    private void UnwireSearchField()
    {
        formMessage.Committed -= MyCommitDelegate;
        formMessage.Committed -= commitDelegateGlobalChat;
        formMessage.FocusChanged -= MyFocusDelegate;
        if (osk.Exists())
        {
            osk.OnKeyboardDone -= KeyboardDone;
            KeyboardDone();
        }
    }

    private void MyFocusDelegate(TextField field)
    {
        if (!field.HasFocus)
            return;

        if (osk.Exists())
        {
            osk.ShowKeyboard(field);
            osk.holder.Position = keyboardHolder.Position;
        }
        else if (MyInputManager.isTV)
        {
            CallLater(FocusSearchField, RemoteFocusSeconds);
        }
    }

    /// <summary>The remote's select that chose the field has moved the cursor on: bring it back to the field.</summary>
    private void FocusSearchField()
    {
        for (var steps = buttons.Length; steps > 0 && buttons[tabIndex] != formMessage; steps--)
            tabIndex -= tabIndex > 0 && buttons[tabIndex - 1] is TextField other && other != formMessage ? 2 : 1;
        SelectButton();
        Gui.Focus = formMessage;
    }

    private void KeyboardDone() => osk?.HideKeyboard();
}
