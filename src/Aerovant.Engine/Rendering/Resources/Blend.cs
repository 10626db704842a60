namespace Aerovant.Engine;

/// <summary>How a surface covers what lies behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque where alpha is at least a half, absent elsewhere.</summary>
    Cutout,

    Alpha,

    /// <summary>Adds its light, as fire and tracers do.</summary>
    Additive,
}
