namespace Aerovant.Game;

/// <summary>
/// Links the account with the platform's own user, where the platform has one (the headset), and carries the events
/// of a friend-invitation dialog. The platform's user only ever names the pilot: it logs nobody in.
/// </summary>
public sealed class FacebookRegistration : Component
{
    private const string NoSocialId = "0";

    // Field-like events add and remove atomically, so listeners may come and go from any thread.
    public static event Action<string, string, string>? loginSucceededEvent;

    /// <summary>Only the platform raises it: without a platform user the linking ends silently.</summary>
    public static event Action<string>? loginFailedEvent;

    public static event Action<string>? dialogCompletedEvent;

    public static event Action<string>? dialogFailedEvent;

    /// <summary>The title of an invitation that waits for the identity to be linked first.</summary>
    public string? inviteTitle { get; private set; }

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    private static MyInputManager Platform => MyInputManager.Instance;

    public static bool isSessionValid() => Platform.OculusId != "";

    public static bool isFbValid() => isSessionValid() && Session.fbId != NoSocialId;

    public static void callLoginFailedEvent(string error) => loginFailedEvent?.Invoke(error);

    public static void callDialogCompletedEvent(string url) => dialogCompletedEvent?.Invoke(url);

    public static void callDialogFailedEvent(string error) => dialogFailedEvent?.Invoke(error);

    /// <summary>The ids that an invitation dialog's result names: the values of to[0], to[1] and so on, in order.</summary>
    public static List<string> retrieveFriendsFromUrl(string url)
    {
        if (string.IsNullOrEmpty(url))
            return [];

        var query = url.Contains('?', StringComparison.Ordinal) ? url[(url.IndexOf('?', StringComparison.Ordinal) + 1)..] : url;
        return
        [
            .. query.Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Where(piece => piece.StartsWith("to%", StringComparison.Ordinal) || piece.StartsWith("to[", StringComparison.Ordinal))
                .Select(piece => piece.Split('=', StringSplitOptions.RemoveEmptyEntries))
                .Where(parts => parts.Length >= 2)
                .Select(parts => parts[1]),
        ];
    }

    public void RegisterFacebook()
    {
        Log.Info("fb init");
        Log.Info("fbsession valid:" + isSessionValid());
        if (isSessionValid())
            getMyInfo();
        else
            Log.Info("fb login");
    }

    public void InviteFriends(string title)
    {
        if (isFbValid())
        {
            inviteTitle = null;
            return;
        }

        Log.Info("invitefriends fb session was not valid");
        inviteTitle = title;
        loginSucceededEvent += InviteLoginSucceeded;
        loginFailedEvent += InviteLoginFailed;
        RegisterFacebook();
    }

    private void getMyInfo()
    {
        MyInputManager.OnFacebookLoginSuccess -= getMyInfo;
        UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            var (id, name) = (Platform.OculusUserId, Platform.OculusId);
            Log.Info("facebookid:" + id + " name:" + name);
            (Session.gamePlayer, Session.fullName, Session.fbId) = (name, name, id);
            loginSucceededEvent?.Invoke(id, name, "");
            NetworkAdapter.Instance.UpdateGameCenterFbId(null, error => Log.Error("error updating gamecenterfbid:" + error));
        });
    }

    private void InviteLoginSucceeded(string id, string name, string email)
    {
        StopWaitingForLogin();
        UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            Session.fullName = name;
            if (Session.email == "")
                Session.email = email;
            Session.fbId = id;
        });
    }

    private void InviteLoginFailed(string error)
    {
        StopWaitingForLogin();
        inviteTitle = null;
    }

    private void StopWaitingForLogin()
    {
        loginSucceededEvent -= InviteLoginSucceeded;
        loginFailedEvent -= InviteLoginFailed;
    }
}
