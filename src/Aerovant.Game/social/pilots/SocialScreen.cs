namespace Aerovant.Game;

/// <summary>
/// What the pilot, friend and squadron screens share: one request of theirs at a time, a modal alert, and the
/// way to the other panels.
/// </summary>
public abstract class SocialScreen : MenuScreen
{
    private const float BusyPollSeconds = 0.5f;
    private const float AlertDepth = -450;

    public Template alertPrefab = null!;

    /// <summary>Set while a request that a tap started is under way; every reply clears it.</summary>
    public bool gettingMessage { get; protected set; }

    protected static SmartFoxManager Session => SmartFoxManager.Instance;

    protected static MyGameManager Services => MyGameManager.Instance();

    protected static NetworkAdapter Service => NetworkAdapter.Instance;

    /// <summary>The screen's alert, while one is open.</summary>
    protected abstract AlertScript? OpenAlert { get; set; }

    protected bool AlertShows => OpenAlert.OrNull() is { Visible: true };

    public void Back()
    {
        if (!AlertShows)
            Open(BackPanel);
    }

    public void Play() => Open("ServersScreen");

    public void ProfilePressed() => Open("ProfileEnter");

    public void SquadronBt() => Open("SquadronEntry");

    protected abstract string BackPanel { get; }

    protected static void Open(string panelName)
    {
        Services.PlayClick();
        Services.BringIn(panelName);
    }

    protected override void OnBack() => Back();

    protected override void OnDisable()
    {
        StopRoutines();
        OpenAlert.OrNull()?.Node.DestroyNow();
        OpenAlert = null;
    }

    protected override void OnUpdate()
    {
        if (!AlertShows)
            base.OnUpdate();
    }

    /// <summary>An alert with OK and, when a cancel is handled, a cancel button; each closes it.</summary>
    protected AlertScript ShowAlert(string text, Action? ok = null, Action? cancel = null)
    {
        OpenAlert.OrNull()?.Node.DestroyNow();
        var alert = OpenAlert = AlertScript.Create(alertPrefab, Node, AlertDepth);
        alert.accepted += ok;
        alert.canceled += cancel;
        alert.ShowAlert(cancel is not null, text, Texts.Of("Ok"), Texts.Of("Cancel"));
        return alert;
    }

    /// <summary>Sends a request once no other of this screen is under way; its reply must clear the flag.</summary>
    protected void WhenFree(Action send) => StartRoutine(Queued(send));

    /// <summary>Runs a reply on the main thread, clears the busy flag, and drops it when the screen has gone meanwhile.</summary>
    protected Action<T> Reply<T>(Action<T> handle) => value => UnityThreadHelper.Dispatcher.Dispatch(() =>
    {
        gettingMessage = false;
        if (IsRunning)
            handle(value);
    });

    private IEnumerator<Wait> Queued(Action send)
    {
        while (gettingMessage)
            yield return Wait.Seconds(BusyPollSeconds);

        gettingMessage = true;
        send();
    }
}
