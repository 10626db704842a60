/*
 * Checks which screen wins when alerts, questions, results and the pause menu compete for a
 * player's view. Each test opens with one of the base class's Begin methods or with
 * ShotDownByTheLeader, which builds the world and the player's client; nothing works before that.
 * Events are then raised inside a peer, by a hit, a direct call on the session or a message from
 * the host, and simulated time is advanced before the screen is read. Score and Rows respectively
 * write the standings on the host and read the table as drawn.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The pause screen, the alerts of a downed player, and the result screens.</summary>
public sealed class BattleMenuTests : BattleTest
{
    private const string Down = "You have been shot down!";

    [Fact]
    public void A_downed_player_always_finds_his_way_back_into_the_round()
    {
        Begin();
        var rival = World.AddPilot("Falke");

        // Left alone, the choice runs out after 7 s and the retry comes by itself 10 s later.
        Soar();
        Hit(World, rival, Me, DeadlyPower);
        AwaitText("Your airplane is on fire!");
        Assert.InRange(SecondsUntil(() => Me.Shows(Down)), 6, 7.2);
        Assert.InRange(SecondsUntil(() => !Me.Shows(Down)), 9.9, 10.1);
        Me.Await(() => Me.IsFlying, "a new airplane");
        World.Advance(ImmunitySeconds);

        Soar();
        Hit(World, rival, Me, DeadlyPower);
        AwaitText("Your airplane is on fire!");
        Do(() => Session.DisplayAdminMessage("Tea at five"));
        // Twenty seconds outlast the 7 s choice and the 10 s retry together, so the notice must
        // have held the retry back: closing it still uncovers the news of the loss.
        World.Advance(20);
        Assert.True(Me.Shows("Tea at five"));
        Me.Click("AlertOk");
        Assert.True(Me.Shows(Down));
        Me.Retry();

        Me.Tap(Key.Escape);
        World.Advance(0.6);
        Me.Click("cancelBt");
        Me.Click("Self-destruct");
        Assert.InRange(SecondsUntil(() => Me.Shows("You destroyed your own vehicle.")), 13.5, 15.1);
        Assert.False(Me.Shows(Down));
        Me.Retry();
    }

    [Fact]
    public void A_landed_pilot_who_lets_the_question_lapse_is_given_the_airplane_that_it_counts_down_on_without_news_of_his_death()
    {
        const string Question = "How do you want to go on?";
        Begin();
        // With leftOnLapse the first answer carries the countdown and is the one taken when time
        // runs out, while the second stays on offer without a number.
        Do(() => Session.MultiplayerChoice(Question, "Airplane", "Walk", timeOut: 20, delay: 0, leftOnLapse: true));
        AwaitText(Question);
        World.Advance(1.5);
        Assert.Equal((true, false, true), (Me.Shows("Airplane ("), Me.Shows("Walk ("), Me.Offers("Walk")));

        // Of the 20 s, 1.5 have gone, which leaves about 18.5.
        Assert.InRange(SecondsUntil(() => !Me.Shows(Question)), 17.5, 19);
        Assert.False(Me.Shows(Down));
        Me.Await(() => Me.IsFlying, "a new airplane");
    }

    [Fact]
    public void A_new_question_takes_the_place_of_one_still_open_and_the_same_one_asked_again_keeps_its_clock()
    {
        const string Question = "How do you want to go on?";
        Begin();
        Do(() => Session.MultiplayerChoice("Your airplane is on fire!", "Retry", "Jump", timeOut: 7, delay: 0));
        World.Advance(3);
        Do(() => Session.MultiplayerChoice("Your airplane is on fire!", "Retry", "Jump", timeOut: 7, delay: 0));
        World.Advance(1.5);
        // 4.5 of the 7 s have passed, and the 2.5 left are shown as 2. Had the second call
        // restarted the clock, 5.5 s would be left.
        Assert.True(Me.Shows("Jump (2)"));

        Do(() => Session.MultiplayerChoice(Question, "Airplane", "Walk", timeOut: 20, delay: 0, leftOnLapse: true));
        World.Advance(1.5);
        Assert.Equal((true, false, true), (Me.Shows(Question), Me.Shows("on fire"), Me.Shows("Airplane (18)")));
        // This brings the time since the first question to 11 s, well past its 7, so a clock still
        // running behind the new question would have reported the player down by now.
        World.Advance(5);
        Assert.False(Me.Shows(Down));
    }

    [Fact]
    public void A_lost_connection_is_not_covered_by_a_death()
    {
        Begin();
        // The loss of connection comes first and three later events try to cover it, all within a
        // single visit to the peer. The 12 s that follow outlast a 7 s choice.
        Do(() =>
        {
            Session.DisplayNetwork("");
            Session.DisplayNetwork("A second time");
            Session.GameOver();
            Session.MultiplayerAirplaneFire();
        });
        World.Advance(12);

        Assert.Equal((true, false), (Me.Shows("Connection lost"), Me.Shows("Retry")));
        Me.Click("AlertOk");
        Me.Await(() => IsBackAtHome, "the home screen");
    }

    [Fact]
    public void The_table_puts_the_player_first_and_his_side_next_and_its_rows_mute_and_introduce()
    {
        Begin();
        GameClient falke = World.AddPilot("Falke"), wren = World.AddPilot("Wren"), adler = World.AddPilot("Adler");
        // The figures tell the ordering rules apart. Falke has the most kills yet comes last;
        // Merlin and Wren have the worst balances, -9 and -5, yet stand on top; and Adler at 0 - 1
        // = -1 precedes Falke at 5 - 7 = -2.
        foreach (var (pilot, kills, deaths) in new[] { (Me.PlayerId, 0, 9), (wren.PlayerId, 0, 5), (falke.PlayerId, 5, 7), (adler.PlayerId, 0, 1) })
            Score(World.Host, pilot, kills, deaths);
        World.Advance(0.5);

        Me.Tap(Key.Escape);
        Assert.Equal(["Merlin 0 9", "Wren 0 5", "Adler 0 1", "Falke 5 7"], See(() =>
            Rows.Select(row => $"{row.lbName.Text.Split(' ')[^1]} {row.lbKills.Text} {row.lbFallen.Text}").ToArray()));

        // Read in Falke's own peer, because the instance there holds his account and not Merlin's.
        int account = falke.Peer.Get(() => SmartFoxManager.Instance.userId);
        Do(() => Rows[3].checkbox.Tap());
        World.Advance(0.6);
        // Closing and reopening the menu shows that the muting outlives the screen. An unticked
        // box means a muted player, and row 3 is Falke by the order checked above.
        Me.Click("Resume");
        Me.Tap(Key.Escape);
        Assert.Equal((true, false), See(() => (MyGameManager.Instance().IsIgnored(account), Rows[3].checkbox.Checked)));
        Do(() => Rows[3].checkbox.Tap());
        World.Advance(0.6);
        Assert.False(See(() => MyGameManager.Instance().IsIgnored(account)));

        Do(() => Rows[0].pilotCheck());
        Assert.True(Me.Offers("Resume"), "A player's own row opens nothing.");
        Do(() => Rows[1].pilotCheck());
        Assert.Equal((true, false), (Me.Shows("Wren"), Me.Offers("Resume")));
        Me.Tap(Key.Escape);
        World.Advance(1);
        Assert.True(Me.Offers("Resume"), "Closing the card brings the table back.");
    }

    [Fact]
    public void The_result_takes_the_place_of_the_losers_retry_and_leads_on_or_home()
    {
        var winner = ShotDownByTheLeader();
        Do(() => Session.GameOver());
        World.Advance(12);
        Assert.Equal((true, false, true), (Me.Shows("You lose"), Me.Shows("Retry"), winner.Shows("You win!")));

        Me.Tap(Key.Escape);
        Me.Await(() => IsBackAtHome, "the home screen");
        winner.Click("Play again");
        // Waits for the session itself to be gone as well as its text, since the menu's current
        // panel is asked for next.
        winner.Await(() => !winner.Shows("You win!") && winner.Peer.Get(() => MyGameManager.Instance().getSetScreen() is null), "the menus");
        World.Step(2);
        Assert.Equal("ServersScreen", winner.Peer.Get(() => MyGameManager.Instance().mainMenu.panel.CurrentName));
    }

    [Fact]
    public void A_round_that_ends_under_the_briefing_shows_its_result_and_briefs_the_next_one()
    {
        BeginAtTheBriefing();
        World.Host.Run(() => RoomNetwork.Current!.RPC_GameOver((byte)'a', 0));
        Me.Await(() => Me.Offers("Play again"), "the result");
        Assert.False(Me.Offers("TutorialOk"));
        // With no key stored, the briefing does not count as read, and so the next round shows it
        // again.
        Assert.False(See(() => MyPlayerPrefs.HasKey("TeamAerovantDescription")));
    }

    [Fact]
    public void A_host_that_goes_away_after_the_end_of_the_round_leaves_its_result_on_the_screen()
    {
        ShotDownByTheLeader();
        // Called directly on the player's own peer, after the result is already up, so the order
        // of the two events is certain.
        Do(() => MyGameManager.Instance().network!.OnConnectionLost(null));
        World.Advance(2);
        Assert.Equal((true, false, true), (Me.Shows("You lose"), Me.Shows("Connection lost"), Me.Offers("Play again")));
    }

    // In a free-for-all, a pilot with nine kills shoots the player down, and the player is offered another go.
    private GameClient ShotDownByTheLeader()
    {
        // Nine kills are put on the winner's record beforehand, so that this one hit is enough to
        // bring the result.
        Begin(GameTypeEnum.AllvsAllDesert);
        var winner = World.AddPilot("Falke");
        Score(World.Host, winner.PlayerId, kills: 9, deaths: 0);
        Soar();
        Hit(World, winner, Me, DeadlyPower);
        Me.Await(() => Me.Offers("Play again"), "the result");
        return winner;
    }

    /// <summary>
    /// Sorted from the top of the screen down, so an index means the place the player sees. The
    /// rows are looked up afresh at each use, and this must run inside the player's peer, whose
    /// session it reads.
    /// </summary>
    private static StatsRowScript[] Rows =>
        [.. Session.displayMenu.drawStats.Node.GetAllInChildren<StatsRowScript>().OrderByDescending(row => row.Node.Position.Y)];

    /// <summary>
    /// Writes to the host's records, from which the clients learn the standings; allow some time
    /// before reading a client's table. The player must already be known to the host.
    /// </summary>
    private static void Score(Peer host, int player, int kills, int deaths) => host.Run(() =>
    {
        var record = SmartFoxManager.GetUserById(player)!;
        (record.Kills, record.Deads) = ((short)kills, (short)deaths);
    });

    /// <summary>
    /// Measures on the simulated clock, not the machine's, so the ranges hold on a slow computer
    /// too. A condition that takes longer than 25 s is beyond what this can time.
    /// </summary>
    private double SecondsUntil(Func<bool> condition)
    {
        double began = World.Group.Time;
        World.Until(condition, withinSeconds: 25);
        return World.Group.Time - began;
    }
}
