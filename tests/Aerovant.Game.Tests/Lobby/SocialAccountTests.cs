/*
 * Covers linking a platform account to a pilot and inviting friends through the platform's dialog.
 * Linking takes the platform user's id and name from the input manager, so a test sets them there
 * first and then registers. The dialog is played by raising its completion event with a URL, whose
 * "to" parameters name the invited. Friends count as recruits once they link accounts with those
 * same ids.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The platform's own account linked to the pilot, and the invitations of friends, on the real service.</summary>
public sealed class SocialAccountTests : MenuTest
{
    private static NetworkAdapter Adapter => NetworkAdapter.Instance;

    /// <summary>
    /// %5B and %5D are the encoded square brackets, and both spellings are read. Other parameters
    /// such as "request" are passed over, an empty id is dropped, and an empty URL gives an empty
    /// list.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/dialog?request=5&to%5B0%5D=11&to%5B1%5D=22", new[] { "11", "22" })]
    [InlineData("to[0]=7", new[] { "7" })]
    [InlineData("?to[0]=&to[1]=8", new[] { "8" })]
    [InlineData("", new string[0])]
    public void An_invitation_dialog_names_the_invited_in_its_to_parameters(string url, string[] invited) =>
        Assert.Equal(invited, FacebookRegistration.retrieveFriendsFromUrl(url));

    [Fact]
    public void Without_a_platform_user_linking_does_nothing_and_with_one_names_the_pilot_but_never_logs_anyone_in()
    {
        var ann = GoHome("Ann");
        var heard = 0;
        ann.Peer.Run(() =>
        {
            // Subscribed before the first attempt, so that an event raised without a platform user
            // would be counted too.
            FacebookRegistration.loginSucceededEvent += (_, _, _) => heard++;
            Linking().RegisterFacebook();
        });
        World.Step(2);
        // Nothing was heard, the pilot keeps his name, and "0" is the social id of an unlinked
        // account.
        Assert.Equal((0, "Ann", "0"), ann.Peer.Get(() => (heard, Session.gamePlayer, Session.fbId)));

        LinkAs(ann, "Kite of the Fens", "4242");
        Assert.Equal((1, "Kite of the Fens", "4242"), ann.Peer.Get(() => (heard, Session.gamePlayer, Session.fbId)));
        Assert.Equal("4242", ann.FetchCareer().fbid);

        // Another game that knows the social id, but not the password, gets nowhere.
        var mallory = World.AddClient("Mallory");
        string? refusal = null;
        mallory.Peer.Run(() =>
        {
            (Session.email, Session.gamePlayer, Session.fbId, Session.password) = ("ann@example.org", "Ann", "4242", "");
            // Both outcomes write to the same variable, so the wait ends either way and the text
            // tells which one came.
            Adapter.LoginUser(_ => refusal = "let in", error => refusal = error);
        });
        mallory.Await(() => mallory.Peer.Get(() => refusal) is not null, "the answer to the login");
        Assert.NotEqual("let in", mallory.Peer.Get(() => refusal));
    }

    [Fact]
    public void Invited_friends_are_told_only_once_the_service_has_them_and_pilots_they_bring_earn_points()
    {
        var ann = GoHome("Ann");
        Open(ann, "ChallengeInvitePoints");
        ann.Peer.Run(() => (MyInputManager.Instance.OculusUserId, MyInputManager.Instance.OculusId) = ("1001", "Ann of the Fens"));
        Click(ann, "Invite");
        ann.Await(() => ann.Peer.Get(() => Session.fbId) == "1001", "the account linked on the way");

        // A list the service refuses tells of no invitation.
        ann.Peer.Run(() => FacebookRegistration.callDialogCompletedEvent("?to[0]=" + new string('9', 5000)));
        World.Advance(SettleSeconds);
        // The notice begins with the number invited. The refused list held one overlong id, so it
        // would have read 1.
        Assert.False(ann.Shows("1 Your invitation has been sent."));

        Click(ann, "Invite");
        Assert.True(ann.Peer.Get(() => Panel().invitebtpressed));
        ann.Peer.Run(() => FacebookRegistration.callDialogCompletedEvent("https://example.org/?to%5B0%5D=11&to%5B1%5D=22"));
        ann.Await(() => ann.Shows("2 Your invitation has been sent."), "the invitations taken");

        // These are the two ids from the accepted dialog, which is how the service can tell that
        // Ann brought Bob and Cy.
        foreach (var (name, id) in new[] { ("Bob", "11"), ("Cy", "22") })
            LinkAs(GoHome(name), name + " of the Fens", id);
        ComeHome(ann);
        Open(ann, "ChallengeInvitePoints");
        // Two recruits earn $10,000 together.
        ann.Await(() => ann.Shows("Earned: $10,000 Pilots recruited: Bob, Cy"), "the recruits");
        Assert.True(ann.Peer.Get(() => MyPlayerPrefs.GetInt("challengeInvitePoints", 1)) == 1);
    }

    private static FacebookRegistration Linking() => MyGameManager.Instance().facebookRegistration!.Require<FacebookRegistration>();

    private static ChallengeInvitePointsScript Panel() => Scenes.FindComponent<ChallengeInvitePointsScript>(includeInactive: true)!;

    /// <summary>
    /// The id and name must be in place before registering, since without them nothing is linked.
    /// The last wait leaves time for what follows the link before a caller reads the career or the
    /// screen.
    /// </summary>
    private void LinkAs(GameClient player, string name, string id)
    {
        player.Peer.Run(() =>
        {
            (MyInputManager.Instance.OculusUserId, MyInputManager.Instance.OculusId) = (id, name);
            Linking().RegisterFacebook();
        });
        World.Step(3);
        player.Await(() => player.Peer.Get(() => Session.fbId) == id, "the link");
        World.Advance(SettleSeconds);
    }
}
