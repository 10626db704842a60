/*
 * Gathers what one view must draw. Collect empties its lists, walks the running renderers once and
 * hands those on a visible layer to the Consider overload for their kind, then sorts the drawing
 * lists. A mesh renderer may join Casters, one drawing list, both or neither, while a quad
 * renderer writes its corners into the shared Quads and joins SeeThrough with the range it wrote.
 * The lists are reused, so a result holds only until the next Collect.
 */
namespace Aerovant.Desktop;

/// <summary>Culls the running renderers for one view, and sorts what is left into the order of drawing.</summary>
internal sealed class VisibleSet
{
    private const int LastOpaqueQueue = 2500;

    public List<DrawItem> Opaque { get; } = [];

    /// <summary>Opaque too, but it lies under the land and is dear to shade, so it is drawn after the land.</summary>
    public List<DrawItem> Water { get; } = [];

    public List<DrawItem> SeeThrough { get; } = [];

    /// <summary>In view or not.</summary>
    public List<MeshRenderer> Casters { get; } = [];

    public WorldQuads Quads { get; } = new();

    public void Collect(SceneView view, ShadowMap shadows)
    {
        Opaque.Clear();
        Water.Clear();
        SeeThrough.Clear();
        Casters.Clear();
        Quads.Clear();
        for (int i = 0; i < Renderer.Running.Count; i++)
        {
            Renderer renderer = Renderer.Running[i];
            if (!view.SeesLayer(renderer.Node))
                continue;

            if (renderer is MeshRenderer { Mesh: not null } mesh)
                Consider(mesh, view, shadows);
            else if (renderer is QuadRenderer quads)
                Consider(quads, view);
        }

        Opaque.Sort(DrawItem.FrontToBack);
        Water.Sort(DrawItem.FrontToBack);
        SeeThrough.Sort(DrawItem.ByQueueThenBackToFront);
    }

    private void Consider(MeshRenderer renderer, SceneView view, ShadowMap shadows)
    {
        // A bias of 2 makes a renderer 100 metres away count as 50. The range includes its minimum
        // but not its maximum, so two levels of detail that meet at 50 are not both drawn there.
        float range = Vector3.Distance(renderer.Node.Position, view.Eye) / Quality.LodBias;
        if (range < renderer.MinDistance || range >= renderer.MaxDistance || renderer.Mesh!.Indices.IsEmpty)
            return;

        Bounds bounds = renderer.Bounds;
        Vector3 extents = bounds.Size / 2;
        var item = new DrawItem(renderer, bounds.Center, extents.Length(), Vector3.Distance(bounds.Center, view.Eye));
        // PixelSize is the width of a pixel at distance 1. At 0.001 and a distance of 1000 a pixel
        // spans 1 metre, so with SmallestPixels at 2 anything under 2 metres across is dropped,
        // shadow included.
        if (2 * item.Radius < item.Distance * view.Viewpoint.PixelSize * Quality.SmallestPixels)
            return;

        Material material = renderer.SharedMaterial;
        bool isSolid = material is { Blend: Blend.Opaque, Shading: not Shading.Water, ShowsThrough: false };
        // This comes before the view test because a renderer outside the view can still throw a
        // shadow into it.
        if (isSolid && renderer.CastsShadow && shadows.Covers(item.Center, item.Radius))
            Casters.Add(renderer);

        if (!view.Sees(item.Center, extents))
            return;

        if (material.IsSeeThrough || material.ShowsThrough || item.Queue > LastOpaqueQueue)
            SeeThrough.Add(item);
        else
            (material.Shading == Shading.Water ? Water : Opaque).Add(item);
    }

    private void Consider(QuadRenderer renderer, SceneView view)
    {
        int first = Quads.Count;
        Quads.Texture = null;
        renderer.Write(Quads, view.Viewpoint);
        if (Quads.Count == first)
            return;

        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        // A quad has four corners, so if 3 quads were there before, this renderer's corners start
        // at vertex 12.
        foreach (ref readonly QuadVertex vertex in Quads.Vertices[(first * 4)..])
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));

        (Vector3 center, Vector3 extents) = ((min + max) / 2, (max - min) / 2);
        if (!view.Sees(center, extents))
            return;

        SeeThrough.Add(new DrawItem(renderer, center, extents.Length(), Vector3.Distance(center, view.Eye))
        {
            FirstQuad = first,
            QuadCount = Quads.Count - first,
        });
    }
}
