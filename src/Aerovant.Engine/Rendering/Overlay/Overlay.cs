namespace Aerovant.Engine;

/// <summary>The flat layer over the scene. It is painted only when there is a window to show it in.</summary>
public static class Overlay
{
    /// <summary>Raised once for each picture, with an empty list to fill from back to front.</summary>
    public static event Action<DrawList>? Painting;

    public static void Paint(DrawList list)
    {
        list.Clear();
        Painting?.Invoke(list);
    }
}
