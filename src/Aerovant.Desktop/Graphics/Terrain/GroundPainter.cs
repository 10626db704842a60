/*
 * Draws a terrain from a tree of ground patches. Choose walks down from the root, drops what is
 * hidden and stops at the first patch fine enough for its distance, so the chosen patches do not
 * overlap. Draw then sorts them nearest first and picks shader features for each. The roots are
 * kept in a weak table keyed by terrain data, so they are built once and do not keep that data
 * alive.
 */
using System.Runtime.CompilerServices;

namespace Aerovant.Desktop;

/// <summary>Chooses the patches of a terrain that suit a view, and draws them.</summary>
internal sealed class GroundPainter(GraphicsDevice device, SceneView view, ShadowMap shadows)
{
    private const float GrainRange = 700;
    private const float ErrorPixels = 7;

    // Rough ground is drawn finely this many times farther out than smooth, and no more, which bounds the triangle count.
    private const float RoughGroundReach = 3.2f;

    private static readonly Comparison<(GroundPatch Patch, float Distance)> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly ConditionalWeakTable<TerrainData, GroundPatch> roots = [];
    private readonly List<(GroundPatch Patch, float Distance)> chosen = [];

    public void Draw(Terrain terrain)
    {
        chosen.Clear();
        Choose(terrain, roots.GetValue(terrain.Data, static data => new GroundPatch(data)));
        chosen.Sort(NearestFirst);

        TerrainLayer[] layers = terrain.Data.Layers;
        // Grain needs layers 1 and 2 besides the base layer 0. Without them the grain range is 0,
        // no distance is below it, and no patch asks for the detailed shader.
        bool hasGrain = layers.Length >= 3;
        device.SetSurface();
        device.Bind(TextureSlot.MainTexture, layers.Length > 0 ? layers[0].Texture : Texture.White);
        Vector4 tiling = hasGrain ? BindGrain(layers[1], layers[2]) : default;
        float grainRange = hasGrain ? Math.Min(terrain.BaseMapDistance, GrainRange * Quality.DetailRange) : 0;
        Vector3 corner = terrain.Node.Position;
        foreach ((GroundPatch patch, float distance) in chosen)
        {
            ShaderProgram program = device.Use(ShaderKind.Ground, FeaturesOf(patch, corner, distance < grainRange));
            program.Set(Uniform.Origin, new Vector4(corner - view.Eye, grainRange));
            program.Set(Uniform.Tiling, tiling);
            device.Draw(patch.Mesh);
        }
    }

    private Vector4 BindGrain(TerrainLayer gentle, TerrainLayer steep)
    {
        device.Bind(TextureSlot.SecondTexture, gentle.Texture);
        device.Bind(TextureSlot.ThirdTexture, steep.Texture);
        // Stored as repeats per metre: a tile 4 metres wide gives 0.25.
        return Vector4.One / new Vector4(gentle.TileSize, steep.TileSize.X, steep.TileSize.Y);
    }

    private ShaderFeatures FeaturesOf(GroundPatch patch, Vector3 corner, bool isNear)
    {
        ShaderFeatures features = isNear ? ShaderFeatures.Detailed : ShaderFeatures.None;
        if (isNear && patch.IsSteep && Quality.Level > QualityLevel.Lowest)
            features |= ShaderFeatures.Steep;

        return shadows.Covers(corner + patch.Center, patch.Extents.Length()) ? features | ShaderFeatures.Shadowed : features;
    }

    private void Choose(Terrain terrain, GroundPatch patch)
    {
        Vector3 center = terrain.Node.Position + patch.Center;
        // A patch's box also encloses its children's heights, so rejecting it rejects the whole
        // branch.
        if (center.Y + patch.Extents.Y < terrain.HiddenBelow || !view.Sees(center, patch.Extents))
            return;

        float distance = view.DistanceTo(center, patch.Extents);
        float nearRange = patch.Extents.X * Quality.TerrainDetail;
        // With TerrainDetail 1, PixelSize 0.001 and a half width of 64, a patch 150 metres away
        // shows its error if that is over 1.05 metres. Its limit is then 204.8 rather than 64, so
        // it splits; a smoother patch is drawn whole.
        bool showsError = patch.Error * Quality.TerrainDetail > distance * view.Viewpoint.PixelSize * ErrorPixels;
        bool isTooCoarse = distance < (showsError ? nearRange * RoughGroundReach : nearRange);
        // A patch without children is drawn however near it is, since nothing finer exists.
        if (!isTooCoarse || patch.Children.Length == 0)
        {
            chosen.Add((patch, distance));
            return;
        }

        foreach (GroundPatch child in patch.Children)
            Choose(terrain, child);
    }
}
