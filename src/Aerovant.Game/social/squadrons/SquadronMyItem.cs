namespace Aerovant.Game;

/// <summary>One member in the squadron screen's member list; its box marks him for a kick.</summary>
public sealed class SquadronMyItem : Component
{
    public Button button = null!;
    public Toggle checkbox = null!;
    public Label rankNumber = null!;
    public Label playerName = null!;
    public Label rankName = null!;

    public int userid { get; set; }

    public int clanrankid { get; set; }

    /// <summary>The name as the member list gave it, for the kick notice.</summary>
    public string name { get; set; } = "";

    public bool IsTicked => checkbox.Node.ActiveSelf && checkbox.StateIndex == 0;

    public void Fill(squadronmembers member)
    {
        (userid, clanrankid, name) = (member.iduser, member.clanrankid, member.name);
        string donated = MenuText.Of("MemberDonated", ("{NUMBER}", $"{member.donated}"));
        playerName.Text = $"{member.name}\n{donated}\n{SmartFoxManager.calculateLastSeen(member.lastseen)}";

        // The service names the pilot's own rank; the row shows his rank in the squadron. That is a long title, too long to
        // share a line with the words that name it in most languages, so it has a line of its own under them.
        string squadRank = MenuText.Of("MemberSquadRank", ("{RANK}", "\n" + ChatItem.getRankName(member.clanrankid))).Replace(" \n", "\n");
        string globalRank = MenuText.Of("MemberGlobalRank", ("{NUMBER}", $"{member.rankid}"));
        rankName.Text = $"{squadRank}\n{globalRank}\n{Ranks.getRankName(member.rankid)}";
        rankNumber.Text = ProfileSearch.Place(member.worldrank);
        button.Data = this;
        checkbox.StateIndex = 1;
    }

    /// <summary>A row that stands for no member: "Loading..." or "None".</summary>
    public void Mark(string name, string rank)
    {
        (playerName.Text, rankName.Text, rankNumber.Text) = (name, rank, "-");
        checkbox.Node.SetActive(false);
        button.Data = null;
    }
}
