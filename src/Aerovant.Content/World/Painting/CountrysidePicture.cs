/*
 * Paints the island's ground texture in layers, where the order decides what stays visible. Grass,
 * fields and hedges come first, then the airfields. Wilds is a see-through wash over these, opaque
 * only where sea, sand, rock or the like takes over. The front line, villages and ways follow, so
 * that the wash cannot cover them, and sunshine and tree shadows fall on everything. The fields,
 * roads and trees come from the shared Countryside, and the colours mostly from the palette.
 */
namespace Aerovant.Content;

/// <summary>Paints the island from above: fields, hedges, woods, roads, airfields, beaches, and the shade of its trees.</summary>
internal sealed class CountrysidePicture(MapCanvas map, GroundPalette palette)
{
    private const int Size = 4096;
    private const float FurrowMetres = 9;

    private static readonly Countryside Land = Maps.Countryside;
    private static readonly Vector2 ShadowFall = new(3.5f, 5.5f);
    private static readonly Color SeaBed = Color.Hex(0x3E8C96);

    public static Texture Create(string name, GroundPalette palette) =>
        MapCanvas.Paint(name, Size, map => new CountrysidePicture(map, palette).Paint());

    /// <summary>Lays a colour with some opacity over a layer that may itself be see-through.</summary>
    private static Color Over(Color under, Color color, float opacity)
    {
        // The colour's weight is its share of the joint alpha: 0.5 over 0.5 gives alpha 0.75 and a
        // blend two thirds of the way to the new colour. When both are zero there is no share to
        // divide, hence the test below.
        float alpha = opacity + under.A * (1 - opacity);
        return alpha <= 0 ? color.WithAlpha(0) : Color.Lerp(under, color, opacity / alpha).WithAlpha(alpha);
    }

    private void Paint()
    {
        map.Wash(place => Color.Lerp(palette.Grass, palette.DryGrass, Grain.Ramp(0.3f, 0.7f, Landscape.Noise(place, 260, 20))), 256);
        Land.Farmland.Fields.ForEach(PaintField);
        foreach ((Vector2 from, Vector2 to) in Land.Farmland.Hedges)
            map.Line(palette.Hedge.WithAlpha(0.62f), 4.2f, from, to);

        Array.ForEach(Maps.Fields, PaintAirfield);
        map.Wash(Wilds);
        FrontLine.Paint(map, palette);
        Array.ForEach(Land.Settlements.Villages, PaintVillage);
        PaintWays();
        map.Wash(place => Sunshine.GlazeAt(Land, place, palette.Shadow, clouds: 0.24f));
        Land.Farmland.Trees.ForEach(PaintTree);
    }

    private void PaintField(Field field)
    {
        int crop = field.Crop % palette.Crops.Length;
        // Fields with the same crop still differ a little, from 0.96 to 1.032 in brightness: crop
        // number 9 gives 0.96 + 2 * 0.012 = 0.984.
        Color color = palette.Crops[crop].Shade(0.96f + field.Crop % 7 * 0.012f);
        // The whole field is filled in a drier tone first, and the crop is then laid just inside
        // it, which leaves a margin on all sides.
        map.Fill(Color.Lerp(color, palette.DryGrass, 0.45f), field.Corners);
        map.Fill(color, field.At(0.03f, 0.025f), field.At(0.97f, 0.025f), field.At(0.97f, 0.975f), field.At(0.03f, 0.975f));
        // The first crops in the palette are pastures and get no furrows. A 100 m side gives 11
        // for the others.
        int furrows = crop < GroundPalette.Pastures ? 0 : (int)(Vector2.Distance(field.A, field.B) / FurrowMetres);
        // Starting at a half centres each furrow in its strip; with no furrows the loop ends
        // before i / furrows is worked out.
        for (float i = 0.5f; i < furrows; i++)
            map.Line(color.Shade(0.91f), FurrowMetres / 3, field.At(i / furrows, 0.03f), field.At(i / furrows, 0.97f));
    }

    private void PaintAirfield(AirfieldSite site)
    {
        Vector2 lawn = AirfieldSite.Lawn;
        map.Fill(palette.Hedge, site, -lawn - new Vector2(5), lawn + new Vector2(5));
        map.Fill(palette.Crops[0], site, -lawn, lawn);
        // Mown stripes 12 m wide, every 24 m. Stopping 12 m short of the far side keeps the last
        // one on the lawn.
        for (float x = -lawn.X; x < lawn.X - 12; x += 24)
            map.Fill(palette.Crops[2].WithAlpha(0.55f), site, new Vector2(x, -lawn.Y), new Vector2(x + 12, lawn.Y));

        AirfieldMarks.PaintApron(map, site, palette.Road);
    }

