using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>A panel's background picture, loaded by name when it is first shown.</summary>
public sealed class GUIBackground : Component
{
    public string resourcePath = "";
    public Picture picture = null!;

    /// <summary>Setting none keeps the picture.</summary>
    public Texture? texture
    {
        get => picture.Texture;
        set => picture.Texture = value ?? picture.Texture;
    }

    public void ShowMainMessage() => texture ??= Services.LoadFromCache<Texture>(resourcePath);

    protected override void OnEnable() => ShowMainMessage();
}
