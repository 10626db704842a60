using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The weekly squadron ranking, reached from the server list, on the real service.</summary>
public sealed class RewardsPanelTests() : MenuTest(new ServiceSettings { SquadronPrice = 0 })
{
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
        player.Peer.Run(() =>
        {
            var collect = GuiProbe.Find<Button>("Collect")!;
            collect.Tap();
            collect.Tap();
        });
        Accept(player, "You collected $2,000 for your squadron's place!");
        Click(player, "Collect");

        Assert.Single(Scripted.Asked("claimreward"));
        Assert.Equal(2100, player.Peer.Get(() => Session.savings));
        AwaitPanel(player, "ServersScreen");

        Scripted.Answer("squadweekly", """{"claim":true,"claimed":true,"timetoexpire":3600,"top10":[],"myrank":[]}""");
        Open(player, "RewardsPanel");
        player.Await(() => player.Shows("You have collected this week's reward."), "the reward already taken");
        Assert.Equal("OK", player.Peer.Get(() => GuiProbe.Find<Button>("Collect")!.Text));
    }
}
