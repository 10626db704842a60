namespace Aerovant.Engine;

// Playing, stopping and the birth of particles.
public sealed partial class ParticleEmitter
{
    /// <summary>A jump longer than this within a frame is a teleport, which leaves no trail.</summary>
    private const float LongestTrailStepMetres = 60;

    // Effects draw from their own generator, so that what a peer happens to show never changes the game's dice.
    private static readonly Random Dice = new(1);

    private float runSeconds;
    private float owedParticles;
    private Vector3 lastPosition;
    private bool ranOut;

    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play"/> until it is stopped, or until a single run and its particles are over.</summary>
    public bool IsPlaying => IsEmitting || (ranOut && count > 0);

    /// <summary>Starts this emitter and those below it, unless they are emitting already.</summary>
    public void Play() => ForFamily(Node, static emitter => emitter.BeginRun());

    /// <summary>Stops this emitter and those below it. Their particles live out their lives.</summary>
    public void Stop() => ForFamily(Node, static emitter => emitter.IsEmitting = emitter.ranOut = false);

    /// <summary>Removes the particles of this emitter and of those below it.</summary>
    public void Clear() => ForFamily(Node, static emitter => emitter.count = 0);

    /// <summary>Emits particles from the emitter's shape.</summary>
    public void Emit(int particleCount) => EmitAt(Node.Position, particleCount);

    /// <summary>Emits particles as if the emitter stood at a point of the world.</summary>
    public void EmitAt(Vector3 position, int particleCount = 1)
    {
        for (int i = 0; i < particleCount && count < MaxParticles; i++)
            Emit(NewParticle(position));
    }

    /// <summary>Adds a particle exactly as given; false when the emitter is full.</summary>
    public bool Emit(in Particle particle)
    {
        if (count >= MaxParticles)
            return false;

        if (count == particles.Length)
            Array.Resize(ref particles, Math.Max(16, count * 2));
        particles[count++] = particle with { FullLifetime = particle.Lifetime };
        return true;
    }

    private static void ForFamily(Node node, Action<ParticleEmitter> act)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter emitter)
                act(emitter);
        }

        for (int i = 0; i < node.Children.Count; i++)
            ForFamily(node.Children[i], act);
    }

    private void BeginRun()
    {
        if (IsEmitting || !IsRunning)
            return;

        IsEmitting = true;
        ranOut = false;
        runSeconds = owedParticles = 0;
        lastPosition = Node.Position;
    }

    private void ContinueRun(float seconds)
    {
        if (ShowsEffects)
        {
            EmitBursts(runSeconds, runSeconds + seconds);
            EmitAlongTheWay(seconds);
        }

        runSeconds += seconds;
        if (runSeconds < Duration)
            return;

        runSeconds = 0;
        IsEmitting = Loop;
        ranOut = !Loop;
    }

    private void EmitBursts(float fromSeconds, float toSeconds)
    {
        foreach (var burst in Bursts)
        {
            if (burst.AtSeconds >= fromSeconds && burst.AtSeconds < toSeconds)
                Emit(burst.Count);
        }
    }

    private void EmitAlongTheWay(float seconds)
    {
        var position = Node.Position;
        if (Vector3.Distance(lastPosition, position) > LongestTrailStepMetres)
            lastPosition = position;

        owedParticles += Rate * seconds + RatePerMetre * Vector3.Distance(lastPosition, position);
        int due = (int)owedParticles;
        owedParticles -= due;
        for (int i = 1; i <= due; i++)
            EmitAt(WorldSpace ? Vector3.Lerp(lastPosition, position, (float)i / due) : position);
        lastPosition = position;
    }

    private Particle NewParticle(Vector3 origin)
    {
        var (offset, direction) = Shape.Draw(Dice);
        return new Particle
        {
            Position = WorldSpace ? origin + Node.Rotation * offset : Node.InverseTransformPoint(origin) + offset,
            Velocity = (WorldSpace ? Node.Rotation * direction : direction) * Speed.Draw(Dice),
            Size = new Vector2(Size.Draw(Dice)),
            Color = OtherColor is { } other ? Color.Lerp(Color, other, Dice.NextSingle()) : Color,
            Roll = Roll.Draw(Dice),
            Spin = Spin.Draw(Dice),
            Lifetime = Lifetime.Draw(Dice),
        };
    }
}
