/*
 * Shows what the player's invitations have earned and sends new ones. Whenever the screen is
 * enabled, checkChallenge asks the server for the recruits' names and writes the points line.
 * FacebookBt goes straight to the invitation when the platform identity is already linked;
 * otherwise it links it first and continues in facebookSucceed. Login and dialog results come back
 * through static events of FacebookRegistration, so the handlers added here are taken off again by
 * the two StopWaiting methods, which the callbacks call.
 */
namespace Aerovant.Game;

/// <summary>
/// The invite-friends challenge: the pilots whom the player's invitations brought into the game, the points they
/// earned him, and the invitation itself, through the platform's own account.
/// </summary>
public sealed class ChallengeInvitePointsScript() : MenuScreen(reversed: true)
{
    private const int PointsPerRecruit = 5000;

    public Node parentAll = null!;
    public Label invitedText = null!;
    public Button backBt = null!;
    public Button facebookBt = null!;

    public int toInvite { get; set; } = 3;

    public bool invitebtpressed { get; private set; }

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    private static FacebookRegistration? Registration => MyGameManager.Instance().facebookRegistration?.Get<FacebookRegistration>();

    public void BackBt()
    {
        MyGameManager.Instance().PlayClick();
        invitebtpressed = false;
        MyGameManager.Instance().BringIn("Menu");
    }

    public void FacebookBt()
    {
        // The handlers below are added once per accepted press; a second press let through would
        // add them twice and run each callback twice.
        if (invitebtpressed)
            return;

        invitebtpressed = true;
        MyGameManager.Instance().PlayClick();
        if (FacebookRegistration.isFbValid())
        {
            StartInvitation();
            return;
        }

        FacebookRegistration.loginSucceededEvent += facebookSucceed;
        FacebookRegistration.loginFailedEvent += facebookFailed;
        Registration?.RegisterFacebook();
    }

    protected override void OnBack() => BackBt();

    protected override void OnEnable()
    {
        parentAll.SetActive(true);
        checkChallenge();
        if (MyInputManager.canHaveHardwareJoystick)
            Focus.MoveTo(0);
    }

    protected override void OnUpdate()
    {
        // While parentAll is hidden the usual menu handling is skipped, but the back key still
        // leaves the screen.
        if (parentAll.IsActive)
            base.OnUpdate();
        else if (MyInputManager.IsBackPressed())
            BackBt();
    }

    private void checkChallenge() => NetworkAdapter.Instance.FbFindName(reply =>
    {
        var names = (reply.friends ?? []).Where(name => !string.IsNullOrEmpty(name)).ToList();
        var joined = string.Concat(names.Select(name => name + ", "));
        UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            // A non-empty name plus its separator is at least three characters, so the length test
            // means one recruit or more. For Ann and Bob the joined text is "Ann, Bob, ", the
            // range cuts the last separator, and the points are 2 * 5000 = 10000. IsRunning keeps
            // a late reply off a screen that has gone.
            if (joined.Length > 1 && IsRunning)
            {
                invitedText.Text = $"{Texts.Of("LbPointsEarned")} {MenuText.Money(names.Count * PointsPerRecruit)} "
                    + $"{Texts.Of("LbPilotsRecruited")} {joined[..^2]}";
            }

            // Stands outside the IsRunning test, so reaching the target (3 by default) clears the
            // flag even when the pilot left before the reply came.
            if (names.Count >= toInvite)
                Session.isChallengeInvitePointsAvailable = false;
        });
    }, error => Log.Error("error url request:" + error));

    private void facebookSucceed(string fbid, string name, string email)
    {
        Log.Info("facebook succeed!!!: " + fbid);
        invitebtpressed = false;
        // Must come before StartInvitation: InviteFriends can start another login when the
        // identity is not valid, and its success event would lead back into this method.
        StopWaitingForLogin();
        UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            Session.fullName = name;
            if (Session.email == "")
                Session.email = email;
            Session.fbId = fbid;
        });
        StartInvitation();
    }

    private void facebookFailed(string error)
    {
        invitebtpressed = false;
        StopWaitingForLogin();
    }

    private void StartInvitation()
    {
        FacebookRegistration.dialogCompletedEvent += dialogCompleted;
        FacebookRegistration.dialogFailedEvent += dialogFailed;
        Registration?.InviteFriends(Texts.Of("JoinMeFacebook"));
    }

    private void dialogCompleted(string url)
    {
        invitebtpressed = false;
        StopWaitingForDialog();
        if (string.IsNullOrEmpty(url))
            return;

        // A result ending in "?to[0]=11&to[1]=22" gives the ids 11 and 22, which go to the server
        // as "11,22".
        var invited = FacebookRegistration.retrieveFriendsFromUrl(url);
        Log.Info($"{invited.Count} fb friends invited.");
        if (invited.Count == 0)
            return;

        // The line tells of invitations that the service has taken, not merely of those that were sent.
        NetworkAdapter.Instance.AddFbFriend(string.Join(',', invited), _ => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            if (IsRunning)
                invitedText.Text = $"{invited.Count} {Texts.Of("LbInvitationSent")}";
        }), error => Log.Error("error sending fb to server:" + error));
    }

    private void dialogFailed(string error)
    {
        invitebtpressed = false;
        StopWaitingForDialog();
        Log.Info("dialog failed:" + error);
    }

    private void StopWaitingForLogin()
    {
        FacebookRegistration.loginSucceededEvent -= facebookSucceed;
        FacebookRegistration.loginFailedEvent -= facebookFailed;
    }

    private void StopWaitingForDialog()
    {
        FacebookRegistration.dialogCompletedEvent -= dialogCompleted;
        FacebookRegistration.dialogFailedEvent -= dialogFailed;
    }
}
