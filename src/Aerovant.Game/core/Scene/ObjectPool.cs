/*
 * Get reuses the most recently released item, or creates one if none is idle, and the borrower
 * returns it through Release. Items on loan are not tracked, so Clear destroys only idle ones.
 */
namespace Aerovant.Game;

/// <summary>Keeps spare scene objects inactive for reuse, and destroys those beyond its limit.</summary>
public sealed class ObjectPool<T>(Func<T> create, int mostIdle) where T : Component
{
    private readonly Stack<T> idle = new();

    public T Get()
    {
        T item = idle.TryPop(out T? spare) ? spare : create();
        item.Node.SetActive(true);
        return item;
    }

    public void Release(T item)
    {
        // A second entry would hand one object to two borrowers.
        if (idle.Contains(item))
            throw new InvalidOperationException($"{item} was handed back twice.");

        item.Node.SetActive(false);
        if (idle.Count < mostIdle)
            idle.Push(item);
        else
            item.Node.Destroy();
    }

    public void Clear()
    {
        while (idle.TryPop(out T? item))
            item.Node.Destroy();
    }
}
