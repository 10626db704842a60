/*
 * Checks the weekly rewards panel on its countdown text alone, on scripted replies, and on a claim
 * against the running service. Code that reads a client's screens or session runs inside that
 * client's Peer, and the world must be stepped or awaited before an answer can show there. The
 * last test depends on its order: a squadron is founded and joined, points are reported over HTTP
 * as a host would, the service's time moves into the next week, and only then is there a reward to
 * claim. Founding is priced at 0, so it needs no savings.
 */
using System.Net.Http.Json;
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The weekly squadron ranking, reached from the server list, on the real service.</summary>
public sealed class RewardsPanelTests() : MenuTest(new ServiceSettings { SquadronPrice = 0 })
{
    // A larger unit appears only once its size is exceeded: 90,000 s is 86,400 + 3,600 and reads 1
    // d 1 h, while exactly 86,400 s still reads 24 h, 3,600 s reads 60 m and 60 s stays in
    // seconds. An open claim changes the opening words, and a negative time gives the invitation
    // to join instead of a countdown.
    [Theory]
    [InlineData(90_000, false, "The week ends in 1 d 1 h 0 m 0 s")]
    [InlineData(86_400, false, "The week ends in 24 h 0 m 0 s")]
    [InlineData(3_600, true, "Claims close in 60 m 0 s")]
    [InlineData(60, false, "The week ends in 60 s")]
    [InlineData(-100, false, "Join a squadron to win weekly rewards.")]
    public void The_countdown_reads_in_the_largest_whole_units(int seconds, bool claimOpen, string expected)
    {
        var player = World.AddClient("Ann");
        Assert.Equal(expected, player.Peer.Get(() =>
        {
            var panel = Scenes.FindComponent<RewardsPanel>(includeInactive: true)!;
            typeof(RewardsPanel).GetProperty(nameof(RewardsPanel.claim))!.SetValue(panel, claimOpen);
            return panel.getNotificationString(seconds);
        }));
    }

    [Fact]
    public void A_pilot_without_a_squadron_sees_the_ranking_and_is_told_that_a_vault_needs_one()
    {
        var ann = World.AddClient("Ann");
        Register(ann, "Ann", "ann@example.org", "secret of Ann");
        Open(ann, "Menu");
        Open(ann, "ServersScreen");
        World.Advance(2 * SettleSeconds);
        Click(ann, "Prizes");
        ann.Await(() => ann.Shows("Join a squadron to win weekly rewards."), "the countdown");
        Assert.True(ann.Shows("None") && ann.Shows("$0"));
        Click(ann, "VaultBt");
        Accept(ann, "You need a squadron to have a vault.");
        Click(ann, "Collect");
        AwaitPanel(ann, "ServersScreen");
    }

    [Fact]
    public void Collect_claims_once_however_often_it_is_pressed_and_then_reads_OK_and_leads_back()
    {
        var player = StartScripted();
        Scripted.Answer("squadweekly", """
            {"claim":true,"claimed":false,"timetoexpire":3600,"vaultavailable":0,
             "top10":[{"rank":1,"idclan":3,"clanname":"Owls","clanpoints":50,"reward":2000}],
             "myrank":[{"rank":1,"idclan":3,"clanname":"Owls","clanpoints":50,"reward":2000}]}
            """);
        Scripted.Answer("claimreward", """{"points":2000}""");
        player.Peer.Run(() => (Session.ClanId, Session.savings) = (3, 100));
        Open(player, "RewardsPanel");
        player.Await(() => player.Shows("Collect"), "the reward to collect");
        // Both taps fall in one run, with no step of the world between them, so the second comes
        // before the first claim can have been answered.
        player.Peer.Run(() =>
        {
            var collect = GuiProbe.Find<Button>("Collect")!;
            collect.Tap();
            collect.Tap();
        });
        Accept(player, "You collected $2,000 for your squadron's place!");
        // This press comes after the reward was paid. It must lead back to the server list without
        // a second claim, which the count below also covers.
        Click(player, "Collect");

        Assert.Single(Scripted.Asked("claimreward"));
        // The 100 set above plus the reward of 2,000, added once.
        Assert.Equal(2100, player.Peer.Get(() => Session.savings));
        AwaitPanel(player, "ServersScreen");

        Scripted.Answer("squadweekly", """{"claim":true,"claimed":true,"timetoexpire":3600,"top10":[],"myrank":[]}""");
        Open(player, "RewardsPanel");
        player.Await(() => player.Shows("You have collected this week's reward."), "the reward already taken");
        Assert.Equal("OK", player.Peer.Get(() => GuiProbe.Find<Button>("Collect")!.Text));
    }

