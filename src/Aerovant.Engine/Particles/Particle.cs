namespace Aerovant.Engine;

/// <summary>One live particle, in the space that its emitter simulates in.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Width and height at birth, in metres.</summary>
    public Vector2 Size;

    public Color Color;

    /// <summary>Degrees about the line of sight.</summary>
    public float Roll;

    /// <summary>Degrees of roll per second.</summary>
    public float Spin;

    /// <summary>Seconds left. Setting it to zero or less kills the particle.</summary>
    public float Lifetime;

    /// <summary>Seconds it had at birth.</summary>
    public float FullLifetime;

    /// <summary>The owner's to use: a bullet keeps its damage or its origin here.</summary>
    public Vector3 Data;

    public readonly bool IsAlive => Lifetime > 0;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Age => 1 - Lifetime / FullLifetime;
}
