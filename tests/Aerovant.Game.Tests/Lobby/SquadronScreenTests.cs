/*
 * Plays the squadron screen with several clients on one running service, through its buttons,
 * keys, rows and dropped files. What a test is not about, such as founding or enlisting, goes
 * straight through the network adapter, followed by steps of the world that carry the request and
 * its answer. Squadron ids count up from 1 in each test's world, and the tests rely on that.
 * Founding costs 250 out of starting savings of 600, so a pilot can pay for two squadrons but not
 * for a third. Results are checked on the screen and, where it matters, in the career fetched from
 * the service.
 */
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The squadron screen: searching, founding with a logo, joining, leaving and kicking, on the real service.</summary>
public sealed class SquadronScreenTests() : MenuTest(new ServiceSettings { SquadronPrice = 250, StartingSavings = 600 })
{
    // A picture of one red pixel, half transparent.
    private static readonly byte[] RedPixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    // Resolved at each use, so it has to be read inside a client's Peer to reach that client's
    // adapter. Reading it once and sharing it would mix up the players.
    private static NetworkAdapter Adapter => NetworkAdapter.Instance;

    [Fact]
    public void A_squadron_founded_with_a_logo_is_seen_with_it_joined_on_request_and_a_member_kicked()
    {
        var (ann, bob) = (GoHome("Ann"), GoHome("Bob"));
        Open(ann, "SquadronEntry");
        Click(ann, "NewSquadron");
        // The founding form has no field for a logo. It is added afterwards, by editing the
        // squadron.
        Assert.False(ann.Offers("LogoPath"));
        ann.Retype("SquadronName", "Night Owls");
        ann.Retype("Description", "We fly\nby night");
        Click(ann, "Submit");
        ann.Await(() => ann.Shows("Congratulations! You lead Night Owls now."), "the founding");
        Click(ann, "Ok");
        // 600 less the price of 250 leaves 350, and the founder holds squadron rank 5.
        Assert.Equal((5, 350), ann.Peer.Get(() => (Session.myClanRankId, Session.savings)));
        Assert.True(ann.Shows("$350") && !ann.Offers("NewSquadron"));

        Refresh(ann, "SquadronEntry");
        // The description was typed with a line break and is shown with a space in its place.
        ann.Await(() => ann.Shows("We fly by night"), "the own squadron, opened by itself");
        Click(ann, "Action");
        var picture = Path.Combine(ProfileFolder, "owl.jpeg");
        // Larger than the 256 pixels of width in which the logo comes back below, so the picture
        // is scaled on its way.
        File.WriteAllBytes(picture, Photograph(480, 360));
        ann.Retype("LogoPath", picture);
        Click(ann, "ChangeLogo");
        ann.Await(() => LogoOf(ann) == "squadron logo", "the uploaded logo");

        Open(bob, "SquadronEntry");
        ClickRow(bob, "Night Owls");
        bob.Await(() => LogoOf(bob) == "squadron logo" && bob.Shows("Ann\nDonated:0\nLast Seen: Today"), "the logo and the members");
        // The first three bytes are the red, green and blue of the first pixel. Without a texture
        // the values are all 0, which fails the check on red.
        var (width, red, green, blue) = bob.Peer.Get(
            () => Screen().logo.Texture is { Pixels: var rgba } shown ? (shown.Width, rgba[0], rgba[1], rgba[2]) : default);
        // JPEG does not keep colours exactly, so the red of 200 is checked with a margin.
        Assert.True(red > 100 && green < 40 && blue < 40, $"The logo reads ({red}, {green}, {blue})");
        Assert.Equal(256, width);
        Click(bob, "Action");
        bob.Await(() => bob.Shows("Ask to join Night Owls?"), "the question");
        Click(bob, "Yes");
        bob.Await(() => bob.Shows("Your request has gone to Night Owls. Its officers will answer in your inbox."), "the request sent");

        // The owner answers in his inbox; the answer itself belongs to the home screen.
        var bobId = bob.Peer.Get(() => Session.userId);
        // Sent from Ann's client, whose session supplies the squadron id. Bob is a member only
        // after this, not after his request.
        ann.Peer.Run(() => Adapter.AcceptRejectJoinSquadron(bobId, "joinaccepted", Session.ClanId, 1, null, Log.Fault));
        World.Step(2);
        Assert.Equal(1, bob.FetchCareer().clanid);

        Refresh(ann, "SquadronEntry");
        ann.Await(() => ann.Shows("Bob\nDonated:0\nLast Seen: Today"), "Bob among the members");
        Assert.True(ann.Shows("Squad Rank:\nLieutenant\nGlobal Rank: (1)\n" + ann.Peer.Get(() => Ranks.getRankName(1))));
        TickMember(ann, "Bob");
        // The one button changes its meaning with the ticks: with a member ticked, Action
        // dismisses him.
        Assert.Equal("Kick", ann.Peer.Get(() => Screen().joinBt.Text));
        Click(ann, "Action");
        ann.Await(() => ann.Shows("Dismiss the ticked pilots from the squadron?"), "the kick question");
        Click(ann, "Yes");
        // Bob's row is also missing while the list reloads. Waiting for Ann's row as well makes
        // sure that the new list has arrived.
        ann.Await(() => !ann.Shows("Bob\nDonated:0\nLast Seen: Today") && ann.Shows("Ann\nDonated:0\nLast Seen: Today"), "the members again");
        // A career without a squadron has the id -1.
        Assert.Equal(-1, bob.FetchCareer().clanid);
    }

