namespace Aerovant.Engine;

/// <summary>How a particle's quad is turned.</summary>
public enum ParticleFacing
{
    /// <summary>Square to the camera.</summary>
    Camera,

    /// <summary>Drawn out along its velocity, like a tracer or a raindrop.</summary>
    Stretched,

    /// <summary>Lying level, like foam.</summary>
    Flat,
}
