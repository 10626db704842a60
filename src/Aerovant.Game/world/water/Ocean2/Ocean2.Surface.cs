/*
 * Shapes one mesh from the wave field and lets the tiles draw it, so that a single update moves
 * them all. StartOcean calls GenerateHeightmap and AddTile once; after that OnUpdate calls
 * ShapeSurface in each frame. It fills the vertices first, then the crests, which compare
 * neighbouring vertices, and last the vertex colours, which read the crests.
 */
namespace Aerovant.Game;

// The mesh that all the tiles share, and the foam on its crests.
public sealed partial class Ocean2
{
    private const float MostCrest = 2;
    private const float CrestGrowthPerSecond = 3;
    private const float CrestDecayPerSecond = 0.4f;
    private const float SqueezedShare = 0.5f;

    // From farther away the waves cannot be told from the flat sea around them.
    private const float SeenFromTiles = 2;

    public float choppy_scale = 2;

    /// <summary>Crests build up within this many metres of the player.</summary>
    public float wakeDistance = 5;

    private Vertex[] vertices = [];
    private float[] crests = [];

    /// <summary>The wave grid, with its first column and row repeated so that the tiles join.</summary>
    public Mesh Surface { get; } = new("water");

    private int g_width => width + 1;

    private void GenerateHeightmap()
    {
        vertices = new Vertex[g_width * (height + 1)];
        crests = new float[width * height];
        List<int> triangles = [];
        for (int cell = 0; cell < width * height; cell++)
        {
            // Skips the extra vertex at the end of each row: with a width of 32, cell 33 is column
            // 1 of row 1 and starts at vertex 34.
            int near = cell + cell / width;
            int far = near + g_width;
            triangles.AddRange(near, far, near + 1, far, far + 1, near + 1);
        }

        Surface.Set(vertices, [.. triangles]);
    }

    private void AddTile(Vector3 position, float tileScale)
    {
        Node tile = Node.AddChild(new Node("water") { Tag = "water", Layer = MyGameManager.layerWater });
        (tile.Position, tile.LocalScale) = (position, new Vector3(tileScale));
        tile.Add(new MeshRenderer(Surface, material) { MaxDistance = size.X * SeenFromTiles });
        tile.Add(new OceanTile { size = size }).GenerateCollider();
    }

    private void ShapeSurface(WaveField field)
    {
        for (int v = 0; v < vertices.Length; v++)
        {
            (int x, int z) = (v % g_width, v / g_width);
            // x reaches width and z reaches height, one past the grid, where the field has to give
            // the values of column and row 0 again.
            Vector2 share = new Vector2(x, z) / new Vector2(width, height);
            Vector2 slope = field.SlopeAt(x, z) * scale;
            vertices[v] = new Vertex(
                new Vector3(share.X * size.X + choppy_scale * field.ChopAt(x, z), scale * field.HeightAt(x, z), share.Y * size.Z),
                new Vector3(slope.X, 1, slope.Y).Normalized,
                share,
                Color.White);
        }

        for (int cell = 0; cell < crests.Length; cell++)
            crests[cell] = NextCrest(crests[cell], cell + cell / width);

        // The remainders lead the repeated vertices back to the first cells: with a width of 32,
        // vertex 32 reads crest 0. Red falls from 1 without foam to 0 at a crest of 2.
        for (int v = 0; v < vertices.Length; v++)
            vertices[v].Color = Color.White with { R = 1 - crests[v % g_width % width + v / g_width % height * width] / MostCrest };

        Surface.SetVertices(vertices);
    }

    private float NextCrest(float crest, int v)
    {
        // About 1 at rest, less where the waves push two points together, and negative where the
        // points have passed each other, which sets the crest to 1 at once.
        float spacing = (vertices[v + 1].Position.X - vertices[v].Position.X) / (size.X / g_width);
        crest = spacing < 0 ? 1 : crest + (spacing < SqueezedShare ? CrestGrowthPerSecond : -CrestDecayPerSecond) * Clock.DeltaTime;
        if (IsInWake(vertices[v].Position))
            crest += CrestGrowthPerSecond * Clock.DeltaTime;

        return Maths.Clamp(crest, 0, MostCrest);
    }

    private bool IsInWake(Vector3 point)
    {
        if (!player.Exists())
            return false;

        // The point is relative to the object, whose position is therefore taken off too. As the
        // tiles share the mesh, a player one tile away counts as well: an offset of 152 with a
        // tile of 150 becomes 2.
        Vector3 away = player.Position - point - Node.Position;
        return new Vector2(Wrap(away.X, size.X), Wrap(away.Z, size.Z)).LengthSquared() < wakeDistance * wakeDistance;

        static float Wrap(float offset, float tile) => MathF.Abs(offset) >= tile ? offset - MathF.CopySign(tile, offset) : offset;
    }
}
