/*
 * Shows the weekly squadron ranking and pays out the weekly reward and the squadron vault.
 * Enabling the panel puts placeholders everywhere and starts a request whose reply, handled in
 * Show, fills both lists, the vault, the countdown and the button. OnFixedStep then counts down
 * from endTime without asking the server again. Server replies arrive through callbacks, and those
 * that touch the panel are first dispatched to the main thread. Vault and savings live in the
 * shared session, so they outlast the panel.
 */
namespace Aerovant.Game;

/// <summary>
/// The weekly squadron ranking: the leaders and the own squadron, the time left, the reward to collect once the week
/// is over, and the vault that the squadron's rounds fill for each pilot.
/// </summary>
public sealed class RewardsPanel : MenuScreen
{
    /// <summary>
    /// This value arrives in place of a time left, so getNotificationString tests for it before
    /// treating its argument as a duration.
    /// </summary>
    private const int NoSquadronCountdown = -100;
    private const float BusyPollSeconds = 0.5f;
    private const string CashSound = "cash-register";

    public Label notificationText = null!;
    public Label vaultLb = null!;
    public Node alertPanel = null!;
    public Label alertLb = null!;
    public ScrollList topRankScroll = null!;
    public ScrollList yourRankScroll = null!;
    public Template rewardItem = null!;
    public Button CollectButton = null!;
    public Node achievementWarning = null!;

    private SoundSource? myAudioSource;
    /// <summary>
    /// The last second written to the countdown, so the text is rebuilt once a second and not at
    /// each fixed step. Only positive seconds are compared with it, so the negative start value
    /// lets the first one through.
    /// </summary>
    private int prevseconds = -100000;

    public bool gettingMessage { get; private set; }

    public bool claim { get; private set; }

    public bool claimed { get; private set; }

    public bool collecting { get; private set; }

    /// <summary>The game time at which the week, or the claim period, ends. It outlives a visit.</summary>
    public double endTime { get; private set; }

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    private static MyGameManager Services => MyGameManager.Instance();

    /// <summary>
    /// The button's text is the state that decides what closePrizes does. Code that sets the label
    /// must therefore use the same Texts key, or the press will be taken for a plain exit.
    /// </summary>
    private bool ShowsCollect => CollectButton.Text == Texts.Of("Collect");

    public void BackPressed()
    {
        Services.PlayClick();
        Services.BringIn("ServersScreen");
    }

    public void AchievementsPressed()
    {
        Services.PlayClick();
        Services.BringIn("Achievements");
    }

    public void AlertOkPressed()
    {
        Services.PlayClick();
        alertLb.Text = "";
        alertPanel.SetActive(false);
    }

    public void DisplayAlert(string text)
    {
        alertLb.Text = text;
        alertPanel.SetActive(true);
    }

