namespace Aerovant.Engine;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    Linear,
    Exponential,
    Squared,
}
