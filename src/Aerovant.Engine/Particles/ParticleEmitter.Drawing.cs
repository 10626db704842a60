namespace Aerovant.Engine;

// One quad for each particle, the oldest first.
public sealed partial class ParticleEmitter
{
    /// <summary>A particle is never drawn narrower than this many pixels, which keeps far tracers in sight.</summary>
    public float LeastPixels { get; set; }

    /// <summary>If more than zero, a particle is never drawn wider than this many pixels, so that near tracers stay threads.</summary>
    public float MostPixels { get; set; }

    /// <summary>A particle fades away as the camera comes within twice its width, before it can fill the screen.</summary>
    public bool FadesNearCamera { get; set; }

    /// <summary>A particle keeps its top to the sky when the camera rolls, as a cloud must.</summary>
    public bool StaysUpright { get; set; }

    /// <summary>
    /// If more than zero, how far below the emitter the ground lies. No particle is drawn reaching below that: smoke that
    /// swells down there rests on the ground, which would otherwise cut it off along a hard line.
    /// </summary>
    public float GroundDepth { get; set; }

    public override void Write(WorldQuads quads, in Viewpoint view)
    {
        // Particles that live in the node's space grow and shrink with it.
        var scale = WorldSpace ? 1 : Node.WorldScale.X;
        var ground = GroundDepth > 0 ? Node.Position.Y - GroundDepth : float.NegativeInfinity;
        foreach (ref readonly var particle in Particles)
        {
            if (!particle.IsAlive)
                continue;

            var centre = WorldSpace ? particle.Position : Node.TransformPoint(particle.Position);
            var size = particle.Size * scale * (SizeOverLife?.At(particle.Age) ?? 1);
            if (LeastPixels > 0 || MostPixels > 0)
            {
                float pixel = view.PixelSize * Vector3.Distance(centre, view.Position);
                size = Vector2.Max(size, new Vector2(LeastPixels * pixel));
                if (MostPixels > 0)
                    size = Vector2.Min(size, new Vector2(MostPixels * pixel));
            }

            var color = ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.At(particle.Age);
            if (FadesNearCamera)
                color.A *= Maths.Clamp01(Vector3.Distance(centre, view.Position) / size.X - 1);

            if (color.A <= 0)
                continue;

            if (Facing == ParticleFacing.Stretched)
                WriteStretched(quads, view, particle, centre, size, color);
            else
                WriteRolled(quads, view, particle.Roll, centre, size, color, ground);
        }
    }

    private void WriteRolled(
        WorldQuads quads, in Viewpoint view, float roll, Vector3 centre, Vector2 size, Color color, float ground)
    {
        var (right, up) = Facing == ParticleFacing.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        if (StaysUpright)
        {
            var sight = (centre - view.Position).Normalized;
            right = Vector3.Cross(Vector3.UnitY, sight).Normalized;
            up = Vector3.Cross(sight, right);
        }

        var (sin, cos) = MathF.SinCos(roll * Maths.DegreesToRadians);
        var (across, upward) = ((right * cos + up * sin) * (size.X / 2), (up * cos - right * sin) * (size.Y / 2));
        float lowest = centre.Y - MathF.Abs(across.Y) - MathF.Abs(upward.Y);
        if (lowest < ground)
            centre.Y += ground - lowest;

        quads.Add(centre, across, upward, color);
    }

    private void WriteStretched(
        WorldQuads quads, in Viewpoint view, in Particle particle, Vector3 head, Vector2 size, Color color)
    {
        // The streak trails behind the particle, and never reaches back past where it was born.
        var velocity = WorldSpace ? particle.Velocity : Node.Rotation * particle.Velocity;
        var streak = velocity * Math.Min(StretchSeconds, particle.FullLifetime - particle.Lifetime);
        var sight = (head - view.Position).Normalized;
        var across = Vector3.Cross(velocity, sight).Normalized;
        if (across == Vector3.Zero)
            across = view.Right;

        // Its own height is laid across the line of sight, so that it stays a dot when seen from behind.
        var along = Vector3.Cross(sight, across) * size.Y + streak;
        quads.Add(head - streak / 2, across * (size.X / 2), along / 2, color);
    }
}
