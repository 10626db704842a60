namespace Aerovant.Game;

/// <summary>The bundles that exist, each with the names of those that it needs.</summary>
public sealed record AssetBundleManifest(IReadOnlyDictionary<string, string[]> Dependencies);
