/*
 * Keeps what is derived from a terrain's trees, and Refresh rebuilds it only when the tree array
 * or a prototype's template has changed.
 */
namespace Aerovant.Desktop;

/// <summary>A terrain's trees sorted into stands, which are made anew when the trees or their kinds are replaced.</summary>
internal sealed class Forest
{
    private TreeInstance[]? trees;
    private Template[] templates = [];

    public TreeShape?[] Shapes { get; private set; } = [];

    public Texture CardSheet { get; private set; } = Texture.White;

    public TreeStand[] Stands { get; private set; } = [];

    public Forest Refresh(TerrainData data)
    {
        // The tree array is compared by reference, so a new array triggers a rebuild and an edit
        // inside the same one does not.
        bool isCurrent = trees == data.Trees && templates.Length == data.TreePrototypes.Length;
        for (int i = 0; isCurrent && i < templates.Length; i++)
            isCurrent = templates[i] == data.TreePrototypes[i].Template;

        if (!isCurrent)
        {
            trees = data.Trees;
            templates = [.. data.TreePrototypes.Select(prototype => prototype.Template)];
            Shapes = [.. data.TreePrototypes.Select(prototype => prototype.Shape)];
            // One sheet serves the whole forest: that of the first prototype that has a shape, or
            // plain white.
            CardSheet = Shapes.OfType<TreeShape>().FirstOrDefault()?.CardSheet ?? Texture.White;
            Stands = TreeStand.Split(data, Shapes);
        }

        return this;
    }
}
