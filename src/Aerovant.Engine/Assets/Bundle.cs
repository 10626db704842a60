namespace Aerovant.Engine;

/// <summary>A named pack of assets. Packs come with the game: each is the assets registered under its name, and may be empty.</summary>
public sealed record Bundle(string Name)
{
    public T? Load<T>(string assetName) where T : class => Assets.Load<T>($"{Name}/{assetName}");
}
