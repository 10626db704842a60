namespace Aerovant.Game;

/// <summary>The wait for one asset of a bundle. It ends with the asset, or with the reason why there is none.</summary>
public sealed class AssetBundleLoadOperation<T>(string bundleName, string assetName)
    where T : class
{
    public bool IsDone { get; private set; }

    public T? Asset { get; private set; }

    public string? Error { get; private set; }

    /// <summary>True once there is nothing more to wait for.</summary>
    internal bool Advance()
    {
        var loaded = AssetBundleManager.GetLoadedAssetBundle(bundleName, out var error);
        (Asset, Error) = (loaded?.m_AssetBundle.Load<T>(assetName), error);
        return IsDone = loaded is not null || error is not null || !AssetBundleManager.IsDownloading;
    }
}
