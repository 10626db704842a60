/*
 * Follows a pilot's savings through the three places that hold them: the pilot's own game, the
 * host's record and the career kept by the service. Each test makes them differ or could do so, by
 * flying, landing, shopping or reporting, and then checks which figure survives. The first two use
 * the battle that BattleTest prepares, the others build a GameWorld of their own. Savings grow
 * while an airplane is on the move, so the moment at which a figure is read matters as much as the
 * figure.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What the HUD shows as savings is what the pilot keeps, however he leaves the round.</summary>
public sealed class BankedSavingsTests : BattleTest
{
    [Fact]
    public void A_pilot_who_quits_in_the_middle_of_a_round_keeps_the_savings_that_his_hud_showed()
    {
        Begin();
        Soar();
        World.Advance(30);
        // The service still has the old sum while the round runs. The assertion that the HUD is
        // ahead of it gives the test its point: with nothing earned, the final check would pass
        // even if quitting banked nothing.
        int before = Me.FetchCareer().savings;
        int shown = See(() => SmartFoxManager.MySelf!.Savings);
        Assert.True(shown > before, $"Flying earns savings: {before} before, {shown} shown.");

        Do(() => SmartFoxManager.Instance.Disconnect());
        World.Advance(3);

        // One more than shown is allowed, since he is still flying between the reading and the
        // disconnection.
        Assert.InRange(Me.FetchCareer().savings, shown, shown + 1);
    }

    [Fact]
    public void A_pilot_back_home_from_a_round_reads_on_his_profile_the_savings_that_his_hud_showed()
    {
        Begin();
        Soar();
        World.Advance(30);
        int shown = See(() => SmartFoxManager.MySelf!.Savings);

        // He flies on while he goes through the menu to quit, and earns a little more on the way.
        Me.LeaveBattle();
        World.Advance(3);
        // The profile is compared with this figure and not with the HUD's, which is merely a lower
        // bound. A sum of 12345 reads "$12,345" where the comma parts the thousands.
        int kept = Me.FetchCareer().savings;
        Assert.True(kept >= shown, $"The HUD showed {shown}, the service keeps {kept}.");
        Assert.Equal($"Savings: ${kept:#,0}", Me.Peer.Get(() => Scenes.FindComponent<ProfileEnter>()!.lbSavings.Text));
    }

    [Fact]
    public void A_pilot_who_joins_a_round_under_way_earns_nothing_while_his_airplane_settles_on_its_wheels_and_stands()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        var (ada, bob) = (world.AddClient("Ada"), world.AddClient("Bob"));
        ada.Register();
        ada.JoinRoom();
        ada.LeaveHangar();

        // On this clock Bob's airplane drops onto its wheels, faster than a walk, just as an even second of the round begins.
        world.Advance(8);
        bob.Register();
        bob.JoinRoom();
        bob.LeaveHangar();
        world.Advance(5);

        int id = bob.PlayerId;
        int kept = bob.FetchCareer().savings;
        // The service's sum is the measure for both the host's record and Bob's own; a landing
        // counted as flight would lift one above it. The waits of 8 and 5 seconds belong to the
        // case: with others the touchdown may miss the even second, and the test would pass
        // without meeting it.
        Assert.Equal(
            (kept, kept),
            (world.Host.Get(() => SmartFoxManager.GetUserById(id)!.Savings), bob.Peer.Get(() => SmartFoxManager.MySelf!.Savings)));
    }

    [Fact]
    public void What_a_pilot_spends_in_the_hangar_after_joining_is_gone_from_his_hud_once_he_is_out_in_the_round()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        var ada = world.AddClient("Ada");
        ada.Register();
        ada.JoinRoom();
        while (ada.Offers("TutorialNext"))
            ada.Click("TutorialNext");
        int joined = ada.FetchCareer().savings;
        // Buying takes two clicks, the second of which answers the alert that the first brings up.
        // The pause after each lets it take effect before the next control is clicked or the
        // career is fetched.
        foreach (string control in new[] { "Upgrade fuel", "AlertOk" })
        {
            ada.Click(control);
            world.Advance(1.1);
        }

        int kept = ada.FetchCareer().savings;
        Assert.True(kept < joined, $"The upgrade costs something: {joined} before, {kept} after.");
        ada.LeaveHangar();
        world.Advance(3);

        // The HUD, and below it the host's record, must match the service's sum after the
        // purchase. A record left as it was at joining would show the larger sum in joined.
        string shown = ada.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.network.levelBar.savings.Text);
        Assert.Equal($"${kept:#,0}", shown);
        int id = ada.PlayerId;
        Assert.Equal(kept, world.Host.Get(() => SmartFoxManager.GetUserById(id)!.Savings));
    }

    [Fact]
    public void A_pilot_who_stood_on_his_field_banks_nothing_by_the_round_whatever_his_own_game_reports()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada"), mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        // Both sums are taken before anybody moves, so whatever the round adds can be measured
        // against them.
        int stood = mal.FetchCareer().savings, before = ada.FetchCareer().savings;
        world.Launch(ada.PlayerId, Staging.Sky);
        ada.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.hudManager.airplaneHud.speedArrow.Value = 1);
        world.Advance(60);

        // Mal's game reports the round as won before it is over, with ten minutes' worth of savings.
        mal.Peer.Run(() =>
        {
            // The report takes no savings figure as an argument, so the record is raised before
            // the call. Had Mal 1000 to begin with, his game would now claim 1300, and the career
            // must still say 1000 at the end.
            SmartFoxManager.MySelf!.Savings = stood + 300;
            NetworkAdapter.Instance.updateWinOrLose((char)SmartFoxManager.Team, true, null, null);
        });
        world.Advance(2);
        // One second is left on the host's own clock, so the round ends in the regular way. The
        // false report is thus tested against the early call and against the real end.
        world.Host.Run(() => RoomNetwork.Current!.gameTime = CustomTickTimer.CreateFromSeconds(RoomNetwork.Current.Runner, 1));
        world.Advance(8);

        int id = ada.PlayerId;
        int flown = world.Host.Get(() => SmartFoxManager.GetUserById(id)!.Savings);
        // Ada is the counterpart to Mal: without her earnings, a host that banked nothing for
        // anybody would pass as well.
        Assert.True(flown >= before + 20, $"The host saw Ada earn {flown - before} in a minute on the move.");
        Assert.True(ada.FetchCareer().savings >= flown, $"Ada flew a minute and the host saw her earn up to {flown}.");
        Assert.Equal(stood, mal.FetchCareer().savings);
    }

    [Fact]
    public void The_hosts_reports_of_an_objective_and_a_team_kill_keep_what_the_pilot_earned_on_the_move_before_them()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada");
        world.Advance(ImmunitySeconds);
        world.Launch(ada.PlayerId, Staging.Sky);
        ada.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.hudManager.airplaneHud.speedArrow.Value = 1);
        world.Advance(30);
        int id = ada.PlayerId;
        int earned = world.Host.Get(() => SmartFoxManager.GetUserById(id)!.Savings);
        // The host must be ahead of the service for the test to mean anything. With 1000 at the
        // service and 1015 on the host, a reply of 1000 taken over as it stands would wipe out 15.
        Assert.True(earned > ada.FetchCareer().savings, "Nothing that the host has told the service yet holds what she earned.");

        // Neither report names a score, and each reply tells the host her savings.
        world.Host.Run(() =>
        {
            // This ada is the host's record of her and hides the client of the same name outside
            // the lambda.
            var ada = SmartFoxManager.GetUserById(id)!;
            ExtensionAerovantCorvane.UnlockAchievement(ada, -1, "flag");
            NetworkAdapter.Instance.updateTeamKill(ada, _ => { }, Log.Fault);
        });
        world.Advance(2);

        // At least, not exactly, because she flies on during the two seconds and may earn more.
        Assert.True(world.Host.Get(() => SmartFoxManager.GetUserById(id)!.Savings) >= earned);
        Assert.True(ada.FetchCareer().savings >= earned, $"The host saw her earn {earned}.");
    }
}
