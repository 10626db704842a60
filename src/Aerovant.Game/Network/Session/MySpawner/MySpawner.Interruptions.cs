/*
 * Watches for a silent host and logs whether it came back. OnUpdate starts WaitForReconnection
 * after more than two seconds of silence, and waitsForReconnection keeps it from starting another
 * while one is running.
 */
namespace Aerovant.Game;

// A host that has fallen silent. Nothing is retried from here: the runner either hears from it again, or gives up.
public sealed partial class MySpawner
{
    private const float NoticeableSilenceSeconds = 2;
    private const float ReconnectionSeconds = 60;

    private bool waitsForReconnection;

    /// <summary>
    /// False without a runner, so losing the runner also ends the wait.
    /// </summary>
    public bool IsInterrupted => Runner is { HostSilenceSeconds: > NoticeableSilenceSeconds };

    public void OnCloudConnectionLost(Runner runner, ShutdownReason reason, bool reconnecting)
    {
        Log.Info($"Cloud Connection Lost: {reason} (Reconnecting: {reconnecting})");
        if (reconnecting)
            StartRoutine(WaitForReconnection(runner));
    }

    public IEnumerator<Wait> WaitForReconnection(Runner runner)
    {
        Log.Info("Trying to reconnect to the cloud...");
        waitsForReconnection = true;
        double deadline = Clock.RealTime + ReconnectionSeconds;
        yield return Wait.Until(() => !IsInterrupted || Clock.RealTime > deadline);

        if (IsInterrupted)
            Log.Info("Timed out");

        // Silence ending is not enough, because a vanished runner also counts as uninterrupted;
        // the runner must still be in its session.
        Log.Info(runner.IsInSession && !IsInterrupted ? "Reconnected to Cloud." : "Failed to reconnected to Cloud.");
        waitsForReconnection = false;
    }

    protected override void OnUpdate()
    {
        if (IsInterrupted && !waitsForReconnection)
            OnCloudConnectionLost(Runner!, ShutdownReason.TimedOut, reconnecting: true);
    }
}
