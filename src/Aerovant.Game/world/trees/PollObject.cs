namespace Aerovant.Game;

/// <summary>One collider of the pool, which is moved from tree to tree.</summary>
public sealed class PollObject(Node transform, TreeAOI owner)
{
    public Node transform { get; } = transform;

    public TreeAOI owner { get; } = owner;

    public bool occupied { get; private set; }

    public TreeInstance tree { get; private set; }

    public Vector3 pos { get; private set; }

    public void Poll(Vector3 position, TreeInstance treeInstance)
    {
        (pos, occupied, tree) = (position, true, treeInstance);
        transform.Position = position;
        transform.LocalScale = new Vector3(1, treeInstance.HeightScale, 1);
        transform.Get<Collider>()?.Enabled = true;
    }

    public void ReturnToPoll() => occupied = false;
}
