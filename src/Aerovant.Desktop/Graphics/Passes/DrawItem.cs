namespace Aerovant.Desktop;

/// <summary>A renderer that is in view. A quad renderer also names its run of the view's quads.</summary>
internal readonly record struct DrawItem(Renderer Renderer, Vector3 Center, float Radius, float Distance)
{
    /// <summary>Near things first, so that what they hide is never shaded.</summary>
    public static readonly Comparison<DrawItem> FrontToBack = (a, b) => a.Distance.CompareTo(b.Distance);

    public static readonly Comparison<DrawItem> ByQueueThenBackToFront = (a, b) =>
        (a.Queue, b.Distance, a.FirstQuad).CompareTo((b.Queue, a.Distance, b.FirstQuad));

    public int Queue { get; } = Renderer.SharedMaterial.RenderQueue;

    public int FirstQuad { get; init; }

    public int QuadCount { get; init; }
}
