/*
 * Connects the world and squadron message fields to the right keyboard and sends what was typed.
 * WireFields runs when the screen is enabled and UnwireFields when it is disabled. Focus on a
 * field leads through Displaykeyboard to the headset's keyboard or to plain text focus, and a
 * commit or Send ends in sendMessage. CurrentField follows the tab in front, so text goes to the
 * channel the pilot is looking at.
 */
namespace Aerovant.Game;

// The two message fields, the keyboard that each kind of device needs, and sending.
public abstract partial class ChatScreen
{
    private const int WorldChannel = -1;
    private const float KeyReleaseSeconds = 0.5f;

    public TextField formMessage = null!;
    public TextField formClanMessage = null!;

    /// <summary>Where the headset's keyboard is shown.</summary>
    public Node keyboardHolder = null!;

    private KeyboardManager? osk;

    private TextField CurrentField => globalChat ? formMessage : formClanMessage;

    public void Send() => sendMessage();

    private void WireFields()
    {
        var isRemoteControlled = MyInputManager.isTV && MyInputManager.canHaveHardwareJoystick;
        if (MyInputManager.isOculus)
        {
            osk = Scenes.FindComponent<KeyboardManager>(includeInactive: true);
            osk?.OnKeyboardDone += KeyboardDone;
        }

        foreach (var field in new[] { formMessage, formClanMessage })
        {
            // With the headset's keyboard, a commit is not wired to sending, so messages go out
            // through Send. If no keyboard is found, osk stays null and the fields work as on
            // other devices.
            field.UsesOwnKeyboard = osk is not null;
            if (osk is null)
                field.Committed += MyCommitDelegate;
            if (!isRemoteControlled)
                field.FocusChanged += MyFocusDelegate;
        }
    }

    private void UnwireFields()
    {
        if (osk.Exists())
        {
            osk.OnKeyboardDone -= KeyboardDone;
            // Also brings buttonsHolder back, which would otherwise stay hidden, and block line
            // taps, if the screen went while the keyboard was up.
            KeyboardDone();
        }

        foreach (var field in new[] { formMessage, formClanMessage })
        {
            // Removing a handler that was not added does nothing, so the conditions of WireFields
            // need not be repeated.
            field.Committed -= MyCommitDelegate;
            field.FocusChanged -= MyFocusDelegate;
        }
    }

    private void MyFocusDelegate(TextField field)
    {
        if (!ignoringClicks && field.HasFocus)
            StartRoutine(Displaykeyboard(field));
    }

    private IEnumerator<Wait> Displaykeyboard(TextField field)
    {
        if (osk.Exists())
        {
            osk.ShowKeyboard(field);
            osk.holder.Position = keyboardHolder.Position;
            buttonsHolder.SetActive(false);
        }
        else
        {
            // The key that chose the field must not be typed into it.
            while (MyInputManager.isTV && Input.IsHeld(PadButton.A))
                yield return Wait.Seconds(KeyReleaseSeconds);
            Gui.Focus = field;
        }

        // The user id is 0 until the chat's start reply has stored one, so the pilot is told on
        // choosing the field, before he types.
        if (Session.userId == 0)
            Refuse("SelectZoneRight");
    }

    private void KeyboardDone()
    {
        osk?.HideKeyboard();
        buttonsHolder.SetActive(true);
    }

    private void MyCommitDelegate(TextField field)
    {
        // A commit from the hidden tab's field is dropped, since sendMessage would send the other
        // field's text.
        if (!ignoringClicks && field == CurrentField && !string.IsNullOrWhiteSpace(field.Text))
            sendMessage();
    }

    private void sendMessage()
    {
        if (Session.userId == 0)
        {
            Refuse("SelectZoneRight");
        }
        else if (!Session.EnabledWorldChat)
        {
            Refuse("WorldChatDisabled");
        }
        else if (CurrentField.Text != "")
        {
            // The text is read before the field is emptied, and the channel is -1 for the world or
            // the squadron's id. The line is not listed here, only handed to the chat client.
            var (channel, text) = (globalChat ? WorldChannel : Session.ClanId, CurrentField.Text);
            CurrentField.Text = "";
            MyChatClient.Instance.Say(channel, text);
        }
    }

    private void Refuse(string reasonKey)
    {
        AddSystemLine(CurrentList, MenuText.Of(reasonKey));
        CurrentField.Text = "";
    }
}
