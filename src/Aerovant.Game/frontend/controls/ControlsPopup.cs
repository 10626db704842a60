using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The picture of the headset's help, held only while it shows.</summary>
public sealed class ControlsPopup : Component
{
    public Picture picture = null!;

    public void LoadTexture(string path) => picture.Texture ??= Services.LoadFromCache<Texture>(path);

    protected override void OnDisable() => picture.Texture = null;
}
