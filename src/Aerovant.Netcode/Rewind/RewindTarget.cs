namespace Aerovant.Netcode;

/// <summary>A networked object that can be shot at, with its root's poses over the last second.</summary>
internal sealed class RewindTarget
{
    public const int RememberedTicks = 64;

    // Control surfaces and gear move a little after the reach was measured.
    private const float ReachMarginMetres = 2;

    private readonly Pose[] poses = new Pose[RememberedTicks];
    private int firstTick;
    private int lastTick;
    private (double Tick, Pose Pose) lastLookUp = (double.NaN, default);

    // Each of a gun's bullets asks where every target was at the same moment.
    private (double Tick, Vector3 Position) lastPositionLookUp = (double.NaN, default);

    public RewindTarget(NetObject netObject)
    {
        NetObject = netObject;
        HitBoxes = netObject.Node.GetAllInChildren<HitBox>(includeInactive: true);
        foreach (HitBox box in HitBoxes)
            box.Root = netObject;

        // Hit boxes stand in for the object's colliders; without any, the colliders that move with its root are rewound. A part
        // that a mover of its own carries about, as each boat under one holder, goes its own way: it is met where it is.
        Collider[] colliders = netObject.Movers.Any(mover => mover.Node == netObject.Node)
            ? [.. netObject.Node.GetAllInChildren<Collider>(includeInactive: true).Where(collider => !RidesOwnMover(collider.Node, netObject))]
            : [];
        OwnColliders = colliders;
        RewoundColliders = HitBoxes.Length > 0 ? [] : colliders;
        Reach = ReachMarginMetres + HitBoxes.Select(box => box.Bounds).Concat(RewoundColliders.Select(collider => collider.Bounds))
            .Select(bounds => Vector3.Distance(bounds.Center, netObject.Node.Position) + bounds.Extents.Length()).DefaultIfEmpty().Max();
    }

    public NetObject NetObject { get; }

    public HitBox[] HitBoxes { get; }

    /// <summary>The colliders that a query must not meet where they are now.</summary>
    public Collider[] OwnColliders { get; }

    public Collider[] RewoundColliders { get; }

    public float Reach { get; }

    public void Record(int tick)
    {
        (firstTick, lastTick) = (firstTick == 0 ? tick : firstTick, tick);
        poses[tick % RememberedTicks] = Pose.World(NetObject.Node);
        lastLookUp.Tick = lastPositionLookUp.Tick = double.NaN;
    }

    public Pose PoseAt(double tick)
    {
        if (IsPresent)
            return Pose.World(NetObject.Node);

        if (lastLookUp.Tick != tick)
        {
            var (before, after, share) = Between(tick);
            lastLookUp = (tick, Pose.Blend(poses[before], poses[after], share));
        }

        return lastLookUp.Pose;
    }

    /// <summary>Where <see cref="PoseAt"/> puts the object, without working out how it was turned.</summary>
    public Vector3 PositionAt(double tick)
    {
        if (IsPresent)
            return NetObject.Node.Position;

        if (lastLookUp.Tick == tick)
            return lastLookUp.Pose.Position;

        if (lastPositionLookUp.Tick != tick)
        {
            var (before, after, share) = Between(tick);
            lastPositionLookUp = (tick, Pose.Blend(poses[before].Position, poses[after].Position, share));
        }

        return lastPositionLookUp.Position;
    }

    /// <summary>Nothing was recorded, or the object does not move: it is where it is now.</summary>
    private bool IsPresent => lastTick == 0 || NetObject.Movers.Length == 0;

    private (int Before, int After, float Share) Between(double tick)
    {
        double known = Math.Clamp(tick, Math.Max(firstTick, lastTick - RememberedTicks + 1), lastTick);
        int before = (int)known, after = Math.Min(before + 1, lastTick);
        return (before % RememberedTicks, after % RememberedTicks, (float)(known - before));
    }

    private static bool RidesOwnMover(Node part, NetObject netObject)
    {
        for (Node? node = part; node is not null && node != netObject.Node; node = node.Parent)
        {
            if (node.Get<NetTransform>() is not null)
                return true;
        }

        return false;
    }
}
