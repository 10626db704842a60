namespace Aerovant.Desktop;

/// <summary>One camera's view for one picture: its matrices, and what it can see.</summary>
internal sealed class SceneView
{
    private readonly Plane[] frustum = new Plane[6];

    public Camera Camera { get; private set; } = null!;

    public Viewpoint Viewpoint { get; private set; }

    public Vector3 Eye => Viewpoint.Position;

    /// <summary>From positions relative to the eye to clip space, with depth running from 1 down to 0.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>From a clip position at depth 1 to the direction in which it lies.</summary>
    public Matrix4x4 ClipToDirection { get; private set; }

    /// <summary>Whether front faces come out anticlockwise.</summary>
    public bool IsMirrored { get; private set; }

    public void Aim(Camera camera, float pixelHeight)
    {
        Camera = camera;
        camera.GetFrustumPlanes(frustum);
        Matrix4x4 view = camera.View;
        Matrix4x4.Invert(view, out Matrix4x4 pose);
        Vector3 eye = camera.ViewOverride is null ? camera.Node.Position : pose.Translation;

        // Textures are stored top row first, so a picture that goes into one is drawn upside down.
        Vector2 spread = camera.Spread * new Vector2(1, camera.Target is null ? 1 : -1);
        Viewpoint = new Viewpoint(
            eye, pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3(), 2 * MathF.Abs(spread.Y) / pixelHeight);
        ViewProjection = view with { Translation = Vector3.Zero } * Projection(camera, view, spread);
        ClipToDirection = Matrix4x4.CreateScale(spread.X, spread.Y, 1) * pose;
        IsMirrored = view.GetDeterminant() * spread.Y < 0;
    }

    public bool SeesLayer(Node node) => (Camera.LayerMask >> node.Layer & 1) != 0;

    public bool Sees(Vector3 center, Vector3 extents)
    {
        foreach (ref readonly Plane plane in frustum.AsSpan())
        {
            if (Plane.DotCoordinate(plane, center) < -Vector3.Dot(Vector3.Abs(plane.Normal), extents))
                return false;
        }

        return true;
    }

    /// <summary>From the eye to the nearest point of a box.</summary>
    public float DistanceTo(Vector3 center, Vector3 extents) => Vector3.Max(Vector3.Abs(Eye - center) - extents, Vector3.Zero).Length();

    public Matrix4x4 RelativeToEye(Matrix4x4 pose) => pose with { Translation = pose.Translation - Eye };

    private static Matrix4x4 Projection(Camera camera, Matrix4x4 view, Vector2 spread)
    {
        float slope = camera.Near / (camera.Far - camera.Near);
        var depth = new Vector4(0, 0, -slope, slope * camera.Far);

        // Tilting the near plane works only while the eye is on the side that is cut away.
        if (camera.ClipPlane is { } plane && Plane.Transform(plane, view) is { D: < 0 } seen)
            depth = Vector4.UnitZ - new Vector4(seen.Normal, seen.D) / new Vector3(spread, 1).Length();

        return new Matrix4x4(
            1 / spread.X, 0, depth.X, 0,
            0, 1 / spread.Y, depth.Y, 0,
            0, 0, depth.Z, 1,
            0, 0, depth.W, 0);
    }
}
