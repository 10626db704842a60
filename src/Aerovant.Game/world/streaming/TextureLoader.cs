namespace Aerovant.Game;

/// <summary>Gives its object's material, if it has no texture, the one that bears the material's name.</summary>
public sealed class TextureLoader : Component
{
    /// <summary>Put before the material's name.</summary>
    public string path = "";

    /// <summary>Set outside a battle, where only the built-in assets are looked through.</summary>
    private bool speedTesting;

    public void LoadFromCache()
    {
        Material material = Node.Require<Renderer>().SharedMaterial;
        string name = path + material.Name
            .Replace(" (Instance)", "", StringComparison.Ordinal)
            .Replace(Template.CopySuffix, "", StringComparison.Ordinal);
        material.Texture ??= speedTesting ? Assets.Load<Texture>(name) : MyGameManager.Instance().LoadFromCache<Texture>(name);
    }

    protected override void OnCreate()
    {
        speedTesting = !MyGameManager.HasInstance || !MyGameManager.Instance().realBaseGame.Exists();
        LoadFromCache();
    }
}
