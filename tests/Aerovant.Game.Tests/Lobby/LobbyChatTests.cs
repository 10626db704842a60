using System.Diagnostics;
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>
/// The home screen and the lobby chat, between games on the real service and its relay. A pilot's squadron, as his game
/// holds it, follows every change of his membership without his coming home again.
/// </summary>
public sealed class LobbyChatTests() : MenuTest(new ServiceSettings { SquadronPrice = 0 })
{
    private static NetworkAdapter Adapter => NetworkAdapter.Instance;

    [Fact]
    public void A_line_reaches_every_reader_once_in_his_language_under_its_true_name()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        bob.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "zh");
        Enter(bob, "ServersScreen");

        Say(bob, "ni hao");
        Hear(ann, "Bob>ni hao");
        Hear(bob, "Bob>ni hao");
        ann.Peer.Run(() => (Session.userId, Session.gamePlayer) = (2, "Bob"));
        Say(ann, "I am Bob");
        Hear(ann, "Ann>I am Bob");
        Assert.Equal(1, Count(ann, "ni hao"));

        var late = GoChatting("Cy");
        Assert.Equal((1, 0), (Count(late, "Bob>ni hao"), Count(late, "I am Bob")));
        Enter(late, "ServersScreen");
        Assert.Equal(1, Count(late, "Bob>ni hao"));
    }

    [Fact]
    public void A_line_keeps_the_time_it_was_sent_however_often_it_is_shown()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Say(bob, "on time");
        Hear(ann, "Bob>on time");
        var sent = Stamp(ann, "Bob>on time");

        World.Advance(5 * 60);
        Enter(ann, "ServersScreen");
        Enter(ann, "ProfileEnter");

        Assert.Equal(sent, Stamp(ann, "Bob>on time"));
    }

    [Fact]
    public void A_friendship_answered_later_reads_the_time_it_was_answered()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        bob.Peer.Run(() => Adapter.AddFriend(1, _ => { }, Log.Fault));
        Hear(ann, "Bob would like to be your friend.");

        World.Advance(5 * 60);
        Click(ann, "Accept");
        Hear(ann, "You and Bob are now friends.");
        var answered = ann.Peer.Get(() => Clock.UtcNow.ToLocalTime().ToString("[H:mm]", System.Globalization.CultureInfo.InvariantCulture));
        Enter(ann, "ServersScreen");

        Assert.Equal(answered, Stamp(ann, "You and Bob are now friends."));
    }

    [Fact]
    public void A_long_evening_lists_no_more_lines_on_each_return_to_the_lobby_than_a_fresh_start_would()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        int LinesAt(GameClient reader) => reader.Peer.Get(() => Scenes.FindComponents<ChatItem>().Length);
        for (int line = 1; line <= MyChatClient.MostKeptPerChannel + 5; line++)
        {
            // The relay takes a burst of lines from one speaker, and then a line a second.
            var pause = Stopwatch.StartNew();
            AwaitRelay(bob, () => pause.Elapsed.TotalSeconds > 1.05);
            Say(bob, $"line {line}");
            Hear(ann, $"Bob>line {line}");
        }

        Enter(ann, "ServersScreen");
        Enter(ann, "ProfileEnter");
        int listed = LinesAt(ann);
        Say(bob, "one more");
        Hear(ann, "one more");
        Enter(ann, "ServersScreen");
        Enter(ann, "ProfileEnter");

        Assert.Equal(listed, LinesAt(ann));
        Assert.True(ann.Shows("Bob>one more"));
        Assert.Equal(0, ann.Peer.Get(() => GuiProbe.Texts.Count(shown => System.Text.RegularExpressions.Regex.IsMatch(shown, @"line 1\b"))));
    }

    /// <summary>
    /// Bob asks Ann as a friend, and then more notices than a chat keeps of a channel are stored on the world's. A fresh read of
    /// Ann's history brings them all, the request among them, since the service reads requests apart from the other notices;
    /// and her chat keeps the request too, on this screen and the next.
    /// </summary>
    [Fact]
    public void A_request_is_not_pushed_out_of_the_chat_by_a_run_of_other_notices()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        var annId = ann.Peer.Get(() => Session.userId);
        bob.Peer.Run(() => Adapter.AddFriend(annId, _ => { }, Log.Fault));
        Hear(ann, "Bob would like to be your friend");
        World.StoreWorldNotices(
            MyChatClient.MostKeptPerChannel + 1, (int)MsgType.LEVELUP, bob.Peer.Get(() => Session.userId), "Bob", "1");

        // A change of language reads the whole history afresh.
        ann.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "de");
        Enter(ann, "ServersScreen");
        ann.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "en");
        Enter(ann, "ServersScreen");
        AssertListed(ann, "Bob would like to be your friend", 1, thenAt: "ProfileEnter");
    }

    [Fact]
    public void A_promotion_is_read_once_by_the_pilot_and_once_by_the_others()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Enter(bob, "ServersScreen");
        bob.Peer.Run(() => Session.previousRankId = 0);
        Enter(bob, "ProfileEnter");

        Hear(ann, "Bob has been promoted");
        Say(ann, "Well done");
        Hear(bob, "Well done");
        Assert.Equal((1, 1), (Count(ann, "promoted"), Count(bob, "promoted")));

        // His own notice is a line of the world's chat like any other, on every screen that he comes to afterwards.
        Enter(bob, "ServersScreen");
        Assert.Equal(1, Count(bob, "promoted"));
        Enter(bob, "ProfileEnter");
        Assert.Equal(1, Count(bob, "promoted"));
    }

    /// <summary>
    /// Ann promotes Bob, demotes him and promotes him again: the third notice reads as the first did, and is a notice of its
    /// own. Cy reads each once, live and then in the history that a new chat of his reads.
    /// </summary>
    [Fact]
    public void The_same_rank_change_made_twice_is_read_once_for_each_time_it_was_made()
    {
        var (ann, bob, cy) = SquadronOfThree();
        var id = bob.Peer.Get(() => Session.userId);
        foreach (var (rank, oldRank, promoted, demoted) in new[] { (3, 1, 1, 0), (1, 3, 1, 1), (3, 1, 2, 1) })
        {
            ann.Peer.Run(() => Adapter.ChangeRankSquadron(id, rank, 1, oldRank, "Bob", _ => { }, Log.Fault));
            AwaitRelay(cy, () => (Count(cy, "Ann has promoted Bob"), Count(cy, "Ann has demoted Bob")) == (promoted, demoted));
        }

        Assert.Equal((2, 1), (Count(cy, "Ann has promoted Bob"), Count(cy, "Ann has demoted Bob")));
        ReadSquadronAfresh(cy);
        Assert.Equal((2, 1), (Count(cy, "Ann has promoted Bob"), Count(cy, "Ann has demoted Bob")));
    }

    /// <summary>
    /// Ann's game names Bob's old rank wrongly when she promotes him, as if he were demoted, and then tells of a promotion
    /// that she never made. Cy reads the promotion once, as the service knows it, live and again in a new chat's history,
    /// and nothing of the one never made.
    /// </summary>
    [Fact]
    public void A_rank_notice_that_the_calling_game_words_wrongly_is_read_once_as_the_service_tells_it()
    {
        var (ann, bob, cy) = SquadronOfThree();
        var id = bob.Peer.Get(() => Session.userId);
        ann.Peer.Run(() => Adapter.ChangeRankSquadron(id, 3, 1, 3, "Bob", _ => { }, Log.Fault));
        AwaitRelay(cy, () => Count(cy, "Ann has promoted Bob") == 1);
        ann.Peer.Run(() => MyChatClient.Instance.SquadRankChange(id, 4, 3, "Bob"));
        Enter(ann, "ProfileEnter");
        Click(ann, "SquadronTab");
        ann.Type("SquadronMessage", "well done");
        ann.Tap(Key.Enter);
        Hear(cy, "Ann>well done");
        Assert.Equal((1, 0), (Count(cy, "Ann has promoted Bob"), Count(cy, "Ann has demoted Bob")));

        ReadSquadronAfresh(cy);
        Assert.Equal((1, 0), (Count(cy, "Ann has promoted Bob"), Count(cy, "Ann has demoted Bob")));
    }

    /// <summary>Ann's squadron with Bob and Cy in it, and Cy reading its channel.</summary>
    private (GameClient Ann, GameClient Bob, GameClient Cy) SquadronOfThree()
    {
        var (ann, bob, cy) = (GoChatting("Ann"), GoChatting("Bob"), GoChatting("Cy"));
        Found(ann, "Night Owls");
        InviteAndAccept(ann, bob, "Night Owls");
        InviteAndAccept(ann, cy, "Night Owls");
        AwaitRelay(cy, () => cy.Peer.Get(() => Session.ClanId) == 1);
        Enter(cy, "ProfileEnter");
        Click(cy, "SquadronTab");
        return (ann, bob, cy);
    }

    /// <summary>A new chat in another language, back in his own, reads the squadron's history from the start.</summary>
    private void ReadSquadronAfresh(GameClient reader)
    {
        reader.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "de");
        Enter(reader, "ServersScreen");
        reader.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "en");
        Enter(reader, "ProfileEnter");
        Click(reader, "SquadronTab");
        World.Advance(2 * SettleSeconds);
        AwaitRelay(reader, () => reader.Peer.Get(() => Adapter.OnGoingRequests) == 0);
    }

    [Fact]
    public void A_pilot_can_be_reported_and_ignored_and_a_friend_request_is_answered_in_place()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Say(bob, "boo");
        Hear(ann, "Bob>boo");

        Select(ann, "boo");
        Click(ann, "Report");
        ann.Type("ReportText", "rude");
        Click(ann, "SendReport", "SendReport");
        World.Advance(2);
        Assert.Single(ann.Peer.Log, line => line == "Sending report for:2");
        Assert.DoesNotContain(ann.Peer.Log, line => line.Contains("error sending"));
        Assert.Equal([("rude", "Bob>boo\n")], World.ReportsOf(2));

        Select(ann, "boo");
        Click(ann, "Ignore");
        Say(bob, "boo again");
        bob.Peer.Run(() => Adapter.AddFriend(1, _ => { }, Log.Fault));
        Hear(ann, "Bob would like to be your friend.");
        Assert.False(ann.Shows("boo again") || bob.Shows("would like"));

        Click(ann, "Accept");
        Hear(ann, "You and Bob are now friends.");
        Enter(ann, "ServersScreen");
        Assert.True(ann.Shows("You and Bob are now friends.") && !ann.Offers("Accept"));
    }

    [Fact]
    public void An_officer_answers_one_applicant_at_a_time_and_a_leaver_loses_the_squadrons_name()
    {
        var (ann, bob, cy) = (GoChatting("Ann"), GoChatting("Bob"), GoChatting("Cy"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Night Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        foreach (var applicant in new[] { bob, cy })
        {
            applicant.Peer.Run(() => Adapter.JoinSquadron(1, null, Log.Fault));
            World.Step(2);
        }

        Enter(ann, "ProfileEnter");
        Click(ann, "SquadronTab", "Accept");
        Enter(ann, "ServersScreen");
        Click(ann, "SquadronTab");
        Assert.Equal((1, 1), (Count(ann, "- request accepted."), Count(ann, "asks to join")));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(Line(ann, "- request accepted."), @"\[\d+:\d\d\]"));

        ann.Peer.Run(() => Adapter.LeaveSquadron(1, null, Log.Fault));
        World.Step(2);
        Enter(ann, "ProfileEnter");
        Assert.False(ann.Shows("Night Owls"));
    }

    [Fact]
    public void A_request_to_join_reaches_an_officer_already_at_his_home_screen_and_no_one_else()
    {
        var (ann, cy) = (GoChatting("Ann"), GoChatting("Cy"));
        foreach (var (founder, name) in new[] { (ann, "Night Owls"), (cy, "Larks") })
            founder.Peer.Run(() => Adapter.CreateSquadron(name, "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Enter(ann, "ProfileEnter");
        Enter(cy, "ProfileEnter");

        // The two were founded at once, and either may have been first.
        var owls = SquadronOf(ann);
        Assert.NotEqual(owls, SquadronOf(cy));
        Click(ann, "SquadronTab");
        Click(cy, "SquadronTab");

        var bob = GoChatting("Bob");
        bob.Peer.Run(() => Adapter.JoinSquadron(owls, null, Log.Fault));
        Hear(ann, "Bob asks to join");
        Click(ann, "Accept");
        AwaitRelay(ann, () => Count(ann, "- request accepted.") == 1);
        Assert.Equal((0, 0), (Count(cy, "asks to join"), Count(bob, "asks to join")));
    }

    /// <summary>
    /// At home he learns of his new squadron, and his chat reads its history anew and joins the relay again. He is held while
    /// the request is made: before the relay knows which channels he hears, or just as it learns them, when the request comes
    /// to him live while the history that he reads next holds it too.
    /// </summary>
    [Theory]
    [InlineData("got messages, subscribing to channels")]
    [InlineData("Chat Connected")]
    public void A_request_made_while_the_officer_comes_back_onto_the_relay_reaches_him_once(string heldAfter)
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Night Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);

        Open(ann, "Menu");
        Open(ann, "ProfileEnter");
        HoldAfter(ann, heldAfter, () =>
        {
            bob.Peer.Run(() => Adapter.JoinSquadron(1, null, Log.Fault));
            AwaitRelay(bob, () => bob.Peer.Get(() => Adapter.OnGoingRequests) == 0);
        });

        Click(ann, "SquadronTab");
        Hear(ann, "Bob asks to join");
        World.Advance(2 * SettleSeconds);
        AwaitRelay(ann, () => ann.Peer.Get(() => Adapter.OnGoingRequests) == 0);
        Assert.Equal(1, Count(ann, "Bob asks to join"));
    }

    /// <summary>
    /// Every line goes out once in each reader's language, so his own lines and everyone's are many times as many messages
    /// as he reads: his own first line stays with him on every screen that he comes to.
    /// </summary>
    [Fact]
    public void A_pilots_own_line_shows_once_on_every_screen_that_he_comes_to()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Say(ann, "Hey Amelia!");
        Hear(bob, "Ann>Hey Amelia!");
        Say(bob, "Hello Ann");
        Hear(ann, "Bob>Hello Ann");

        foreach (var panel in new[] { "ServersScreen", "ProfileEnter", "ServersScreen" })
        {
            Enter(ann, panel);
            Assert.Equal((1, 1), (Count(ann, "Ann>Hey Amelia!"), Count(ann, "Bob>Hello Ann")));
        }
    }

    /// <summary>
    /// Bob says the same thing twice while his reader's chat comes back onto the relay: once after she has read the history
    /// and before the relay hears her, and once just as it does, so that she reads both lines and hears the second live as
    /// well. She has both, once each, on this screen and the next.
    /// </summary>
    [Fact]
    public void The_same_line_said_twice_as_a_reader_comes_back_onto_the_relay_shows_once_for_each_time_it_was_said()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        void SayOnce()
        {
            var pause = Stopwatch.StartNew();
            AwaitRelay(bob, () => pause.Elapsed.TotalSeconds > 1.05);
            Say(bob, "roger");
            AwaitRelay(bob, () => bob.Peer.Get(() => Adapter.OnGoingRequests) == 0);
        }

        // Another language is another chat: hers reads the history anew and joins the relay again.
        ann.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "de");
        Open(ann, "Menu");
        Open(ann, "ServersScreen");
        HoldAfter(ann, "got messages, subscribing to channels", SayOnce);
        HoldAfter(ann, "Chat Connected", SayOnce);
        AssertListed(ann, "Bob>roger", times: 2, thenAt: "ProfileEnter");
    }

    /// <summary>
    /// Her chat leaves the relay, and Bob says again what he said before: back on it, she has his line twice, and the first
    /// time once, though the history that she reads on her return holds it as well.
    /// </summary>
    [Fact]
    public void The_same_line_said_on_either_side_of_a_reconnection_shows_once_for_each_time_it_was_said()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Say(bob, "roger");
        Hear(ann, "Bob>roger");
        ann.Peer.Run(() => MyChatClient.Instance.Disconnect());
        Say(bob, "roger");
        AwaitRelay(bob, () => Count(bob, "Bob>roger") == 2);

        Enter(ann, "ServersScreen");
        AssertListed(ann, "Bob>roger", times: 2, thenAt: "ProfileEnter");
    }

    /// <summary>
    /// The service goes away under two pilots in the lobby and comes back. Each is told; what one types meanwhile stays on
    /// his screen, marked; both chats come back by themselves, and nothing that they read before is lost or doubled, the
    /// service's notice of a pilot let into the squadron among it.
    /// </summary>
    [Fact]
    public void A_lobby_outlives_a_service_that_stops_and_starts_again_and_a_line_typed_meanwhile_is_marked()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        LetIn(ann, bob, "Night Owls");
        Click(ann, "WorldTab");
        Say(ann, "Hey Bob");
        Hear(bob, "Ann>Hey Bob");
        Click(bob, "SquadronTab");
        Hear(bob, "Ann has welcomed Bob to the squadron.");
        Enter(bob, "ServersScreen");

        World.KillService();
        AwaitRelay(bob, () => bob.Shows(Unreachable));
        AwaitRelay(ann, () => ann.Shows(Unreachable));
        bob.Click("AlertOk");
        Say(bob, "anyone there?");

        // His chat tries the relay once more for it, in vain.
        AwaitRelay(bob, () => bob.Shows("Bob>anyone there?  " + Unreachable));

        // Another screen, while the service is still away, lists what the chat has.
        Open(bob, "Menu");
        Open(bob, "ProfileEnter");
        World.Advance(2 * SettleSeconds);
        Assert.Equal((1, 1), (Count(bob, "Ann>Hey Bob"), Count(bob, "Bob>anyone there?  " + Unreachable)));

        World.Advance(10);
        World.RestartService();
        AwaitRelay(bob, () => bob.Peer.Get(() => MyChatClient.Instance.CanChat));
        AwaitRelay(ann, () => ann.Peer.Get(() => MyChatClient.Instance.CanChat));
        Assert.False(ann.Shows(Unreachable));
        Say(bob, "back again");
        Hear(ann, "Bob>back again");
        Assert.Equal(1, Count(bob, "Bob>anyone there?"));

        Enter(bob, "ProfileEnter");
        Assert.Equal((1, 1, 1), (Count(bob, "Ann>Hey Bob"), Count(bob, "Bob>back again"), Count(bob, "Bob>anyone there?  " + Unreachable)));
        Click(bob, "SquadronTab");
        Assert.Equal(1, Count(bob, "has welcomed Bob"));
    }

    /// <summary>
    /// The service is back while Bob's chat still waits out the long pause before its next try at the relay. His line does
    /// not wait with it: it goes out, to him and to Ann, and is not marked as one that could not reach the server.
    /// </summary>
    [Fact]
    public void A_line_typed_once_the_service_is_back_goes_out_before_the_chat_would_have_tried_again()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        World.KillService();
        AwaitRelay(bob, () => bob.Shows(Unreachable));
        bob.Click("AlertOk");

        // Four tries have failed, 1, 2, 4 and 8 s apart, and the next is 16 s away.
        AwaitRelay(bob, () => bob.Peer.Log.Count(line => line.Contains("chatstate:", StringComparison.Ordinal)) >= 4);
        World.RestartService();
        Say(bob, "back already?");
        AwaitRelay(bob, () => bob.Shows("Bob>back already?"));
        Assert.False(bob.Shows(Unreachable), bob.Peer.LogTail());

        Enter(ann, "ServersScreen");
        Hear(ann, "Bob>back already?");
        Assert.Equal(1, Count(bob, "Bob>back already?"));
    }

    /// <summary>
    /// Cy's game starts while the service is away, and its chat has never reached the relay. The battle list that it opens on
    /// tells him so all the same, and the notice goes by itself once the service answers again.
    /// </summary>
    [Fact]
    public void A_lobby_that_comes_in_while_the_service_is_away_says_so_and_takes_it_back_once_it_answers()
    {
        World.KillService();
        var cy = World.AddClient("Cy");
        AwaitRelay(cy, () => cy.Shows(Unreachable));
        Assert.Equal("ServersScreen", PanelOf(cy));

        World.RestartService();
        AwaitRelay(cy, () => cy.Peer.Get(() => MyChatClient.Instance.CanChat));
        AwaitRelay(cy, () => !cy.Shows(Unreachable));
    }

    /// <summary>
    /// Once he has logged out, his chat is off the relay: it hears no more of his squadron in his name, and when the service
    /// goes away it does not keep trying to join it again for him.
    /// </summary>
    [Fact]
    public void A_pilot_who_logs_out_leaves_the_chat_relay_and_it_is_not_joined_again_for_him()
    {
        var ann = GoChatting("Ann");
        Open(ann, "Logout");
        Click(ann, "LogOut");
        AwaitRelay(ann, () => !ann.Peer.Get(() => MyChatClient.Instance.CanChat));

        World.KillService();
        World.Advance(10);
        Assert.DoesNotContain(ann.Peer.Log, line => line.Contains("chatstate:", StringComparison.Ordinal));
        World.RestartService();
    }

    /// <summary>
    /// Ann's chat asks for her history, and the service is slow to answer; she logs out and Cy logs in on the same game before
    /// it does. Cy's chat lists none of what was Ann's: her friend request is not his to answer.
    /// </summary>
    [Fact]
    public void A_history_read_for_a_pilot_who_has_logged_out_is_not_listed_for_the_next_on_his_game()
    {
        var bob = GoChatting("Bob");
        var ann = World.AddClient("Ann");
        ann.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "de");
        Register(ann, "Ann", "ann@example.org", "secret of Ann");
        Enter(ann, "ProfileEnter");
        var annId = ann.Peer.Get(() => Session.userId);
        bob.Peer.Run(() => Adapter.AddFriend(annId, _ => { }, Log.Fault));
        AwaitRelay(bob, () => bob.Peer.Get(() => Adapter.OnGoingRequests) == 0);

        // In her own language she reads the history anew, and its answer waits.
        using var slow = SlowService.Before(World, ann.Peer, "/api/public_chat", "\"action\":\"list\"");
        ann.Peer.Run(() => LanguageScript.Instance.defaultLanguage = "en");
        Open(ann, "Menu");
        Open(ann, "ServersScreen");
        AwaitRelay(ann, () => slow.Held > 0);
        Open(ann, "Logout");
        Click(ann, "LogOut");

        // The slow service answers in its own time, which the game's clock would outrun.
        Open(ann, "RegisterScreen");
        FillIn(ann, "Cy", "cy@example.org", "secret of Cy");
        ann.Click("Register");
        AwaitRelay(ann, () => PanelOf(ann) == "ServersScreen" && ann.Peer.Get(() => Session.gamePlayer) == "Cy");
        Open(ann, "Menu");
        Open(ann, "ProfileEnter");
        AwaitRelay(ann, () => slow.Held > 1);

        slow.Answer();
        Enter(ann, "ProfileEnter");
        World.Advance(2 * SettleSeconds);
        AwaitRelay(ann, () => ann.Peer.Get(() => Adapter.OnGoingRequests) == 0);
        Assert.False(ann.Shows("Bob would like to be your friend."));
        Assert.False(ann.Offers("Accept"));
    }

    [Fact]
    public void A_recruiting_notice_leads_to_its_squadron_and_a_search_there_afterwards_shows_its_own_result()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Night Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Enter(ann, "ProfileEnter");
        ann.Peer.Run(() => Adapter.RecruitSquadron(1, null, Log.Fault));
        World.Step(2);

        // The service keeps the notice in the history, which a reader takes in as he comes home.
        Enter(bob, "ProfileEnter");
        Hear(bob, "Night Owls is looking for pilots.");

        Select(bob, "Night Owls is looking for pilots.");
        bob.Peer.Run(() => GuiProbe.All<Button>().First(button => button.Node.GetInParents<ChatItem>() is { } line
            && line.acceptBt == button && line.msg.Text.Contains("looking for pilots")).Tap());
        AwaitPanel(bob, "SquadronEntry");
        bob.Await(() => bob.Shows("Ann\nDonated:0\nLast Seen: Today"), "the squadron's members");
        bob.Retype("SearchText", "zzz");
        bob.Tap(Key.Enter);
        bob.Await(() => bob.Shows("None") && !bob.Shows("Loading..."), "the search's own result");
    }

    [Fact]
    public void A_recruiting_call_reaches_a_pilot_at_home_as_it_is_made()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Night Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Enter(ann, "ProfileEnter");
        Enter(ann, "SquadronEntry");
        ann.Await(() => ann.Offers("Recruit"), "the recruit button of the own squadron");
        var before = bob.Peer.Log.Count;

        Click(ann, "Recruit");
        Hear(bob, "Night Owls is looking for pilots.");
        Assert.Equal("ProfileEnter", PanelOf(bob));
        Assert.Equal(1, Count(bob, "Night Owls is looking for pilots."));

        // Live, not read again from the history.
        Assert.DoesNotContain(bob.Peer.Log.Skip(before), line => line.StartsWith("got messages", StringComparison.Ordinal));
    }

    [Fact]
    public void The_name_editor_refuses_what_is_empty_invalid_or_taken()
    {
        var (_, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        (string Name, string Email, string Answer)[] attempts =
        [
            (" ", "bob@example.org", "EnterNameAndEmail"), ("Bob", "bob@", "EnterValidEmail"),
            ("Боб", "bob@example.org", "InvalidChars"), ("ann", "Bob@example.org", "NameTaken"),
        ];
        Click(bob, "EditName");
        foreach (var (name, email, key) in attempts)
        {
            bob.Retype("PilotName", name);
            bob.Retype("PilotEmail", email);
            Click(bob, "SaveName");
            Accept(bob, bob.Peer.Get(() => Texts.Of(key)));
        }

        Click(bob, "EditName");
        bob.Retype("PilotName", " Robert ");
        Click(bob, "SaveName");
        Assert.Equal("Robert", bob.FetchCareer().username);
        Assert.True(bob.Shows("Robert"));
    }

    [Fact]
    public void A_pilot_who_joins_by_the_invitation_in_his_mail_has_his_squadrons_tab_channel_page_and_standing_at_once()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Found(ann, "Night Owls");
        InviteAndAccept(ann, bob, "Night Owls");
        Hear(bob, "You have joined Night Owls.");
        Hear(ann, "Bob has joined the squadron.");
        AwaitRelay(bob, () => bob.Peer.Get(() => (Session.ClanId, Session.ClanName)) == (1, "Night Owls"));
        Click(bob, "SquadronTab");
        Assert.False(bob.Shows("You do not belong to a squadron."));
        Assert.True(bob.Shows("Welcome to Night Owls"));
        Assert.Equal("Night Owls", bob.Peer.Get(() => Scenes.FindComponent<ProfileEnter>()!.lbSquadronName.Text));

        bob.Type("SquadronMessage", "Evening all");
        bob.Tap(Key.Enter);
        Hear(ann, "Bob>Evening all");
        Assert.False(ann.Peer.Get(() => Scenes.FindComponent<ProfileEnter>()!.scrollList.Rows.Any(row => row.Node.Require<ChatItem>().msg.Text.Contains("Evening all"))));

        Open(bob, "SquadronEntry");
        AwaitRelay(bob, () => bob.Shows("Ann\nDonated") && bob.Shows("Bob\nDonated"));

        // A squadron that has not scored yet this week still stands in its pilots' own list, unranked.
        Open(bob, "RewardsPanel");
        AwaitRelay(bob, () => bob.Peer.Get(() => Standing(Scenes.FindComponent<RewardsPanel>()!.yourRankScroll)) == "Night Owls -");

        // The invitation is spent: shown again, it reads as joined.
        Enter(bob, "ServersScreen");
        Assert.True(bob.Shows("You have joined Night Owls.") && !bob.Shows("Ann invites you"));
    }

    [Fact]
    public void An_applicant_let_in_hears_it_at_once_and_a_dismissed_pilot_loses_the_squadron_and_reads_why()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        LetIn(ann, bob, "Night Owls");
        Click(bob, "SquadronTab");
        Hear(bob, "Welcome to Night Owls");
        Hear(bob, "Ann has welcomed Bob to the squadron.");
        Assert.Equal(1, Count(bob, "has welcomed Bob"));

        var id = bob.Peer.Get(() => Session.userId);
        ann.Peer.Run(() => Adapter.ChangeRankSquadron(id, 3, 1, 1, "Bob", _ => { }, Log.Fault));
        AwaitRelay(bob, () => bob.Peer.Get(() => Session.myClanRankId) == 3);

        ann.Peer.Run(() => Adapter.KickFromSquadron([$"{id}"], 1, ["Bob"], _ => { }, Log.Fault));
        AwaitRelay(bob, () => bob.Peer.Get(() => (Session.ClanId, Scenes.FindComponent<ProfileEnter>()!.globalChat)) == (-1, true));
        Hear(bob, "Ann has dismissed Bob from the squadron.");
        Assert.Equal("", bob.Peer.Get(() => Scenes.FindComponent<ProfileEnter>()!.lbSquadronName.Text));
    }

    [Fact]
    public void An_officer_is_offered_to_invite_from_a_chat_line_only_a_pilot_who_has_no_squadron()
    {
        var (ann, bob, cy) = (GoChatting("Ann"), GoChatting("Bob"), GoChatting("Cy"));
        Found(ann, "Night Owls");
        bob.Peer.Run(() => Adapter.CreateSquadron("Larks", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Click(ann, "WorldTab");
        Say(bob, "a lark here");
        Say(cy, "free as a bird");
        Hear(ann, "Bob>a lark here");
        Hear(ann, "Cy>free as a bird");

        Select(ann, "free as a bird");
        AwaitRelay(ann, () => ann.Offers("Invite"));
        Select(ann, "a lark here");
        AwaitRelay(ann, () => ann.Peer.Get(() => Adapter.OnGoingRequests) == 0);
        Assert.Equal((true, false), (ann.Offers("Report"), ann.Offers("Invite")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_member_whom_a_leaving_founder_leaves_in_charge_reads_it_and_holds_the_owners_rank_at_once(bool toFoundAnother)
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Found(ann, "Night Owls");
        InviteAndAccept(ann, bob, "Night Owls");
        AwaitRelay(bob, () => bob.Peer.Get(() => Session.ClanId) == 1);
        Click(bob, "SquadronTab");

        if (toFoundAnother)
            ann.Peer.Run(() => Adapter.CreateSquadron("Larks", "-", 1, 1, "", "", null, Log.Fault));
        else
            ann.Peer.Run(() => Adapter.LeaveSquadron(1, _ => { }, Log.Fault));
        AwaitRelay(bob, () => bob.Peer.Get(() => Session.myClanRankId) == 5);
        Hear(bob, "Bob now leads the squadron.");

        // As owner he founds no other squadron, and calls for recruits.
        Open(bob, "SquadronEntry");
        World.Advance(2 * SettleSeconds);
        Assert.Equal((false, true), (bob.Offers("NewSquadron"), bob.Peer.Get(() => SmartFoxManager.canRecruitSquadron(1))));
    }

    [Fact]
    public void An_officer_who_founds_a_squadron_of_his_own_sees_it_and_no_longer_the_one_he_left()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Found(ann, "Night Owls");
        InviteAndAccept(ann, bob, "Night Owls");
        AwaitRelay(bob, () => bob.Peer.Get(() => Session.ClanId) == 1);
        var id = bob.Peer.Get(() => Session.userId);
        ann.Peer.Run(() => Adapter.ChangeRankSquadron(id, 4, 1, 1, "Bob", _ => { }, Log.Fault));
        AwaitRelay(bob, () => bob.Peer.Get(() => Session.myClanRankId) == 4);
        Open(bob, "SquadronEntry");
        AwaitRelay(bob, () => bob.Shows("Ann\nDonated") && bob.Shows("Bob\nDonated"));

        Click(bob, "NewSquadron");
        bob.Retype("SquadronName", "Larks");
        Click(bob, "Submit");
        Hear(bob, "Congratulations! You lead Larks now.");
        AwaitRelay(bob, () => bob.Peer.Get(() => Session.ClanId) == 2);
        Click(bob, "OK");

        AwaitRelay(bob, () => bob.Peer.Get(() => Scenes.FindComponent<SquadronEntry>()!.squadronMyTitle.Text) == "Larks");
        AwaitRelay(bob, () => bob.Shows("Bob\nDonated") && !bob.Shows("Ann\nDonated"));
        Assert.True(bob.Peer.Get(() => Scenes.FindComponent<SquadronEntry>()!.joinBt.Text == Texts.Of("EditBt")));
    }

    [Fact]
    public void A_founder_talks_on_his_new_squadrons_channel_before_he_comes_home_again()
    {
        var (ann, bob) = (GoChatting("Ann"), GoChatting("Bob"));
        Open(ann, "SquadronEntry");
        Click(ann, "NewSquadron");
        ann.Retype("SquadronName", "Night Owls");
        Click(ann, "Submit");
        Hear(ann, "Congratulations! You lead Night Owls now.");
        AwaitRelay(ann, () => ann.Peer.Get(() => MyChatClient.Instance.CanChat && Session.mySquadUrl is not null));
        InviteAndAccept(ann, bob, "Night Owls");
        AwaitRelay(bob, () => bob.Peer.Get(() => Session.ClanId) == 1);
        Click(bob, "SquadronTab");

        ann.Peer.Run(() => Adapter.SendMessage(1, "Welcome aboard", _ => { }, Log.Fault));
        Hear(bob, "Ann>Welcome aboard");
    }

    [Fact]
    public void A_squadron_tab_read_on_one_screen_is_marked_on_the_next_only_for_what_came_since()
    {
        var (ann, bob, cy) = (GoChatting("Ann"), GoChatting("Bob"), GoChatting("Cy"));
        Found(ann, "Night Owls");
        InviteAndAccept(ann, bob, "Night Owls");
        Hear(ann, "Bob has joined the squadron.");

        // Read at home, on its own tab; the battle list lists the same lines, and none of them is news there.
        Enter(ann, "ServersScreen");
        AwaitRelay(ann, () => ListsInSquadronTab(ann, "Bob has joined the squadron."));
        Assert.False(SquadronTabMarked(ann));

        InviteAndAccept(ann, cy, "Night Owls");
        AwaitRelay(ann, () => SquadronTabMarked(ann));

        // Unread on the battle list, it is unread at home too, until the tab is looked at there.
        Enter(ann, "ProfileEnter");
        AwaitRelay(ann, () => ListsInSquadronTab(ann, "Cy has joined the squadron."));
        Assert.True(SquadronTabMarked(ann));
        Click(ann, "SquadronTab");
        Enter(ann, "ServersScreen");
        AwaitRelay(ann, () => ListsInSquadronTab(ann, "Cy has joined the squadron."));
        Assert.False(SquadronTabMarked(ann));
    }

    /// <summary>
    /// Ann has read her squadron's lines and logs out; Dee of the same squadron logs in on the same game. What Ann read is
    /// still news to Dee, and Ann, back again, has it read.
    /// </summary>
    [Fact]
    public void A_channel_read_by_one_pilot_is_still_news_to_the_next_who_logs_in_on_the_same_game()
    {
        var game = World.AddClient("Ann");
        var (readByAnn, newsToDee, readByAnnAgain) = game.Peer.Get(() =>
        {
            var sent = Clock.UtcNow;
            Session.userId = 11;
            ChatReading.IsNews("1", sent);
            ChatReading.Read("1");
            bool ann = !ChatReading.IsNews("1", sent);
            Session.userId = 12;
            bool dee = ChatReading.IsNews("1", sent);
            Session.userId = 11;
            return (ann, dee, !ChatReading.IsNews("1", sent));
        });

        Assert.True(readByAnn);
        Assert.True(newsToDee);
        Assert.True(readByAnnAgain);
    }

    private static bool ListsInSquadronTab(GameClient reader, string text) => reader.Peer.Get(() =>
        Scenes.FindComponent<ChatScreen>()?.clanScrollList.Rows.Any(row => row.Node.Require<ChatItem>().msg.Text.Contains(text)) == true);

    private static bool SquadronTabMarked(GameClient reader) => reader.Peer.Get(() =>
        Scenes.FindComponent<ChatScreen>() is { } screen && screen.btSquadronChat.Caption!.Color == screen.changedColor);

    private static string Standing(ScrollList list) =>
        string.Join("|", list.Rows.Select(row => row.Node.Require<PrizeInfoItem>()).Select(row => $"{row.squadronName.Text} {row.ranking.Text}"));

    [Theory]
    [InlineData(MsgType.SQUADPRIVINVITATION, "7,70,Squad7,", "70,Squad7,")]
    [InlineData(MsgType.SQUADPRIVINVITATION, "77,70,Owls", null)]
    [InlineData(MsgType.FRIENDREQUEST, "70", null)]
    [InlineData(MsgType.SERVERMSG, "The service closes in a minute.", null)]
    [InlineData(MsgType.JOINEDSQUAD, "3,Cy", "3,Cy")]
    [InlineData(MsgType.JOINREQUEST, "3", "3")]
    public void A_reader_keeps_what_is_meant_for_him_and_of_the_services_notices_only_those_of_joining(MsgType type, string text, string? kept) =>
        Assert.Equal(kept, MyChatClient.ChatMessage.Read("main", "2", new(text, 1, type, 0, "Bob", null), readerId: 7)?.Text);

    /// <summary>The founder at home on the squadron's tab, so that he hears its channel.</summary>
    private void Found(GameClient founder, string squadron)
    {
        founder.Peer.Run(() => Adapter.CreateSquadron(squadron, "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Enter(founder, "ProfileEnter");
        Click(founder, "SquadronTab");
    }

    /// <summary>The founder lets in the first who asks to join, at home on the squadron's tab.</summary>
    private void LetIn(GameClient founder, GameClient pilot, string squadron)
    {
        Found(founder, squadron);
        pilot.Peer.Run(() => Adapter.JoinSquadron(1, _ => { }, Log.Fault));
        Hear(founder, $"{pilot.Peer.Get(() => Session.gamePlayer)} asks to join");
        Click(founder, "Accept");
        AwaitRelay(pilot, () => pilot.Peer.Get(() => Session.ClanId) == 1);
    }

    /// <summary>The officer invites the pilot, who accepts from the invitation in his mail.</summary>
    private void InviteAndAccept(GameClient officer, GameClient pilot, string squadron)
    {
        var id = pilot.Peer.Get(() => Session.userId);
        var officerName = officer.Peer.Get(() => Session.gamePlayer);
        officer.Peer.Run(() => Adapter.InviteToSquad(id, _ => { }, Log.Fault));
        Hear(pilot, $"{officerName} invites you to join {squadron}.");
        Click(pilot, "Accept");
    }

    private static int Count(GameClient reader, string text) =>
        reader.Peer.Get(() => GuiProbe.Texts.Count(shown => shown.Contains(text)));

    private static string Stamp(GameClient reader, string text) =>
        System.Text.RegularExpressions.Regex.Match(Line(reader, text), @"\[\d+:\d\d\]").Value;

    private static string Line(GameClient reader, string text) =>
        reader.Peer.Get(() => GuiProbe.Texts.First(shown => shown.Contains(text)));

    private static void Select(GameClient reader, string text) =>
        reader.Peer.Run(() => GuiProbe.All<Button>().First(line => line.Text.Contains(text)).Tap());

    private static void Say(GameClient speaker, string line)
    {
        speaker.Type("WorldMessage", line);
        speaker.Tap(Key.Enter);
    }

    /// <summary>A new pilot at his home screen, once the chat relay has taken him in.</summary>
    private GameClient GoChatting(string name)
    {
        var player = World.AddClient(name);
        Register(player, name, $"{name}@example.org", $"secret of {name}");
        Enter(player, "ProfileEnter");
        return player;
    }

    private void Enter(GameClient player, string panel)
    {
        Open(player, "Menu");
        Open(player, panel);
        World.Advance(2 * SettleSeconds);
        AwaitRelay(player, () => player.Peer.Get(() => MyChatClient.Instance.CanChat));
    }

    /// <summary>His squadron, once his home screen has heard of it.</summary>
    private int SquadronOf(GameClient pilot)
    {
        AwaitRelay(pilot, () => pilot.Peer.Get(() => Session.ClanId) != SmartFoxManager.NoSquadron);
        return pilot.Peer.Get(() => Session.ClanId);
    }

    /// <summary>Once all has settled, he has the line so many times, on this screen and on the next.</summary>
    private void AssertListed(GameClient reader, string text, int times, string thenAt)
    {
        AwaitRelay(reader, () => Count(reader, text) == times);
        World.Advance(2 * SettleSeconds);
        AwaitRelay(reader, () => reader.Peer.Get(() => Adapter.OnGoingRequests) == 0);
        Assert.Equal(times, Count(reader, text));
        Enter(reader, thenAt);
        Assert.Equal(times, Count(reader, text));
    }

    /// <summary>Steps his game alone until it logs this, and holds it still while something happens elsewhere.</summary>
    private void HoldAfter(GameClient player, string logged, Action meanwhile)
    {
        int Logged() => player.Peer.Log.Count(line => line.StartsWith(logged, StringComparison.Ordinal));
        var before = Logged();
        for (var waited = Stopwatch.StartNew(); Logged() == before; Clock.PauseReal(TimeSpan.FromMilliseconds(5)))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, player.Peer.LogTail());
            player.Peer.Step();
        }

        player.Peer.IsFrozen = true;
        Clock.PauseReal(TimeSpan.FromMilliseconds(300));
        meanwhile();
        player.Peer.IsFrozen = false;
    }

    private void Hear(GameClient reader, string text) => AwaitRelay(reader, () => reader.Shows(text));

    /// <summary>The relay runs in real time, which the virtual clock would outrun.</summary>
    private void AwaitRelay(GameClient player, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Clock.PauseReal(TimeSpan.FromMilliseconds(5)))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, player.Peer.LogTail());
            World.Step();
        }
    }
}
