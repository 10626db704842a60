/*
 * Drives the pilot search, the profiles, the friends screen and the squadron controls as several
 * signed-in clients would use them. Each test brings its pilots to the home screen, then acts
 * either through the interface, by clicks and keys, or straight through the adapter inside a
 * client's Peer.Run when the step is only groundwork. World.Step or an Await then lets the effect
 * arrive before the next client acts or the screen is read. Pilots and squadrons are numbered from
 * 1 in order of creation, so the literal ids in the tests depend on the order of the GoHome and
 * CreateSquadron calls.
 */
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The pilot search, profiles and the friends screen, between games on the real service.</summary>
public sealed class PilotScreensTests() : MenuTest(new ServiceSettings { SquadronPrice = 0 })
{
    // Looked up at each use rather than kept, because the same expression serves different
    // clients: inside Peer.Run it must resolve for the client being run.
    private static NetworkAdapter Adapter => NetworkAdapter.Instance;

    [Fact]
    public void A_pilot_found_by_name_is_asked_as_a_friend_and_the_request_is_accepted_from_the_friends_screen()
    {
        var (ann, bob) = (GoHome("Ann"), GoHome("Bob"));
        Click(ann, "Pilots");
        ann.Retype("SearchText", "bo");
        ann.Tap(Key.Enter);
        ClickRow(ann, "Bob");
        Assert.True(ann.Shows("Last Seen: Today"));
        Click(ann, "AddFriend");
        Click(ann, "AlertOk");
        Accept(ann, "Your friend request has been sent.");
        Click(ann, "AddFriend", "AlertOk");
        Accept(ann, "You have already asked this pilot");

        Open(bob, "ProfileSearch");
        Click(bob, "Friends", "RequestsTab");
        ClickRow(bob, "Ann");
        Click(bob, "Accept", "AlertOk");
        // Her row carries the text "Ann (" in both tabs, so the request has to be seen to go
        // first; otherwise the check after the tab switch could be met by the old row.
        bob.Await(() => !bob.Shows("Ann ("), "the request to leave the requests list");
        Click(bob, "FriendsTab");
        Assert.True(bob.Shows("Ann ("));
        // Single also fails if the accepted friend is listed twice.
        Assert.Equal("Ann", bob.Peer.Get(() => Friends(bob)).Single());
    }

    [Fact]
    public void A_tab_switch_forgets_the_chosen_pilot_so_no_friend_is_unblocked_or_request_removed()
    {
        var (ann, bob, cy) = (GoHome("Ann"), GoHome("Bob"), GoHome("Cy"));
        Befriend(ann, bob);
        // Ann signed in first, so 1 is her id. Cy's request gives the requests tab a pilot who
        // could be wrongly acted on.
        cy.Peer.Run(() => Adapter.AddFriend(1, null, Log.Fault));
        World.Step(2);
        Open(ann, "FriendList");
        ClickRow(ann, "Bob");
        Assert.True(ann.Offers("Reject"));

        Click(ann, "RequestsTab");
        Assert.False(ann.Offers("Reject"));
        // -1 stands for no chosen pilot. The hidden button alone would not show that Bob's id had
        // been dropped.
        Assert.Equal(-1, ann.Peer.Get(() => Screen<FriendList>().selectedUserId));
        Click(ann, "FriendsTab");
        Assert.Equal(["Bob"], ann.Peer.Get(() => Friends(ann)));
    }

    [Fact]
    public void Ticked_requests_are_answered_together_and_a_marker_row_selects_nobody()
    {
        var (ann, bob, cy) = (GoHome("Ann"), GoHome("Bob"), GoHome("Cy"));
        foreach (var asker in new[] { bob, cy })
            asker.Peer.Run(() => Adapter.AddFriend(1, null, Log.Fault));
        World.Step(2);

        Open(ann, "FriendList");
        // "None" is the marker row of an empty list. It can be clicked like a pilot's row, yet
        // must not bring up the buttons that act on a pilot.
        ClickRow(ann, "None");
        Assert.False(ann.Offers("Reject"));
        Click(ann, "RequestsTab");
        ann.Peer.Run(() =>
        {
            foreach (var box in GuiProbe.All<Toggle>().Where(box => box.Node.Name == "Tick"))
                box.Tap();
        });
        Click(ann, "AcceptAll", "AlertOk");
        Click(ann, "FriendsTab");
        // Both names are awaited because the comparison below needs the complete list, in order.
        ann.Await(() => ann.Shows("Bob (") && ann.Shows("Cy ("), "both new friends");
        Assert.Equal(["Bob", "Cy"], ann.Peer.Get(() => Friends(ann)));
    }

