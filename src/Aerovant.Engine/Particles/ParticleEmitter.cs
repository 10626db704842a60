namespace Aerovant.Engine;

/// <summary>Emits and moves particles: smoke, fire and rain, but also bullets, so it runs without a window too.</summary>
public sealed partial class ParticleEmitter : QuadRenderer
{
    private Particle[] particles = [];
    private int count;

    /// <summary>Off where nobody watches: emitters still report playing, but only particles emitted by code exist.</summary>
    public static bool ShowsEffects { get; set; } = true;

    /// <summary>Seconds of one run.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles per metre travelled while playing, which keeps a fast trail unbroken.</summary>
    public float RatePerMetre { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 1000;

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; } = 0;

    public Spread Size { get; set; } = 1;

    /// <summary>Degrees about the line of sight at birth.</summary>
    public Spread Roll { get; set; } = 0;

    /// <summary>Degrees of roll per second.</summary>
    public Spread Spin { get; set; } = 0;

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle takes a colour between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>The share of gravity that pulls on the particles; negative makes them rise.</summary>
    public float GravityFactor { get; set; }

    /// <summary>The share of its speed that a particle loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>A velocity in the emitter's own axes that carries every particle along, like a wind.</summary>
    public Vector3 Drift { get; set; }

    /// <summary>Multiplies a particle's size by its age.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies a particle's colour by its age.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Particles stay where they were born. When false they are kept in the emitter's space and move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    public ParticleFacing Facing { get; set; }

    /// <summary>A stretched particle is longer by the way it covers in this time.</summary>
    public float StretchSeconds { get; set; }

    /// <summary>The particles in order of emission, to read and to write. One killed here is gone by the next frame.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    public int Count => count;

    /// <summary>Drops the particles whose lifetime is over, keeping the order of the rest.</summary>
    public void RemoveDead()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (particles[i].IsAlive)
                particles[kept++] = particles[i];
        }

        count = kept;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            BeginRun();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        count = 0;
    }

    protected override void OnLateUpdate()
    {
        if (count > 0)
            MoveParticles(Clock.DeltaTime);
        if (IsEmitting)
            ContinueRun(Clock.DeltaTime);
    }

    private void MoveParticles(float seconds)
    {
        var pull = Physics.Gravity * (GravityFactor * seconds);
        var drift = Drift;
        if (WorldSpace)
            drift = Node.Rotation * drift;
        else
            pull = Node.Rotation.Inverted * pull;

        float keptSpeed = Math.Max(0, 1 - Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Velocity = (particle.Velocity + pull) * keptSpeed;
            particle.Position += (particle.Velocity + drift) * seconds;
            particle.Roll += particle.Spin * seconds;
            particle.Lifetime -= seconds;
        }

        RemoveDead();
    }
}
