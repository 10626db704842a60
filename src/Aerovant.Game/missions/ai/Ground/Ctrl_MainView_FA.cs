/*
 * Moves the observer's camera and holds the choices that other components read. OnUpdate applies
 * mouse look and reads the keys, which set camPos, IsFree, viewMode and viewDirection; OnFixedStep
 * then draws the camera to the viewpoint stored for camPos. IsFree lets land units show markers
 * and steer the camera themselves, and a camPos of Artillery mans the gun.
 */
namespace Aerovant.Game;

/// <summary>The observer's camera over the computer's battle: fixed posts on the function keys, and mouse look.</summary>
public sealed class Ctrl_MainView_FA : Component
{
    public const string ObjectName = "MainView_FA";

    private const float MostYaw = 360;
    private const float MostPitch = 60;
    private const float SlideMetresPerFrame = 10;

    private static readonly (Key Key, ObserverPost Post)[] PostKeys =
    [
        (Key.F8, ObserverPost.Bombing), (Key.F9, ObserverPost.First),
        (Key.F10, ObserverPost.Second), (Key.F11, ObserverPost.Third),
    ];

    private static readonly (Key Key, int Mode)[] ModeKeys = [(Key.X, -1), (Key.C, 0), (Key.V, 1)];

    /// <summary>The fixed viewpoints. The shell and the land units move the camera themselves.</summary>
    public Dictionary<ObserverPost, Node> viewpoints = [];
    public MouseLookMobile.RotationAxes axes;

    /// <summary>Degrees for each pixel that the mouse moves.</summary>
    public float sensitivityX = 2, sensitivityY = 2;
    public Node mouseLookNotice = null!;

    /// <summary>The follow mode last chosen, -1 to 3.</summary>
    public int viewMode;

    /// <summary>
    /// The rotation that mouse look turns from; it follows the camera for as long as mouse look is
    /// off.
    /// </summary>
    private Quaternion originalRotation;
    /// <summary>
    /// Sums of yaw and pitch in degrees, kept within MostYaw and MostPitch.
    /// </summary>
    private Vector2 look;
    private bool signal_MouseLook;

    public ObserverPost camPos { get; private set; }

    /// <summary>Not at a fixed viewpoint, so markers show and units can be followed.</summary>
    public bool IsFree { get; private set; } = true;

    public int viewDirection { get; private set; }

    /// <summary>
    /// Null when the scene has no object of that name, so callers keep a nullable view.
    /// </summary>
    public static Ctrl_MainView_FA? Find() => Scenes.Find(ObjectName)?.Get<Ctrl_MainView_FA>();

    protected override void OnUpdate()
    {
        if (signal_MouseLook)
            MouseLook();
        else
            originalRotation = Node.LocalRotation;

        ReadPostKeys();
        ReadViewKeys();
        mouseLookNotice.SetActive(signal_MouseLook);
    }

    protected override void OnFixedStep() => CameraView();

    private void CameraView()
    {
        // A post without an entry, such as Free in a table that leaves it out, lets the camera
        // stay where others put it. Otherwise the position jumps to the post and only the rotation
        // eases.
        if (viewpoints.TryGetValue(camPos, out Node? post))
            Node.SetPose(post.Position, Maths.SlerpUnclamped(Node.Rotation, post.Rotation, 8 * Clock.DeltaTime));
    }

    private void ReadPostKeys()
    {
        if (Input.WasPressed(Key.F5) || Input.WasPressed(Key.F6))
        {
            // Both keys also switch the commander's view to the land units, which View_Manager in
            // Ctrl_LandUnit_FA requires before it follows one.
            Ctrl_WingCommander_FA.Find().view_Group = Ctrl_WingCommander_FA.LandUnitViews;
            Toggle(Input.WasPressed(Key.F5) ? ObserverPost.Artillery : ObserverPost.Shell);
            // F5 takes the camera away from the units and a second F5 gives it back; F6 leaves it
            // free either way.
            IsFree = camPos != ObserverPost.Artillery;
        }

        // These keys do not toggle: pressing F9 twice stays at First, and F5, F6 or F12 leads away
        // from it.
        foreach ((Key key, ObserverPost post) in PostKeys)
        {
            if (Input.WasPressed(key))
                (camPos, IsFree) = (post, false);
        }

        if (Input.WasPressed(Key.F12))
        {
            Toggle(ObserverPost.TopView);
            // Only ever sets IsFree. From First, F12 goes to TopView and frees the camera; a
            // second F12 goes to Free, and the camera remains free.
            IsFree |= camPos == ObserverPost.TopView;
        }
    }

    private void Toggle(ObserverPost post) => camPos = camPos == post ? ObserverPost.Free : post;

    private void ReadViewKeys()
    {
        // A new follow mode also resets the direction to 0, undoing F1 to F4.
        foreach ((Key key, int mode) in ModeKeys)
        {
            if (Input.WasPressed(key))
                (viewMode, viewDirection) = (mode, 0);
        }

        if (Input.WasPressed(Key.F1))
            viewDirection = viewDirection == 0 ? 4 : 0;
        // The distance from F1 is the direction: F2 gives 1, F3 gives 2 and F4 gives 3, while F1
        // itself switches between 0 and 4.
        for (Key key = Key.F2; key <= Key.F4; key++)
        {
            if (Input.WasPressed(key))
                viewDirection = key - Key.F1;
        }

        // Takes the present rotation as the base at the moment of switching, so that turning
        // starts from where the camera looks.
        if (Input.WasPressed(Key.I))
            (signal_MouseLook, originalRotation) = (!signal_MouseLook, Node.LocalRotation);
    }

    private void MouseLook()
    {
        if (axes != MouseLookMobile.RotationAxes.MouseY)
            look.X = Maths.Clamp(look.X + Input.Axis("Mouse X") * sensitivityX, -MostYaw, MostYaw);
        if (axes != MouseLookMobile.RotationAxes.MouseX)
            look.Y = Maths.Clamp(look.Y + Input.Axis("Mouse Y") * sensitivityY, -MostPitch, MostPitch);
        // The sums are applied to the fixed base and not to the last frame's rotation, so the
        // clamps bound the whole turn.
        Node.LocalRotation = originalRotation * Quaternion.Euler(-look.Y, look.X, 0);

        // Slides along the world's axis, wherever the camera looks, by 10 metres for each frame
        // held. The same two keys change the charge of a manned gun.
        if (Input.IsHeld(Key.Minus))
            Node.Position += Vector3.Back * SlideMetresPerFrame;
        if (Input.IsHeld(Key.EqualsSign))
            Node.Position += Vector3.Forward * SlideMetresPerFrame;
    }
}
