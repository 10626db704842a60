/*
 * Builds the node tree of the simulated headset: a holder with the eye and two grips, plus a pivot
 * and a gaze mark beside it. AddGrip makes each side from a controller model, a glove with movable
 * fingers and a set of hint labels. Build then hands the eye, controllers and hands to a VRManager
 * on the rig, so these parts must exist before it. The meshes are shared static fields, used by
 * both sides.
 */
namespace Aerovant.Content;

/// <summary>The simulated headset: an eye, a gaze mark, and two controllers held in view with their hints.</summary>
public static class HeadsetRig
{
    private const float FieldOfView = 70;
    private const float HintHeight = 0.0125f;

    /// <summary>
    /// A unit cube around the origin, so its length and thickness have to come from the scale of
    /// whatever shows it.
    /// </summary>
    private static readonly Mesh Beam = MeshBuilder.Lazy("beam", mesh => mesh.Box(Vector3.Zero, Vector3.One));
    private static readonly Mesh GazeMark = MeshBuilder.Lazy("gaze mark", mesh => mesh.Ball(Vector3.Zero, 0.08f));
    private static readonly Mesh Controller = MeshBuilder.Lazy("controller", mesh =>
    {
        mesh.Tint(0x2B2F36).Box(new Vector3(0, -0.04f, -0.01f), new Vector3(0.03f, 0.09f, 0.035f));
        mesh.Tint(0x4A515C).Box(new Vector3(0, 0.005f, 0.01f), new Vector3(0.055f, 0.016f, 0.07f));
        mesh.Tint(0xC39A48).Ball(new Vector3(0, 0.018f, 0.02f), 0.009f);
    });

    private const int Leather = 0x6B4528;

    private static readonly Mesh Palm =
        MeshBuilder.Lazy("palm", mesh => mesh.Tint(Leather).Box(Vector3.Zero, new Vector3(0.08f, 0.035f, 0.08f)));

    /// <summary>
    /// The box is 0.06 long and centred at 0.03, so its near end lies on the node's origin and a
    /// turn of the node bends the finger at the knuckle, not at its middle.
    /// </summary>
    private static readonly Mesh Finger =
        MeshBuilder.Lazy("finger", mesh => mesh.Tint(Leather).Box(new Vector3(0, 0, 0.03f), new Vector3(0.018f, 0.02f, 0.06f)));

    /// <summary>
    /// Three fingers form one mesh and so move together; the index finger and the thumb have nodes
    /// of their own. They too start at z 0, to bend at the knuckle.
    /// </summary>
    private static readonly Mesh Fingers = MeshBuilder.Lazy("fingers", mesh =>
    {
        foreach (var x in (float[])[-0.006f, 0.014f, 0.032f])
            mesh.Tint(Leather).Box(new Vector3(x, 0, 0.028f), new Vector3(0.017f, 0.019f, 0.056f));
    });

    public static Node Build()
    {
        var rig = new Node("cameraRig");
        var holder = rig.AddChild("holder");
        // The main-camera tag is on the eye, the same node that carries the camera and the
        // listener.
        var eye = holder.AddChild(new Node("centerEyeAnchor") { Tag = Camera.MainTag });
        eye.Add<SoundListener>();

        var (left, right) = (AddGrip(holder, -1), AddGrip(holder, 1));
        // Only the right controller gets this component, and with it the beam.
        right.Controller.Add(new VrController { color = Theme.Gold, beam = Beam });
        // This call also defines the controllers' input actions, not just the component.
        rig.Add(ControlsContent.HeadsetControllers());
        rig.Add(new VRManager
        {
            holder = holder,
            pivot = rig.AddChild("pivot"),
            centerEyeAnchor = eye,
            leftEyeCamera = eye.Add(new Camera { FieldOfView = FieldOfView, Near = 0.1f }),
            leftController = left.Controller,
            rightController = right.Controller,
            leftHand = left.Hand,
            rightHand = right.Hand,
        });

        // The mark hangs from the rig, not from the eye, so it does not inherit the eye's
        // movement; Crosshair3D is given the eye instead.
        var gaze = rig.AddChild("crossHair");
        gaze.Add(new Crosshair3D
        {
            mode = Crosshair3D.CrosshairMode.FixedDepth,
            centerEyeAnchor = eye,
            mark = gaze.Add(new MeshRenderer(GazeMark, Material.Unlit(Color.White)) { CastsShadow = false }),
        });
        return rig;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and multiplies x offsets to mirror them: the grips
    /// sit at x -0.3 and 0.3, while the index finger, with its sign reversed, sits at 0.028 on the
    /// left hand and -0.028 on the right.
    /// </summary>
    private static (Node Controller, MyHand Hand) AddGrip(Node holder, int side)
    {
        var grip = holder.AddChild(side < 0 ? "leftGrip" : "rightGrip", new Vector3(side * 0.3f, -0.19f, 0.42f));
        var controller = grip.AddChild("controller");
        controller.AddModel(Controller);
        var glove = grip.AddChild("hand");
        glove.AddModel(Palm);
        var hand = glove.Add(new HandAnimator
        {
            fingers = glove.AddChild("fingers", new Vector3(side * 0.01f, 0, 0.04f)),
            index = glove.AddChild("index", new Vector3(-side * 0.028f, 0, 0.04f)),
            thumb = glove.AddChild("thumbRoot", new Vector3(-side * 0.042f, -0.005f, 0)).AddChild("thumb"),
        });
        hand.fingers.AddModel(Fingers);
        hand.index.AddModel(Finger);
        hand.thumb.AddModel(Finger);
        // The fixed splay of 40 degrees goes on the thumb's parent, which leaves the thumb's own
        // rotation free for the animator.
        hand.thumb.Parent!.LocalEulerAngles = new Vector3(0, -side * 40, 0);

        var hints = grip.AddChild("hints");
        // The outward offset follows the side, so 0.1 becomes -0.1 on the left; hints with 0 stay
        // centred above the grip.
        Label Hint(string name, float outwards, float up)
        {
            var label = hints.AddLabel(name, side * outwards, up, 0, TextStyle.Light with { Size = HintHeight * 1.4f });
            label.InWorld = true;
            return label;
        }

        // The hints are siblings of the glove under the grip, so switching the glove's node off
        // does not take them along.
        var myHand = glove.Add(new MyHand
        {
            m_animator = hand,
            allGO = hints,
            triggerText = Hint("trigger", 0, 0.12f),
            primaryTouchText = Hint("primary", 0.1f, 0),
            secondaryTouchText = Hint("secondary", 0.1f, 0.04f),
            verticalText = Hint("vertical", 0, 0.075f),
            horizontalText = Hint("horizontal", 0, 0.055f),
            gribText = Hint("grip", 0.1f, -0.05f),
        });
        return (controller, myHand.Hidden());
    }
}
