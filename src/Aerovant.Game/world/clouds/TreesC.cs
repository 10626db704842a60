using System.Globalization;

namespace Aerovant.Game;

/// <summary>Groups of scenery trees that are objects of their own, and the check of the text that lists such trees.</summary>
public sealed class TreesC : Component
{
    /// <summary>Indexed by tree type.</summary>
    public Template[] trees = [];

    public MoveTreesC[] clouds = [];

    private readonly List<MoveTreesC.TreeInfo> allPositions = [];

    public List<MoveTreesC.TreeInfo> positions { get; } = [];

    public void Reposition()
    {
        LoadTrees();
        foreach (MoveTreesC group in clouds)
            group.OrNull()?.EmitAndCalculate(trees);
    }

    /// <summary>Reads the text to report its repeats and its total; nothing of it is kept.</summary>
    public void LoadTrees()
    {
        IEnumerable<string[]> lines = FieldText.Lines(Assets.Require<string>("trees")).Where(fields => fields[0] != FieldText.EmitWord);
        foreach (MoveTreesC.TreeInfo tree in lines.Select(Parse).Where(tree => !hasPosition(tree)))
        {
            positions.Add(tree);
            allPositions.Add(tree);
        }

        Log.Info($"Grand total:{allPositions.Count}");
        ForgetPositions();
        Log.Info("trees generated");
    }

    public bool hasPosition(MoveTreesC.TreeInfo tree)
    {
        if (allPositions.Find(other => other.position == tree.position) is not { } twin)
            return false;

        Log.Error($"yes it was repeteated:{twin.position} tree:{tree.position}");
        return true;
    }

    /// <summary>The middle of the ground that the trees cover.</summary>
    public Vector3 calculatePosition()
    {
        Vector3[] places = [.. positions.Select(tree => tree.position).DefaultIfEmpty()];
        return ((places.Aggregate(Vector3.Min) + places.Aggregate(Vector3.Max)) / 2) with { Y = 0 };
    }

    public void DeleteTrees()
    {
        Array.ForEach(clouds, group => group.Node.DestroyNow());
        clouds = [];
        ForgetPositions();
    }

    public MoveTreesC[] getClouds() => clouds;

    private static MoveTreesC.TreeInfo Parse(string[] fields, int index)
    {
        int type = fields.Length > 4 ? int.Parse(fields[4], CultureInfo.InvariantCulture) : MoveTreesC.NoTree;
        return new MoveTreesC.TreeInfo
        {
            position = FieldText.PointAt(fields, 0),
            size = SmartFoxManager.MyFloatParse(fields[3]),
            type = type == MoveTreesC.NoTree ? index % 2 : type,
        };
    }

    private void ForgetPositions()
    {
        positions.Clear();
        allPositions.Clear();
    }
}
