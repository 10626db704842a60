/*
 * Fills one row from an achievement's record and claims its reward over the network. Show has to
 * run before collectPressed, since it stores the id that the claim is sent with.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>One row of the achievements. It leaves the list once the service has paid its reward.</summary>
public sealed class AchievementItem : Component
{
    private const int DefaultPicture = 5;
    private const int LastPicture = 29;

    public Picture icon = null!;
    public Button claimBt = null!;
    public Label achievementTitle = null!;
    public Label achievementDesc = null!;
    public Label coins = null!;

    /// <summary>Marks a reward that has been claimed.</summary>
    public Node claimedMark = null!;

    private int achievementId;

    public static bool IsClaimable(achievementlist row) => !row.locked && !row.claimed;

    public void Show(achievementlist row)
    {
        achievementId = row.id;
        // Progress is added only for goals of more than one step, as in "(3/10)".
        achievementTitle.Text = row.maxcounter > 1 ? $"{row.shortmessage} ({row.counter}/{row.maxcounter})" : row.shortmessage;
        achievementDesc.Text = row.longmessage;
        coins.Text = $"{row.coins}";
        claimBt.Node.SetActive(IsClaimable(row));
        claimedMark.SetActive(row.claimed);
        // Ids outside 1 to 29 share the default: 29 gets its own picture, 36 gets picture 5.
        icon.Texture = Services.LoadFromCache<Texture>($"achievements/{(row.id is >= 1 and <= LastPicture ? row.id : DefaultPicture)}");
    }

    public void collectPressed()
    {
        // Hidden before the claim is sent, so that a second press cannot send it twice.
        claimBt.Node.SetActive(false);
        if (achievementId > 0)
            NetworkAdapter.Instance.ClaimAchievement(achievementId, _ => Node.DestroyNow(), error => Log.Error($"error:{error}"));
    }
}
