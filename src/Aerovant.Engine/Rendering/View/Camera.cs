namespace Aerovant.Engine;

/// <summary>
/// Looks along its object's forward axis. Screen points are pixels from the bottom left, viewport points run from 0 to 1,
/// and the z of both is the distance ahead of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> running = [];

    static Camera() => GameLoop.Resetting += running.Clear;

    public static IReadOnlyList<Camera> Running => running;

    /// <summary>The running camera whose object is tagged "MainCamera".</summary>
    public static Camera? Main => running.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>From the bottom to the top of the picture, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 20000;

    /// <summary>Cameras draw in ascending order, after all those that have a target.</summary>
    public int Order { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int LayerMask { get; set; } = ~0;

    public Backdrop Backdrop { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The share of the screen that is drawn to.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Drawn to instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Replaces the shape that the viewport or the target gives.</summary>
    public float? AspectOverride { get; set; }

    /// <summary>Replaces the view that the object's pose gives. A mirroring view draws the other side of faces by itself.</summary>
    public Matrix4x4? ViewOverride { get; set; }

    /// <summary>A world plane that tilts the near plane onto itself: only what lies on its normal's side is drawn.</summary>
    public Plane? ClipPlane { get; set; }

    public Rect PixelRect => Target is { } target
        ? new Rect(0, 0, target.Width, target.Height)
        : new Rect(
            Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect => AspectOverride ?? PixelRect.Width / Math.Max(PixelRect.Height, 1);

    /// <summary>From world space to the camera's: x right, y up, z ahead.</summary>
    public Matrix4x4 View => ViewOverride
        ?? Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>Half the width and height of the picture one metre ahead.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, View);
        Vector2 centered = seen.Z == 0 ? Vector2.Zero : seen.AsVector2() / (Spread * seen.Z);
        return new Vector3(centered / 2 + new Vector2(0.5f), seen.Z);
    }

    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 share = WorldToViewport(point);
        Rect area = PixelRect;
        return new Vector3(area.X + share.X * area.Width, area.Y + share.Y * area.Height, share.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => Node.Position + Through(point.AsVector2()) * point.Z;

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(new Vector3(ScreenToViewport(point.AsVector2()), point.Z));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportRay(Vector2 point) => new(Node.Position + Through(point) * Near, Through(point).Normalized);

    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(point));

    /// <summary>Fills in six planes that face inwards: left, right, bottom, top, near, far.</summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        Matrix4x4.Invert(View, out Matrix4x4 toWorld);
        Vector2 spread = Spread;
        planes[0] = new Plane(1, 0, spread.X, 0);
        planes[1] = new Plane(-1, 0, spread.X, 0);
        planes[2] = new Plane(0, 1, spread.Y, 0);
        planes[3] = new Plane(0, -1, spread.Y, 0);
        planes[4] = new Plane(0, 0, 1, -Near);
        planes[5] = new Plane(0, 0, -1, Far);
        foreach (ref Plane plane in planes[..6])
            plane = Plane.Transform(Plane.Normalize(plane), toWorld);
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    private Vector2 ScreenToViewport(Vector2 point)
    {
        Rect area = PixelRect;
        return new Vector2((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height);
    }

    private Vector3 Through(Vector2 viewportPoint) =>
        Vector3.Transform(new Vector3((viewportPoint * 2 - Vector2.One) * Spread, 1), Node.Rotation);
}
