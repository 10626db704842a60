namespace Aerovant.Engine;

/// <summary>Keeps a node as far from an edge or corner of the window as it is from that of the 1024 x 768 space.</summary>
public sealed class EdgeAnchor : Component
{
    private Vector2 applied;

    /// <summary>-1 follows the left or bottom edge, 1 the right or top edge, 0 the middle.</summary>
    public Vector2 Edge { get; set; }

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var shift = Edge * (Gui.Size - Gui.ReferenceSize) / 2;
        if (shift == applied)
            return;

        Node.LocalPosition += new Vector3(shift - applied, 0);
        applied = shift;
    }
}
