/*
 * Lays hedges, roads, a railway and its telegraph poles over the countryside as many small meshes.
 * Build turns each kind of line into Pieces, each a place and a drawing action in world space;
 * AddSquares groups them by place into squares and gives each square one mesh and one renderer.
 * The two way materials take their pictures from CartTrackAt and RailsAt.
 */
namespace Aerovant.Content;

/// <summary>
/// What a low flyer sees of the island's lines: hedges, cart tracks, rails and telegraph poles. They come in squares that are
/// built and drawn only nearby; from farther off, the same lines in the ground's picture stand in for them. None of it is solid.
/// </summary>
internal static class Waysides
{
    private const float SquareMetres = 300;
    private const float SeenFromMetres = 620;
    private const float HedgeStepMetres = 5.5f;
    private const float WayLift = 0.14f;
    private const float WayMetresPerTile = 12;
    private const int WayPieces = 3;
    private const int PointsPerPole = 4;
    private const float PoleHeight = 7.5f;
    private static readonly Countryside Land = Maps.Countryside;
    private static readonly Color HedgeFoot = Color.Hex(0x26422A);
    private static readonly Color HedgeTop = Color.Hex(0x5C8238);
    private static readonly Material CartTrack = WayMaterial("Cart track", CartTrackAt);
    private static readonly Material Rails = WayMaterial("Rails", RailsAt);

    /// <summary>No runway has them in sight, so the battle need not wait for them.</summary>
    public static void AddWaysides(this Node map) =>
        map.AddChild("waysideLoader").Add(new TreesLoader { treesPrefab = new Template("waysides", Build) });

    private static Node Build()
    {
        var waysides = new Node("waysides");
        Route railway = Land.Settlements.Railway;
        AddSquares(waysides, "Hedges", Models.Matt, Land.Farmland.Hedges.Select(hedge =>
            new Piece((hedge.From + hedge.To) / 2, mesh => DrawHedge(mesh, hedge.From, hedge.To))));
        AddSquares(waysides, "Roads", CartTrack, Land.Settlements.Roads.SelectMany(road => PiecesOf(road, halfWidth: 4.6f, WayLift)));
        AddSquares(waysides, "Railway", Rails, PiecesOf(railway, halfWidth: 3.6f, 2 * WayLift));
        AddSquares(waysides, "Telegraph", Models.Matt, Enumerable.Range(0, railway.Points.Length / PointsPerPole).Select(pole =>
            new Piece(railway.Points[pole * PointsPerPole], mesh => DrawPole(mesh, railway, pole * PointsPerPole))));
        return waysides;
    }

    private static void AddSquares(Node parent, string name, Material material, IEnumerable<Piece> pieces)
    {
        // Rounding centres each square on a multiple of 300 m: a piece at (400, -200) goes to key
        // (1, -1), whose middle is (300, -300). A piece goes whole into one square, even where it
        // sticks out.
        foreach (IGrouping<Vector2, Piece> square in pieces.GroupBy(piece => Vector2.Round(piece.Place / SquareMetres)))
        {
            Vector3 middle = Land.OnGround(square.Key * SquareMetres);
            // Takes the middle off the world positions, and the renderer below puts it back, so
            // the mesh is built around its own origin.
            Mesh mesh = MeshBuilder.Lazy(name, builder => builder.At(-middle, () => square.ToList().ForEach(piece => piece.Draw(builder))));
            MeshRenderer renderer = parent.AddModel(mesh, material, middle);
            (renderer.MaxDistance, renderer.CastsShadow, renderer.ReceivesShadow) = (SeenFromMetres, false, material.IsSeeThrough);
        }
    }

    /// <summary>
    /// Joins each point to the next, so n points give n - 1 pieces. A piece is left out when its
    /// first point lies within 55 of the river; its far end is not tested.
    /// </summary>
    private static IEnumerable<Piece> PiecesOf(Route route, float halfWidth, float lift) => Enumerable.Range(0, route.Points.Length - 1)
        .Where(index => Countryside.DistanceToRiver(route.Points[index]) > 55)
        .Select(index => new Piece(route.Points[index], mesh => DrawWay(mesh, route, index, halfWidth, lift)));

    private static void DrawWay(MeshBuilder mesh, Route route, int index, float halfWidth, float lift)
    {
        // Four rows of two vertices make three strips. The last row uses the same point and side
        // vector as the next piece's first row, so neighbours meet without a gap.
        for (int piece = 0; piece <= WayPieces; piece++)
        {
            float share = (float)piece / WayPieces;
            Vector2 middle = Vector2.Lerp(route.Points[index], route.Points[index + 1], share);
            Vector2 aside = Vector2.Lerp(route.RightAt(index), route.RightAt(index + 1), share) * halfWidth;
            Vector2 slope = Land.SlopeAt(middle);
            var normal = new Vector3(-slope.X, 1, -slope.Y);
            int left = mesh.AddVertex(Land.OnGround(middle - aside, lift), normal, new Vector2(0, share));
            mesh.AddVertex(Land.OnGround(middle + aside, lift), normal, new Vector2(1, share));
            if (piece == 0)
                continue;
            mesh.AddTriangle(left - 2, left, left + 1);
            mesh.AddTriangle(left - 2, left + 1, left - 1);
        }
    }