    [Fact]
    public void An_air_marshal_ranks_those_below_him_but_never_the_owner_and_an_invitation_tells_its_answer()
    {
        var (ann, bob, cy) = (GoHome("Ann"), GoHome("Bob"), GoHome("Cy"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Night Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        foreach (var member in new[] { bob, cy })
        {
            var id = member.Peer.Get(() => Session.userId);
            ann.Peer.Run(() => Adapter.InviteToSquad(id, null, Log.Fault));
            World.Step(2);
            // The argument is the squadron's id, 1 for the first one founded; joining works only
            // after the invitation has been delivered, hence the step between.
            member.Peer.Run(() => Adapter.JoinInvitedSquadron(1, null, Log.Fault));
            World.Step(2);
        }

        ComeHome(ann);
        Open(ann, "ProfileSearch");
        ClickRow(ann, "Bob");
        Click(ann, "EditMember", "Rank4", "SaveRank");
        // The editor's return to the profile marks the rank as saved, which must happen before
        // Bob's client loads his new rights.
        ann.Await(() => ann.Offers("EditMember"), "the profile again");

        ComeHome(bob);
        Open(bob, "ProfileSearch");
        ClickRow(bob, "Ann");
        Click(bob, "EditMember");
        Assert.False(bob.Offers("Rank1") || bob.Offers("Kick"));
        Click(bob, "CancelRank");
        ClickRow(bob, "Cy");
        Click(bob, "EditMember");
        // Bob now holds rank 4, so he may give Cy rank 3 but not his own rank.
        Assert.True(bob.Offers("Rank3") && bob.Offers("Kick") && !bob.Offers("Rank4"));

        // A Group Captain recruits and invites; answering requests, kicking and editing start at Air Marshal.
        Click(bob, "Rank3");
        // State 1 is a right that the picked rank lacks. Should the screen be missing, default
        // gives (0, 0, 0), which fails the comparison instead of passing unnoticed.
        Assert.Equal((1, 1, 1), bob.Peer.Get(() => Scenes.FindComponent<ProfileSearch>() is { } search
            ? (search.cbAcceptReject.StateIndex, search.cbExpelMember.StateIndex, search.cbModifySquadron.StateIndex)
            : default));
        Click(bob, "Kick", "Yes");
        bob.Await(() => bob.Offers("InviteSquad"), "the invite button in place of the editor");
        Assert.Equal(-1, cy.FetchCareer().clanid);

        Click(bob, "InviteSquad");
        Accept(bob, "Your invitation has been sent.");
        Click(bob, "InviteSquad");
        // The first message must be gone as well, since an alert button by itself could still
        // belong to the earlier success.
        bob.Await(() => bob.Offers("AlertOk") && !bob.Shows("Your invitation has been sent."), "the refusal");
    }

    [Fact]
    public void An_invitation_is_offered_only_by_a_pilot_who_may_recruit_and_only_to_one_without_a_squadron()
    {
        var (ann, bob, cy, dee) = (GoHome("Ann"), GoHome("Bob"), GoHome("Cy"), GoHome("Dee"));
        // Going home first refreshes what the player's client knows of its own squadron. The wait
        // for the profile matters most when false is expected: before the page loads, the button
        // would be absent anyway.
        bool Offered(GameClient player, string pilot)
        {
            ComeHome(player);
            Open(player, "ProfileSearch");
            ClickRow(player, pilot);
            player.Await(() => player.Shows("Last Seen: Today"), $"the profile of {pilot}");
            return player.Offers("InviteSquad");
        }

        Assert.False(Offered(ann, "Bob"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Night Owls", "-", 1, 1, "", "", null, Log.Fault));
        cy.Peer.Run(() => Adapter.CreateSquadron("Larks", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);

        // The two were founded at once, and either may have been first: hers is the one that her home screen learns of.
        ComeHome(ann);
        ann.Await(() => ann.Peer.Get(() => Session.ClanId) != SmartFoxManager.NoSquadron, "her squadron");
        var owls = ann.Peer.Get(() => Session.ClanId);
        var bobId = bob.Peer.Get(() => Session.userId);
        ann.Peer.Run(() => Adapter.InviteToSquad(bobId, null, Log.Fault));
        World.Step(2);
        bob.Peer.Run(() => Adapter.JoinInvitedSquadron(owls, null, Log.Fault));
        World.Step(2);

        // Dee has no squadron and Cy leads his own, so only the target differs between the two
        // answers.
        Assert.Equal((true, false), (Offered(ann, "Dee"), Offered(ann, "Cy")));
        // Bob is a member but was given no rank, so the same free pilot is not offered to him.
        Assert.False(Offered(bob, "Dee"));
    }

    [Fact]
    public void A_pilots_page_follows_him_into_a_squadron_whether_it_stays_open_or_is_chosen_again_from_an_old_search()
    {
        var (ann, bob) = (GoHome("Ann"), GoHome("Bob"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Night Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        ComeHome(ann);
        Open(ann, "ProfileSearch");
        ClickRow(ann, "Bob");
        Click(ann, "InviteSquad");
        Accept(ann, "Your invitation has been sent.");
        // A pending invitation leaves the button in place, so its later disappearance can only
        // come from Bob joining.
        Assert.True(ann.Offers("InviteSquad"));

        // He takes the invitation up while his page stays open on her screen.
        bob.Peer.Run(() => Adapter.JoinInvitedSquadron(1, null, Log.Fault));
        ann.Await(() => ann.Shows("Night Owls") && !ann.Offers("InviteSquad"), "his page to show him in her squadron");

        // The list still holds him as the search found him, without a squadron; choosing him reads him anew.
        ClickRow(ann, "Bob");
        World.Step(2);
        Assert.False(ann.Offers("InviteSquad"));
    }

    [Fact]
    public void Keys_reach_a_result_open_its_profile_and_lead_back_home()
    {
        // Bob's client is not used again, but he must sign in to exist as a search result.
        var (ann, _) = (GoHome("Ann"), GoHome("Bob"));
        Open(ann, "ProfileSearch");
        ann.Await(() => ann.Shows("Bob"), "the results");
        Press(ann, Key.Down, Key.Down, Key.Enter);
        ann.Await(() => ann.Shows("Last Seen: Today"), "the profile of Bob");
        // This screen keeps the chosen id as text, while FriendList keeps a number. Bob signed in
        // second, so his is "2".
        Assert.Equal("2", ann.Peer.Get(() => Screen<ProfileSearch>().selectedUserId));
        Press(ann, Key.Escape);
        AwaitPanel(ann, "ProfileEnter");
    }

    [Fact]
    public void Keys_switch_the_friends_tabs_and_step_back_to_the_pilots()
    {
        var ann = GoHome("Ann");
        Open(ann, "FriendList");
        // The keys are pressed only once the lists have loaded.
        ann.Await(() => ann.Shows("None"), "the lists");
        Press(ann, Key.Down, Key.Enter);
        ann.Await(() => ann.Shows("Friend requests"), "the requests");
        Press(ann, Key.Escape);
        AwaitPanel(ann, "ProfileSearch");
    }

    private void Befriend(GameClient asker, GameClient friend)
    {
        // Each id is read within its owner's client, because Session answers for the client being
        // run.
        var (askerId, friendId) = (asker.Peer.Get(() => Session.userId), friend.Peer.Get(() => Session.userId));
        asker.Peer.Run(() => Adapter.AddFriend(friendId, null, Log.Fault));
        World.Step(2);
        friend.Peer.Run(() => Adapter.AcceptFriend([$"{askerId}"], ["x"], null, Log.Fault));
        World.Step(2);
    }

    // Finds a screen even while it is hidden. It has to be called inside Peer.Run or Peer.Get to
    // search the right client.
    private static T Screen<T>()
        where T : Component => Scenes.FindComponent<T>(includeInactive: true)!;

    // Names in list order; marker rows such as "None" have an empty pilotName and are left out.
    private static string[] Friends(GameClient player) =>
        [.. Screen<FriendList>().friendsScrollList.Rows.Select(row => row.Node.Require<FriendInfoItem>().pilotName).Where(name => name != "")];

    // Sends a real click to the row's centre on screen. The row is looked up again after the wait,
    // so the click uses its current position.
    private void ClickRow(GameClient player, string pilot)
    {
        player.Await(() => player.Peer.Get(() => Row(pilot) is not null), $"the row of {pilot}");
        player.Peer.Run(() => InputFeed.Click(Gui.ToScreen(Row(pilot)!.Centre)));
        World.Step(2);

        // A search result has its item on the button's own node, a friend row on the parent.
        // Toggles are skipped so that a row's tick box is not taken for the row. The shown text is
        // compared too, because a marker row has no pilotName to match.
        static Button? Row(string pilot) => GuiProbe.All<Button>().FirstOrDefault(button => button is not Toggle && button.AcceptsInput
            && (button.Node.Get<ProfileInfoItem>()?.playerName.Text == pilot
                || button.Node.Parent?.Get<FriendInfoItem>() is { } row && (row.pilotName == pilot || row.playerName.Text == pilot)));
    }
}