    /// <summary>
    /// Stacks ground layers from the weakest claim to the strongest, starting from clear, so that
    /// farmland shows through where none applies. Sand and sea bed come last and cover mud, moor,
    /// wood and rock at the shore.
    /// </summary>
    private Color Wilds(Vector2 place)
    {
        float height = Land.GroundAt(place);
        if (height < -8)
            return SeaBed;

        float mottle = Landscape.Noise(place, 70, 21);
        // Noise shifts the height used for the grass and dry sand limits, so that they do not
        // follow a contour exactly: a mottle of 0.7 counts as 1 m higher.
        float ragged = height + (mottle - 0.5f) * 5;
        Color layer = Over(Color.Clear, mottle > 0.5f ? palette.DryGrass : palette.Hedge, MathF.Abs(mottle - 0.5f) * 0.6f);
        layer = Over(layer, palette.Mud.Shade(0.8f + mottle * 0.4f), Grain.Ramp(0.3f, 1.1f, FrontLine.MudAt(place) * (0.5f + mottle)));
        // The same noise frays the moor's lower limit much more widely: a mottle of 0.7 counts as
        // 10 m higher.
        layer = Over(layer, palette.Moor.Shade(0.8f + mottle * 0.4f), Grain.Ramp(-30, 35, height + mottle * 50 - 25 - Farmland.TreeLine));
        layer = Over(layer, palette.Wood,
            height < Farmland.TreeLine + 25 && !IsCleared(place) ? Grain.Ramp(-0.006f, 0.004f, Farmland.WoodAt(place)) : 0);
        layer = Over(layer, palette.Rock.Shade(0.7f + mottle * 0.6f), Grain.Ramp(0.5f, 0.72f, Land.SlopeAt(place).Length() + mottle * 0.2f));
        layer = Over(layer, palette.Grass, Grain.Ramp(6.5f, 4.5f, ragged));
        // The river factor holds the beach sand back near the river, so that its low banks stay
        // green while the sea shore does not.
        layer = Over(layer, palette.Sand, Grain.Ramp(3.4f, 2.2f, ragged) * Grain.Ramp(-15, 70, Countryside.DistanceToRiver(place)));
        layer = Over(layer, palette.Sand.Shade(0.8f), Grain.Ramp(0.9f, 0.1f, height));
        return Over(layer, SeaBed, Grain.Ramp(0, -1, height));
    }

    /// <summary>
    /// Keeps the wood colour off the deep mud of the front and the ground under both airfields'
    /// approaches.
    /// </summary>
    private static bool IsCleared(Vector2 place) =>
        FrontLine.MudAt(place) > 0.4f || Maps.FriendlyField.IsUnderApproach(place) || Maps.EnemyField.IsUnderApproach(place);

    private void PaintWays()
    {
        foreach (Route road in Land.Settlements.Roads)
        {
            map.Line(Color.Lerp(palette.Grass, palette.Hedge, 0.3f), 14, road.Points);
            map.Line(palette.Road, 6, road.Points);
        }

        // Drawn after the roads, so the railway lies on top where they cross.
        map.Line(palette.Rock, 6.5f, Land.Settlements.Railway.Points);
        map.Line(palette.Rock.Shade(0.65f), 2, Land.Settlements.Railway.Points);
    }

    private void PaintVillage(Village village)
    {
        // Each layer goes round all the houses before the next begins. Plots overlap, as houses
        // may stand 19 m apart, and a single loop would paint one house's hedge over its
        // neighbour's plot.
        foreach (House house in village.Houses)
            map.Dot(palette.Hedge.WithAlpha(0.5f), house.Place, 26);
        foreach (House house in village.Houses)
            map.Dot(palette.Crops[house.Style % GroundPalette.Pastures], house.Place, 23);
        // Comes after the plots, so that none of them covers the open middle of the village.
        map.Dot(palette.Road, village.Center, 26);
        foreach (House house in village.Houses)
            map.Dot(palette.Road.WithAlpha(0.4f), house.Place, 9);

        foreach (House house in village.Houses)
            map.Dot(palette.Shadow, house.Place + ShadowFall * 0.6f, 6.5f);
    }

    private void PaintTree(PlantedTree tree)
    {
        // An oak of scale 1 throws a shadow of radius 7, any other kind one of 4. The offset grows
        // with scale too, so a taller tree's shadow falls farther away.
        float radius = tree.Scale * (tree.Kind == TreeKind.Oak ? 7 : 4);
        map.Dot(palette.Shadow, tree.Place + ShadowFall * tree.Scale, radius);
    }
}
