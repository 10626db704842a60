namespace Aerovant.Game;

/// <summary>Marks the detailed water, and names its material.</summary>
public sealed class UltraWater : Component
{
    public Material WaterMaterial = null!;
}