    [Fact]
    public void A_squadron_founded_while_the_list_is_open_is_listed_for_its_founder_at_once_and_for_another_by_an_empty_search()
    {
        var (ann, bob) = (GoHome("Ann"), GoHome("Bob"));
        Open(bob, "SquadronEntry");
        // Bob's list is loaded before the founding, so what he sees later can only come from a new
        // search.
        bob.Await(() => Listed(bob) == "None", "the empty list");
        Open(ann, "SquadronEntry");
        Click(ann, "NewSquadron");
        ann.Retype("SquadronName", "Night Owls");
        Click(ann, "Submit");
        ann.Await(() => ann.Shows("Congratulations! You lead Night Owls now."), "the founding");
        // Ann does not search or reopen the screen: the founding itself has to renew her list.
        ann.Await(() => Listed(ann) == "Night Owls", "the new squadron in its founder's list");

        Click(bob, "Find");
        bob.Await(() => Listed(bob) == "Night Owls", "the new squadron");
    }

    [Fact]
    public void A_picture_dropped_on_the_window_becomes_the_logo_of_an_officer_and_of_nobody_else()
    {
        var (ann, bob) = (GoHome("Ann"), GoHome("Bob"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        // Rank 3 is a raised rank but still too low to change the logo, so Bob stands for the
        // members who may not.
        Enlist(ann, bob, rank: 3);
        var picture = Path.Combine(ProfileFolder, "owl.png");
        File.WriteAllBytes(picture, RedPixel);

        // Bob goes first, while the squadron has no logo yet. Ann, the founder, then drops the
        // same file, so only the rank differs between them.
        foreach (var player in new[] { bob, ann })
        {
            Refresh(player, "SquadronEntry");
            player.Await(() => player.Shows("Owls"), "the own squadron");
            player.Peer.Run(() => InputFeed.DropFile(picture));
            World.Advance(2 * SettleSeconds);
        }

        // The name of the picture shown when a squadron has no logo of its own. Bob's screen was
        // not reopened after Ann's drop.
        Assert.Equal("logosquad", LogoOf(bob));
        ann.Await(() => LogoOf(ann) == "squadron logo", "the dropped logo");
        Refresh(bob, "SquadronEntry");
        bob.Await(() => LogoOf(bob) == "squadron logo", "the logo that the officer dropped");
    }

    [Fact]
    public void A_stranger_who_makes_his_game_believe_he_leads_a_squadron_can_neither_kick_rank_claim_nor_change_its_logo()
    {
        var (ann, bob, cy) = (GoHome("Ann"), GoHome("Bob"), GoHome("Cy"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Enlist(ann, bob, rank: 1);
        var bobId = bob.Peer.Get(() => Session.userId);

        // Only Cy's own session is changed; the service still knows him as a pilot without a
        // squadron. His game therefore offers him a leader's buttons, and the refusals have to
        // come from the service.
        cy.Peer.Run(() => (Session.ClanId, Session.ClanName, Session.myClanRankId) = (1, "Owls", 5));
        Open(cy, "SquadronEntry");
        cy.Await(() => cy.Shows("Bob\nDonated:0\nLast Seen: Today"), "the members, with the boxes that his game offers him");
        TickMember(cy, "Bob");
        Click(cy, "Action", "Yes");
        World.Advance(2 * SettleSeconds);

        // Each call has only a failure callback, so one that succeeded would leave the count below
        // four and the wait would fail.
        var refusals = new List<string>();
        cy.Peer.Run(() =>
        {
            Adapter.ChangeRankSquadron(bobId, 4, 1, 1, "Bob", null, refusals.Add);
            Adapter.ClaimReward(null, refusals.Add);
            Adapter.UploadSquadPic("owl.png", RedPixel, null, refusals.Add);
            Adapter.EditSquadron("Cy's Owls", "-", 1, 1, "-", 1, "", null, refusals.Add);
        });
        cy.Await(() => cy.Peer.Get(() => refusals.Count) == 4, "four refusals");
        // Bob is still in squadron 1 at rank 1 and the name is unchanged, so neither the kick on
        // the screen nor the direct calls had an effect.
        Assert.Equal((1, 1, "Owls"), (bob.FetchCareer().clanid, bob.FetchCareer().clanrankid, ann.FetchCareer().clanname));
        string? logo = null;
        ann.Peer.Run(() => Adapter.GetSquadronList("", reply => logo = reply.squadrons![0].url, Log.Fault));
        ann.Await(() => ann.Peer.Get(() => logo) is not null, "the squadron list");
        // The squadron was founded without a logo and its address still reads "-", so no upload
        // was taken.
        Assert.Equal("-", ann.Peer.Get(() => logo));
    }

    [Fact]
    public void On_the_headset_the_search_field_types_on_the_headsets_keyboard_and_the_button_searches()
    {
        foreach (var (founder, name) in new[] { (GoHome("Ann"), "Owls"), (GoHome("Cy"), "Hawks") })
            founder.Peer.Run(() => Adapter.CreateSquadron(name, "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        var bob = World.AddClient("Bob", device: DeviceKind.Headset);
        Click(bob, "OK");
        // The account is made through the adapter and not on the form. The user id stays 0 until
        // the service has answered, which the wait below relies on.
        bob.Peer.Run(() =>
        {
            (Session.gamePlayer, Session.email, Session.password) = ("Bob", "bob@example.org", "secret of Bob");
            Adapter.RegisterUser(reply => Session.userId = reply.pilot!.iduser, Log.Fault);
        });
        bob.Await(() => bob.Peer.Get(() => Session.userId) != 0, "the new account");
        Open(bob, "SquadronEntry");
        bob.Await(() => bob.Shows("Hawks"), "the list");
        Click(bob, "SearchText");
        Assert.True(bob.Peer.Get(() => Scenes.FindComponent<KeyboardManager>(includeInactive: true)!.holder.IsActive));
        // Stands in for typing on the headset's keyboard. The text alone does not search; the Find
        // button does, and "owl" finds "Owls" by part of the name in either case.
        bob.Peer.Run(() => Screen().formMessage.Text = "owl");
        Click(bob, "Find");
        bob.Await(() => bob.Shows("Owls") && !bob.Shows("Hawks"), "the search's result");
    }

    [Fact]
    public void On_a_television_the_remote_comes_back_to_the_search_field_once_it_has_the_focus()
    {
        var bob = World.AddClient("Bob", device: DeviceKind.Tv);
        World.Advance(2 * SettleSeconds);
        Open(bob, "SquadronEntry");
        World.Advance(SettleSeconds);
        bob.Peer.Run(() =>
        {
            // The remote's position and the focus are set apart on purpose: position 1, with the
            // focus in the search field. The screen has to bring the position back to 0 without
            // losing the focus.
            Screen().tabIndex = 1;
            Gui.Focus = Screen().formMessage;
        });
        World.Advance(SettleSeconds);
        Assert.Equal((0, true), bob.Peer.Get(() => (Screen().tabIndex, Screen().formMessage.HasFocus)));
    }

    // 0 and 32 lie just outside the range of 1 to 31, and "x" is no number. " 7 " passes despite
    // its spaces, so the last case gets as far as the name, which is blank.
    [Theory]
    [InlineData("0", "Owls", "The minimum rank must be between 1 and 31")]
    [InlineData("32", "Owls", "The minimum rank must be between 1 and 31")]
    [InlineData("x", "Owls", "The minimum rank must be between 1 and 31")]
    [InlineData(" 7 ", "   ", "Please type a squadron name")]
    public void The_form_refuses_a_rank_limit_or_name_before_asking_and_OK_brings_it_back(string rankLimit, string name, string refusal)
    {
        var ann = GoHome("Ann");
        Open(ann, "SquadronEntry");
        Click(ann, "NewSquadron");
        ann.Retype("SquadronName", name);
        ann.Retype("MinimumRank", rankLimit);
        Click(ann, "Submit");
        ann.Await(() => ann.Shows(refusal), "the refusal");
        Click(ann, "Ok");
        ann.Await(() => ann.Offers("Submit"), "the form again");
        // The rank limit comes back just as it was typed, and the id of -1 shows that nothing was
        // founded.
        Assert.Equal((rankLimit, -1), ann.Peer.Get(() => (Screen().txtRankLimit.Text, Session.ClanId)));
    }

    [Fact]
    public void Too_few_points_are_told_with_the_price_and_the_next_try_is_not_held_back()
    {
        var ann = GoHome("Ann");
        // Two foundings take 500 of the 600, which leaves 100 against a price of 250.
        foreach (var name in new[] { "Owls", "Hawks" })
        {
            ann.Peer.Run(() => Adapter.CreateSquadron(name, "-", 1, 1, "", "", null, Log.Fault));
            World.Step(2);
        }

        // Leaves the second squadron, Hawks, because the form for a new one is not offered to a
        // member.
        ann.Peer.Run(() => Adapter.LeaveSquadron(2, null, Log.Fault));
        World.Step(2);
        Refresh(ann, "SquadronEntry");
        Click(ann, "NewSquadron");
        ann.Retype("SquadronName", "Kites");
        Click(ann, "Submit");
        ann.Await(() => ann.Shows("Founding a squadron costs $250."), "the price");
        Click(ann, "Ok");
        // The first refusal must release the form: if Submit stayed locked after it, the price
        // would not be shown again.
        Click(ann, "Submit");
        ann.Await(() => ann.Shows("Founding a squadron costs $250."), "the price again");
        Assert.Equal("Kites", ann.Peer.Get(() => Screen().txtSquadronName.Text));
    }

    [Fact]
    public void Joining_is_refused_on_the_spot_to_a_member_a_low_rank_and_for_a_squadron_by_invitation()
    {
        var (ann, bob, cy) = (GoHome("Ann"), GoHome("Bob"), GoHome("Cy"));
        // The third argument is the lowest rank admitted, here 5, and a fourth argument of 0 below
        // closes a squadron to requests.
        ann.Peer.Run(() => Adapter.CreateSquadron("High Flyers", "-", 5, 1, "", "", null, Log.Fault));
        cy.Peer.Run(() => Adapter.CreateSquadron("Closed Circle", "-", 1, 0, "", "", null, Log.Fault));
        World.Step(2);

        Open(bob, "SquadronEntry");
        foreach (var (squadron, answer) in new[]
        {
            ("High Flyers", "This squadron takes pilots of rank 5 and above."),
            ("Closed Circle", "This squadron takes new pilots by invitation only."),
        })
        {
            ClickRow(bob, squadron);
            Click(bob, "Action");
            bob.Await(() => bob.Shows(answer), answer);
            Click(bob, "Ok");
        }

        Refresh(ann, "SquadronEntry");
        ClickRow(ann, "Closed Circle");
        Click(ann, "Action");
        // Closed Circle would also turn her away as invitation only. Being told of her membership
        // shows that this check comes first.
        ann.Await(() => ann.Shows("You must leave your squadron before you can join another."), "the refusal to a member");
    }

    [Fact]
    public void A_lookup_by_id_shows_its_squadron_and_a_name_search_afterwards_its_own_result()
    {
        var (ann, cy) = (GoHome("Ann"), GoHome("Cy"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "", null, Log.Fault));
        cy.Peer.Run(() => Adapter.CreateSquadron("Hawks", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);

        var (bob, owls) = (GoHome("Bob"), ann.FetchCareer().clanid);
        // Opening the screen and looking up the id happen in one run, so the screen's own first
        // list and the lookup can overlap. The wait below accepts only the lookup's result, with
        // Hawks absent.
        bob.Peer.Run(() =>
        {
            MyGameManager.Instance().BringIn("SquadronEntry");
            Screen().SearchForSquadron(owls);
        });
        bob.Await(() => bob.Shows("Owls") && !bob.Shows("Hawks") && bob.Shows("Ann\nDonated:0\nLast Seen: Today"), "the squadron looked up, with its members");
        bob.Retype("SearchText", "haw");
        bob.Tap(Key.Enter);
        // After the lookup the typed name has to take over again, and the list must have stopped
        // loading.
        bob.Await(() => bob.Shows("Hawks") && !bob.Shows("Loading..."), "the name search's result");
    }

    [Fact]
    public void A_member_leaves_and_a_group_captain_recruits_for_his_own_squadron()
    {
        var (ann, bob) = (GoHome("Ann"), GoHome("Bob"));
        ann.Peer.Run(() => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Enlist(ann, bob, rank: 3);

        Refresh(bob, "SquadronEntry");
        // For a member the Action button reads Leave, and rank 3 is enough to be offered Recruit.
        bob.Await(() => bob.Offers("Recruit") && bob.Peer.Get(() => Screen().joinBt.Text) == "Leave", "the own squadron's buttons");
        Click(bob, "Recruit");
        bob.Await(() => bob.Shows("Every pilot now hears that your squadron is recruiting."), "the announcement");
        Click(bob, "Ok");
        ClickRow(bob, "Owls");
        Click(bob, "Action");
        bob.Await(() => bob.Shows("Leave Owls?"), "the question");
        Click(bob, "Yes");
        bob.Await(() => bob.Shows("You have left Owls. You are free to join another squadron."), "the farewell");
        World.Step(2);
        // Checked in the game's session and in the service's career, since either could keep the
        // old squadron without the other.
        Assert.Equal((-1, -1), (bob.Peer.Get(() => Session.ClanId), bob.FetchCareer().clanid));
    }

    [Fact]
    public void Keys_choose_a_squadron_open_its_question_and_lead_back_home()
    {
        var ann = GoHome("Ann");
        ann.Peer.Run(() => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        var bob = GoHome("Bob");
        Open(bob, "SquadronEntry");
        bob.Await(() => bob.Shows("Owls"), "the list");
        // The keys walk through the buttons in order, so the number of presses depends on the
        // layout: two steps down reach the row of Owls here, and two more the Action button in its
        // details.
        Press(bob, Key.Down, Key.Down, Key.Enter);
        bob.Await(() => bob.Shows("Ann\nDonated:0\nLast Seen: Today"), "the members of Owls");
        Press(bob, Key.Down, Key.Down, Key.Enter);
        bob.Await(() => bob.Shows("Ask to join Owls?"), "the question");
        // One step down picks the answer that declines, since the details come back instead of the
        // notice of a request sent.
        Press(bob, Key.Down, Key.Enter);
        bob.Await(() => bob.Offers("Action"), "the details again");
        Press(bob, Key.Escape);
        AwaitPanel(bob, "ProfileEnter");
    }

    // Makes one pilot a member of the other's squadron. The order is fixed: the invitation must
    // exist before it is accepted, and only a member can be given a rank. The id 1 is written in,
    // so the owner's squadron has to be the first one founded in the test. A new member already
    // has rank 1, so no change is sent for it.
    private void Enlist(GameClient owner, GameClient member, int rank)
    {
        var id = member.Peer.Get(() => Session.userId);
        owner.Peer.Run(() => Adapter.InviteToSquad(id, null, Log.Fault));
        World.Step(2);
        member.Peer.Run(() => Adapter.JoinInvitedSquadron(1, null, Log.Fault));
        World.Step(2);
        if (rank > 1)
            owner.Peer.Run(() => Adapter.ChangeRankSquadron(id, rank, 1, 1, "x", null, Log.Fault));
        World.Step(2);
    }

    private static SquadronEntry Screen() => Scenes.FindComponent<SquadronEntry>(includeInactive: true)!;

    /// <summary>A red photograph, brought down to a size that the service takes for a logo.</summary>
    private static byte[] Photograph(int width, int height)
    {
        // One flat colour, so each pixel of the scaled logo should read alike and the test need
        // look only at the first.
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        bitmap.Erase(new SkiaSharp.SKColor(200, 0, 0));
        using var encoded = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Jpeg, 90);
        return encoded.ToArray();
    }

    // Rows are joined with "|", so comparing with a single name also proves that it is the only
    // row. An empty list has one row that reads "None".
    private static string Listed(GameClient player) => player.Peer.Get(() =>
        string.Join("|", Screen().scrollList.Rows.Select(row => row.Node.Require<SquadronItem>().squadronName.Text)));

    private static string? LogoOf(GameClient player) => player.Peer.Get(() => Screen().logo.Texture?.Name);

    // Fills one row with each pair of 5 squadron ranks and 52 pilot ranks, 260 in each language,
    // and gathers the misfits. A failure then names all of them and not just the first.
    [Fact]
    public void A_members_ranks_and_their_titles_keep_a_line_each_at_a_readable_size_in_every_language()
    {
        var ann = GoHome("Ann");
        ann.Peer.Run(() => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        Refresh(ann, "SquadronEntry");
        ann.Await(() => ann.Shows("Ann\nDonated:0"), "her own row");

        var unfit = ann.Peer.Get(() =>
        {
            var row = Scenes.FindComponents<SquadronMyItem>().First(item => item.name == "Ann");
            var full = row.rankName.TextSize;
            var found = new List<string>();
            foreach (var code in Languages.Codes)
            {
                LanguageScript.Instance.defaultLanguage = code;
                for (var squadRank = 1; squadRank <= 5; squadRank++)
                {
                    for (var rank = 1; rank <= 52; rank++)
                    {
                        row.Fill(new squadronmembers { iduser = row.userid, name = "Ann", clanrankid = squadRank, rankid = rank, worldrank = 1 });
                        var (label, lines) = (row.rankName, row.rankName.Text.Split('\n'));
                        // Four lines in the text and four on the label mean that none has wrapped.
                        // The label may shrink to fit, but not below 80 percent of its full size:
                        // at 20, a height of 16 still passes.
                        if (lines.Length != 4 || lines[1] != ChatItem.getRankName(squadRank) || label.LineCount != 4
                            || label.LineHeight < full * 0.8f)
                            found.Add($"{code} {squadRank} {rank}: {label.LineCount} lines at {label.LineHeight:F1}");
                    }
                }
            }

            // The language belongs to the whole client and not to the row, so it is set back once
            // the measuring is done.
            LanguageScript.Instance.defaultLanguage = Languages.English;
            return found;
        });
        Assert.Empty(unfit);
    }

    // Waits for the row first, because lists arrive from the service, and then clicks at its place
    // on the screen as a pointer would. The row is looked up again for the click, since the list
    // may have been rebuilt meanwhile.
    private void ClickRow(GameClient player, string squadron)
    {
        player.Await(() => player.Peer.Get(() => Row(squadron) is not null), $"the row of {squadron}");
        player.Peer.Run(() => InputFeed.Click(Gui.ToScreen(Row(squadron)!.Centre)));
        World.Step(2);

        // Buttons that accept no input are passed over, so a row that is hidden or covered does
        // not end the wait too early. No match gives null.
        static Button? Row(string squadron) => GuiProbe.All<Button>().FirstOrDefault(button => button.AcceptsInput
            && button.Node.Get<SquadronItem>()?.squadronName.Text == squadron);
    }

    // Does not wait: a missing row, or two pilots of the same name, throws at once. Callers first
    // wait until the member is shown.
    private void TickMember(GameClient player, string pilot)
    {
        player.Peer.Run(() =>
        {
            var row = Screen().clanScrollList.Rows.Select(row => row.Node.Require<SquadronMyItem>()).Single(row => row.name == pilot);
            InputFeed.Click(Gui.ToScreen(row.checkbox.Centre));
        });
        World.Step(2);
    }

    // Goes home before opening the panel, so that it is entered anew and loads the present state
    // from the service.
    private void Refresh(GameClient player, string panel)
    {
        ComeHome(player);
        Open(player, panel);
        World.Advance(SettleSeconds);
    }
}
