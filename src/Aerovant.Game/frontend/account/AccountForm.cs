/*
 * Fills the fields from the session, guides typing from one field to the next and ends in the
 * derived form's Submit. A request goes through BeginRequest, which shows a wait message and
 * stores the entries, and Send, which starts the watchdog. Replies are moved to the main thread by
 * Answered, which stops the watchdog before the outcome is handled. Messages and wait notices
 * share one alert, and parentAll is hidden while either shows.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>What the login and registration forms share: three fields, their messages, the headset's keyboard and the watchdog.</summary>
public abstract class AccountForm : MenuScreen
{
    public Template alertPrefab = null!;

    /// <summary>The form itself, hidden while a message shows.</summary>
    public Node parentAll = null!;
    public Node buttonsHolder = null!;
    public Node keyboardHolder = null!;
    public TextField usernameTxt = null!;
    public TextField emailTxt = null!;
    public TextField passwordTxt = null!;

    private AlertScript? alertScript;
    private KeyboardManager? osk;
    /// <summary>
    /// Set for messages that the player must confirm, but not for wait notices; CheckPing uses the
    /// difference to decide whether it may put up its own message.
    /// </summary>
    private string? showAlert;
    private bool ignorePing;

    /// <summary>What the password field holds as the form opens.</summary>
    protected abstract string KnownPassword { get; }

    private TextField[] Fields => [usernameTxt, emailTxt, passwordTxt];

    public virtual void BackBt() => ClickTo("ChooseLoginOrRegister");

    public void ShowAlertMsg(string? message, Action? afterwards = null)
    {
        showAlert = message;
        parentAll.SetActive(string.IsNullOrEmpty(message));
        if (string.IsNullOrEmpty(message))
            return;

        // The leading line break makes AlertScript shift the text by half a line. The form is
        // shown again before afterwards runs, so that callback may put up another message or leave
        // the screen.
        ShowAlert("\n" + message, Texts.Of("Ok")).accepted += () =>
        {
            ShowAlertMsg(null);
            afterwards?.Invoke();
        };
    }

    public void ShowWaitMessage(string? text)
    {
        parentAll.SetActive(string.IsNullOrEmpty(text));
        // Empty text ends the wait. Otherwise the alert gets no button at all, so the player
        // cannot dismiss it and this form has to close it.
        if (string.IsNullOrEmpty(text))
            CloseAlert();
        else
            ShowAlert(text, ok: null);
    }

    /// <summary>
    /// Reached from the keyboard's own event and from OnDisable, so it must also work when the
    /// keyboard is already hidden.
    /// </summary>
    public void KeyboardDone()
    {
        osk?.HideKeyboard();
        buttonsHolder.SetActive(true);
        Gui.Focus = null;
    }

    /// <summary>The watchdog: no reply has come, so a session that is still open cannot be trusted either.</summary>
    public void CheckPing()
    {
        Log.Info("checking ping");
        if (ignorePing || !SmartFoxManager.IsConnected)
            return;

        Session.Disconnect();
        // A message already on screen is kept; the session is disconnected either way.
        if (string.IsNullOrEmpty(showAlert))
            OnNoReply();
    }

    protected abstract void Submit();

    protected virtual void OnNoReply() => ShowAlertMsg(Texts.Of("ErrorConnecting"));

    protected override void OnBack() => BackBt();

    protected override void OnEnable()
    {
        parentAll.SetActive(true);
        usernameTxt.Text = Session.gamePlayer;
        emailTxt.Text = Session.email;
        passwordTxt.Text = KnownPassword;
        // Null outside the headset, and that null is what the later code takes as the sign to use
        // the field's ordinary keyboard.
        osk = MyInputManager.isOculus ? Scenes.FindComponent<KeyboardManager>() : null;
        osk?.OnKeyboardDone += KeyboardDone;
        foreach (var field in Fields)
        {
            field.UsesOwnKeyboard = osk is not null;
            field.FocusChanged += focusDelegate;
            field.Committed += GoOnFrom;
        }

        Focus.MoveTo(0);
        StartTyping();
    }

    protected override void OnDisable()
    {
        CloseAlert();
        showAlert = null;
        if (!osk.Exists())
            return;

        osk.OnKeyboardDone -= KeyboardDone;
        KeyboardDone();
    }

    /// <summary>Puts the entries into the session, whose identity fields carry them to the service.</summary>
    protected void BeginRequest(string waitKey, string name, string email)
    {
        ShowWaitMessage(Texts.Of(waitKey));
        Services.StopMusic();
        (Session.gamePlayer, Session.email, Session.password) = (name, email, passwordTxt.Text.Trim());
    }

    /// <summary>Sends a request under the watchdog, which any reply calls off.</summary>
    protected void Send(
        Action<Action<UserRegisterRequest>, Action<string>> request, float watchdogSeconds,
        Action<UserRegisterRequest, pilotinfo> adopt, Action<string> refuse)
    {
        // Cleared before the timer starts, because an earlier reply has left the flag set and
        // CheckPing would then do nothing.
        Shell.ignorePing = ignorePing = false;
        CallLater(CheckPing, watchdogSeconds);
        // Success and refusal both pass through Answered, so neither touches the screen from the
        // calling thread, and both are dropped if the form has been destroyed meanwhile.
        request(reply => Answered(() => Enter(reply)), error => Answered(() => refuse(error)));

        void Enter(UserRegisterRequest reply)
        {
            // A reply without a pilot is treated as a failed connection, and the session takes
            // over nothing from it.
            if (reply.pilot is not { } pilot)
            {
                ShowAlertMsg(Texts.Of("ErrorConnecting"));
                return;
            }

            // The session must hold the pilot's data before the shell carries on with the account.
            adopt(reply, pilot);
            Shell.ContinueWithAccount();
            MyChatClient.Instance.LoginPlayfab();
        }
    }

    private void Answered(Action outcome) => Later(this, () =>
    {
        // Cancels the pending call and also sets the flag, so a check that runs regardless finds
        // nothing to do.
        CancelCalls(CheckPing);
        ignorePing = true;
        outcome();
    });

    private AlertScript ShowAlert(string text, string? ok)
    {
        CloseAlert();
        alertScript = AlertScript.Create(alertPrefab, Node);
        alertScript.ShowAlert(false, text, ok, null);
        return alertScript;
    }

    private void CloseAlert()
    {
        // Destroys the node directly and not through the alert's own buttons, so its accepted
        // handlers do not run.
        alertScript.OrNull()?.Node.DestroyNow();
        alertScript = null;
    }

    private void focusDelegate(TextField field)
    {
        // The event also reports a loss of focus; only the field that gains it should move the
        // selection and claim the keyboard.
        if (!field.HasFocus)
            return;

        Focus.MoveTo(Array.IndexOf(buttons, field));
        if (osk is null)
            return;

        osk.ShowKeyboard(field);
        osk.holder.Position = keyboardHolder.Position;
        buttonsHolder.SetActive(false);
    }

    /// <summary>Someone at a keyboard can type at once, into the first field that is needed and empty.</summary>
    private void StartTyping()
    {
        // Left out with a joystick in use, where the menu selection set just before stays in
        // charge.
        if (Device.IsDesktop && !MyInputManager.usingHardwareJoystick)
            Gui.Focus = usernameTxt.Text.Length == 0 ? usernameTxt : passwordTxt;
    }

    private void GoOnFrom(TextField field)
    {
        // The password comes last in Fields, so handling it first keeps the index + 1 below within
        // the array: user name, e-mail, password, then Submit.
        if (field == passwordTxt)
            Submit();
        else
            Gui.Focus = Fields[Array.IndexOf(Fields, field) + 1];
    }
}
