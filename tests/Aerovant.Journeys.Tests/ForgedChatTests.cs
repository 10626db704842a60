namespace Aerovant.Journeys.Tests;

/// <summary>A cheat's game in a served room floods the room's chat and listens in on the other side's, over real UDP.</summary>
public sealed class ForgedChatTests
{
    private const string TeamBattle = """{ "modes": [17] }""";

    /// <summary>The lines that a player may say at once, before the room holds him to one a second.</summary>
    private const int BurstLines = 8;

    /// <summary>Long enough for the whole flood to have come, and for him to have earned another line.</summary>
    private const double PauseSeconds = 2.5;

    [Fact]
    public void A_flood_of_chat_lines_reaches_the_room_no_faster_than_a_person_types_and_his_next_line_still_does()
    {
        using Run service = Served.Start(null, out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        Parallel.ForEach([ada, mal], player => player.JoinServedRoom());
        Parallel.ForEach([ada, mal], player => player.Await(view => view.Airplanes == 2, "the other's airplane"));

        mal.Forge(Forgery.ChatFlood);
        ada.Await(view => FloodLines(view) >= BurstLines, "the first lines of Mal's flood");
        double since = ada.View.Seconds;
        ada.Await(view => view.Seconds > since + PauseSeconds, "the rest of the flood, if it comes");
        Assert.Equal(BurstLines, FloodLines(ada.View));

        mal.Forge(Forgery.ChatLine);
        ada.Await(view => view.ChatLines.Any(line => line.EndsWith("After the flood", StringComparison.Ordinal)), "Mal's next line");
        Assert.Equal(BurstLines, FloodLines(ada.View));
        Assert.Empty(service.Faults.Concat(ada.Game.Faults));
    }

    [Fact]
    public void A_team_line_reaches_the_senders_side_alone_and_nothing_of_it_reaches_the_other_sides_game_nor_of_one_forged_there()
    {
        using Run service = Served.Start(TeamBattle, out string[] joining);
        using Player ada = new("Ada", joining), bea = new("Bea", joining), mal = new("Mal", joining);
        Player[] everyone = [ada, bea, mal];
        Parallel.ForEach(everyone, player =>
        {
            player.SignUp();
            player.Click("JoinWars");
            player.LeaveHangar();
        });
        Parallel.ForEach(
            everyone, player => player.Await(view => view is { Airplanes: 3, Side: not null }, "the others' airplanes"));

        // The room seats three newcomers two on one side and one on the other, whoever comes first, and each on the side
        // that he had when he first looked into it.
        var sides = everyone.GroupBy(player => player.View.Side).OrderByDescending(side => side.Count()).ToArray();
        Assert.Equal([2, 1], sides.Select(side => side.Count()));
        (Player sender, Player mate, Player outsider) = (sides[0].First(), sides[0].Last(), sides[1].Single());

        // The sender turns his chat to his side, and says his line there as anybody types one.
        sender.Click("globalChatBt");
        sender.Await(view => view.Find("privChatBt") is not null, "the chat turned to his side");
        sender.Tap("Return");
        sender.Await(view => view.IsTyping, "the chat's field");
        sender.Type(Forgery.TeamLine);
        sender.Tap("Return");
        string line = $"{sender.Name}>{Forgery.TeamLine}";
        Parallel.ForEach([sender, mate], player => player.Await(view => Says(view, line), $"{sender.Name}'s team line"));

        // Calls reach each game in the order that they were made, so once the other side has his next line, it has had all
        // that came before it.
        sender.Forge(Forgery.ChatLine);
        outsider.Await(view => Says(view, $"**{sender.Name}>After the flood"), $"{sender.Name}'s next line");
        Assert.DoesNotContain(outsider.View.ChatLines, shown => shown.Contains(Forgery.TeamLine, StringComparison.Ordinal));
        Assert.Empty(outsider.View.Overheard);
        Assert.NotEmpty(mate.View.Overheard);

        // The outsider hands the others a line in the name of one of them, as only the host may, and says one to his own side
        // with a language too many.
        outsider.Forge(Forgery.TeamLineAsHost);
        outsider.Forge(Forgery.ChatLine);
        Parallel.ForEach(
            [sender, mate], player => player.Await(view => Says(view, $"**{outsider.Name}>After the flood"), "his next line"));
        Assert.All(everyone, player => Assert.DoesNotContain(
            player.View.ChatLines, shown => shown.Contains("Retreat", StringComparison.Ordinal)));
        Assert.All([sender, mate], player => Assert.DoesNotContain(player.View.Overheard, Forgery.ForgedTeamLine.Contains));
        Assert.DoesNotContain(outsider.Game.Logged, logged => logged.Contains("was not sent", StringComparison.Ordinal));
        Assert.Empty(everyone.Aggregate(service.Faults, (faults, player) => faults.Concat(player.Game.Faults)));
    }

    private static bool Says(Glimpse view, string line) =>
        view.ChatLines.Any(shown => shown.EndsWith(line, StringComparison.Ordinal));

    private static int FloodLines(Glimpse view) => view.ChatLines.Count(line => line.Contains("Flood ", StringComparison.Ordinal));
}
