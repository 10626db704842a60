namespace Aerovant.Engine;

/// <summary>The steps by which looks are traded for speed.</summary>
public enum QualityLevel
{
    Lowest,
    Low,
    Medium,
    High,
}
