/*
 * Runs the content downloads inside a single game peer, without menus or a service. Registered
 * assets play the part of the server: what is not registered cannot be fetched, and registering it
 * later lets a new try succeed. WorldStage.Run moves the routines on between the steps, and Listen
 * gathers errors and the ready signal in one list, so that their order can be checked.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>Content by label, by manifest and as one whole file.</summary>
public sealed class DownloadTests : IDisposable
{
    private const string Folder = "bundles/22/Android/";
    private const string NoConnection = "Please check your internet connection and try again";

    private readonly Peer game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Progress_is_told_in_whole_hundredths_and_a_failed_label_stops_the_chain() => game.Run(() =>
    {
        List<float> told = [];
        AddressableDownloadTask.Source = SlowDownload.Begin;
        Node.Create("Downloads").Add<DownloadManager>().DownloadRequired().OnProgress += told.Add;
        // Hundredths are cut off, not rounded, and told only when they change: 0.004 gives 0 and
        // is not told, 0.012 gives 0.01, 0.019 gives 0.01 again and stays silent, and 0.5 is told.
        foreach (var progress in new[] { 0.004f, 0.012f, 0.019f, 0.5f })
        {
            SlowDownload.Begun[0].Progress = progress;
            WorldStage.Run(0.1f);
        }

        // Ending without an exception means success. The stage must run before Begun[1] is used,
        // because the next label is only begun then.
        SlowDownload.Begun[0].End(null);
        WorldStage.Run(0.1f);
        SlowDownload.Begun[1].End(new IOException("gone"));
        WorldStage.Run(0.1f);

        Assert.Equal([0.01f, 0.5f], told);
        Assert.Equal("RequiredGroup Textures", string.Join(' ', SlowDownload.Begun));
    });

    [Fact]
    public void A_missing_manifest_or_bundle_is_an_error_until_it_arrives() => game.Run(() =>
    {
        // Listening starts before the downloader exists, so that the error of its own first try is
        // heard too.
        var heard = Listen();
        var downloader = Node.Create("Downloads").Add<AssetDownloader>();
        WorldStage.Run(0.5f);
        Assert.Equal([NoConnection], heard);

        Assets.Register(Folder + "Android", () => new Bundle("Android"));
        // The manifest names "tanks" with no dependencies, but that bundle is not registered yet.
        // The manifest alone is enough for "ready", and the missing bundle shows up as an error of
        // its own.
        Assets.Register("Android/AssetBundleManifest", () => new AssetBundleManifest(new Dictionary<string, string[]> { ["tanks"] = [] }));
        downloader.BeginDownload();
        WorldStage.Run(0.5f);
        AssetBundleManager.DownloadNonCached();
        WorldStage.Run(0.5f);
        Assert.Equal([NoConnection, "ready"], heard);
        Assert.Null(AssetBundleManager.GetLoadedAssetBundle("tanks", out var error));
        Assert.StartsWith("Failed downloading bundle tanks", error);

        Assets.Register(Folder + "tanks", () => new Bundle("tanks"));
        Assets.Register("tanks/name", () => "Mark IV");
        // The earlier failure must not stick: once the bundle is there, asking for an asset
        // fetches it and leaves no error.
        var load = AssetBundleManager.LoadAssetAsync<string>("tanks", "name");
        WorldStage.Run(0.5f);
        Assert.Equal(("Mark IV", null), (load.Asset, load.Error));
    });

    [Fact]
    public void The_whole_file_is_stored_with_its_version_only_once_it_opens() => game.Run(() =>
    {
        var heard = Listen();
        // The component is disabled so that it starts nothing by itself, and each call of Download
        // is exactly one try.
        var downloader = Node.Create("Downloads").Add(new AssetDownloader { Enabled = false });
        int Download()
        {
            downloader.StartRoutine(downloader.downloadAssetBundle());
            WorldStage.Run(1);
            return AssetDownloader.cachedVersion;
        }

        Assert.Equal(1, Download());
        // The file now arrives, but no bundle opens from its bytes until one is registered as
        // "whole". The version therefore stays 1 here and becomes 22 only after the third try.
        Assets.Register(AssetDownloader.assetLink, () => "whole"u8.ToArray());
        Assert.Equal(1, Download());
        Assets.Register("whole", () => new Bundle("whole"));
        Assert.Equal(22, Download());
        Assert.Equal([NoConnection, "Error reading files from your disk", "ready"], heard);
    });

    private static List<string> Listen()
    {
        List<string> heard = [];
        AssetDownloader.OnError += heard.Add;
        AssetDownloader.OnReady += () => heard.Add("ready");
        return heard;
    }
}
