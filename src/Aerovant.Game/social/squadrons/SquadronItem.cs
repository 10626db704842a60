namespace Aerovant.Game;

/// <summary>One squadron in the squadron screen's list, with what its details and the join test need.</summary>
public sealed class SquadronItem : Component
{
    /// <summary>What the service holds for a logo, or a description, that there is none of.</summary>
    public const string Blank = "-";

    public Button button = null!;
    public Label rank = null!;
    public Label squadronName = null!;

    public string clanid { get; set; } = "";

    public bool isOpen { get; set; } = true;

    public int minRank { get; set; } = 1;

    public string url { get; set; } = Blank;

    public string description { get; set; } = "";

    public string tagtxt { get; set; } = "";

    public int Id => int.TryParse(clanid, out var id) ? id : SmartFoxManager.NoSquadron;

    public void Fill(squadronlist squadron)
    {
        (clanid, squadronName.Text, rank.Text) = ($"{squadron.idclan}", squadron.clanname, "-");
        (url, description, minRank, isOpen, tagtxt) =
            (squadron.url, squadron.description, squadron.minrank, squadron.isopen, squadron.tag);
        button.Data = this;
    }

    /// <summary>A row that stands for no squadron: "Loading..." or "None".</summary>
    public void Mark(string text)
    {
        (squadronName.Text, rank.Text) = (text, "-");
        button.Data = null;
    }
}
