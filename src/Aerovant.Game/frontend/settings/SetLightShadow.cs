namespace Aerovant.Game;

/// <summary>Switches off the shadows of the light on its node.</summary>
public sealed class SetLightShadow : Component
{
    protected override void OnEnable()
    {
        if (Node.Get<Light>() is { Enabled: true } light)
            light.Shadows = ShadowKind.None;
    }
}
