/*
 * Turns one finger's touch into a deflection that other code reads from position. OnUpdate claims
 * a finger that lands inside the well, follows it until it lifts and then moves the knob to match.
 */
namespace Aerovant.Game;

/// <summary>The on-screen stick. It follows the one finger that came down on it.</summary>
public sealed class Joystick : Component
{
    /// <summary>
    /// Holds the enabled sticks only.
    /// </summary>
    public static readonly List<Joystick> joysticks = [];

    private const int NoFinger = -1;

    public Picture well = null!;
    public Picture knob = null!;

    private int lastFingerId = NoFinger;

    /// <summary>The deflection, no longer than 1.</summary>
    public Vector2 position { get; private set; }

    public float Alpha { set => well.Color = knob.Color = Color.White.WithAlpha(value); }

    private float Reach => well.Width / 2;

    public bool IsFingerDown() => lastFingerId != NoFinger;

    protected override void OnEnable() => joysticks.Add(this);

    protected override void OnDisable()
    {
        // Forgets the finger too, so that the stick does not come back still deflected.
        joysticks.Remove(this);
        (lastFingerId, position) = (NoFinger, Vector2.Zero);
    }

    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
        {
            var deflection = (Gui.FromScreen(touch.Position) - well.Centre) / Reach;
            // A touch must begin inside the well, but may leave it later: with a Reach of 100, a
            // finger 150 away reads 1.5 and is cut to 1.
            if (!IsFingerDown() && touch.Stage == TouchStage.Began && deflection.Length() <= 1)
                lastFingerId = touch.Finger;
            if (touch.Finger == lastFingerId)
                (lastFingerId, position) = touch.IsLifted ? (NoFinger, Vector2.Zero) : (lastFingerId, deflection.ClampedTo(1));
        }

        // Half the knob is taken off so that its edge stays inside the well.
        knob.Node.LocalPosition = new Vector3(position * (Reach - knob.Width / 2), 0);
    }
}
