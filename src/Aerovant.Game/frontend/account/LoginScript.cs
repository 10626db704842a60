/*
 * Checks the entries of the login form, sends a login or a password recovery, and turns a refusal
 * into a message. Both buttons click first and check the entries in a Later callback, and Begin
 * then stores the remember choice before the request is built. A login ends in
 * AccountReplies.AdoptLogin or Refuse, a recovery in EndAttempt or Refuse.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The login form, with the recovery of a forgotten password.</summary>
public sealed class LoginScript : AccountForm
{
    private const float WatchdogSeconds = 60;

    public Toggle rememberPassword = null!;

    protected override string KnownPassword => Session.savePassword ? Session.password : "";

    /// <summary>
    /// Loses only trailing spaces, so " ab " stays " ab", while the address is trimmed at both
    /// ends.
    /// </summary>
    private string Username => usernameTxt.Text.TrimEnd();

    private string Email => emailTxt.Text.Trim();

    public void LoginBt()
    {
        Click();
        Later(this, () =>
        {
            // A password of spaces alone counts as empty. A name is enough by itself: the address
            // is checked only when the name is empty.
            if (passwordTxt.Text.Trim().Length == 0)
                ShowAlertMsg(Texts.Of("EnterValidPassword"));
            else if (Username.Length == 0 && !EmailAddress.IsValid(Email))
                ShowAlertMsg(Texts.Of("EnterValidNameOrEmail"));
            else
                SendLogin();
        });
    }

    public void ForgotBt()
    {
        Click();
        Later(this, () =>
        {
            if (EmailAddress.IsValid(Email))
                SendRecovery();
            else
                ShowAlertMsg(Texts.Of("EnterValidEmail"));
        });
    }

    protected override void Submit() => LoginBt();

    protected override void OnEnable()
    {
        base.OnEnable();
        rememberPassword.Checked = Session.savePassword;
    }

    private void Begin(string waitKey)
    {
        // The choice comes first, since it decides where the password is put.
        Session.savePassword = rememberPassword.Checked;
        BeginRequest(waitKey, Username, Email);
    }

    private void SendLogin()
    {
        Begin("Logging");
        // Only the not-found answer drops the password; after another error it stays for the next
        // try.
        Send(NetworkAdapter.Instance.LoginUser, WatchdogSeconds, AccountReplies.AdoptLogin, error =>
        {
            // Were a refused password kept, the play buttons would pass this form by from then on.
            if (error == AccountReplies.NotFound)
                Session.ForgetPassword();
            Refuse(error);
        });
    }

    private void SendRecovery()
    {
        Begin("SendingRequest");
        NetworkAdapter.Instance.RecoverPassword(
            _ => Later(this, () => EndAttempt(Texts.Of("PasswordSent"))),
            error => Later(this, () => Refuse(error)));
    }

    private void Refuse(string error)
    {
        Log.Info($"LoginScript Login failed: {error}");
        // Not found and not yet activated end the attempt in the shell as well. Other errors are
        // only explained, and the attempt stays open.
        if (error == AccountReplies.NotFound)
            EndAttempt(Texts.Of("AccountNotFound"));
        else if (error == AccountReplies.NeedsActivation)
            EndAttempt(AccountReplies.ActivationNotice);
        else
            ShowAlertMsg(AccountReplies.Explain(error));
    }

    private void EndAttempt(string message)
    {
        ShowAlertMsg(message);
        Shell.EndLoginAttempt();
    }
}
