using System.Diagnostics.CodeAnalysis;

namespace Aerovant.Desktop;

/// <summary>The device's copies of engine resources. Those that go unused between two sweeps are given back.</summary>
internal sealed class ResourceCache<TSource, TCopy>(Func<TSource, TCopy> create)
    where TSource : class
    where TCopy : IDisposable
{
    private Dictionary<TSource, TCopy> used = [];
    private Dictionary<TSource, TCopy> idle = [];

    public TCopy this[TSource source]
    {
        get
        {
            if (!used.TryGetValue(source, out TCopy? copy))
                used[source] = copy = idle.Remove(source, out TCopy? kept) ? kept : create(source);

            return copy;
        }
    }

    /// <summary>The copy that is kept of a source, if there is one.</summary>
    public bool TryGet(TSource source, [MaybeNullWhen(false)] out TCopy copy) =>
        used.TryGetValue(source, out copy) || idle.TryGetValue(source, out copy);

    public void Sweep()
    {
        foreach (TCopy copy in idle.Values)
            copy.Dispose();

        idle.Clear();
        (used, idle) = (idle, used);
    }
}
