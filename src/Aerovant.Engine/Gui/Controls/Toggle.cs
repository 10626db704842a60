namespace Aerovant.Engine;

/// <summary>A button that steps through its states, of which the first is "ticked". <see cref="Button.Clicked"/> runs after the step.</summary>
public class Toggle : Button
{
    private Action<Toggle>? changed;

    /// <summary>Raised when the player changes the state, never when code does.</summary>
    public event Action<Toggle>? Changed
    {
        add => changed = Handlers.With(changed, value);
        remove => changed -= value;
    }

    public int StateCount { get; set; } = 2;

    public int StateIndex { get; set; }

    public bool Checked
    {
        get => StateIndex == 0;
        set => StateIndex = value ? 0 : 1;
    }

    /// <summary>The picture of each state, drawn in a square at the left end.</summary>
    public IReadOnlyList<Texture?> Marks { get; set; } = [];

    protected override void Activate()
    {
        StateIndex = (StateIndex + 1) % StateCount;
        changed?.Invoke(this);
        base.Activate();
    }

    protected internal override void Draw(GuiCanvas canvas)
    {
        base.Draw(canvas);
        if (StateIndex >= 0 && StateIndex < Marks.Count && Marks[StateIndex] is { } mark)
            canvas.Draw(mark, LocalRect with { Width = Height }, Interactable ? Color : Color with { A = Color.A / 2 });
    }
}
