/*
 * Turns an enemy's world position into an arrow pinned just inside the screen border.
 * CalculateEnemyTargetArrows clips the way to the enemy against the view's side planes, hides the
 * arrow if nothing was cut off, and otherwise gives the crossing's pixel to PlaceArrow. The planes
 * are shared by a whole map pass: PositionEverybodyAtMap clears frustumIsCurrent and the next clip
 * refills them.
 */
namespace Aerovant.Game;

// The arrows at the edge of the screen that point to enemies out of view.
public sealed partial class MovingAirplane
{
    private const float ArrowMarginPixels = 10;
    private const int SidePlanes = 4;

    public Template targetArrow = null!;
    public Node guiManager = null!;

    private readonly Dictionary<int, Node> arrowEnemiesInScreenBorders = [];
    private readonly Plane[] frustum = new Plane[6];
    private bool frustumIsCurrent;

    /// <summary>Where a segment crosses a plane, if it does.</summary>
    public static Vector3? LineClip(Vector3 from, Vector3 to, Plane plane)
    {
        // With signed distances of 2 at the start and -6 at the end this is -2 / -8 = 0.25, a
        // quarter of the way. A parallel segment divides by zero, and the infinity or NaN fails
        // the range test below, giving null.
        var along = -Plane.DotCoordinate(plane, from) / Vector3.Dot(plane.Normal, to - from);
        return along is >= 0 and <= 1 ? Vector3.Lerp(from, to, along) : null;
    }

    private static void PlaceArrow(Node arrow, Vector2 pixel)
    {
        var margin = new Vector2(ArrowMarginPixels);
        var inside = Vector2.Clamp(pixel, margin, Screen.Size - margin);
        // Height is tested first, so it wins in a corner. A pixel at X 4, Y 300 on a large screen
        // is moved to X 10 and turned by 90; a pixel already inside keeps the arrow's last angle.
        if (inside != pixel)
            arrow.LocalEulerAngles = new Vector3(0, 0, pixel.Y < inside.Y ? 180 : pixel.Y > inside.Y ? 0 : pixel.X < inside.X ? 90 : -90);
        arrow.LocalPosition = new Vector3(Gui.FromScreen(inside), -1);
        arrow.SetActive(true);
    }

    private void CalculateEnemyTargetArrows(int id, Vector3 position)
    {
        if (MyGameManager.Instance().getMainCamera() is not { } camera)
            return;

        var edge = ClipToView(camera, position);
        var arrow = arrowEnemiesInScreenBorders.GetValueOrDefault(id);
        // Exact equality works because ClipToView hands back the same point when no plane cuts the
        // way.
        if (edge == position)
        {
            arrow?.SetActive(false);
            return;
        }

        arrowEnemiesInScreenBorders[id] = arrow ??= targetArrow.Instantiate(guiManager);
        PlaceArrow(arrow, camera.WorldToScreen(edge).XY);
    }

    /// <summary>The point itself when it is in view, else where the way to it leaves the view.</summary>
    private Vector3 ClipToView(Camera camera, Vector3 point)
    {
        if (!frustumIsCurrent)
            camera.GetFrustumPlanes(frustum);
        frustumIsCurrent = true;

        // The camera's own position lies on the side planes of a perspective view, so a way
        // starting there would be cut at once; a step forward avoids that.
        var justAhead = camera.Node.Position + camera.Node.Forward;
        // Each cut moves the point, so the next plane tests the shortened way.
        foreach (var side in frustum.AsSpan(0, SidePlanes))
            point = LineClip(justAhead, point, side) ?? point;
        return point;
    }
}
