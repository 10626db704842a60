namespace Aerovant.Engine;

// Rays, sweeps and overlaps. They all see triggers unless told otherwise; rays and sweeps skip a collider that they start inside.
public static partial class Physics
{
    /// <summary>What an unlimited ray is cut to; no map is nearly this large.</summary>
    internal const float LongestRay = 1e6f;

    private static readonly List<Collider> Candidates = [];

    /// <summary>Finds the nearest collider along a ray.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float length =
            LongestRay, int layers = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        foreach (var collider in Along(origin, direction, length, layers, hitTriggers))
        {
            if (collider.Raycast(origin, direction, out var nearer, length))
                (hit, length) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Fills the buffer with the colliders along a ray, in no order, and returns their number.</summary>
    public static int RaycastAll(
        Vector3 origin, Vector3 direction, Span<RayHit> hits, float length = LongestRay, int layers = AllLayers,
        bool hitTriggers = true)
    {
        int count = 0;
        foreach (var collider in Along(origin, direction, length, layers, hitTriggers))
        {
            if (count < hits.Length && collider.Raycast(origin, direction, out var hit, length))
                hits[count++] = hit;
        }

        return count;
    }

    /// <summary>Finds the first collider that a moving sphere would touch. Meant for short ways, such as a footstep.</summary>
    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit, float length, int layers =
            AllLayers, bool hitTriggers = true)
    {
        hit = default;
        direction = direction.Normalized;
        if (direction == Vector3.Zero)
            return false;

        var sphere = ConvexShape.Sphere(origin, radius);
        Index.FindOverlapping(sphere.Extent.Swept(direction * length), new ColliderFilter(layers, hitTriggers), Candidates);
        foreach (var collider in Candidates)
        {
            if (collider.Sweep(sphere, direction, length, out var nearer))
                (hit, length) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Fills the buffer with the colliders that reach into a sphere, in no order, and returns their number.</summary>
    public static int OverlapSphere(
        Vector3 centre, float radius, Span<Collider> found, int layers = AllLayers, bool hitTriggers = true)
    {
        var sphere = ConvexShape.Sphere(centre, radius);
        Index.FindOverlapping(sphere.Extent, new ColliderFilter(layers, hitTriggers), Candidates);

        int count = 0;
        foreach (var collider in Candidates)
        {
            if (count < found.Length && collider.Overlaps(sphere))
                found[count++] = collider;
        }

        return count;
    }

    /// <summary>
    /// How much of its motion a body may make before the middle of one of its colliders is through something solid.
    /// </summary>
    internal static float FreeShareOf(Body body, Vector3 motion)
    {
        const float StopShortMetres = 0.05f;

        float length = motion.Length(), free = length;
        if (WaySweptBy(body, motion) is not { } way)
            return 1;

        // One look about the whole way serves the ray of every collider, which each test of a candidate then decides.
        Index.FindOverlapping(way, new ColliderFilter(AllLayers, IncludesTriggers: false), Candidates);
        foreach (var own in body.Colliders)
        {
            if (own.IsTrigger)
                continue;

            var origin = own.Shape.Position;
            foreach (var other in Candidates)
            {
                bool standsFirm = other.Body is not { IsKinematic: false };
                if (standsFirm && own.MayTouch(other) && other.Raycast(origin, motion, out var hit, length))
                    free = Math.Min(free, Math.Max(0, hit.Distance - StopShortMetres));
            }
        }

        return free / length;
    }

    /// <summary>The box around the ways of the middles of the body's solid colliders, if it has any.</summary>
    private static Extent? WaySweptBy(Body body, Vector3 motion)
    {
        // The box is only a first sieve, so it may be a little too large but never too small.
        const float SlackMetres = 0.1f;

        Extent? way = null;
        foreach (var own in body.Colliders)
        {
            if (own.IsTrigger)
                continue;

            var origin = own.Shape.Position;
            way = (way ?? new Extent(origin, origin)).Including(origin).Including(origin + motion);
        }

        return way?.Grown(SlackMetres);
    }

    private static List<Collider> Along(Vector3 origin, Vector3 direction, float length, int layers, bool hitTriggers)
    {
        Index.FindAlong(
            origin, direction.Normalized, Math.Min(length, LongestRay), new ColliderFilter(layers, hitTriggers), Candidates);
        return Candidates;
    }
}
