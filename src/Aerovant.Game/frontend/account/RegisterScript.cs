/*
 * Checks the entries for a new account, sends the registration and deals with the answer.
 * RegisterBt shows the first fault that FindFault names, or sends the request if there is none.
 * Success adopts the pilot that comes back, a need for activation leads on to the login form, and
 * other refusals leave the player here with an explanation.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The form that creates an account.</summary>
public sealed class RegisterScript : AccountForm
{
    private const float WatchdogSeconds = 90;

    protected override string KnownPassword => Session.password;

    private string PilotName => usernameTxt.Text.Trim();

    private string Email => emailTxt.Text.Trim();

    /// <summary>
    /// Each character must be no higher than U+00FF, so "é" (U+00E9) passes and "ł" (U+0142) fails.
    /// </summary>
    public static bool isValidName(string? text) => !string.IsNullOrEmpty(text) && !text.AsSpan().ContainsAnyExceptInRange('\0', '\u00FF');

    /// <summary>The key of the first thing wrong with the entries, or null.</summary>
    public static string? FindFault(string name, string email, string password) =>
        name.Length == 0 ? "EnterNameAndEmail"
        : password.Length == 0 ? "EnterValidPassword"
        : email.Length > 0 && !EmailAddress.IsValid(email) ? "EnterValidEmail"
        : !isValidName(name) ? "InvalidChars"
        : null;

    /// <summary>The service wants an address for every account, so one is made up for a player who gives none.</summary>
    public string getOrGenerateEmail() =>
        Email.Length > 0 ? Email : FormattableString.Invariant($"e{Environment.TickCount}@{GameLinks.MailDomain}");

    public void RegisterBt()
    {
        Click();
        Later(this, () =>
        {
            // The tests run in a fixed order, so with both name and password empty only the name
            // is reported. An empty address is no fault.
            if (FindFault(PilotName, Email, passwordTxt.Text.Trim()) is { } key)
                ShowAlertMsg(Texts.Of(key));
            else
                sendRegistrationRequest();
        });
    }

    public override void BackBt()
    {
        base.BackBt();
        Shell.createWithEmailAccount = false;
    }

    protected override void Submit() => RegisterBt();

    protected override void OnUpdate()
    {
        if (!MyInputManager.isOculus)
            base.OnUpdate();
    }

    protected override void OnNoReply()
    {
        base.OnNoReply();
        MyPlayerPrefs.DeleteKey("serverip");
        MyPlayerPrefs.Save();
    }

    private void sendRegistrationRequest()
    {
        // The address is worked out anew for each request, so a player who gives none may get a
        // different one on a second try.
        BeginRequest("Registering", PilotName, getOrGenerateEmail());
        Send(NetworkAdapter.Instance.RegisterUser, WatchdogSeconds, (_, pilot) => AccountReplies.Adopt(pilot), Refuse);
    }

    private void Refuse(string error)
    {
        Log.Info($"RegisterScript Login failed: {error}");
        if (error != AccountReplies.NeedsActivation)
        {
            ShowAlertMsg(AccountReplies.Explain(error));
            return;
        }

        (Shell.createWithEmailAccount, Shell.loginWithEmailAccount) = (false, true);
        // The login form opens from the message's callback, when the shell's flags already stand
        // for logging in.
        ShowAlertMsg(AccountReplies.ActivationNotice, () => BringIn("LoginScreen"));
    }
}
