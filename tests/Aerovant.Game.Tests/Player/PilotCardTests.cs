/*
 * Follows the card of one pilot from the statistics table through a cancelled report, a sent one
 * and ignoring him, as a single journey whose steps build on each other. OpenCard goes from the
 * table to the card, and the test waits for "Resume" after each way out because the next OpenCard
 * needs the table again. Falke speaks before the table opens, since the report has to carry his
 * line.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The card about a pilot of the statistics table, and the report it leads to.</summary>
public sealed class PilotCardTests : BattleTest
{
    [Fact]
    public void A_report_sent_or_cancelled_gives_the_table_back_and_ignoring_silences_the_pilots_lines()
    {
        Begin();
        var falke = World.AddPilot("Falke");
        var account = falke.Peer.Get(() => SmartFoxManager.Instance.userId);
        World.Advance(0.5);
        falke.Say("tally ho");
        Me.Await(() => Me.Chat.Contains("Falke>tally ho", StringComparison.Ordinal), "Falke's first line");
        Me.Tap(Key.Escape);

        OpenCard("Falke");
        Me.Click("Report");
        Me.Click("CancelReport");
        Me.Await(() => Me.Offers("Resume"), "the table after a cancelled report");

        OpenCard("Falke");
        Me.Click("Report");
        Me.Type("ReportText", "rude");
        Me.Click("SendReport");
        Me.Await(() => Me.Offers("Resume"), "the table after a report");
        // Exactly one such line also shows that the cancelled report sent nothing.
        Assert.Single(Me.Peer.Log, line => line == $"Sending report for:{account}");
        Assert.DoesNotContain(Me.Peer.Log, line => line.Contains("error sending report"));
        Assert.Equal([("rude", "Falke>tally ho\n")], World.ReportsOf(account));

        OpenCard("Falke");
        // The second click undoes the first, so Falke's next line must still arrive.
        Me.Click("speaker");
        Me.Click("speaker");
        Assert.False(See(() => MyGameManager.Instance().IsIgnored(account)));
        falke.Say("before");
        Me.Await(() => Me.Chat.Contains("Falke>before", StringComparison.Ordinal), "Falke's line");
        Me.Click("Ignore");
        Me.Await(() => Me.Offers("Resume"), "the table after ignoring");
        Assert.True(See(() => MyGameManager.Instance().IsIgnored(account)));
        falke.Say("after");
        World.Advance(1);
        Assert.DoesNotContain("Falke>after", Me.Chat);
    }

    private void OpenCard(string pilot)
    {
        // Matches the end of the label, so the row may show something ahead of the name.
        Do(() => Scenes.FindComponents<StatsRowScript>().First(row => row.lbName.Text.EndsWith(pilot, StringComparison.Ordinal)).pilotCheck());
        Me.Await(() => Me.Offers("Report"), $"the card of {pilot}");
    }
}
