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
