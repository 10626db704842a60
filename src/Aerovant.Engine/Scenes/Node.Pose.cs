namespace Aerovant.Engine;

// Where a node is. The local pose is stored; the world pose is worked out when somebody asks.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private bool worldIsStale = true;

    // How many children have a world pose worked out, which a move of this node must mark stale again.
    private int freshChildren;

    public Vector3 LocalPosition { get => localPosition; set => SetLocalPose(value, localRotation); }

    public Quaternion LocalRotation { get => localRotation; set => SetLocalPose(localPosition, value); }

    public Vector3 LocalEulerAngles { get => localRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            PoseChanged();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorldPose();
            return worldRotation;
        }
        set => LocalRotation = ToParentSpace(value);
    }

    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The scale with that of the parents, ignoring any shear.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : localScale * Parent.WorldScale;

    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.LookRotation(value); }

    public Vector3 Up { get => Rotation * Vector3.Up; set => Rotation = Quaternion.FromTo(Vector3.Up, value); }

    public Vector3 Right => Rotation * Vector3.Right;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorldPose();
            return ref localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        rotation = rotation == localRotation ? rotation : rotation.Normalized;

        // A pose written again unchanged, as a blend at its end or a follower that has caught up writes it, moves nothing
        // below the node either.
        if (position == localPosition && rotation == localRotation)
            return;

        (localPosition, localRotation) = (position, rotation);
        PoseChanged();
    }

    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Parent?.InverseTransformPoint(position) ?? position, ToParentSpace(rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Divide(localRotation.Inverted * ((Parent?.InverseTransformPoint(world) ?? world) - localPosition), localScale);

    /// <summary>Turns a direction into world space; scale plays no part.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Moves along the node's own axes.</summary>
    public void Translate(Vector3 localOffset) => Position += Rotation * localOffset;

    /// <summary>Turns about the node's own axes, by Euler angles.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Quaternion.Euler(x, y, z);

    public void Rotate(Vector3 degrees) => Rotate(degrees.X, degrees.Y, degrees.Z);

    public void RotateAround(Vector3 pivot, Vector3 worldAxis, float degrees)
    {
        Quaternion turn = Quaternion.AngleAxis(degrees, worldAxis);
        SetPose(pivot + turn * (Position - pivot), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    private Quaternion ToParentSpace(Quaternion world) => Parent is null ? world : Parent.Rotation.Inverted * world.Normalized;

    private void RefreshWorldPose()
    {
        if (!worldIsStale)
            return;

        worldIsStale = false;
        if (Parent is not null)
            Parent.freshChildren++;
        Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        worldRotation = Parent is null ? localRotation : Parent.Rotation * localRotation;
    }

    private void PoseChanged()
    {
        // Working out a world pose works out the parents' first, so below a stale node all are stale, and its colliders
        // have not been placed since they last heard of a change: they need not hear of this one. On a host nobody asks where
        // most of an airplane's parts are, so its moves reach only the few that matter, and the walk stops among a node's
        // children once none of them is left fresh.
        if (worldIsStale)
            return;

        worldIsStale = true;
        if (Parent is not null)
            Parent.freshChildren--;
        if (hearsPoses)
        {
            foreach (Component component in components)
            {
                if (HearsPoses(component) && component.IsRunning)
                    component.NotifyPoseChanged();
            }
        }

        for (int i = 0; i < children.Count && freshChildren > 0; i++)
            children[i].PoseChanged();
    }

    /// <summary>Counts this node among its parent's fresh children while it hangs there.</summary>
    private void CountAmongSiblings(int change)
    {
        if (!worldIsStale && Parent is not null)
            Parent.freshChildren += change;
    }
}
