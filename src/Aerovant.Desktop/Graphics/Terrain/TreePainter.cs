/*
 * Draws a terrain's trees in two forms. Draw sends the cards of each visible stand straight to the
 * device and gathers single trees within card range, while DrawCasters gathers those that the
 * shadow map covers. Gathered trees wait in one list per prototype until DrawGathered draws each
 * list with one instanced call and empties it. Both public methods end there, so the lists start
 * empty for the next terrain. Construction creates a GL buffer, so it needs a live context.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>Draws near trees as instanced meshes and far ones as cards, fewer of them the farther they are.</summary>
internal sealed class TreePainter(GraphicsDevice device, SceneView view, ShadowMap shadows)
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 3;
    /// <summary>
    /// Half the side of the box, and the radius of the sphere, that stand for a whole tree around
    /// its foot in the view and shadow tests.
    /// </summary>
    private const float TreeReach = 20;
    private const float ThinnestShare = 0.4f;

    private readonly ConditionalWeakTable<TerrainData, Forest> forests = [];
    private readonly List<List<Instance>> instancesByKind = [];
    private readonly uint instanceBuffer = device.Gl.GenBuffer();

    public void Draw(Terrain terrain)
    {
        Forest forest = ForestOf(terrain);
        Vector3 corner = terrain.Node.Position;
        float cardRange = terrain.TreeCardDistance * Quality.DetailRange;
        float farRange = terrain.TreeDistance * Quality.DetailRange;
        device.SetSurface();
        device.Bind(TextureSlot.MainTexture, forest.CardSheet);
        ShaderProgram cards = device.Use(ShaderKind.Tree);
        cards.Set(Uniform.Origin, new Vector4(corner - view.Eye, 0));
        cards.Set(Uniform.Tiling, new Vector4(cardRange, farRange, 0, 0));
        foreach (TreeStand stand in forest.Stands)
        {
            float distance = view.DistanceTo(corner + stand.Center, stand.Extents);
            if (distance > farRange || !view.Sees(corner + stand.Center, stand.Extents))
                continue;

            // All cards are drawn up to 0.4 of the far range, 0.85 of them at half of it, and the
            // least share, 0.4, from 0.8 onwards.
            DrawCards(stand, Math.Clamp(1.6f - 1.5f * distance / farRange, ThinnestShare, 1));
            if (distance < cardRange)
                GatherNear(stand, corner, terrain.Data.Size, cardRange);
        }

        DrawGathered(forest);
    }

    public void DrawCasters(Terrain terrain)
    {
        Forest forest = ForestOf(terrain);
        foreach (TreeStand stand in forest.Stands)
        {
            // The view is not asked, because a tree outside it can still cast a shadow into it.
            // Testing the stand first spares a test for each of its trees.
            if (!shadows.Covers(terrain.Node.Position + stand.Center, stand.Extents.Length()))
                continue;

            foreach (ref readonly TreeInstance tree in stand.Trees.AsSpan())
            {
                Vector3 foot = terrain.PositionOf(tree);
                if (shadows.Covers(foot, TreeReach))
                    Gather(tree, foot);
            }
        }

        DrawGathered(forest);
    }

    private Forest ForestOf(Terrain terrain) => forests.GetOrCreateValue(terrain.Data).Refresh(terrain.Data);

    private void DrawCards(TreeStand stand, float share)
    {
        device.Bind(stand.Cards);
        // Rounds down to whole triangles: 3000 indices at a share of 0.4 give 400 triangles, or
        // 1200 indices. They come from the front of the mesh, so the order of the stand's trees
        // decides which ones go.
        device.DrawTriangles((int)(stand.Cards.Indices.Length / 3 * share) * 3);
    }

    private void GatherNear(TreeStand stand, Vector3 corner, Vector3 size, float range)
    {
        foreach (ref readonly TreeInstance tree in stand.Trees.AsSpan())
        {
            // A tree's position is a fraction of the terrain's size: 0.5 on a side of 2000 metres
            // is 1000 metres from the corner.
            Vector3 foot = corner + tree.Position * size;
            if (Vector3.DistanceSquared(foot, view.Eye) < range * range && view.Sees(foot, new Vector3(TreeReach)))
                Gather(tree, foot);
        }
    }

    private void Gather(in TreeInstance tree, Vector3 foot)
    {
        // The lists are indexed by prototype, so they grow until this one has a place.
        while (instancesByKind.Count <= tree.PrototypeIndex)
            instancesByKind.Add([]);

        (float sine, float cosine) = MathF.SinCos(tree.Rotation);
        instancesByKind[tree.PrototypeIndex].Add(
            new Instance(new Vector4(foot - view.Eye, tree.HeightScale), new Vector4(cosine, sine, tree.WidthScale, 0), tree.Color));
    }

    private void DrawGathered(Forest forest)
    {
        device.Use(ShaderKind.Tree, ShaderFeatures.Detailed);
        for (int kind = 0; kind < instancesByKind.Count; kind++)
        {
            List<Instance> instances = instancesByKind[kind];
            // The lists are shared by all forests, so there may be more of them than this forest
            // has shapes. The count check skips those, and prototypes with no shape, whose trees
            // never enter a stand.
            if (instances.Count > 0)
                DrawInstances(forest.Shapes[kind]!.Near, CollectionsMarshal.AsSpan(instances));

            instances.Clear();
        }
    }

    private void DrawInstances(Mesh mesh, ReadOnlySpan<Instance> instances)
    {
        GL gl = device.Gl;
        device.Bind(mesh);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.DescribeFloats((FirstInstanceAttribute, 4), (FirstInstanceAttribute + 1, 4), (FirstInstanceAttribute + 2, 4));
        // A divisor of 1 moves these attributes on once per tree instead of once per vertex.
        for (uint i = 0; i < InstanceAttributes; i++)
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);

        device.DrawTriangles(mesh.Indices.Length, instances: instances.Length);
    }

    /// <summary>
    /// Copied to the buffer as it lies in memory, so the order and size of the fields must match
    /// the three groups of four floats described in DrawInstances.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Instance(Vector4 Place, Vector4 Turn, Color Tint);
}
