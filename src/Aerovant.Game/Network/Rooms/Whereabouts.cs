namespace Aerovant.Game;

/// <summary>What a player is seen in: his airplane, his canopy, his feet, a gun seat that he mans, his ground vehicle.</summary>
public enum Ride
{
    Airplane,
    Canopy,
    OnFoot,
    Seat,
    GroundVehicle,
}

/// <summary>
/// Where the host saw one of a player's things on its last tick, or on the last tick before it went: its middle, how far its
/// body reaches from that middle, and how fast it moved; and since when it has moved no faster than a walk, which is the time
/// it was seen while it moves. <see cref="Thing"/> is null once the thing has gone.
/// </summary>
public readonly record struct Sighting(
    Ride Ride, Vector3 Position, float Reach, float Speed, double Seen, NetObject? Thing, double StillSince = 0)
{
    /// <summary>How fast a thing may creep, rocking on its wheels or its feet, and still count as standing.</summary>
    public const float StillMetresPerSecond = 1.5f;

    /// <summary>How long the host has seen it stand, up to this sighting.</summary>
    public double StillSeconds => Seen - StillSince;

    /// <summary>
    /// Whether a point lies beside the thing as the host saw it: within its reach and <paramref name="besideMetres"/> more,
    /// and as far again as it could have moved in <paramref name="lagSeconds"/> of the player's lag.
    /// </summary>
    public bool IsBeside(Vector3 point, float besideMetres, float lagSeconds) =>
        DistanceTo(point) <= besideMetres + Speed * lagSeconds;

    /// <summary>How far a point lies outside the body's reach.</summary>
    public float DistanceTo(Vector3 point) => MathF.Max(0, Vector3.Distance(point, Position) - Reach);
}

/// <summary>
/// The host's own account of where each player is and what he rides, taken from the objects that it simulates for him,
/// so that what he asks for next can be held to it. A thing is remembered a while after it has gone: a player's game may
/// let go of his canopy or his airplane before the host has spawned what comes after it. A player who has left is forgotten.
/// </summary>
public static class Whereabouts
{
    /// <summary>How long a thing that has gone is still remembered where it was last seen.</summary>
    public const float RememberedSeconds = 20;

    private static readonly Dictionary<int, Entry?> entries = [];
    private static readonly List<int> forgotten = [];

    /// <summary>On the host, once a tick: notes where each player's things are now.</summary>
    public static void Sample(Runner runner)
    {
        double now = runner.Tick * (double)runner.DeltaTime;
        foreach (NetObject thing in runner.Objects)
        {
            if (thing.InputAuthority.IsNone)
                continue;
            if (!entries.TryGetValue(thing.Id, out Entry? entry))
                entries[thing.Id] = entry = Entry.Of(thing);
            entry?.See(now);
        }

        foreach (var (id, entry) in entries)
        {
            bool gone = entry is null
                ? runner.Find(id) is null
                : !runner.Players.Contains(entry.Owner)
                    || (entry.Last.Thing is null && now - entry.Last.Seen > RememberedSeconds);
            if (gone)
                forgotten.Add(id);
        }

        foreach (int id in forgotten)
            entries.Remove(id);
        forgotten.Clear();
    }

    /// <summary>Everything of the player's that the host sees now or has seen lately, the latest first.</summary>
    public static IEnumerable<Sighting> Of(PlayerId player) =>
        entries.Values.Where(entry => entry is not null && entry.Owner == player && entry.HasBeenSeen)
            .Select(entry => entry!.Last)
            .OrderByDescending(sighting => sighting.Seen);

    /// <summary>The player's thing whose body lies nearest the point, of the given rides (of all, when none are given).</summary>
    public static Sighting? Nearest(PlayerId player, Vector3 point, params ReadOnlySpan<Ride> rides)
    {
        Sighting? nearest = null;
        foreach (Sighting sighting in Of(player))
        {
            if (rides.Length > 0 && !rides.Contains(sighting.Ride))
                continue;
            if (nearest is not { } best || sighting.DistanceTo(point) < best.DistanceTo(point))
                nearest = sighting;
        }

        return nearest;
    }

    /// <summary>
    /// What the player rides now, as the host sees it: the thing of his that is still in play and heeds his input; null when
    /// nothing does.
    /// </summary>
    public static Sighting? Current(PlayerId player) =>
        Of(player).Cast<Sighting?>().FirstOrDefault(seen => seen is { Thing: { IsValid: true, IgnoresInput: false } });

    /// <summary>What the host saw the player in last; null when it has seen nothing of his.</summary>
    public static Sighting? Latest(PlayerId player) => Of(player).Cast<Sighting?>().FirstOrDefault();

    /// <summary>Forgets everyone, as a new room begins.</summary>
    public static void Forget() => entries.Clear();

    /// <summary>One of a player's things; null in the table for things that are not rides (bombs, shells, his record).</summary>
    private sealed class Entry(NetObject thing, NetBehaviour body, float reach)
    {
        private NetObject? thing = thing;
        private NetBehaviour? body = body;

        public PlayerId Owner { get; } = thing.InputAuthority;

        public Sighting Last { get; private set; } =
            new(Ride.Airplane, thing.Node.Position, reach, 0, double.NegativeInfinity, thing);

        public bool HasBeenSeen => !double.IsNegativeInfinity(Last.Seen);

        public static Entry? Of(NetObject thing)
        {
            Node node = thing.Node;
            NetBehaviour? body = node.Get<PropellerManager>() as NetBehaviour ?? node.Get<ParachuteMovement>()
                ?? (NetBehaviour?)node.Get<TankEngineManager>();
            return body is null ? null : new Entry(thing, body, ReachOf(node));
        }

        /// <summary>Takes the thing's place now; once it has gone, lets go of it and keeps where it was last.</summary>
        public void See(double now)
        {
            if (thing is null || body is null)
                return;
            if (!thing.IsValid)
            {
                (thing, body, Last) = (null, null, Last with { Thing = null });
                return;
            }

            if (!body.IsSpawned)
                return;

            Vector3 here = thing.Node.Position;
            float speed = HasBeenSeen && now > Last.Seen ? Vector3.Distance(here, Last.Position) / (float)(now - Last.Seen) : 0;
            double stillSince = HasBeenSeen && speed <= Sighting.StillMetresPerSecond ? Last.StillSince : now;
            Last = new Sighting(RideOf(body), here, reach, speed, now, thing, stillSince);
        }

        private static Ride RideOf(NetBehaviour body) => body switch
        {
            ParachuteMovement { lockedTo: not null } => Ride.Seat,
            ParachuteMovement { isFPS: true } => Ride.OnFoot,
            ParachuteMovement => Ride.Canopy,
            TankEngineManager => Ride.GroundVehicle,
            _ => Ride.Airplane,
        };

        /// <summary>How far the solid parts of a body reach from its middle: a wing tip, a tank's gun.</summary>
        private static float ReachOf(Node node)
        {
            float reach = 0;
            Vector3 middle = node.Position;
            foreach (Collider part in node.GetAllInChildren<Collider>())
            {
                if (part.IsTrigger)
                    continue;
                Bounds box = part.Bounds;
                reach = MathF.Max(reach, Vector3.Distance(middle, box.Center) + box.Extents.Length());
            }

            return reach;
        }
    }
}
