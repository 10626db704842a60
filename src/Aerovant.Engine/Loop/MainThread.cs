using System.Collections.Concurrent;

namespace Aerovant.Engine;

/// <summary>The way back to the game's thread. Whatever is awaited during a frame resumes at the start of a later one.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Waiting = new();
    private static readonly Context Shared = new();

    /// <summary>Runs the work at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action work) => Waiting.Enqueue(work);

    /// <summary>Lets code outside a frame await as game code does, until the scope is disposed.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(Shared);
        return scope;
    }

    internal static void RunWaiting()
    {
        for (int left = Waiting.Count; left > 0 && Waiting.TryDequeue(out Action? work); left--)
            Log.Guard(work);
    }

    internal static void Reset() => Waiting.Clear();

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
