/*
 * Runs two routes that end in the same events, OnReady or OnError. On start, BeginDownload waits
 * for the preferences, points AssetBundleManager at the versioned address and judges success by
 * whether a manifest object exists. downloadAssetBundle instead saves one file to the profile
 * folder, then opens it through OpenStoredFile. That route keeps its state in cachedVersion, which
 * is stored in the preferences, and in SmartFoxManager.wwwMainAssetBundle.
 */
using System.Text;
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The version and address of the bundles, and the two ways to fetch them: by the manifest, or as one whole file.</summary>
public sealed partial class AssetDownloader : Component
{
    public const int assetVersion = 22;
    public const string StoredFile = "aerovantasset.bundle";

    /// <summary>
    /// Differs from assetVersion, so a missing or failed file makes the version check call for a
    /// download.
    /// </summary>
    private const int NoFile = 1;
    private const string ConnectionError = "Please check your internet connection and try again";

    private static int count;

    private bool downloadingAssets;

    public static event Action? OnReady;

    public static event Action<string>? OnError;

    public static event Action<float>? OnProgress;

    public static string parentUrl2 => $"{GameLinks.Bundles}{assetVersion}/";

    public static string assetLink => $"{parentUrl2}avairplaneandroid{assetVersion}.bundle";

    public static int cachedVersion
    {
        get => MyPlayerPrefs.GetInt("cachedVersion", NoFile);
        private set => StoreNow("cachedVersion", value);
    }

    /// <summary>
    /// The count is static, so this holds only between the first BeginDownload of the run and the
    /// second, whichever instance makes them.
    /// </summary>
    public static bool IsFirstTime() => count == 1;

    public void BeginDownload()
    {
        count++;
        StartRoutine(InitializeAssets());
    }

    /// <summary>The older way. The file holds the name of the bundle that it stands for.</summary>
    public IEnumerator<Wait> downloadAssetBundle()
    {
        if (downloadingAssets)
            yield break;

        downloadingAssets = true;
        // A bundle in memory or a stored version of 22 skips the download, and the stored file is
        // opened directly.
        if (SmartFoxManager.wwwMainAssetBundle is null && cachedVersion != assetVersion)
        {
            DeleteStoredFile();
            var download = Assets.LoadAsync<byte[]>(assetLink);
            OnProgress?.Invoke(0);
            yield return Wait.Until(() => download.IsDone);
            OnProgress?.Invoke(download.Progress);
            if (download.Result is not { } content)
                Fail(ConnectionError);
            else if (!Profile.Write(StoredFile, content))
                Fail("Disk is full, please free up some space");
        }

        OpenStoredFile();
        downloadingAssets = false;
    }

    protected override void OnStart() => BeginDownload();

    private static IEnumerator<Wait> InitializeAssets()
    {
        yield return Wait.Until(() => MyPlayerPrefs.fullyLoaded);
        AssetBundleManager.SetSourceAssetBundleURL(parentUrl2);
        var manifest = AssetBundleManager.Initialize();
        // A null manifest operation counts as done; otherwise this wait would never end.
        yield return Wait.Until(() => manifest?.IsDone ?? true);

        if (AssetBundleManager.AssetBundleManifestObject is null)
            OnError?.Invoke(ConnectionError);
        else
            OnReady?.Invoke();
    }

    private static void OpenStoredFile()
    {
        var content = Profile.Read(StoredFile);
        // A bundle already in memory is kept. With no content nothing is reported here, but
        // cachedVersion still drops to NoFile if no bundle is held.
        if (content is not null)
            SmartFoxManager.wwwMainAssetBundle ??= Assets.Load<Bundle>(Encoding.UTF8.GetString(content));

        cachedVersion = SmartFoxManager.wwwMainAssetBundle is null ? NoFile : assetVersion;
        if (SmartFoxManager.wwwMainAssetBundle is not null)
            OnReady?.Invoke();
        else if (content is not null)
            Fail("Error reading files from your disk");
    }

    private static void Fail(string message)
    {
        cachedVersion = NoFile;
        DeleteStoredFile();
        OnError?.Invoke(message);
    }

    /// <summary>
    /// Failures to delete are logged rather than thrown, so Fail still gets to raise OnError.
    /// </summary>
    private static void DeleteStoredFile()
    {
        try
        {
            if (Profile.Folder is not null)
                File.Delete(Profile.PathOf(StoredFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Error deleting file:{error.Message}");
        }
    }
}
