namespace Aerovant.Engine;

/// <summary>A control that runs its handlers when it is clicked or tapped.</summary>
public class Button : Control
{
    private Action? clicked;

    public event Action? Clicked
    {
        add => clicked = Handlers.With(clicked, value);
        remove => clicked -= value;
    }

    /// <summary>Fires in every frame in which it is held, in place of once on release.</summary>
    public bool Repeat { get; set; }

    /// <summary>Marks the chosen one of a row of tabs or of a list, by <see cref="SelectedSkin"/>.</summary>
    public bool Selected { get; set; }

    public Skin? SelectedSkin { get; set; }

    /// <summary>A picture on the button, which takes the caption's colour when <see cref="TintsIcon"/> is set.</summary>
    public Picture? Icon { get; set; }

    public bool TintsIcon { get; set; }

    internal override void OnPress(Vector2 local)
    {
        // A press that is over within its frame never gets a drag.
        if (Repeat && !Input.IsHeld(MouseButton.Left))
            Activate();
    }

    internal override void OnDrag(Vector2 local)
    {
        if (Repeat && LocalRect.Contains(local))
            Activate();
    }

    internal override void OnClick()
    {
        if (!Repeat)
            Activate();
    }

    protected override void Activate() => clicked?.Invoke();

    protected internal override void Draw(GuiCanvas canvas)
    {
        var skin = Selected ? SelectedSkin ?? Skin : Skin;
        DrawFace(canvas, skin, LocalRect);
        if (TintsIcon && skin?[Appearance].Ink is { } ink)
            Icon?.Color = ink;
    }
}
