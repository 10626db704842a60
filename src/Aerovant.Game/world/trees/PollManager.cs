namespace Aerovant.Game;

/// <summary>A client's small pool of tree colliders.</summary>
public sealed class PollManager
{
    private Node? pollParent;

    public List<PollObject> poll { get; } = [];

    public static bool Equals(Vector3 a, Vector3 b) => a.X == b.X && a.Z == b.Z;

    public PollObject? CreateCollider(TreeAOI owner, TreesManagerTreePrototypeData data)
    {
        if (data.prototypeName.Length == 0)
            return null;

        pollParent ??= TreesManager.NewCapsuleParent().Enter();
        Node tree = TreesManager.NewCapsule(new CapsuleCollider
        {
            Center = data.colliderCenter,
            Height = data.colliderHeight,
            Radius = data.colliderRadius,
            IsTrigger = data.isTrigger,

            // Until it has a tree it would be an invisible obstacle at the origin.
            Enabled = false,
        });
        return AddToPoll(pollParent.AddChild(tree), owner);
    }

    public PollObject AddToPoll(Node item, TreeAOI owner)
    {
        poll.Add(new PollObject(item, owner));
        return poll[^1];
    }

    public void RemoveFromPoll(PollObject item) => poll.Remove(item);

    /// <summary>A collider that is free or out of range, for a tree that has none yet.</summary>
    public PollObject? Poll(Vector3 pos, Vector3 alternativeTarget, float alternativeRange) =>
        poll.Exists(entry => Equals(entry.pos, pos))
            ? null
            : poll.Find(entry => !entry.occupied || TreeSector.sqrDis(entry.pos, alternativeTarget) > alternativeRange * alternativeRange);

    public void ClearPoll(TreeAOI owner) => DestroyWhere(entry => entry.owner == owner);

    public void Clear() => DestroyWhere(_ => true);

    public int ReturnAmountOfUsedPoll() => poll.Count(entry => entry.occupied);

    public int ReturnAmountOfUnUsedPoll() => poll.Count - ReturnAmountOfUsedPoll();

    private void DestroyWhere(Predicate<PollObject> isDoomed)
    {
        poll.FindAll(isDoomed).ForEach(entry => entry.transform.Destroy());
        poll.RemoveAll(isDoomed);
    }
}
