namespace Aerovant.Engine;

/// <summary>What a vector given to a <see cref="Body"/> means.</summary>
public enum Push
{
    /// <summary>A force or torque that lasts one step.</summary>
    Force,

    /// <summary>An acceleration that lasts one step, whatever the body's mass and inertia.</summary>
    Acceleration,

    /// <summary>A change of momentum.</summary>
    Impulse,
}
