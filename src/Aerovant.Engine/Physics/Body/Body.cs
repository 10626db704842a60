namespace Aerovant.Engine;

/// <summary>
/// Makes a node move by forces and contacts. The node is the body's pose: write it to move the body, which keeps its velocity.
/// Under a moving parent the body is carried along, and its velocity comes on top of the parent's.
/// </summary>
public sealed partial class Body : Component
{
    private const int MostCollidersOfAVehicle = 128;

    private static int lastId;

    private Vector3? inertia;

    public float Mass { get; set; } = 1;

    /// <summary>Metres per second, in world axes. Values that are not finite are refused.</summary>
    public Vector3 Velocity { get; set => field = value.AllFinite ? value : field; }

    /// <summary>Radians per second, in world axes. Values that are not finite are refused.</summary>
    public Vector3 AngularVelocity { get; set => field = value.AllFinite ? value : field; }

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by its node alone. It pushes other bodies and nothing pushes it.</summary>
    public bool IsKinematic { get; set; }

    public FrozenAxes Frozen { get; set; }

    /// <summary>In the node's own axes.</summary>
    public Vector3 CenterOfMass { get; set; }

    public Vector3 WorldCenterOfMass => Node.Position + Node.Rotation * CenterOfMass;

    /// <summary>
    /// What <see cref="ResetInertia"/> gives back. Without it the body counts as a full box around its colliders.
    /// </summary>
    public Vector3? DesignInertia { get; set; }

    /// <summary>The moments of inertia about the node's own axes.</summary>
    public Vector3 Inertia
    {
        get => inertia ??= DesignInertia ?? InertiaOfColliders();
        set => inertia = value;
    }

    internal int Id { get; } = ++lastId;

    /// <summary>A whole forest under one body spans the map, so it waits to be found instead of looking around.</summary>
    internal bool IsScenery => IsKinematic && Colliders.Count > MostCollidersOfAVehicle;

    /// <summary>The enabled colliders that belong to the body.</summary>
    internal List<Collider> Colliders { get; } = [];

    public void ResetInertia() => inertia = null;

    /// <summary>The velocity of a point of the world that moves with the body.</summary>
    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    internal void Adopt(Collider collider) => Colliders.Add(collider);

    internal void Release(Collider collider) => Colliders.Remove(collider);

    protected override void OnEnable()
    {
        Physics.Add(this);
        poseAtLastStep = (Node.Position, Node.Rotation);
        ReassignColliders();
    }

    protected override void OnDisable()
    {
        Physics.Remove(this);
        ReassignColliders();
    }

    private void ReassignColliders()
    {
        foreach (var collider in Node.GetAllInChildren<Collider>())
            collider.FindBody();
    }

    private Vector3 InertiaOfColliders()
    {
        var toLocal = Node.Rotation.Inverted;
        var reach = new Vector3(Colliders.Count == 0 ? 0.5f : 0.05f);
        foreach (var collider in Colliders)
        {
            var shape = collider.Shape;
            var local = Extent.Around(toLocal * (shape.Position - WorldCenterOfMass), shape.HalfSize, toLocal * shape.Rotation);
            reach = Vector3.Max(reach, Vector3.Max(-local.Min, local.Max) + new Vector3(shape.Radius));
        }

        var squares = reach * reach;
        return Mass / 3 * (new Vector3(squares.X + squares.Y + squares.Z) - squares);
    }
}
