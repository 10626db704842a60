/*
 * Asks for the achievements when the screen opens and fills the scroll list when the reply comes.
 * InListOrder picks and sorts the rows, and each item's claim button then joins the back button in
 * buttons. Closing the screen clears the list.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Lists the player's achievements, those with a reward to claim first.</summary>
public sealed class AchievementScript : MenuScreen
{
    public Template chatItem = null!;
    public ScrollList scrollList = null!;

    /// <summary>Says why the list is empty.</summary>
    public Label notice = null!;
    public Button backBt = null!;

    /// <summary>Leaves out those whose prerequisite is still open. The claimable come first, the latest at the top.</summary>
    public static IEnumerable<achievementlist> InListOrder(IReadOnlyList<achievementlist> rows)
    {
        // The lookup keeps the given order within each group. If 2 and 4 of the rows 1, 2, 3, 4
        // are claimable, the result is 4, 2, 1, 3.
        var shown = rows.Where(row => unlockedRequiredAchievement(rows, row.dependid)).ToLookup(AchievementItem.IsClaimable);
        return shown[true].Reverse().Concat(shown[false]);
    }

    public void Back() => ClickTo("Menu");

    protected override void OnBack() => Back();

    protected override void OnEnable()
    {
        buttons = [backBt];
        Focus.MoveTo(0);
        notice.Text = "";
        NetworkAdapter.Instance.GetAchievementList(ShowList, error =>
        {
            Log.Error($"error getting messages:{error}");
            notice.Text = Texts.Of(Session.userId == 0 ? "AchievementsNeedAccount" : "ErrorConnecting");
        });
    }

    protected override void OnDisable() => scrollList.Clear();

    /// <summary>
    /// A prerequisite counts as met when there is none (0), when its id is not among the rows, or
    /// when its counter has reached the maximum.
    /// </summary>
    private static bool unlockedRequiredAchievement(IEnumerable<achievementlist> rows, int idrequired) =>
        idrequired == 0 || rows.FirstOrDefault(row => row.id == idrequired) is not { } required || required.counter >= required.maxcounter;

    private void ShowList(AchievementListRequest reply)
    {
        // A reply that arrives when the screen is no longer running is dropped, or it would fill a
        // list already cleared.
        if (reply.achievements is not { } rows || !IsRunning)
            return;

        SmartFoxManager.achievements = rows;
        scrollList.Clear();
        foreach (var row in InListOrder(rows))
        {
            var item = scrollList.Add(chatItem).Node.Require<AchievementItem>();
            item.Show(row);
            buttons = [.. buttons, item.claimBt];
        }
    }
}
