/*
 * Holds one colour for each time of day; Lerp mixes two whole sets, and At picks or blends the
 * colour for an hour.
 */
namespace Aerovant.Game;

/// <summary>One colour at the four times of day.</summary>
public readonly record struct DayColors(Color Morning, Color Midday, Color Dusk, Color Night)
{
    public static DayColors Lerp(DayColors from, DayColors to, float share) => new(
        Color.Lerp(from.Morning, to.Morning, share),
        Color.Lerp(from.Midday, to.Midday, share),
        Color.Lerp(from.Dusk, to.Dusk, share),
        Color.Lerp(from.Night, to.Night, share));

    /// <summary>
    /// Halving the hour gives a share that grows by 0.5 an hour: at 5 it is 0.5, midway from Night
    /// to Morning. Exactly 4 falls through to Night.
    /// </summary>
    public Color At(float hour) => hour switch
    {
        > 4 and < 6 => Color.Lerp(Night, Morning, hour / 2 - 2),
        >= 6 and < 8 => Color.Lerp(Morning, Midday, hour / 2 - 3),
        >= 8 and < 16 => Midday,
        >= 16 and < 19 => Color.Lerp(Midday, Dusk, hour / 2 - 8),
        >= 19 and < 20 => Color.Lerp(Dusk, Night, hour / 2 - 9),
        _ => Night,
    };
}
