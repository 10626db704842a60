namespace Aerovant.Game;

/// <summary>Works controls by pointing at them and pulling the trigger, and moves the selected slider by an axis.</summary>
public sealed class LookInputModule : Component
{
    private const float AxisDeadZone = 0.01f;

    /// <summary>Empty switches the axis off.</summary>
    public string controlAxisName = "Horizontal";

    /// <summary>Otherwise the axis moves a slider in steps.</summary>
    public bool useSmoothAxis = true;
    public float smoothAxisMultiplier = 0.01f;
    public float steppedAxisStepsPerSecond = 10;
    public Mode mode;
    public bool useLookDrag = true;
    public bool useLookDragSlider = true;
    public bool useCursor = true;
    public Node? cursor;
    public bool useSelectColor = true;
    public bool useSelectColorOnButton;
    public bool useSelectColorOnToggle;
    public Color selectColor = Color.Blue;
    public bool ignoreInputsWhenLookAway = true;
    public bool deselectWhenLookAway;

    private Control? selected;
    private Color? ownColor;
    private double nextAxisActionTime;

    /// <summary>What a press does: act at the point looked at, or on the control as a whole.</summary>
    public enum Mode
    {
        Pointer,
        Submit,
    }

    public static LookInputModule? singleton { get; private set; }

    public bool controlAxisUsed { get; private set; }

    public bool buttonUsed { get; private set; }

    public void Process()
    {
        singleton = this;

        // The GUI is drawn flat over the headset's view, where the pointer stands for the gaze.
        var point = Gui.FromScreen(Input.MousePosition);
        var currentLook = Gui.WidgetAt(point) as Control;
        if (currentLook is null && deselectWhenLookAway)
            ClearSelection();
        UpdateCursor(currentLook, point);
        if (currentLook is null && ignoreInputsWhenLookAway)
            return;

        // A trigger that is the mouse button has had its click from the GUI already.
        buttonUsed = MyInputManager.isMouseButtonUp() && !Input.WasReleased(MouseButton.Left) && Press(currentLook, point);
        controlAxisUsed = MoveSelection();
    }

    public void Select(Control control)
    {
        ClearSelection();
        selected = control;
        var tints = useSelectColor && control switch
        {
            Toggle => useSelectColorOnToggle,
            Button => useSelectColorOnButton,
            _ => true,
        };
        if (tints)
            (ownColor, control.Color) = (control.Color, selectColor);
    }

    public void ClearSelection()
    {
        if (ownColor is { } color)
            selected?.Color = color;
        (selected, ownColor) = (null, null);
    }

    protected override void OnUpdate() => Process();

    protected override void OnDisable() => cursor?.SetActive(false);

    private void UpdateCursor(Control? currentLook, Vector2 point)
    {
        cursor?.SetActive(useCursor && currentLook is not null);
        cursor?.Position = new Vector3(point, cursor.Position.Z);
    }

    private bool Press(Control? control, Vector2 point)
    {
        ClearSelection();
        if (control is not { AcceptsInput: true })
            return false;

        Select(control);
        if (control is not Slider slider)
            control.Tap();
        else if (mode == Mode.Pointer && useLookDrag && useLookDragSlider)
            slider.MoveTo(0.5f + (point.X - slider.Centre.X) / slider.Width);
        return true;
    }

    private bool MoveSelection()
    {
        const float Step = 0.1f;
        if (selected.OrNull() is not Slider slider || Input.Axis(controlAxisName) is var axis && Math.Abs(axis) <= AxisDeadZone)
            return false;

        if (useSmoothAxis)
        {
            slider.MoveTo(slider.Value + axis * smoothAxisMultiplier);
        }
        else if (Clock.RealTime > nextAxisActionTime)
        {
            nextAxisActionTime = Clock.RealTime + 1 / steppedAxisStepsPerSecond;
            slider.MoveTo(slider.Value + Math.Sign(axis) * Step);
        }

        return true;
    }
}
