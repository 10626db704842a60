namespace Aerovant.Game;

/// <summary>Shows a mission panel's picture, and lets go of it when the panel closes.</summary>
public sealed class MissionBackground : Component
{
    /// <summary>The same picture serves a flat screen and the headset.</summary>
    public Picture oculusReplacement = null!;

    public Texture? texture
    {
        get => oculusReplacement.Texture;
        set
        {
            oculusReplacement.Texture = value;
            oculusReplacement.Visible = value is not null;
        }
    }

    protected override void OnDisable() => texture = null;
}
