/*
 * Runs the main panel from its opening to its closing. OnEnable gives up any chosen way to a room,
 * sets the buttons for this device, asks for unclaimed rewards if there is an account, and counts
 * the opening towards the rating prompt. OnUpdate moves the focus at once but takes back and
 * select only after activateListen has run. OnDisable cancels the delayed calls, so a prompt still
 * waiting does not open once the player has moved on.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The main panel: it shows the buttons that this device has, marks waiting rewards, and now and then asks for a rating.</summary>
public sealed class MenuScript : MenuScreen
{
    private const string OpeningsKey = "reviewApp";
    private const int OpeningsPerPrompt = 10;
    private const int HighestUnaskedRank = 2;
    private const float DeafSeconds = 0.5f;
    private const float PromptAfterSeconds = 1;

    public Node facebookBt = null!;
    public Node forumBt = null!;
    public Button gameCenterBt = null!;

    private bool buttonsEnabled;

    protected override void OnEnable()
    {
        base.OnEnable();
        buttonsEnabled = false;
        Shell.LeaveTheRoad();
        CallLater(activateListen, DeafSeconds);
        facebookBt.SetActive(!MyInputManager.isOculus && SmartFoxManager.allowFacebook);
        forumBt.SetActive(MyInputManager.isForumAllowed && GameLinks.Forum.Length > 0);
        gameCenterBt.Node.SetActive(SmartFoxManager.allowGameCenter || SmartFoxManager.displayAchievements);
        // Clears the mark of the last opening, which would otherwise stay until the reply comes,
        // or for good if the request fails.
        gameCenterBt.Text = "";
        if (Session.userId != 0)
            getPendingAchievements();
        if (!MyInputManager.isOculus)
            CountOpening();
    }

    protected override void OnDisable() => CancelCalls();

    protected override void OnUpdate()
    {
        if (Services.ignoreInput || Gui.ShowsModal)
            return;

        if (buttonsEnabled && MyInputManager.IsBackPressed())
            OnBack();
        else
            Focus.Poll(canSelect: buttonsEnabled);
    }

    protected override void OnBack()
    {
        if (!MyInputManager.isOculus)
            MyInputManager.QuitPressed();
    }

    private void activateListen() => buttonsEnabled = true;

    private void getPendingAchievements() => NetworkAdapter.Instance.GetAchievementListAndUnclaimed(
        reply =>
        {
            // A reply without a list keeps the achievements that are already known.
            SmartFoxManager.achievements = reply.achievements ?? SmartFoxManager.achievements;
            gameCenterBt.Text = reply.count > 0 ? "!" : "";
        },
        error => Log.Error($"error getting pending achievements:{error}"));

    private void CountOpening()
    {
        // The answer holds for one version of the game, so after an update the counting goes on
        // from the stored number.
        if (RatingPanelScript.HasAnswered)
            return;

        var openings = MyPlayerPrefs.GetInt(OpeningsKey, 1);
        StoreNow(OpeningsKey, openings + 1);
        // The count from before the increase is tested: the first opening reads 1 and the tenth
        // reads 10, which prompts. A player of rank 2 at that moment is passed over, and his next
        // chance is the twentieth.
        if (openings % OpeningsPerPrompt == 0 && Session.rankId > HighestUnaskedRank && GameLinks.Store.Length > 0)
            CallLater(DelayedInvokeReview, PromptAfterSeconds);
    }

    private void DelayedInvokeReview() => Later(this, () => BringIn("RatingPanel"));
}