    /// <summary>
    /// One button serves two purposes: with "Collect" on it, it claims the reward, with any other
    /// text it leaves for the servers screen. Both outcomes of a claim set the label to "Ok", so
    /// the next press leaves.
    /// </summary>
    public void closePrizes()
    {
        if (collecting)
            return;

        // Blocks further presses until the claim is answered, so one reward isn't requested twice;
        // each path out of here has to clear it again.
        collecting = true;
        Services.PlayClick();
        if (!ShowsCollect)
        {
            collecting = false;
            Services.BringIn("ServersScreen");
            return;
        }

        Log.Info("should be collecting");
        NetworkAdapter.Instance.ClaimReward(reply => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            Paid(reply.points, "RewardPicked");
            (CollectButton.Text, collecting) = (Texts.Of("Ok"), false);
        }), error => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            Log.Error("there was en error:" + error);
            (CollectButton.Text, collecting) = (Texts.Of("Ok"), false);
        }));
    }

    public void VaultPressed()
    {
        if (Session.ClanId == SmartFoxManager.NoSquadron)
        {
            DisplayAlert(Texts.Of("NeedSquadronVault"));
            return;
        }

        if (Session.vault == 0)
        {
            DisplayAlert(Texts.Of("VaultEmpty"));
            return;
        }

        NetworkAdapter.Instance.ClaimVault(reply => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            // The local balance is emptied before the label is redrawn, and the amount paid comes
            // from the reply, not from the balance that was shown.
            Session.vault = 0;
            ShowVault();
            Paid(reply.points, "VaultPicked");
        }), error => Log.Error("error claiming the vault:" + error));
    }

    /// <summary>The countdown's text for the seconds left.</summary>
    public string getNotificationString(int seconds)
    {
        if (seconds == NoSquadronCountdown)
            return Texts.Of("WeeklyBelongToSquad");
        if (claimed)
            return Texts.Of("WeeklyAlready");

        // The largest unit uses the truncated total, because a span of exactly one unit falls
        // through to the next smaller one: 90061 seconds give "1 d 1 h 1 m 1 s", but 86400 give
        // "24 h 0 m 0 s" and 3600 give "60 m 0 s".
        var left = TimeSpan.FromSeconds(seconds);
        var span = left.TotalDays > 1 ? $"{left.Days} d {left.Hours} h {left.Minutes} m {left.Seconds} s"
            : left.TotalHours > 1 ? $"{(int)left.TotalHours} h {left.Minutes} m {left.Seconds} s"
            : left.TotalMinutes > 1 ? $"{(int)left.TotalMinutes} m {left.Seconds} s"
            : $"{(int)left.TotalSeconds} s";
        return Texts.Of(claim ? "ClaimPeriodEndsIn" : "EndsIn") + " " + span;
    }

    protected override void OnBack() => BackPressed();

    protected override void OnEnable()
    {
        alertLb.Text = "";
        alertPanel.SetActive(false);
        foreach (var list in new[] { topRankScroll, yourRankScroll })
        {
            list.Clear();
            AddRow(list).Mark(Texts.Of("Loading..."));
        }

        ShowVault();
        notificationText.Text = Texts.Of("Loading...");
        achievementWarning.SetActive(false);
        CollectButton.Text = Texts.Of("Ok");
        StartRoutine(RequestRanking());
        base.OnEnable();
    }

    /// <summary>
    /// Stopping the routines ends a request still waiting its turn, and clearing the flag lets the
    /// next visit send its own at once.
    /// </summary>
    protected override void OnDisable()
    {
        gettingMessage = false;
        StopRoutines();
    }

    protected override void OnUpdate()
    {
        // An open alert takes the back and select keys for itself. The base update is skipped in
        // the frame that closes it too, so the same press doesn't also act on the panel below.
        if (alertPanel.IsActive && (MyInputManager.IsBackPressed() || MyInputManager.selectPressed()))
            AlertOkPressed();
        else if (!alertPanel.IsActive)
            base.OnUpdate();
    }

    protected override void OnFixedStep()
    {
        // Without a squadron the text set by Show stays; going on would blank it, as the countdown
        // would have run out.
        if (Session.ClanId == SmartFoxManager.NoSquadron)
            return;

        var seconds = (int)(endTime - Clock.Time);
        if (seconds <= 0)
        {
            notificationText.Text = "";
        }
        else if (seconds != prevseconds)
        {
            prevseconds = seconds;
            notificationText.Text = getNotificationString(seconds);
        }
    }

    private IEnumerator<Wait> RequestRanking()
    {
        // The flag is held from sending until the reply or the error, so a second request waits
        // here, checking every half second.
        while (gettingMessage)
            yield return Wait.Seconds(BusyPollSeconds);

        gettingMessage = true;
        NetworkAdapter.Instance.GetSquadronWeeklyRankList(
            Session.ClanId,
            reply => UnityThreadHelper.Dispatcher.Dispatch(() => Show(reply)),
            error => UnityThreadHelper.Dispatcher.Dispatch(() =>
            {
                Log.Error("error getting messages:" + error);
                gettingMessage = false;
            }));
    }

    private void Show(SquadWeeklyRequest reply)
    {
        // Cleared before the running check, so that a reply arriving after the panel has closed
        // still frees the flag.
        gettingMessage = false;
        if (!IsRunning)
            return;

        (endTime, claim, claimed, Session.vault) = (Clock.Time + reply.timetoexpire, reply.claim, reply.claimed, reply.vaultavailable);
        // The reply gives a duration, which endTime turns into a fixed moment: 600 seconds
        // received at game time 1000 end at 1600, so at 1010.5 the countdown shows 589. The flags
        // are stored first because this text depends on them.
        notificationText.Text = getNotificationString(reply.timetoexpire);
        ShowVault();
        achievementWarning.SetActive(reply.achievements);
        CollectButton.Text = Texts.Of(claim && !claimed ? "Collect" : "Ok");
        Fill(topRankScroll, reply.top10);
        Fill(yourRankScroll, reply.myrank);
    }

    /// <summary>
    /// Replaces the placeholder or earlier rows. A null list counts as empty, and an empty one gets
    /// a single "None" row.
    /// </summary>
    private void Fill(ScrollList list, List<squadrankinfo>? rows)
    {
        list.Clear();
        foreach (var row in rows ?? [])
        {
            var item = AddRow(list);
            item.Fill(row);
            item.Node.Require<ListRow>().Data = $"{row.idclan}";
        }

        if (list.Count == 0)
            AddRow(list).Mark("None");
        list.Scroll = 0;
    }

    /// <summary>
    /// The template has to carry a PrizeInfoItem, and for Fill a ListRow as well.
    /// </summary>
    private PrizeInfoItem AddRow(ScrollList list) => list.Add(rewardItem).Node.Require<PrizeInfoItem>();

    private void ShowVault() => vaultLb.Text = Session.vault <= 0 ? "$0" : MenuText.Money(Session.vault);

    /// <summary>
    /// Adds the payment to the session's savings locally, then reports it with the formatted amount
    /// in place of {MON}.
    /// </summary>
    private void Paid(int points, string key)
    {
        Session.savings += points;
        DisplayAlert(Texts.Of(key).Replace("{MON}", MenuText.Money(points), StringComparison.Ordinal));
        if (Session.listenFX)
            PlaySound(CashSound);
    }

    private void PlaySound(string name)
    {
        // The sound source is created at the first payment and reused afterwards.
        if (myAudioSource is null)
        {
            myAudioSource = Node.Add<SoundSource>();
            (myAudioSource.Group, myAudioSource.Spatial, myAudioSource.Rolloff) = (Services.fxMixer, false, Rolloff.Linear);
        }

        myAudioSource.Loop = false;
        Services.PlayClick();
        Services.PlayAudioSource(myAudioSource, name);
    }
}
