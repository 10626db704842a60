namespace Aerovant.Engine;

/// <summary>A knob on a horizontal track, from 0 at the left to 1 at the right.</summary>
public class Slider : Control
{
    private const float TapStep = 0.1f;

    private Action<Slider>? changed;

    /// <summary>Raised when the player moves the knob, never when code does.</summary>
    public event Action<Slider>? Changed
    {
        add => changed = Handlers.With(changed, value);
        remove => changed -= value;
    }

    public float Value { get; set => field = Maths.Clamp01(value); }

    public NineSlice? Track { get; set; }

    /// <summary>Drawn over the track up to the knob.</summary>
    public NineSlice? FilledTrack { get; set; }

    public float TrackHeight { get; set; } = 12;

    private float Travel => Math.Max(Width - Height, 1);

    /// <summary>Moves the knob as the player would.</summary>
    public void MoveTo(float value)
    {
        var before = Value;
        Value = value;
        if (Value != before)
            changed?.Invoke(this);
    }

    internal override void OnPress(Vector2 local) => OnDrag(local);

    internal override void OnDrag(Vector2 local) => MoveTo((local.X - LocalRect.X - Height / 2) / Travel);

    internal override void OnClick()
    {
    }

    // The focus navigation has no sideways keys to spare, so a tap steps the knob on and around.
    protected override void Activate() => MoveTo(Value >= 1 ? 0 : Value + TapStep);

    protected internal override void Draw(GuiCanvas canvas)
    {
        var area = LocalRect;
        var track = new Rect(area.X, area.Center.Y - TrackHeight / 2, Width, TrackHeight);
        if (Track is not null)
            canvas.Draw(Track, track, Color);
        if (FilledTrack is not null)
            canvas.Draw(FilledTrack, track with { Width = Value * Travel + Height / 2 }, Color);
        DrawFace(canvas, Skin, new Rect(area.X + Value * Travel, area.Y, Height, Height));
    }
}
