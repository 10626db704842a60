namespace Aerovant.Game;

/// <summary>The colour and strength of the sun's rays, as the weather has them.</summary>
public sealed class SunShafts : Component
{
    public Color sunColor;
    public float sunShaftIntensity;
}