    private static void DrawHedge(MeshBuilder mesh, Vector2 from, Vector2 to)
    {
        const int Corners = 4;
        int steps = (int)(Vector2.Distance(from, to) / HedgeStepMetres);
        Vector3 aside = new Vector3(to.Y - from.Y, 0, from.X - to.X).Normalized;
        // False beyond both ends, so the loop can ask about neighbours and treats an end of the
        // hedge like a gap.
        bool Grows(int step) => step >= 0 && step <= steps && Land.Farmland.CanHedgeGrowAt(Vector2.Lerp(from, to, (float)step / steps));

        for (int step = 0; step <= steps; step++)
        {
            if (!Grows(step))
                continue;
            Vector3 foot = Land.OnGround(Vector2.Lerp(from, to, (float)step / steps), -0.4f);
            float luck = Grain.Hash((int)foot.X, (int)foot.Z);
            // A row beside a gap or an end gets no height and, with its foot 0.4 below ground,
            // lets the hedge sink out of sight. Elsewhere a luck of 0.5 gives about 2.4; squaring
            // makes tall rows rarer.
            float height = Grows(step - 1) && Grows(step + 1) ? 1.9f + 1.9f * luck * luck : 0;
            int first = mesh.VertexCount;
            foreach ((float across, float up) in (ReadOnlySpan<(float, float)>)[(-1, 0), (-0.6f, 1), (0.6f, 0.9f), (1, 0)])
            {
                mesh.Tint(Color.Lerp(HedgeFoot, HedgeTop, up * (0.6f + 0.5f * Grain.Hash((int)foot.Z, (int)foot.X))))
                    .AddVertex(foot + aside * (across * (1.3f + luck)) + Vector3.Up * (up * height), aside * across + Vector3.Up * (up + 0.3f));
            }

            // Joins this row to the one before only if that one grew, for then its four vertices
            // come just before first.
            for (int corner = first; Grows(step - 1) && corner < first + Corners - 1; corner++)
            {
                mesh.AddTriangle(corner - Corners, corner, corner + 1);
                mesh.AddTriangle(corner - Corners, corner + 1, corner + 1 - Corners);
            }
        }
    }

    /// <summary>
    /// Stands the pole 6 m to the right of the line, clear of the railway strip, which reaches 3.6
    /// m to each side, and starts it 1 m below ground.
    /// </summary>
    private static void DrawPole(MeshBuilder mesh, Route route, int index)
    {
        Vector2 right = route.RightAt(index);
        Vector3 foot = Land.OnGround(route.Points[index] + right * 6);
        Vector3 arm = new Vector3(right.X, 0, right.Y) * 0.9f;
        mesh.Tint(Palette.Leather).Wire(foot - Vector3.Up, foot + Vector3.Up * PoleHeight, 0.17f);
        foreach (float height in (ReadOnlySpan<float>)[PoleHeight - 0.5f, PoleHeight - 1.3f])
            mesh.Wire(foot + Vector3.Up * height - arm, foot + Vector3.Up * height + arm, 0.1f);
    }

    private static Material WayMaterial(string name, Func<float, float, Color> colorAt) => new(name)
    {
        Blend = Blend.Alpha,
        Texture = Painter.Shade(name, 256, 256, colorAt, repeats: true),

        // On the ground, so beneath all else that can be seen through.
        RenderQueue = Material.OpaqueQueue + 1,
    };

    private static Color CartTrackAt(float u, float v)
    {
        float grit = GroundGrain.Seamless(u, v, 110, 1) + GroundGrain.Seamless(u, v, 30, 2);
        // 0 on the centre line and about 1 at the edges. Ruts lie at 0.27, or some 1.2 m out on a
        // road that reaches 4.6 m to each side.
        float offMiddle = MathF.Abs(u - 0.5f + GroundGrain.Seamless(u, v, 3, 3) * 0.03f) * 2;
        float rut = Grain.Ramp(0.13f, 0.02f, MathF.Abs(offMiddle - 0.27f));
        Color earth = Color.Lerp(Color.Hex(0xC2AE86), Color.Hex(0x8C9460), Grain.Ramp(0.14f, 0, offMiddle + grit * 0.1f) * 0.6f);
        return earth.Shade(1 - rut * 0.13f + grit * 0.09f).WithAlpha(Grain.Ramp(0.86f, 0.72f, offMiddle + grit * 0.13f));
    }

    private static Color RailsAt(float u, float v)
    {
        // A route piece covers the picture once, whatever its length, so this gives twelve
        // sleepers per piece, 1 m apart if the piece is 12 m long.
        const float SleeperSpacing = 1 / WayMetresPerTile;
        float grit = GroundGrain.Seamless(u, v, 120, 4) + GroundGrain.Seamless(u, v, 24, 5) * 0.5f;
        float offMiddle = MathF.Abs(u - 0.5f) * 2;
        // Later coats cover earlier ones, so the rails, at 0.24 of the half width, lie on top of
        // the sleepers.
        return Color.Hex(0x8C8478).Shade(1 + grit * 0.25f)
            .Coated(Color.Hex(0x4A3A2C), offMiddle < 0.42f && Grain.Lines(v, SleeperSpacing, SleeperSpacing / 3) > 0.4f ? 1 : 0)
            .Coated(Color.Hex(0xB4B6B8), Grain.Ramp(0.03f, 0.015f, MathF.Abs(offMiddle - 0.24f)))
            .WithAlpha(Grain.Ramp(0.92f, 0.78f, offMiddle + grit * 0.1f));
    }

    /// <summary>Something to draw, in world space, and the place that decides which square it belongs to.</summary>
    private readonly record struct Piece(Vector2 Place, Action<MeshBuilder> Draw);
}
