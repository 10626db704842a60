/*
 * Draws a simplified chart of a landscape: tinted ground and water first, then roads, then a
 * marker for each airfield. MapCanvas turns the result south up, so the code here still works in
 * ordinary world places.
 */
namespace Aerovant.Content;

/// <summary>The small maps of the HUD, south up, with the reader's own airfield in blue and the other in red.</summary>
internal static class MapCharts
{
    private const int Size = 256;

    private static readonly Color Own = Color.Hex(0x2F62B8);
    private static readonly Color Hostile = Color.Hex(0xC03A2B);
    private static readonly Color Ink = Color.Hex(0x3A2E22);

    /// <param name="snow">The room's ground lies under snow, as its chart must show.</param>
    public static Texture Create(string name, Landscape land, bool forFriend, bool snow = false) => MapCanvas.Paint(name, Size, map =>
    {
        // Passing Size takes one sample per pixel of the chart instead of the larger default.
        map.Wash(place => ColorAt(land, place, snow), Size);
        // Land that is not a Countryside gives null here and so draws no roads.
        foreach (Route road in (land as Countryside)?.Settlements.Roads ?? [])
            map.Line(Color.Hex(0x8A6E48), 28, road.Points);

        foreach (AirfieldSite site in Maps.Fields)
        {
            var half = new Vector2(95, AirfieldSite.RunwayLength / 2);
            // The ink rectangle is 35 metres larger on each side and is drawn first, so it remains
            // as a border.
            map.Fill(Ink, site, -half - new Vector2(35), half + new Vector2(35));
            map.Fill(site.IsFriendly == forFriend ? Own : Hostile, site, -half, half);
        }
    }, southUp: true);

    private static Color ColorAt(Landscape land, Vector2 place, bool snow)
    {
        float height = land.GroundAt(place);
        Vector2 slope = land.SlopeAt(place, 30);
        bool wood = Farmland.WoodAt(place) > 0;
        // Desert is tested first, so neither snow nor woods change its lowland.
        Color lowland = land is Desert ? Color.Hex(0xE4CC98)
            : snow ? Color.Hex(wood ? 0x9AA8A4 : 0xE6EAEC)
            : Color.Hex(wood ? 0x8FA56C : 0xBCC48A);
        Color upland = Color.Hex(snow ? 0xC9CDD2 : 0xB48E62);
        // Ground that climbs towards positive x and z is brightened: slopes of 0.2 and 0.1 give a
        // shade of 1.09.
        Color ground = Color.Lerp(lowland, upland, Grain.Ramp(70, 260, height)).Shade(1 + (slope.X + slope.Y) * 0.3f);
        Color water = Color.Lerp(Color.Hex(0xA5C6C8), Color.Hex(0x6F9CB0), Grain.Ramp(0, -50, height));
        // Sea level is height 0, and the shore blends across one metre either side of it.
        return Color.Lerp(water, ground, Grain.Ramp(-1, 1, height));
    }
}
