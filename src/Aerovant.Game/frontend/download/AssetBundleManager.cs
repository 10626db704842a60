/*
 * Loads bundles by name and keeps them in static tables that all callers share. Initialize comes
 * first: until the manifest has arrived, other requests only log an error. BeginFetch starts a
 * load, and OnUpdate moves finished loads to the loaded or the failed table and then advances the
 * waiting operations. LoadAsset answers at once, with null if the bundle is not ready, while
 * LoadAssetAsync returns an operation that ends in a later frame if need be.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Fetches bundles by the manifest, with those that they need. An address names a bundle installed with the game.</summary>
public sealed partial class AssetBundleManager : Component
{
    public const string PlatformFolder = "Android";
    public const string ManifestAsset = "AssetBundleManifest";

    private const string CacheVersionKey = "assetbundlecache";

    /// <summary>
    /// A name moves from downloading to either loaded or errors, and stands in at most one of the
    /// three tables.
    /// </summary>
    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    private static readonly Dictionary<string, Loading<Bundle>> m_DownloadingWWWs = [];
    private static readonly Dictionary<string, string> m_DownloadingErrors = [];
    /// <summary>
    /// Holds the Advance method of each unfinished operation; one that returns true is removed.
    /// </summary>
    private static readonly List<Func<bool>> m_InProgressOperations = [];
    private static AssetBundleLoadOperation<AssetBundleManifest>? manifestLoad;
    private static Node? home;

    public static string BaseDownloadingURL { get; private set; } = "";

    public static AssetBundleManifest? AssetBundleManifestObject => manifestLoad?.Asset;

    internal static bool IsDownloading => m_DownloadingWWWs.Count > 0;

    /// <summary>
    /// Nothing is put between the two parts, so the url brings its own closing slash: "content/"
    /// gives "content/Android/".
    /// </summary>
    public static void SetSourceAssetBundleURL(string url) => BaseDownloadingURL = $"{url}{PlatformFolder}/";

    /// <summary>Starts loading the manifest. Bundles of an older version are dropped first.</summary>
    public static AssetBundleLoadOperation<AssetBundleManifest>? Initialize(string? manifestAssetBundleName = PlatformFolder)
    {
        if (string.IsNullOrEmpty(manifestAssetBundleName))
            return null;

        // The node exists so that OnUpdate runs, and is kept across scenes because the tables
        // outlive them too.
        if (!home.Exists())
            Scenes.Keep(home = Node.Create("AssetBundleManager").Add<AssetBundleManager>().Node);

        // With no version stored the -1 differs from an ordinary version, so a first run counts as
        // changed. Storing the new one lets later calls keep their bundles.
        if (MyPlayerPrefs.GetInt(CacheVersionKey, -1) != AssetDownloader.assetVersion)
        {
            Log.Info("new assetbundle versions, cleaning cache");
            m_LoadedAssetBundles.Clear();
            StoreNow(CacheVersionKey, AssetDownloader.assetVersion);
        }

        // Goes straight to BeginFetch, since LoadAssetBundle refuses to work before there is a
        // manifest.
        BeginFetch(manifestAssetBundleName);
        return manifestLoad = Await<AssetBundleManifest>(manifestAssetBundleName, ManifestAsset);
    }

    public static void DownloadNonCached()
    {
        // The manifest's keys serve as the list of bundles. Those already on their way are passed
        // over by BeginFetch, and without a manifest nothing happens.
        foreach (var name in AssetBundleManifestObject?.Dependencies.Keys.Where(name => !IsLoaded(name)) ?? [])
            LoadAssetBundle(name);
    }

    public static bool IsLoaded(string assetBundleName) =>
        m_LoadedAssetBundles.ContainsKey(assetBundleName) && !m_DownloadingWWWs.ContainsKey(assetBundleName);

    /// <summary>The asset if its bundle is here already; otherwise null, and the bundle is sent for.</summary>
    public static T? LoadAsset<T>(string assetBundleName, string assetName)
        where T : class
    {
        LoadAssetBundle(assetBundleName);
        if (GetLoadedAssetBundle(assetBundleName, out var error) is { } loaded)
            return loaded.m_AssetBundle.Load<T>(assetName);

        Log.Error($"error downloading {assetName} in assetbundle:{assetBundleName} download error:{error}");
        return null;
    }

    public static AssetBundleLoadOperation<T> LoadAssetAsync<T>(string assetBundleName, string assetName)
        where T : class
    {
        LoadAssetBundle(assetBundleName);
        return Await<T>(assetBundleName, assetName);
    }

    /// <summary>The bundle once it and all that it needs are here. If one of those has failed, it comes with that error.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string name, out string? error)
    {
        // Null with an error means that the bundle failed; null without one means that it, or
        // something it needs, is not here yet.
        if (m_DownloadingErrors.TryGetValue(name, out error) || !m_LoadedAssetBundles.TryGetValue(name, out var bundle))
            return null;

        // The first dependency that failed or is missing decides. If the first is still missing
        // and the second has failed, the result is null without an error until the first arrives.
        foreach (var dependency in DependenciesOf(name))
        {
            if (m_DownloadingErrors.TryGetValue(dependency, out error))
                return bundle;
            if (!m_LoadedAssetBundles.ContainsKey(dependency))
                return null;
        }

        return bundle;
    }

    protected override void OnUpdate()
    {
        // Arrivals are collected first, so an operation that waits for one can end in the same
        // frame.
        if (IsDownloading)
            CollectArrivals();
        m_InProgressOperations.RemoveAll(static advance => advance());
    }

    private static string[] DependenciesOf(string name) => AssetBundleManifestObject?.Dependencies.GetValueOrDefault(name) ?? [];

    private static void LoadAssetBundle(string name)
    {
        // Dependencies are sent for only when the bundle's own fetch has just begun; a repeated
        // request for one that is here or on its way stops at BeginFetch.
        if (AssetBundleManifestObject is null)
            Log.Error("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
        else if (name.Length > 0 && BeginFetch(name))
            Array.ForEach(DependenciesOf(name), dependency => BeginFetch(dependency));
    }

    /// <summary>False when the bundle is here or on its way already.</summary>
    private static bool BeginFetch(string name)
    {
        if (m_LoadedAssetBundles.TryGetValue(name, out var loaded))
            loaded.m_ReferencedCount++;
        if (loaded is not null || m_DownloadingWWWs.ContainsKey(name))
            return false;

        // A failed bundle may be asked for again. Its old error has to go, or GetLoadedAssetBundle
        // would report it during the new try.
        m_DownloadingErrors.Remove(name);
        m_DownloadingWWWs[name] = Assets.LoadAsync<Bundle>(BaseDownloadingURL + name);
        return true;
    }

    private static AssetBundleLoadOperation<T> Await<T>(string bundleName, string assetName)
        where T : class
    {
        var operation = new AssetBundleLoadOperation<T>(bundleName, assetName);
        // Tried once at once, so an operation whose bundle is already here comes back finished and
        // never joins the list.
        if (!operation.Advance())
            m_InProgressOperations.Add(operation.Advance);
        return operation;
    }

    private static void CollectArrivals()
    {
        // Works on a copy, since the loop removes entries from the table it looks through.
        foreach (var (name, download) in m_DownloadingWWWs.Where(entry => entry.Value.IsDone).ToList())
        {
            m_DownloadingWWWs.Remove(name);
            // A load that is done without a result counts as failed, and the error recorded here
            // ends the operations that wait for the bundle.
            if (download.Result is { } bundle)
                m_LoadedAssetBundles[name] = new LoadedAssetBundle(bundle);
            else
                m_DownloadingErrors[name] = $"Failed downloading bundle {name} from {BaseDownloadingURL}{name}: not found";
        }
    }
}
