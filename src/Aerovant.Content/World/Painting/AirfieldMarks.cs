/*
 * Paints one airfield's worn earth in the site's own coordinates, each fill over the last: the
 * runway with a faint 5 m rim, a strip along the hangars, then a path and a dark floor for each
 * hangar.
 */
namespace Aerovant.Content;

/// <summary>The bare earth that both maps' airfields wear into the ground.</summary>
internal static class AirfieldMarks
{
    public static void PaintApron(MapCanvas map, AirfieldSite site, Color earth)
    {
        var runway = new Vector2(AirfieldSite.RunwayWidth, AirfieldSite.RunwayLength) / 2;
        map.Fill(earth.WithAlpha(0.45f), site, -runway - new Vector2(5), runway + new Vector2(5));
        map.Fill(earth, site, -runway, runway);

        (Vector3 first, Vector3 last) = (AirfieldSite.HangarOffset(0), AirfieldSite.HangarOffset(AirfieldSite.HangarCount - 1));
        map.Fill(earth.WithAlpha(0.85f), site, new Vector2(first.X + 28, first.Z - 40), new Vector2(first.X + 46, last.Z + 40));
        for (int i = 0; i < AirfieldSite.HangarCount; i++)
        {
            Vector3 hangar = AirfieldSite.HangarOffset(i);
            // Hangars 0, 3, 7 and any further multiples of 7 get a path right to the runway's
            // edge; the others' paths stop 30 m from the hangar's middle.
            float reach = i % 7 == 0 || i == 3 ? -runway.X : hangar.X + 30;
            map.Fill(earth.WithAlpha(0.85f), site, new Vector2(hangar.X, hangar.Z - 12), new Vector2(reach, hangar.Z + 12));
            map.Fill(earth.Shade(0.6f), site, new Vector2(hangar.X - 18, hangar.Z - 16), new Vector2(hangar.X + 18, hangar.Z + 16));
        }
    }
}
