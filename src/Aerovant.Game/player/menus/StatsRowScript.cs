/*
 * Fills one row of the statistics table from a pilot's data and reacts to presses on it. Fill must
 * come first: it stores the table, the id and the names that pilotCheck later passes to
 * DisplayPilotInfo, and the mute state that ToggleSpeaker flips.
 */
namespace Aerovant.Game;

/// <summary>One pilot in the statistics table. Pressing it tells more about him; its toggle mutes him.</summary>
public sealed class StatsRowScript : Component
{
    private static readonly Color OwnSideInk = Color.FromBytes(7, 50, 75);

    public Picture rankRenderer = null!;
    public Toggle checkbox = null!;
    public Label lbName = null!;
    public Label lbKills = null!;
    public Label lbFallen = null!;

    private DrawStatsScript? drawStats;
    private string playerName = "";
    private string clanName = "";
    private int ranking;
    private int userid;
    private bool speakerOn = true;

    /// <summary>A name as the table prints it: outside Japanese, letters beyond Latin-1 become "#".</summary>
    public static string Printable(string name, string language) =>
        language == "ja" ? name : string.Concat(name.Select(letter => letter > '\u00FF' ? '#' : letter));

    public void Fill(DrawStatsScript table, UserData pilot, bool isOwnSide)
    {
        (drawStats, clanName, ranking, userid) = (table, pilot.Clan ?? "", pilot.Rank, pilot.UserId);
        // The printable form is what gets stored, so the pilot's card shows it too: outside
        // Japanese, "Жan" becomes "#an" in both places.
        playerName = Printable(pilot.Name, LanguageScript.Instance.getDefaultLanguage);

        // The tag brings its own trailing space, so a pilot without one leaves no double gap
        // before the name.
        var tag = string.IsNullOrEmpty(pilot.Tag) ? "" : $"{pilot.Tag} ";
        lbName.Text = $"{Ranks.getRankName(ranking)} ({ranking}) {tag}{playerName}";
        (lbKills.Text, lbFallen.Text) = ($"{pilot.Kills}", $"{pilot.Deads}");
        rankRenderer.Texture = Ranks.getRankTexture(ranking);
        if (isOwnSide)
            lbName.Color = lbKills.Color = lbFallen.Color = OwnSideInk;

        // Checked means heard, the opposite of ignored.
        checkbox.Checked = speakerOn = !MyGameManager.Instance().IsIgnored(userid);
        // The player's own row has no mute toggle.
        checkbox.Node.SetActive(userid != SmartFoxManager.Instance.userId);
    }

    public void pilotCheck()
    {
        MyGameManager.Instance().PlayClick();
        drawStats?.DisplayPilotInfo(playerName, clanName, ranking, userid);
    }

    /// <summary>
    /// Flips the field without reading the checkbox, so the two agree only because Fill starts them
    /// with the same value.
    /// </summary>
    public void ToggleSpeaker()
    {
        speakerOn = !speakerOn;
        AddRemoveIgnore();
    }

    private void AddRemoveIgnore()
    {
        Log.Info($"Ignoring:{playerName} : {!speakerOn}");
        if (speakerOn)
            MyGameManager.Instance().RemoveIgnore(userid);
        else
            MyGameManager.Instance().AddIgnore(userid);
    }
}
