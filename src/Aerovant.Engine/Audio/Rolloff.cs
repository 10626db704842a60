namespace Aerovant.Engine;

/// <summary>How a sound fades between its source's minimum and maximum distance.</summary>
public enum Rolloff
{
    /// <summary>Half as loud at twice the distance, as in open air.</summary>
    Natural,

    Linear,

    /// <summary>By the source's own curve.</summary>
    Custom,
}
