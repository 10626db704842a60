/*
 * Puts the rating window on its panel and deals with the player's choice. Either rating button
 * leads to UnlockAchievement, which asks the server unless the award is already stored, and Close
 * then returns to the menu. Going back remembers the answer without the award.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Asks for a rating, and awards the achievement for giving one.</summary>
public sealed class RatingPanelScript : MenuScreen
{
    private const string AnsweredKey = "hasReviewed";

    private static readonly string AchievementKey = $"ac{Achievements.REVIEW}";

    public Template? promptTemplate;
    public string promptTemplateName = "preRateUsCanvas";

    private RateUsManager? rateus;

    /// <summary>
    /// The answer is the version it was given in, so a new version may ask again.
    /// </summary>
    public static bool HasAnswered => MyPlayerPrefs.GetString(AnsweredKey, "1") == SmartFoxManager.versionString;

    public static void RememberAnswer() => StoreNow(AnsweredKey, SmartFoxManager.versionString);

    public void BackBt()
    {
        Later(this, RememberAnswer);
        ClickTo("Menu");
    }

    public void OnClikedRateUs()
    {
        Click();
        rateus?.OpenRateUsURL();
        UnlockAchievement();
    }

    public void OnClikedSendEmail() => UnlockAchievement();

    public void UnlockAchievement()
    {
        if (MyPlayerPrefs.HasKey(AchievementKey))
        {
            Close(unlocked: true);
            return;
        }

        NetworkAdapter.Instance.GetAchievementUnlock(Achievements.REVIEW, "", _ => Close(unlocked: true), error =>
        {
            Log.Error($"error:{error}");
            // An award that the server already holds counts as success; any other error leaves the
            // key unset, so a later answer tries again.
            Close(unlocked: error == "already unlocked");
        });
    }

    protected override void OnBack() => BackBt();

    protected override void OnEnable()
    {
        rateus ??= (promptTemplate ?? Services.LoadFromCache(promptTemplateName))!.Instantiate(Node).Require<RateUsManager>();
        rateus.buttonClose.Clicked += BackBt;
        rateus.buttonRateUs.Clicked += OnClikedRateUs;
        rateus.buttonWriteUs.Clicked += OnClikedSendEmail;
        rateus.ShowRateUs(true);
        // Hidden controls are included because the two rating buttons appear only after a rating.
        buttons = rateus.Node.GetAllInChildren<Control>(includeInactive: true);
        base.OnEnable();
    }

    private void Close(bool unlocked)
    {
        if (unlocked)
            MyPlayerPrefs.SetInt(AchievementKey, 1);
        // The reply can come after the panel has closed; the award is still stored, but the player
        // is not pulled back to the menu.
        if (!IsRunning)
            return;

        rateus?.ShowRateUs(false);
        BringIn("Menu");
    }
}
