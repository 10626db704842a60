namespace Aerovant.Journeys.Tests;

/// <summary>A cheat's game in a served room floods the room's chat, over real UDP.</summary>
public sealed class ForgedChatTests
{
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

    private static int FloodLines(Glimpse view) => view.ChatLines.Count(line => line.Contains("Flood ", StringComparison.Ordinal));
}
