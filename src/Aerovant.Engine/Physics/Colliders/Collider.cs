namespace Aerovant.Engine;

/// <summary>
/// A shape that rays hit and bodies touch. It belongs to the nearest <see cref="Engine.Body"/> at or above its node.
/// </summary>
public abstract class Collider : Component
{
    private static int lastId;

    private HashSet<Collider>? ignored;
    private ConvexShape shape;
    private Extent extent;
    private bool isPlaced;
    private Body? listedWith;

    /// <summary>A trigger reports what overlaps it and pushes nothing away.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Between two colliders the mean of their values holds.</summary>
    public float Friction { get; set; } = 0.6f;

    public Body? Body => IsRunning ? listedWith : NearestBody();

    public Bounds Bounds => new(Extent.Centre, Extent.HalfSize * 2);

    internal int Id { get; } = ++lastId;

    /// <summary>Its place in its layer's tree.</summary>
    internal BoxTree<Collider>.Leaf? Leaf { get; set; }

    /// <summary>Its place in the tree of every layer.</summary>
    internal BoxTree<Collider>.Leaf? LeafAmongAll { get; set; }

    internal bool AwaitsFiling { get; set; }

    /// <summary>Whether it has left the place where it was first filed, which takes it out of the standing scenery.</summary>
    internal bool HasMoved { get; set; }

    /// <summary>Whether <see cref="Shape"/> is the collider itself, and not just a box around it.</summary>
    internal virtual bool IsConvex => true;

    internal ref readonly ConvexShape Shape
    {
        get
        {
            PlaceIfMoved();
            return ref shape;
        }
    }

    internal ref readonly Extent Extent
    {
        get
        {
            PlaceIfMoved();
            return ref extent;
        }
    }

    /// <summary>Tests a ray against this collider alone. A ray that starts inside it does not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float length = Physics.LongestRay)
    {
        direction = direction.Normalized;
        hit = default;
        if (direction == Vector3.Zero || !Intersect(origin, direction, length, out float distance, out var normal)
            || distance > length)
            return false;

        hit = new RayHit(this, origin + direction * distance, normal, distance);
        return true;
    }

    public bool OverlapsSphere(Vector3 centre, float radius) => Overlaps(ConvexShape.Sphere(centre, radius));

    internal virtual bool Overlaps(in ConvexShape other) => other.HalfSize == Vector3.Zero
        ? Shape.DistanceTo(other.Position) <= other.Radius
        : ConvexTests.Overlap(other, Shape);

    internal virtual void AddContacts(in ConvexShape other, List<ContactPoint> points) =>
        ConvexTests.AddContacts(other, Shape, Shape.Position - other.Position, Shape.Rotation, points);

    internal virtual bool Sweep(in ConvexShape other, Vector3 direction, float length, out RayHit hit) =>
        ConvexTests.Sweep(other, direction, Shape, Shape.Position - other.Position, Shape.Rotation, this, out hit)
        && hit.Distance <= length;

    internal bool MayTouch(Collider other) => other.listedWith != listedWith && ignored?.Contains(other) != true;

    internal void SetIgnored(Collider other, bool ignore)
    {
        if (ignore)
            (ignored ??= []).Add(other);
        else
            ignored?.Remove(other);
    }

    internal void FindBody() => ListWith(IsRunning ? NearestBody() : null);

    protected override void OnEnable()
    {
        ListWith(NearestBody());
        Reshape();
    }

    protected override void OnDisable()
    {
        ListWith(null);
        Physics.Index.Remove(this);
    }

    protected override void OnPoseChanged() => Reshape();

    // The index files colliders by layer.
    protected override void OnLayerChanged() => Physics.Index.MarkStale(this);

    protected override void OnParentChanged() => FindBody();

    private protected abstract ConvexShape Place(Vector3 scale);

    private protected virtual bool Intersect(
        Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal) =>
        Shape.Raycast(origin, direction, out distance, out normal);

    /// <summary>Stores a new measure of the shape.</summary>
    private protected void Resize<T>(ref T measure, T value)
    {
        measure = value;
        Reshape();
    }

    private void Reshape()
    {
        isPlaced = false;
        if (IsRunning)
            Physics.Index.MarkStale(this);
    }

    private void PlaceIfMoved()
    {
        if (isPlaced && IsRunning)
            return;

        shape = Place(Vector3.Abs(Node.WorldScale));
        extent = shape.Extent;
        isPlaced = true;
    }

    private Body? NearestBody()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.Get<Body>() is { } body && (body.IsRunning || !IsRunning))
                return body;
        }

        return null;
    }

    private void ListWith(Body? body)
    {
        if (body == listedWith)
            return;

        listedWith?.Release(this);
        listedWith = body;
        body?.Adopt(this);
    }
}
