namespace Aerovant.Game;

/// <summary>
/// What real and shown bullets have in common. A bullet is a particle, and a ray ahead of it finds what it hits.
/// </summary>
internal static class Bullets
{
    public const float LookAheadMetres = 50;

    private const float LifeSeconds = 2.5f;

    public static Particle Make(Vector3 position, Vector3 velocity, Vector2 size, Vector3 data) =>
        new() { Position = position, Velocity = velocity, Size = size, Lifetime = LifeSeconds, Color = Color.White, Data = data };

    /// <summary>A box around the ways ahead of the bullets, a little larger than they need.</summary>
    public static (Vector3 Min, Vector3 Max) AroundWaysAhead(ReadOnlySpan<Particle> bullets)
    {
        const float SlackMetres = 1;

        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (ref readonly var bullet in bullets)
        {
            var ahead = bullet.Position + bullet.Velocity.Normalized * LookAheadMetres;
            (min, max) = (Vector3.Min(min, Vector3.Min(bullet.Position, ahead)), Vector3.Max(max, Vector3.Max(bullet.Position, ahead)));
        }

        return (min - new Vector3(SlackMetres), max + new Vector3(SlackMetres));
    }

    /// <summary>Throws the effect's first burst at the point, or a single particle when it has none.</summary>
    public static void ShowImpact(ParticleEmitter? effect, Vector3 point)
    {
        if (effect.OrNull() is { } shown)
            shown.EmitAt(point, shown.Bursts is [var burst, ..] ? burst.Count : 1);
    }

    public static void ShowImpact(ParticleEmitter[]? effects, Vector3 point)
    {
        foreach (var effect in effects ?? [])
            ShowImpact(effect, point);
    }
}
