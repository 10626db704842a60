/*
 * Shows the room's score table as a dialog with one or two buttons. ShowAlert opens it, sets the
 * captions and fills the rows; OkPressed and CancelPressed both end in Close, which clears the
 * table and raises the matching event. Input counts only while buttonsEnabled is set, which
 * happens half a second after each Display. A row's pilot can be opened as a separate card, which
 * this class creates and destroys.
 */
namespace Aerovant.Game;

/// <summary>The table of the room's pilots with their kills and deaths: the player first, then friends, then enemies.</summary>
public sealed partial class DrawStatsScript : Component
{
    private const float ButtonsWakeAfterSeconds = 0.5f;
    private const float Depth = 4;
    private const float EndOfRoundDrop = 50;

    public ScrollList scrollList = null!;
    public Template rowPrefab = null!;
    public Button okBt = null!;
    public Button cancelBt = null!;
    public Label lbTitle = null!;
    public Label lbPlayers = null!;
    public Label lbKills = null!;
    public Label lbFallen = null!;

    private readonly FocusRing focus;
    private Control?[]? buttons;
    /// <summary>
    /// Decides which button the back and menu keys tap: cancel at the end of a round, OK otherwise.
    /// </summary>
    private bool winLose;
    private bool buttonsEnabled;
    private PilotInfoPopup? pilotInfo;

    /// <summary>
    /// The buttons are fetched on first use, as their fields are still null when the constructor
    /// runs.
    /// </summary>
    public DrawStatsScript() => focus = new FocusRing(() => buttons ??= [okBt, cancelBt]);

    public event Action? accepted;

    public event Action? canceled;

    /// <summary>The table is up, or a pilot's card stands in for it.</summary>
    public bool IsShown => Node.ActiveSelf || pilotInfo.Exists();

    public void ShowAlert(bool displayBoth, string title, string? ok, string? cancel, bool endOfRound)
    {
        Display(true);
        winLose = endOfRound;
        ClearViewOnHeadset(true);
        if (!MyInputManager.isOculus)
            Node.LocalPosition = new Vector3(0, endOfRound ? -EndOfRoundDrop : 0, Depth);

        (lbTitle.Text, lbPlayers.Text, lbKills.Text, lbFallen.Text) = (title, Texts.Of("Player"), Texts.Of("Kills"), Texts.Of("Fallen"));
        SetOkText(ok);
        // A null caption hides the button, so a single-button table passes null here.
        SetCancelText(displayBoth ? cancel : null);
        focus.MoveTo(0);
        ListPilots();
    }

    public void Display(bool shown)
    {
        Node.SetActive(shown);

        // The key that closed a pilot's card must not go on to close the table.
        buttonsEnabled = false;
        // Drops a wake-up still pending from an earlier call, which could otherwise enable the
        // buttons before the new half second is over.
        CancelCalls();
        CallLater(EnableButtons, ButtonsWakeAfterSeconds);
    }

    public void SetOkText(string? label) => Caption(okBt, label);

    public void SetCancelText(string? label) => Caption(cancelBt, label);

    public void EnableButtons() => buttonsEnabled = true;

    public void OkPressed()
    {
        Log.Info("okpressed");
        Close(accepted);
    }

    public void CancelPressed() => Close(canceled);

    public void DisplayPilotInfo(string name, string clanName, int rank, int userId)
    {
        Log.Info($"userid:{userId} iam:{SmartFoxManager.Instance.userId}");
        // The player's own row opens no card.
        if (userId == SmartFoxManager.Instance.userId)
            return;

        Log.Info("displaying pilot info");
        pilotInfo.OrNull()?.Node.Destroy();
        // The card hangs from the table's parent, so it can stay up while the table is hidden.
        // That is why IsShown checks it and DestroyList removes it separately.
        pilotInfo = Assets.Require<Template>("prePilotInfoPopup").Instantiate(Node.Parent).Require<PilotInfoPopup>();
        pilotInfo.Display(this, name, clanName, rank, userId);
    }

    public void DestroyList()
    {
        pilotInfo.OrNull()?.Node.Destroy();
        scrollList.Clear();
    }

    protected override void OnUpdate()
    {
        if (buttonsEnabled && (MyInputManager.IsBackPressed() || MyInputManager.isMenuPressed()))
            (winLose ? cancelBt : okBt).Tap();
        else
            focus.Poll(canSelect: buttonsEnabled);
    }

    private static void Caption(Button button, string? label)
    {
        button.Node.SetActive(label is not null);
        button.Text = label ?? "";
    }

    /// <summary>
    /// The argument says whether the table is up: true hides the HUD and shows the crosshair, false
    /// reverses both.
    /// </summary>
    private static void ClearViewOnHeadset(bool clear)
    {
        if (!MyInputManager.isOculus)
            return;

        var game = MyGameManager.Instance();
        game.getSetScreen()?.HideHUDForOculus(clear);
        game.ovrCrossHair?.Node.SetActive(clear);
    }

    private void ListPilots()
    {
        // Clears the old rows first, so showing the table again does not double them.
        DestroyList();
        var me = SmartFoxManager.MySelf.OrNull();
        var team = SmartFoxManager.Team;
        var everyoneForHimself = SmartFoxManager.gameType is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert;
        // The player is listed even while in the hangar; others only once they have left it.
        var pilots = SmartFoxManager.UserList
            .Where(pilot => pilot.Exists() && (pilot == me || pilot.NotInHangar))
            .OrderBy(pilot => (pilot != me, pilot.Team != team, pilot.Deads - pilot.Kills));
        foreach (var pilot in pilots)
        {
            var row = scrollList.Add(rowPrefab).Node.Require<StatsRowScript>();
            // Where everyone fights alone, only the player's own row counts as his side, whatever
            // the teams say.
            row.Fill(this, pilot, isOwnSide: everyoneForHimself ? pilot == me : pilot.Team == team);
        }
    }

    private void Close(Action? answer)
    {
        if (!buttonsEnabled)
            return;

        // Cleared at once, so a second press cannot raise another answer.
        buttonsEnabled = false;
        ClearViewOnHeadset(false);
        DestroyList();
        Display(false);
        // Comes last, so a handler that opens the table again is not undone by the closing steps.
        answer?.Invoke();
    }
}
