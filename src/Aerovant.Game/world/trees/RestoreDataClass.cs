namespace Aerovant.Game;

/// <summary>A terrain's trees as they would grow back: turned afresh, none of them stunted and none scorched.</summary>
public sealed class RestoreDataClass(TreeInstance[] trees, TreePrototype[] treesPrototypes)
{
    private const float LeastHeightScale = 0.7f;
    private const float LeastRed = 135 / 255f;

    public TreeInstance[] treesInstances { get; } =
    [
        .. trees.Select(tree => newTree(tree) with
        {
            HeightScale = Math.Max(tree.HeightScale, LeastHeightScale),
            Color = tree.Color.R < LeastRed ? trees[0].Color : tree.Color,
        }),
    ];

    public TreePrototype[] treePrototypes { get; } = treesPrototypes;

    public static TreeInstance newTree(TreeInstance tree) => tree with { Rotation = Rng.Range(0, MathF.Tau) };
}