    [Fact]
    public void Last_weeks_reward_is_collected_through_the_panel_once_and_a_claim_at_the_same_moment_pays_nothing()
    {
        var (ann, bob) = (GoHome("Ann"), GoHome("Bob"));
        ann.Peer.Run(() => NetworkAdapter.Instance.CreateSquadron("Owls", "-", 1, 1, "", "", null, Log.Fault));
        World.Step(2);
        var bobId = bob.Peer.Get(() => Session.userId);
        ann.Peer.Run(() => NetworkAdapter.Instance.InviteToSquad(bobId, null, Log.Fault));
        World.Step(2);
        bob.Peer.Run(() => NetworkAdapter.Instance.JoinInvitedSquadron(1, null, Log.Fault));
        World.Step(2);
        // Ann earns the points but Bob collects below, so the reward has to reach him through the
        // squadron and not through points of his own.
        ReportPoints(ann.Peer.Get(() => Session.userId), 50);
        SkipToNextWeek();

        ComeHome(bob);
        var before = bob.FetchCareer().savings;
        Open(bob, "RewardsPanel");
        bob.Await(() => bob.Shows("Collect") && bob.Shows("Owls"), "last week's ranking with its reward");
        // The panel's claim and a direct one leave together. The service must pay one of them
        // only: the savings may grow by 2,000, not by 4,000.
        bob.Peer.Run(() =>
        {
            GuiProbe.Find<Button>("Collect")!.Tap();
            NetworkAdapter.Instance.ClaimReward(null, null);
        });
        bob.Await(() => bob.Peer.Get(() => Panel().CollectButton.Text) == "OK", "the answer to the panel's claim");
        // The button answers for the panel's claim alone, so the direct one gets this time to
        // finish before the savings are read.
        World.Advance(SettleSeconds);
        Assert.Equal(before + 2000, bob.FetchCareer().savings);

        Open(bob, "ServersScreen");
        Open(bob, "RewardsPanel");
        bob.Await(() => bob.Shows("You have collected this week's reward."), "the reward already taken");
        Assert.Equal("OK", bob.Peer.Get(() => Panel().CollectButton.Text));
    }

    private static RewardsPanel Panel() => Scenes.FindComponent<RewardsPanel>(includeInactive: true)!;

    /// <summary>Speaks for a room host: the pilot's points of a round go to his squadron's week.</summary>
    private void ReportPoints(int pilot, int points)
    {
        using var host = new HttpClient();
        host.DefaultRequestHeaders.Add("X-Host-Key", World.HostKey);
        var body = new { userid = pilot, room = 0, add = points, savings = 0, kills = 0, deads = 0, vault = 0 };
        var sent = host.PostAsync(new Uri(new Uri(World.ServiceAddress), "/v3/user/updaterealpoints"), JsonContent.Create(body));
        var reply = sent.GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.DoesNotContain("\"error\":true", reply, StringComparison.Ordinal);
    }

    /// <summary>An hour into the next week, whose first days are for claiming the last one's rewards.</summary>
    private void SkipToNextWeek()
    {
        // The epoch fell on a Thursday, so the first Monday after it began four days later.
        const long week = 7 * 24 * 3600, mondayAfterTheEpoch = 4 * 24 * 3600;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The remainder is the time since the last Monday, 00:00 UTC, kept from going negative by
        // the added week. On a Tuesday at 00:00 it is 86,400, which leaves 518,400 s, or six days.
        // At exactly Monday 00:00 it is 0 and a whole week is skipped, so the result lies in the
        // next week in either case.
        var toMonday = week - ((now - mondayAfterTheEpoch) % week + week) % week;
        World.SkipServiceTime(TimeSpan.FromSeconds(toMonday + 3600));
    }
}
