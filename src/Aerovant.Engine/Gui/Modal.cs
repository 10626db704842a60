namespace Aerovant.Engine;

/// <summary>A veil over the whole window that keeps all input from the controls behind it.</summary>
public sealed class Modal : Widget
{
    public Modal() => Color = new Color(0, 0, 0, 0);

    public override Rect LocalRect => WindowRect;

    internal override bool TakesPointer => true;

    protected internal override void Draw(GuiCanvas canvas) => canvas.Fill(LocalRect, Color);
}
