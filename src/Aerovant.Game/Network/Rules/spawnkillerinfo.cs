namespace Aerovant.Game;

/// <summary>One kill, as the spawn-kill rule remembers it.</summary>
public sealed class spawnkillerinfo
{
    public readonly DateTime when = Clock.UtcNow;
}
