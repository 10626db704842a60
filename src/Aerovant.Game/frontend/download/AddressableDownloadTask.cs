/*
 * Runs one download for a label and reports its progress and end through events. Start takes a
 * handle from Source, DownloadRoutine polls it each frame on the runner, and Complete sets the
 * final state and raises OnCompleted. Listeners should be attached before Start, because a source
 * that throws completes the task before Start returns.
 */
namespace Aerovant.Game;

/// <summary>Fetches the content under one label. A task that failed can be started again.</summary>
public sealed class AddressableDownloadTask(string label, Component runner)
{
    private const float ProgressStep = 0.01f;

    private IDownload? handle;

    public event Action<float>? OnProgress;

    public event Action<bool, Exception?>? OnCompleted;

    /// <summary>Where labels come from. All content is installed with the game, so by default nothing is fetched from afar.</summary>
    public static Func<string, IDownload> Source { get; set; } = name => new LocalDownload(Assets.LoadLabel<Template>(name));

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsSuccess { get; private set; }

    public bool CompletedSuccessfully => IsDone && IsSuccess;

    /// <summary>
    /// False while the download runs, as is CompletedSuccessfully, so neither alone tells that it
    /// is still under way.
    /// </summary>
    public bool HasFailed => IsDone && !IsSuccess;

    public void Start()
    {
        (Progress, IsDone, IsSuccess) = (0, false, false);
        try
        {
            // An IOException or InvalidOperationException from the source becomes a failed
            // download; other exceptions reach the caller.
            handle = Source(label);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            Complete(error);
            return;
        }

        runner.StartRoutine(DownloadRoutine(handle));
    }

    public void Release() => handle?.Release();

    private IEnumerator<Wait> DownloadRoutine(IDownload download)
    {
        var reported = 0f;
        while (!download.IsDone)
        {
            Progress = download.Progress;
            // Keeps events at least about one percent apart. A progress of 0.057 is reported as
            // 0.05, and the next event waits for about 0.06.
            if (Progress >= reported + ProgressStep)
            {
                reported = MathF.Floor(Progress * 100) / 100;
                OnProgress?.Invoke(reported);
            }

            yield return Wait.Frame;
        }

        Complete(download.Error);
    }

    private void Complete(Exception? error)
    {
        (IsDone, IsSuccess) = (true, error is null);
        // A failed task keeps the progress it had reached. The state is final before the event, so
        // handlers can read it.
        if (IsSuccess)
            Progress = 1;
        OnCompleted?.Invoke(IsSuccess, error);
    }

    private sealed class LocalDownload(Loading<IReadOnlyList<Template>> load) : IDownload
    {
        public bool IsDone => load.IsDone;

        public float Progress => load.Progress;

        public Exception? Error => load.Status == LoadStatus.Failed ? new IOException("The content could not be read.") : null;

        public void Release() => load.Release();
    }
}
