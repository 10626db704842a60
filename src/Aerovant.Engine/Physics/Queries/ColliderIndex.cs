namespace Aerovant.Engine;

/// <summary>Knows where every enabled collider is. Moves are noted cheaply and filed only when somebody asks.</summary>
internal sealed class ColliderIndex
{
    // A collider that has moved once will move again, so it is filed with room to spare, mostly ahead of it.
    private const float SpareMetres = 0.5f;
    private const float SpareSeconds = 0.15f;

    private readonly BoxTree<Collider> tree = new();
    private readonly List<Collider> stale = [];

    public void MarkStale(Collider collider)
    {
        if (collider.AwaitsFiling)
            return;

        collider.AwaitsFiling = true;
        stale.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Leaf is { } leaf)
            tree.Remove(leaf);
        collider.Leaf = null;
    }

    public void FindOverlapping(in Extent extent, ColliderFilter filter, List<Collider> found)
    {
        FileStale();
        tree.FindOverlapping(extent, found);
        Sift(found, filter);
    }

    public void FindAlong(Vector3 origin, Vector3 direction, float length, ColliderFilter filter, List<Collider> found)
    {
        FileStale();
        tree.FindAlong(origin, direction, length, found);
        Sift(found, filter);
    }

    public void FileStale()
    {
        foreach (var collider in stale)
        {
            collider.AwaitsFiling = false;
            if (collider.IsRunning)
                File(collider);
        }

        stale.Clear();
    }

    private static void Sift(List<Collider> found, ColliderFilter filter)
    {
        int kept = 0;
        for (int i = 0; i < found.Count; i++)
        {
            if (filter.Accepts(found[i]))
                found[kept++] = found[i];
        }

        found.RemoveRange(kept, found.Count - kept);
    }

    private void File(Collider collider)
    {
        var extent = collider.Extent;
        if (collider.Leaf is null)
            collider.Leaf = tree.Add(collider, extent);
        else if (!collider.Leaf.Extent.Holds(extent))
            tree.Move(collider.Leaf, extent.Grown(SpareMetres).Swept((collider.Body?.Velocity ?? Vector3.Zero) * SpareSeconds));
    }
}
