/*
 * Runs the service, its host processes and one or two players' games together, and checks what the
 * players see when a host dies, a game cheats or the service is killed. Tests start a service
 * through Serve, hand its joining arguments to each Player and wait until the games see what they
 * should. Outcomes are then read from three sides: the players' views, the ids of the running host
 * processes and the hosts' logs. Something that must not happen can only be given time, so those
 * tests wait a fixed span before asserting.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Aerovant.Journeys.Tests;

public sealed class FriendsTests
{
    /// <summary>
    /// Measured by a stopwatch in real time, whereas the two spans below are counted on a game's
    /// own clock.
    /// </summary>
    private const double HostSilenceSeconds = 30;
    private const double ResultSeconds = 8;
    private const double ImmunitySeconds = 6;

    [Fact]
    public void Two_friends_meet_in_a_served_room_and_get_back_to_the_menu_when_its_host_dies()
    {
        using Run service = Serve(out string[] joining);

        using Player ada = new("Ada", joining), bert = new("Bert", joining);
        Player[] friends = [ada, bert];
        Parallel.ForEach(friends, player => player.JoinServedRoom());
        // One host process for two players shows that they share a room.
        Assert.Single(service.Processes("host"));
        Parallel.ForEach(friends, player => player.Await(view => view.Airplanes == 2, "the other's airplane"));

        Say(ada, "Tally ho");
        bert.See("Tally ho");
        Say(bert, "Good hunting");
        ada.See("Good hunting");

        ada.Tap("Escape");
        ada.See("Resume");
        ada.See("Bert");
        ada.Click("Resume");

        service.Kill("host");
        Parallel.ForEach(friends, ReturnToTheMenu);
        Assert.Empty(service.Faults.Concat(ada.Game.Faults).Concat(bert.Game.Faults));
    }

    [Fact]
    public void A_forged_game_over_fools_only_the_game_that_sent_it()
    {
        using Run service = Serve(out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        Parallel.ForEach([ada, mal], player => player.JoinServedRoom());
        Parallel.ForEach([ada, mal], player => player.Await(view => view.Airplanes == 2, "the other's airplane"));
        int host = Assert.Single(service.Processes("host"));

        mal.Forge(Forgery.GameOver);
        mal.See("You win!");

        // A host that took the call would be gone two seconds after it, and Ada would have lost: both games are given that
        // long by their own clocks, which a slow machine holds back.
        double malSaw = mal.View.Seconds, adaSaw = ada.View.Seconds;
        mal.Await(view => view.Seconds > malSaw + ResultSeconds, "the forged result to settle");
        ada.Await(view => view.Seconds > adaSaw + ResultSeconds, "the forged result to reach her, if it would");
        // The same process id, not merely one host, proves that the room was neither ended nor
        // replaced.
        Assert.Equal([host], service.Processes("host"));
        Assert.False(ada.View.Shows("You lose"));
        // She still has an altitude, so she is still flying.
        Assert.NotNull(ada.View.Altitude);
    }

    [Fact]
    public void A_forged_airplane_or_tank_shell_is_refused_by_the_host_and_nobody_sees_it()
    {
        using Run service = Serve(out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        Parallel.ForEach([ada, mal], player => player.JoinServedRoom());
        Parallel.ForEach([ada, mal], player => player.Await(view => view.Airplanes == 2, "the other's airplane"));

        double adaSaw = ada.View.Seconds;
        // Without this wait a shell that did land could leave her unharmed, and the test would
        // pass for the wrong reason.
        ada.Await(view => view.Seconds > adaSaw + ImmunitySeconds, "her newcomer's immunity to end");

        mal.Forge(Forgery.Airplane);
        mal.Forge(Forgery.Shell);

        // A host that took either would have shown Ada a third airplane far out over the country, or a shell that blew her up.
        adaSaw = ada.View.Seconds;
        ada.Await(view => view.Seconds > adaSaw + ResultSeconds, "the forged calls to reach her, if they would");
        Assert.Equal(2, ada.View.Airplanes);
        // The count alone would miss a forged airplane that took the place of a real one, so its
        // position is checked too, within 100 of the forged X.
        Assert.DoesNotContain(ada.View.OtherAirplanes, place => Math.Abs(place.X - Forgery.FarAway.X) < 100);
        Assert.NotNull(ada.View.Altitude);
        string[] hostLog = [.. Directory.EnumerateFiles(service.PathOf("service/hosts"), "*.log", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)];
        Assert.Contains(hostLog, line => line.Contains("refusing an airplane", StringComparison.Ordinal));
        // The shell must leave no trace of a creation request in the log, while the airplane must
        // leave its refusal there.
        Assert.DoesNotContain(hostLog, line => line.Contains("requested to create tank bomb", StringComparison.Ordinal));
    }

    [Fact]
    public void A_service_killed_in_a_round_takes_its_host_along_and_once_started_again_seats_the_player_in_a_new_room()
    {
        using Run service = Serve(out string[] joining);
        using Player ada = new("Ada", joining);
        ada.JoinServedRoom();
        // Kept to tell the old host from the new one, both when it must vanish and when the new
        // room opens.
        int orphan = Assert.Single(service.Processes("host"));

        service.Kill("serve");
        var sinceKill = Stopwatch.StartNew();
        service.Await(() => !service.Processes().Contains(orphan), () => "The host outlived its service.");
        Assert.InRange(sinceKill.Elapsed.TotalSeconds, 0, HostSilenceSeconds);

        service.StartAgain();
        var sinceStart = Stopwatch.StartNew();
        // The first start has already printed this text once, so a second match means that the
        // restarted service is up.
        service.Await(() => Regex.Count(service.Console, "--trust") > 1, () => "The service did not come back.");
        ada.See("Connection lost");
        ada.Click("AlertOk");
        ada.Click("Play");
        ada.Click("JoinWars");
        ada.Click("Continue");
        ada.Await(view => view is { Altitude: not null, Controls.Length: > 0 }, "an airplane");
        // The minute covers the service's return as well as Ada's way through the menus into an
        // airplane.
        Assert.InRange(sinceStart.Elapsed.TotalSeconds, 0, 60);
        Assert.NotEqual(orphan, Assert.Single(service.Processes("host")));
    }

    private static Run Serve(out string[] joining) => Served.Start(null, out joining);

    private static void ReturnToTheMenu(Player player)
    {
        player.See("Connection lost");
        player.Click("AlertOk");
        player.Click("Play");
        player.Await(view => view.Find("JoinWars") is not null, "the server list");
    }

    private static void Say(Player player, string line)
    {
        player.Tap("Return");
        player.Await(view => view.IsTyping, "the chat to take the keyboard");
        player.Type(line);
        player.Tap("Return");
        // Returning earlier could let the next key, such as Ada's Escape, go to the chat instead
        // of the game.
        player.Await(view => !view.IsTyping, "the chat to give the keyboard back");
    }
}
