/*
 * Paints a belt of shell holes and four trench lines that follow the river's course between SouthZ
 * and NorthZ. Positions are given as a z and a distance from the river, which At turns into map
 * places, so the front bends with the water.
 */
namespace Aerovant.Content;

/// <summary>The trenches and shell holes on both banks of the river, halfway between the airfields.</summary>
internal static class FrontLine
{
    private const float SouthZ = -3620;
    private const float NorthZ = -2780;
    private const float TraverseMetres = 13;
    private const int Craters = 420;
    private static readonly float[] TrenchesFromRiver = [-215, -140, 140, 215];

    /// <summary>1 where the guns have churned up the ground.</summary>
    public static float MudAt(Vector2 place) => Grain.Ramp(300, 190, MathF.Abs(place.X - Countryside.RiverXAt(place.Y)))
        * Grain.Ramp(SouthZ - 60, SouthZ + 90, place.Y) * Grain.Ramp(NorthZ + 60, NorthZ - 90, place.Y);

    public static void Paint(MapCanvas map, GroundPalette palette)
    {
        for (int crater = 0; crater < Craters; crater++)
        {
            // Even craters fall on the positive side and odd ones on the other, 65 to 275 metres
            // from the river, within MudAt's outer limit of 300.
            float fromRiver = (65 + 210 * Grain.Hash(crater, 1)) * (crater % 2 == 0 ? 1 : -1);
            Vector2 place = At(float.Lerp(SouthZ, NorthZ, Grain.Hash(crater, 2)), fromRiver);
            // Multiplying two hashes makes small holes commoner than large ones.
            float radius = 2.5f + 5 * Grain.Hash(crater, 3) * Grain.Hash(crater, 4);
            map.Dot(palette.Road.WithAlpha(0.6f), place, radius * 1.6f);
            map.Dot(palette.Mud.Shade(0.55f), place, radius);
        }

        foreach (float fromRiver in TrenchesFromRiver)
        {
            Vector2[] trench =
            [
                .. Enumerable.Range(0, (int)((NorthZ - SouthZ) / TraverseMetres)).Select(bend =>
                    At(SouthZ + bend * TraverseMetres, fromRiver + bend / 2 % 2 * 11 + 30 * Grain.Smooth(bend / 9f, fromRiver))),
            ];
            map.Line(palette.Sand.WithAlpha(0.8f), 8, trench);
            map.Line(palette.Mud.Shade(0.4f), 3, trench);
        }
    }

    private static Vector2 At(float z, float fromRiver) => new(Countryside.RiverXAt(z) + fromRiver, z);
}
