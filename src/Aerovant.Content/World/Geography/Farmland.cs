/*
 * Lays out the fields and grows the trees once, in the constructor, from one seeded random source.
 * A bent grid of posts gives the plots; Enclose skips unfit ones, cuts the others into strips and
 * records their hedges. Woods, avenue, airfield borders and gardens follow, and trees are added
 * only through Plant. The passes share one random sequence, so adding, removing or moving a draw
 * changes what comes after it.
 */
namespace Aerovant.Content;

/// <summary>The island's patchwork of fields, its hedges, and every tree of its woods, hedgerows and avenues.</summary>
public sealed class Farmland
{
    public const float TreeLine = 165;

    private const float PlotMetres = 205;
    private const float GridTurn = 0.38f;
    private const int GridReach = 21;
    private const float WoodSpacing = 17;
    private const float HedgeTreeSpacing = 17;
    private const int GardenTrees = 42;

    private readonly Countryside land;
    private readonly Random random = new(1917);

    public Farmland(Countryside land)
    {
        this.land = land;
        for (int row = -GridReach; row < GridReach; row++)
        {
            for (int column = -GridReach; column < GridReach; column++)
                Enclose(new Field(Post(column, row), Post(column + 1, row), Post(column + 1, row + 1), Post(column, row + 1), 0));
        }

        PlantWoods();
        PlantAvenue(land.Settlements.Roads[0]);
        PlantAirfieldBorders();
        Array.ForEach(land.Settlements.Villages, PlantGardens);
        // Sweeping at the end, rather than refusing such trees in Plant, leaves the random
        // sequence untouched by mud and clearings.
        Trees.RemoveAll(tree => FrontLine.MudAt(tree.Place) > 0.4f || CountrysideMap.IsObjectiveClearing(land, tree.Place));
    }

    public List<Field> Fields { get; } = [];

    public HashSet<(Vector2 From, Vector2 To)> Hedges { get; } = [];

    public List<PlantedTree> Trees { get; } = [];

    /// <summary>Positive inside a wood.</summary>
    public static float WoodAt(Vector2 place) =>
        Landscape.Noise(place, 560, 8) - 0.665f - 0.3f * Grain.Ramp(160, 0, Maps.DistanceToAirfields(place));

    public bool CanHedgeGrowAt(Vector2 place) => land.GroundAt(place) is > 5 and < TreeLine && Maps.DistanceToAirfields(place) > 0
        && !land.Settlements.IsBuiltOn(place) && land.Settlements.DistanceToVillage(place) > Village.Radius * 0.8f
        && WoodAt(place) < 0 && FrontLine.MudAt(place) < 0.3f;

    /// <summary>
    /// Depends on nothing but column and row, so the plots around a post get the very same point.
    /// Hedges relies on this to recognise a shared side.
    /// </summary>
    private static Vector2 Post(int column, int row)
    {
        var jitter = new Vector2(Grain.Hash(column, row, 1), Grain.Hash(column, row, 2));
        Vector2 square = (new Vector2(column, row) + jitter * 0.45f) * PlotMetres;
        var bend = new Vector2(Landscape.Noise(square, 1500, 9, 1), Landscape.Noise(square, 1500, 10, 1));
        return Vector2.Transform(square + bend * 500, Matrix3x2.CreateRotation(GridTurn)) + new Vector2(Maps.Middle.X, Maps.Middle.Z - 500);
    }

    private void Enclose(Field plot)
    {
        // Only the plot's centre is tested, so its corners may lie lower, higher or steeper.
        if (land.GroundAt(plot.Center) is < 3 or > TreeLine || land.SlopeAt(plot.Center, 50).Length() > 0.24f)
            return;

        // Shifting the corners by one turns the furrows across the plot in about half the cases.
        if (random.Next(2) == 0)
            plot = new Field(plot.B, plot.C, plot.D, plot.A, 0);

        int strips = random.Next(1, 4);
        for (int strip = 0; strip < strips; strip++)
        {
            (float from, float to) = ((float)strip / strips, (strip + 1f) / strips);
            Fields.Add(new Field(plot.At(from, 0), plot.At(to, 0), plot.At(to, 1), plot.At(from, 1), random.Next(1000)));
        }

        // Neighbours share a hedge, so each is written from its western end.
        foreach ((Vector2 one, Vector2 other) in plot.Corners.Zip([plot.B, plot.C, plot.D, plot.A]))
            Hedges.Add(one.X < other.X ? (one, other) : (other, one));
        // Trees go on two adjoining sides only; the neighbours may plant the others.
        PlantHedgerow(plot.A, plot.B);
        PlantHedgerow(plot.D, plot.A);
    }

