/*
 * Each frame adds the mouse movement to the object's rotation, about one axis or both.
 */
namespace Aerovant.Game;

/// <summary>Turns its object with the mouse.</summary>
public sealed class MouseLookMobile : Component
{
    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 15;
    public float sensitivityY = 15;
    public float minimumY = -60;
    public float maximumY = 60;

    private float rotationY;

    public enum RotationAxes
    {
        MouseXAndY = 0,
        MouseX = 1,
        MouseY = 2,
    }

    /// <summary>
    /// Keeps physics from turning the object as well; an object without a Body is left alone.
    /// </summary>
    protected override void OnStart() => Node.Get<Body>()?.Frozen |= FrozenAxes.Turn;

    protected override void OnUpdate()
    {
        float turn = Input.Axis("Mouse X") * sensitivityX;
        if (axes == RotationAxes.MouseX)
        {
            Node.Rotate(0, turn, 0);
            return;
        }

        // The running total is clamped, not the step: from 55, a movement of 1 at sensitivity 15
        // gives 70, held at 60.
        rotationY = Maths.Clamp(rotationY + Input.Axis("Mouse Y") * sensitivityY, minimumY, maximumY);
        Node.LocalEulerAngles = new Vector3(-rotationY, Node.LocalEulerAngles.Y + (axes == RotationAxes.MouseXAndY ? turn : 0), 0);
    }
}
