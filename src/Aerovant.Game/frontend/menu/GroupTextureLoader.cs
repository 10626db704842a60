namespace Aerovant.Game;

/// <summary>Gives each material below its node that lacks a texture the one that bears its name.</summary>
public sealed class GroupTextureLoader : Component
{
    public string path = "";

    protected override void OnCreate()
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>())
        {
            if (renderer.SharedMaterial is { Texture: null } material)
                material.Texture = Load(path + material.Name.Replace(" (Instance)", "").Replace(Template.CopySuffix, ""));
        }
    }

    private static Texture? Load(string resource)
    {
        var texture = MyGameManager.Instance().LoadFromCache<Texture>(resource);
        if (texture is null)
            Log.Error($"resource loading failed:{resource}");
        return texture;
    }
}
