/*
 * Keeps a list of trees and the objects that show them. AddAndEmit probes the ground under a tree
 * and records and instantiates it only where terrain is hit first; EmitAndCalculate later drops
 * the recorded trees onto the terrain again. The camera behind isTerrainVisible is static and
 * shared by all groups, while the airplane used by checkDistance belongs to each group; OnStart
 * finds both.
 */
namespace Aerovant.Game;

/// <summary>One group of scenery trees, which it stands on the terrain by looking straight down.</summary>
public sealed class MoveTreesC : Component
{
    public const int NoTree = -1;

    private const string TerrainTag = "terrain";
    /// <summary>
    /// Compared with a squared distance, so the limit is about 2236 units.
    /// </summary>
    private const float FarSquared = 5_000_000;
    private const float SkywardDegrees = 60;
    private const int MostHits = 16;
    private static readonly Vector3 ProbeLift = new(0, 2000, 0);

    public readonly List<TreeInfo> positions = [];

    private static Node? screenCamera;
    private Node? airplane;

    public bool disabledOnDistance { get; private set; }

    /// <summary>
    /// A level view is 90 degrees from up, so the ground counts as out of view once the camera
    /// looks 30 degrees or more above the horizon. Without a camera the answer is false.
    /// </summary>
    public static bool isTerrainVisible() => screenCamera.Exists() && Vector3.Angle(screenCamera.Forward, Vector3.Up) > SkywardDegrees;

    public static void CalculateTreePrefab(TreeInfo tree)
    {
        var hits = new RayHit[MostHits];
        int count = Physics.RaycastAll(tree.position + ProbeLift, -Vector3.Up, hits);
        // Looks through up to 16 hits, so terrain beneath another collider is still found. With no
        // terrain hit the tree stays where it was.
        foreach (RayHit hit in hits.Take(count).Where(hit => hit.Collider.Node.Tag == TerrainTag))
        {
            tree.position = hit.Point;
            tree.gameObject?.Position = hit.Point;
        }
    }

    public void AddAndEmit(Template[] trees, TreeInfo info)
    {
        if (!Physics.Raycast(info.position + ProbeLift, -Vector3.Up, out RayHit hit) || hit.Collider.Node.Tag != TerrainTag)
            return;

        positions.Add(info);
        // The type must be an index into trees; a NoTree entry stays listed without an object.
        if (info.type != NoTree)
            info.gameObject = trees[info.type].Instantiate(info.position, Quaternion.Euler(0, Rng.Range(0f, 360f), 0), Node);
    }

    public void EmitAndCalculate(Template[] trees)
    {
        // The first entry's type decides for the whole list, and an empty list does nothing.
        if (positions is [{ type: not NoTree }, ..])
            positions.ForEach(CalculateTreePrefab);
    }

    public void checkDistance() =>
        disabledOnDistance = airplane.Exists() && MyGameManager.sqrDis(Node.Position, airplane.Position) > FarSquared;

    public List<TreeInfo> getTreesInfo() => positions;

    protected override void OnStart()
    {
        if (!MyGameManager.Instance().realBaseGame.Exists())
            return;

        airplane = Scenes.Find("airplane");
        screenCamera = MyGameManager.Instance().getSetScreen()?.Node;
    }

    public sealed class TreeInfo
    {
        public Vector3 position;
        public int type;
        public float size;
        public Node? gameObject;
    }
}
