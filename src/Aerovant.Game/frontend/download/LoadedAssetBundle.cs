namespace Aerovant.Game;

/// <summary>A bundle that has arrived, and how often it has been asked for.</summary>
public sealed class LoadedAssetBundle(Bundle bundle)
{
    public Bundle m_AssetBundle { get; } = bundle;

    public int m_ReferencedCount { get; set; } = 1;
}
