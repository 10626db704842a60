namespace Aerovant.Engine;

/// <summary>Draws a height field and its trees. Its object marks the corner of least x and z, and is neither turned nor scaled.</summary>
public sealed class Terrain(TerrainData data) : Component
{
    private static readonly List<Terrain> running = [];

    static Terrain() => GameLoop.Resetting += running.Clear;

    public static IReadOnlyList<Terrain> Running => running;

    /// <summary>The first of the running terrains.</summary>
    public static Terrain? Active => running.Count > 0 ? running[0] : null;

    public TerrainData Data { get; } = data;

    public bool DrawsGround { get; set; } = true;

    /// <summary>Ground that lies wholly below this world height is hidden by water, and is not drawn.</summary>
    public float HiddenBelow { get; set; } = float.NegativeInfinity;

    /// <summary>No tree is drawn beyond it.</summary>
    public float TreeDistance { get; set; } = 2800;

    /// <summary>Beyond it, trees are flat cards.</summary>
    public float TreeCardDistance { get; set; } = 350;

    /// <summary>Beyond it the ground shows layer 0 alone. The quality level may bring that nearer.</summary>
    public float BaseMapDistance { get; set; } = 1000;

    /// <summary>The world height of the ground above or below a world position.</summary>
    public float HeightAt(Vector3 position)
    {
        Vector3 corner = Node.Position;
        return corner.Y + Data.HeightAt(position.X - corner.X, position.Z - corner.Z);
    }

    public Vector3 PositionOf(in TreeInstance tree) => Node.Position + tree.Position * Data.Size;

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
