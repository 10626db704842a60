namespace Aerovant.Netcode;

/// <summary>Replicates its node's pose. This part takes the pose into the state, and back out of it.</summary>
public partial class NetTransform : NetBehaviour
{
    private Node? lastParent;
    private NetBehaviour? lastParentBehaviour;

    public bool SyncScale { get; set; }

    /// <summary>Under a node with a networked behaviour, the pose travels in that parent's space and the others follow it there.</summary>
    public bool SyncParent { get; set; }

    /// <summary>Fixed to a parent that each peer sets for itself: the pose is local, and is not blended.</summary>
    protected virtual bool RidesOnParent => false;

    [Networked] private partial Placement Placement { get; set; }

    [Networked] private partial Vector3 Scale { get; set; }

    private bool IsAtWork => Enabled && !IsDestroyed && IsSpawned;

    /// <summary>Moves the node to a pose in the world at once; no peer shows it on the way there.</summary>
    public void Teleport(Vector3? position = null, Quaternion? rotation = null)
    {
        RestoreSimulatedPose();
        Node.SetPose(position ?? Node.Position, rotation ?? Node.Rotation);
        if (!IsSpawned || IsProxy)
            return;

        Placement = Placement with { Teleports = (byte)(Placement.Teleports + 1) };
        Capture();
        ForgetMotion();
    }

    /// <summary>The networked behaviour on a parent node, remembered for as long as the same node is asked about.</summary>
    public NetBehaviour? GetCachedNetworkBehaviour(Node? parent)
    {
        if (parent != lastParent)
            (lastParent, lastParentBehaviour) = (parent, parent?.Get<NetBehaviour>());
        return lastParentBehaviour;
    }

    internal void Begin()
    {
        if (HasStateAuthority)
            Capture();
        else
            Apply();
        ForgetMotion();
    }

    private protected virtual void Capture()
    {
        NetAddress parent = !SyncParent || Node.Parent is null
            ? default
            : GetCachedNetworkBehaviour(Node.Parent) is { IsSpawned: true } carrier ? carrier.Address : Placement.UnnetworkedParent;
        bool isLocal = parent.Word > 0 || (RidesOnParent && Node.Parent is not null);
        Pose pose = isLocal ? Pose.Local(Node) : Pose.World(Node);
        Placement = new Placement(pose.Position, PackedRotation.Of(pose.Rotation), parent, isLocal, Placement.Teleports);
        if (SyncScale)
            Scale = Node.LocalScale;
    }

    private protected virtual void Apply() => Place(Placement, Placement.Pose);

    private void Place(in Placement placement, Pose pose)
    {
        // A local pose means nothing until the node has its parent.
        if (!TryFollowParent(placement.Parent) || (placement.IsLocal && Node.Parent is null))
            return;

        if (SyncScale && Node.LocalScale != Scale)
            Node.LocalScale = Scale;
        if (pose == (placement.IsLocal ? Pose.Local(Node) : Pose.World(Node)))
            return;

        if (placement.IsLocal)
            Node.SetLocalPose(pose.Position, pose.Rotation);
        else
            Node.SetPose(pose.Position, pose.Rotation);
    }

    private bool TryFollowParent(NetAddress address)
    {
        if (!SyncParent || address == Placement.UnnetworkedParent)
            return true;

        Node? parent = Runner.Find<NetBehaviour>(address)?.Node;
        if (parent is null && address != default)
            return false;

        if (Node.Parent != parent)
        {
            Node.SetParent(parent);
            if (parent is null)
                Scenes.Keep(Node);
        }

        return true;
    }
}
