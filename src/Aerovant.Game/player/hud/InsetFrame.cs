namespace Aerovant.Game;

/// <summary>Frames the picture of a small camera for as long as that camera runs.</summary>
public sealed class InsetFrame : Component
{
    private static readonly Vector2 Border = new(6);

    public Camera inset = null!;
    public Picture frame = null!;

    protected override void OnLateUpdate()
    {
        frame.Visible = inset.IsRunning && inset.Target is null;
        frame.Size = inset.Viewport.Size * Gui.Size + Border;
        Node.LocalPosition = new Vector3((inset.Viewport.Center - new Vector2(0.5f)) * Gui.Size, 0);
    }
}
