/*
 * Holds one search result: Fill copies a pilot from the reply into the row's labels and
 * properties, and ProfileSearch reads them back when the row is clicked, so a profile can be shown
 * before the service is asked again.
 */
namespace Aerovant.Game;

/// <summary>One pilot among the search's results, with all that his profile shows.</summary>
public sealed class ProfileInfoItem : Component
{
    public Label rankNumber = null!;
    public Label playerName = null!;
    public Label rankName = null!;
    public Button button = null!;

    /// <summary>
    /// Kept as text, since ProfileSearch compares it with its selectedUserId as text.
    /// </summary>
    public string userid { get; set; } = "";
    public int clanid { get; set; } = SmartFoxManager.NoSquadron;
    public string clanname { get; set; } = "";
    public int clanrankid { get; set; }
    public string squadRanking { get; set; } = "-";
    public string kills { get; set; } = "";
    public string hangars { get; set; } = "";
    public string deaths { get; set; } = "";
    public string won { get; set; } = "";
    public int lastSeenDaysAgo { get; set; }
    public int vaultprovided { get; set; }

    public void Fill(pilotinfo pilot)
    {
        (rankNumber.Text, playerName.Text, rankName.Text) =
            (ProfileSearch.Place(pilot.rank), pilot.username, $"{pilot.rankname} ({pilot.rankid})");
        (userid, clanid) = ($"{pilot.iduser}", pilot.clanid);
        // Without a squadron the name is blank and the squadron rank 0, whatever the reply holds
        // in those fields.
        var inSquadron = pilot.clanid != SmartFoxManager.NoSquadron;
        (clanname, clanrankid) = inSquadron ? (pilot.clanname, pilot.clanrankid) : ("", 0);
        squadRanking = ProfileSearch.Place(pilot.squadronrank);
        (kills, hangars, deaths, won) =
            (MenuText.Number(pilot.kills), MenuText.Number(pilot.hangars), MenuText.Number(pilot.deads), MenuText.Number(pilot.wins));
        (lastSeenDaysAgo, vaultprovided) = (pilot.lastseen, pilot.vaultprovided);
    }

    /// <summary>A row that stands for no pilot: "Loading..." or "None".</summary>
    public void Mark(string name, string rank)
    {
        (rankNumber.Text, playerName.Text, rankName.Text) = ("-", name, rank);
        // AddRow has put the item itself here; null tells pilotSelectedBt that the row has no
        // pilot to open.
        button.Data = null;
    }
}
