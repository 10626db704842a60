using System.Diagnostics.CodeAnalysis;

namespace Aerovant.Engine;

/// <summary>A widget that the player works with the pointer, or through the focus.</summary>
public abstract class Control : Widget
{
    /// <summary>Set by code alone: hovering and pressing change how the control is drawn, never this.</summary>
    public ControlState State { get; set; }

    public bool Interactable
    {
        get => State != ControlState.Disabled;
        set => State = !value ? ControlState.Disabled : Interactable ? State : ControlState.Normal;
    }

    /// <summary>Whatever the owner wants to remember with the control.</summary>
    public object? Data { get; set; }

    public Skin? Skin { get; set; }

    public Label? Caption { get; set; }

    [AllowNull]
    public virtual string Text
    {
        get => Caption?.Text ?? "";
        set => Caption?.Text = value;
    }

    public bool HasFocus => Gui.Focus == this;

    /// <summary>Whether the pointer went down on this control and is still down.</summary>
    public bool IsHeld => Gui.Pointer.Pressed == this;

    /// <summary>False while it is hidden, disabled or behind a modal.</summary>
    public bool AcceptsInput => IsRunning && Visible && Interactable && !Gui.Stack.IsBehindModal(this);

    internal override bool TakesPointer => true;

    /// <summary>The state that the control is drawn in.</summary>
    protected virtual ControlState Appearance => Gui.Pointer switch
    {
        _ when State == ControlState.Disabled => State,
        var pointer when pointer.Pressed == this && pointer.Target == this => ControlState.Pressed,
        var pointer when (pointer.Pressed ?? pointer.Target) == this => ControlState.Highlighted,
        _ => State,
    };

    /// <summary>Acts as a click would, for a key or a pad.</summary>
    public void Tap()
    {
        if (AcceptsInput)
            Activate();
    }

    internal virtual void OnPress(Vector2 local)
    {
    }

    internal virtual void OnDrag(Vector2 local)
    {
    }

    internal virtual void OnClick() => Activate();

    internal virtual void OnFocusChanged()
    {
    }

    protected virtual void Activate()
    {
    }

    protected internal override void Draw(GuiCanvas canvas) => DrawFace(canvas, Skin, LocalRect);

    protected void DrawFace(GuiCanvas canvas, Skin? skin, Rect area)
    {
        if (skin?[Appearance] is not var (face, ink))
            return;

        if (face is not null)
            canvas.Draw(face, area, Color);
        if (ink is { } color)
            Caption?.Color = color;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Gui.Focus == this)
            Gui.Focus = null;
    }
}
