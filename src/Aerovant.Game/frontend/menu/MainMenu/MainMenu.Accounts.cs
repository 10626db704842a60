/*
 * Signs the player in through a platform account and keeps the flags that tell logging in from
 * registering. A loginWith method subscribes to one platform's events; its success handler fills
 * in the Session and calls verifyGameCenterAndFacebookAccount, which asks the server. The answer
 * ends in OnPlatformLogin, which opens the profile, or OnPlatformLoginRefused, which may turn the
 * login into a registration. Server replies and successful sign-ins do their work through Later.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

// Where the player stands in logging in or registering, and the sign-in by a platform's own account.
public sealed partial class MainMenu
{
    private const string ChallengeKey = "registerChallenge";
    private const string DeclinedKey = "askedgamecenter";
    private const string NoSocialId = "0";

    public bool createAccount { get; set; }

    public bool createWithEmailAccount { get; set; }

    public bool loginAccount { get; set; }

    public bool loginWithEmailAccount { get; set; }

    public string email { get; private set; } = "";

    private static bool HasSocialAccount => Session.fbId != NoSocialId;

    public void LoginPanel()
    {
        loginAccount = true;
        panel.BringIn("LoginScreen");
    }

    public void RegisterPanel()
    {
        createAccount = true;
        panel.BringIn("RegisterWith");
    }

    /// <summary>
    /// Leaves createAccount and loginWithEmailAccount as they are, whereas ClearAccountFlow resets
    /// all four flags.
    /// </summary>
    public void EndLoginAttempt() => createWithEmailAccount = loginAccount = false;

    /// <summary>
    /// Registration is pending unless there is a social account, or a saved password together with
    /// both addresses. With fbId "0" and this menu's own email still empty, the result is true even
    /// if Session.email is set.
    /// </summary>
    public bool pendingUserRegistration() =>
        !(HasSocialAccount || (Session.savePassword && Session.email.Length > 0 && email.Length > 0));

    /// <summary>
    /// The key is stored only when the server accepts the update; a failure is just logged.
    /// </summary>
    public void registerChallenge() => NetworkAdapter.Instance.UpdateFbFriend(
        Session.fullName,
        _ => StoreNow(ChallengeKey, 1),
        error => Log.Error($"error url request:{error}"));

    public void loginWithGameCenterMethod()
    {
        // All four handlers come off first, so only one platform is listened to and repeated
        // presses do not subscribe twice.
        StopListeningToPlatforms();
        Achievements.loginSucceededEvent += gamecenterLoginSucceed;
        Achievements.loginFailedEvent += gamecenterLoginFailed;
    }

    public void loginWithFacebookMethod()
    {
        StopListeningToPlatforms();
        FacebookRegistration.loginSucceededEvent += facebookSucceed;
        FacebookRegistration.loginFailedEvent += facebookFailed;
        Services.facebookRegistration?.Get<FacebookRegistration>()?.RegisterFacebook();
    }

    public void alertGameCenterCancelledEvent()
    {
        Achievements.IsGameCenterSupported = false;
        Later(this, () => MyPlayerPrefs.SetInt(DeclinedKey, MyPlayerPrefs.GetInt(DeclinedKey) + 1));
    }

    private void ClearAccountFlow() => createAccount = createWithEmailAccount = loginAccount = loginWithEmailAccount = false;

    private void StopListeningToPlatforms()
    {
        Achievements.loginSucceededEvent -= gamecenterLoginSucceed;
        Achievements.loginFailedEvent -= gamecenterLoginFailed;
        FacebookRegistration.loginSucceededEvent -= facebookSucceed;
        FacebookRegistration.loginFailedEvent -= facebookFailed;
    }

    private void gamecenterLoginSucceed(string gamecenterId, string username)
    {
        StopListeningToPlatforms();
        Later(this, () =>
        {
            // A name the player already has is kept; the platform's name only fills an empty one.
            if (Session.gamePlayer.Length == 0)
                Session.gamePlayer = username;
            verifyGameCenterAndFacebookAccount();
        });
    }

    private void gamecenterLoginFailed(string error)
    {
        Log.Info($"gamecenter failed!!!: {error}");
        ShowWaitMessage(null);
        StopListeningToPlatforms();
    }

    private void facebookSucceed(string fbid, string name, string address)
    {
        StopListeningToPlatforms();
        Later(this, () =>
        {
            (Session.fullName, Session.fbId) = (name, fbid);
            if (Session.email.Length == 0)
                Session.email = address;
            // Reads the fbId assigned above, so it must come after that assignment.
            if (HasSocialAccount)
                registerChallenge();
            verifyGameCenterAndFacebookAccount();
        });
    }

    private void facebookFailed(string error)
    {
        Log.Info($"facebook loginfailed:{error}");
        ShowWaitMessage(null);
        // Makes HasSocialAccount false again, so pendingUserRegistration falls back on the email
        // and saved password.
        Session.fbId = NoSocialId;
        StopListeningToPlatforms();
    }

    private void verifyGameCenterAndFacebookAccount() => NetworkAdapter.Instance.LoginUser(
        reply => Later(this, () => OnPlatformLogin(reply)),
        error => Later(this, () => OnPlatformLoginRefused(error)));

    private void OnPlatformLogin(UserRegisterRequest reply)
    {
        // A reply without a pilot stops here, before the flags are cleared, so the attempt keeps
        // its state behind the alert.
        if (reply.pilot is not { } pilot)
        {
            ShowAlertMsg(Texts.Of("ErrorConnecting"));
            return;
        }

        ShowWaitMessage(null);
        ClearAccountFlow();
        showMultiplayer = false;
        AccountReplies.AdoptLogin(reply, pilot);
        panel.BringIn("ProfileEnter");
        MyChatClient.Instance.LoginPlayfab();
    }

    private void OnPlatformLoginRefused(string error)
    {
        Log.Info($"mainMenu Login failed: {error}");
        ShowWaitMessage(null);
        // An unknown account moves from login to registration, flags first and then the screen.
        // One awaiting activation ends the attempt with a notice. Other errors are explained and
        // leave the flags alone.
        if (error == AccountReplies.NotFound)
        {
            (loginAccount, createAccount) = (false, true);
            panel.BringIn("RegisterScreen");
        }
        else if (error == AccountReplies.NeedsActivation)
        {
            EndLoginAttempt();
            ShowAlertMsg(AccountReplies.ActivationNotice);
        }
        else
        {
            ShowAlertMsg(AccountReplies.Explain(error));
        }
    }
}
