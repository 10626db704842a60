/*
 * Shows the connected player's rank, experience and savings, and celebrates a promotion. OnStart
 * hides the strip outside connected multiplayer; otherwise it notes the present rank and draws
 * everything once. After that the property setters drive it: each takes a new value and redraws
 * its own part. The rank and the savings are read from SmartFoxManager, while the experience
 * figures live here in ce and me.
 */
namespace Aerovant.Game;

/// <summary>The strip with the player's insignia, rank, experience and savings.</summary>
public sealed class LevelBar : Component
{
    private const int HighestRank = 52;
    private const int PromotionNoticeSeconds = 5;

    public Picture rankRenderer = null!;
    public Label title = null!;
    public Label rankName = null!;
    public Label savings = null!;
    public PopupMessage popup = null!;

    /// <summary>Fills as the next rank comes nearer.</summary>
    public Picture progress = null!;

    /// <summary>
    /// ce holds the experience as given, uncapped, and the cap is applied on reading. With ce 250
    /// and me 200 the strip shows 200 / 200, and raising me to 300 then shows 250 / 300.
    /// </summary>
    private int ce = 100;
    private int me = 100;
    private int highestShownRank;
    private float? barHeight;

    /// <summary>
    /// The setter only writes the label. The getter reads the player's own record, so a value set
    /// here is not what the next read returns.
    /// </summary>
    public int savingsAmount
    {
        get => SmartFoxManager.MySelf?.Savings ?? 0;
        set => savings.Text = MenuText.Money(value);
    }

    public int rankId
    {
        get => SmartFoxManager.Instance.rankId;
        set => Promote(value);
    }

    public int currentExperience
    {
        get => Math.Min(ce, me);
        set => DrawExperience(value, me);
    }

    public int maxExperience
    {
        get => me;
        set => DrawExperience(ce, value);
    }

    /// <summary>On foot the rank's name gives way, and the experience bar moves up beside the insignia in its place.</summary>
    public void SetFPSView(bool personView)
    {
        rankName.Node.SetActive(!personView);
        // Read once, before the first move. A later reading could find the 0 of the person view
        // and lose the height to go back to.
        barHeight ??= title.Node.LocalPosition.Y;
        foreach (var part in (ReadOnlySpan<Node>)[progress.Node.Parent ?? progress.Node, title.Node])
            part.LocalPosition = part.LocalPosition with { Y = personView ? 0 : barHeight.Value };
    }

    protected override void OnStart()
    {
        Node.SetActive(SmartFoxManager.IsMultiplayerAndConnected);
        if (!Node.ActiveSelf)
            return;

        // Must precede any promotion, so that the rank the player arrives with brings no fanfare.
        highestShownRank = rankId;
        DrawRank();
        savingsAmount = SmartFoxManager.Instance.savings;
        DrawExperience(ce, me);
    }

    private void Promote(int rank)
    {
        Log.Info($"changing rank to value:{rank} current:{rankId}");
        SmartFoxManager.Instance.rankId = rank;
        DrawRank();

        // As a round ends the service's reply can overtake the host's record, so the old rank may come by once more.
        if (rank <= highestShownRank)
            return;

        highestShownRank = rank;
        Fanfare.Play(Node);
        popup.setText($"Level Up!\n{Ranks.getRankName(rank)}", PromotionNoticeSeconds);
        ChatWindow.Instance.OrNull()?.AddLevelUpMessage(SmartFoxManager.Instance.gamePlayer, friend: true, rank);
    }

    private void DrawRank()
    {
        var rank = $"{Ranks.getRankName(rankId)} ({rankId})";
        var inSquadron = SmartFoxManager.IsMultiplayerAndConnected && SmartFoxManager.Instance.ClanId != -1;
        rankName.Text = inSquadron ? $"{SmartFoxManager.Instance.ClanName}\n{rank}" : rank;
        rankRenderer.Node.SetActive(!MyInputManager.isOculus);
        rankRenderer.Texture = Ranks.getRankTexture(rankId);
    }

    private void DrawExperience(int current, int needed)
    {
        (ce, me) = (current, needed);
        title.Text = rankId == HighestRank ? $"{currentExperience}" : $"{currentExperience} / {me}";
        // Uses the capped value, so the bar is full at me.
        progress.Fill = Maths.InverseLerp(0, me, currentExperience);
    }
}