    private void PlantHedgerow(Vector2 from, Vector2 to)
    {
        // The product of two draws favours thin rows: the average is 0.375, while a value above 1
        // fills each slot.
        float density = random.NextSingle() * random.NextSingle() * 1.5f;
        int count = (int)(Vector2.Distance(from, to) / HedgeTreeSpacing);
        for (int i = 0; i < count; i++)
        {
            if (random.NextSingle() < density)
                Plant(Vector2.Lerp(from, to, (i + random.NextSingle() * 0.6f) / count), TreeKind.Oak);
        }
    }

    private void PlantWoods()
    {
        for (float v = 0; v < 1; v += WoodSpacing / Maps.Side)
        {
            for (float u = 0; u < 1; u += WoodSpacing / Maps.Side)
            {
                Vector2 place = Maps.PlaceAt(u, v) + new Vector2(random.NextSingle(), random.NextSingle()) * WoodSpacing * 0.8f;
                float ground = land.GroundAt(place);
                // The random part mixes the kinds by height: oaks alone up to 56, pines alone
                // above 125, and both in between.
                if (ground > 0 && WoodAt(place) > 0)
                    Plant(place, ground + random.Next(70) > 125 ? TreeKind.Pine : TreeKind.Oak);
            }
        }
    }

    private void PlantAvenue(Route road)
    {
        for (int i = 0; i < road.Points.Length; i += 2)
        {
            if (land.Settlements.DistanceToVillage(road.Points[i]) > Village.Radius)
                Plant(road.Points[i] + road.RightAt(i) * 15, TreeKind.Poplar);
        }
    }

    private void PlantAirfieldBorders()
    {
        foreach (AirfieldSite site in Maps.Fields)
        {
            for (float z = -AirfieldSite.Lawn.Y; z < AirfieldSite.Lawn.Y; z += HedgeTreeSpacing)
            {
                Vector3 behindHangars = site.ToWorld(new Vector3(-AirfieldSite.Lawn.X - 6, 0, z));
                Vector3 opposite = site.ToWorld(new Vector3(AirfieldSite.Lawn.X + 6 + random.Next(25), 0, z));
                Plant(new Vector2(behindHangars.X, behindHangars.Z), TreeKind.Poplar);
                // Two out of three places get an oak, so this side is looser than the poplars
                // behind the hangars.
                if (random.Next(3) > 0)
                    Plant(new Vector2(opposite.X, opposite.Z), TreeKind.Oak);
            }
        }
    }

    private void PlantGardens(Village village)
    {
        // These are attempts, not a promised number: places within 13 of a house are passed over.
        // The ring runs from 0.35 to 1.05 of the village radius.
        for (int tree = 0; tree < GardenTrees; tree++)
        {
            (float sin, float cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            Vector2 place = village.Center + new Vector2(cos, sin) * Village.Radius * (0.35f + 0.7f * random.NextSingle());
            if (Array.TrueForAll(village.Houses, house => Vector2.Distance(house.Place, place) > 13))
                Plant(place, TreeKind.Oak);
        }
    }

    private void Plant(Vector2 place, TreeKind kind)
    {
        bool isInTheWay = Maps.DistanceToAirfields(place) <= 0 || land.Settlements.IsBuiltOn(place)
            || Maps.FriendlyField.IsUnderApproach(place) || Maps.EnemyField.IsUnderApproach(place)
            || Vector2.Distance(place, new Vector2(Countryside.MedicPost.X, Countryside.MedicPost.Z)) < 60;
        // Trees may stand up to 190, 25 above the limit for fields and hedges, so woods thin out
        // above the farmed land. Grow draws from the random source only for trees that pass.
        if (!isInTheWay && land.GroundAt(place) is > 3.5f and < TreeLine + 25)
            Trees.Add(PlantedTree.Grow(place, kind, random));
    }
}
