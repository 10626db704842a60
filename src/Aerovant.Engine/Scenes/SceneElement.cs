using System.Diagnostics.CodeAnalysis;

namespace Aerovant.Engine;

/// <summary>A node or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class SceneElement
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame after the delay.</summary>
    public void Destroy(float delaySeconds = 0) => Scheduler.Doom(this, delaySeconds);

    /// <summary>Destroys this before returning. Safe from its own callbacks, and when repeated.</summary>
    public abstract void DestroyNow();
}

/// <summary>The one way to ask whether a reference still means anything: a destroyed object counts as absent.</summary>
public static class Presence
{
    public static bool Exists<T>([NotNullWhen(true)] this T? reference) where T : class =>
        reference is not (null or SceneElement { IsDestroyed: true });

    public static T? OrNull<T>(this T? reference) where T : class => reference.Exists() ? reference : null;
}
