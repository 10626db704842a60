/*
 * Chains its groups through the completion handler of each task: success invokes the next method,
 * while failure logs the error and ends the chain there. OnStart sets it going, and the public
 * methods hand back the task, so a caller can follow a group's progress.
 */
namespace Aerovant.Game;

/// <summary>Fetches the three groups of content, each once the one before has arrived. Play waits only for the first.</summary>
public sealed partial class DownloadManager : Component
{
    private static DownloadManager? instance;

    private readonly Dictionary<string, AddressableDownloadTask> downloads = [];

    public static DownloadManager Instance => (instance = instance.OrNull() ?? Scenes.FindComponent<DownloadManager>())!;

    public AddressableDownloadTask DownloadRequired() => Download("RequiredGroup", DownloadTextures);

    public AddressableDownloadTask DownloadTextures() => Download("Textures", DownloadSubway);

    public AddressableDownloadTask DownloadSubway() => Download("Subway", next: null);

    protected override void OnStart() => DownloadRequired();

    private AddressableDownloadTask Download(string label, Func<AddressableDownloadTask>? next)
    {
        // Asking again for a label returns the task already made, so a caller and the chain share
        // one download.
        if (downloads.TryGetValue(label, out var known))
            return known;

        var task = downloads[label] = new AddressableDownloadTask(label, this);
        // The fraction runs from 0 to 1: 0.5 logs as 50%.
        task.OnProgress += fraction => Log.Info($"Progress: {fraction * 100:F0}%");
        task.OnCompleted += (success, error) =>
        {
            task.Release();
            if (!success)
            {
                Log.Error($"{label} Download failed: {error?.Message}");
                return;
            }

            Log.Info($"{label} Download complete!");
            next?.Invoke();
        };
        // Started only after both handlers are attached, so that neither can miss an event.
        task.Start();
        return task;
    }
}
