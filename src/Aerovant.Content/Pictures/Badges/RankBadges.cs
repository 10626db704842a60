/*
 * Registers rank/rank1 to rank/rank52 by counting through the titles and, within each, its grades.
 * A picture goes from Register through Heraldry's Badge to Draw, which lays down the shield, calls
 * the title's own Charge for the emblem, and sets the row of stars over it. Chevrons, Winged,
 * Laurelled and Crowned supply the emblems and take the metal as an argument, so one emblem can
 * serve several titles.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;
using static Aerovant.Content.Heraldry;

namespace Aerovant.Content;

/// <summary>The insignia of the 52 ranks: a shield for each title, with a star for each grade within it.</summary>
internal static class RankBadges
{
    private const string Shield = "M-36,-44 H36 V10 Q36,34 0,47 Q-36,34 -36,10Z";

    private static readonly Title[] Titles =
    [
        new(Grades: 4, 0x5C6440, Bronze, Chevrons(1)),
        new(Grades: 4, 0x5C6440, Silver, Chevrons(2)),
        new(Grades: 4, 0x4A6A88, Silver, Chevrons(3)),
        new(Grades: 4, 0x4A6A88, Silver, (canvas, metal) => Winged(canvas, metal, bars: 1)),
        new(Grades: 4, 0x24406A, Gold, (canvas, metal) => Winged(canvas, metal, bars: 2)),
        new(Grades: 4, 0x24406A, Gold, (canvas, metal) => Winged(canvas, metal, bars: 3)),
        new(Grades: 4, 0x2C5A44, Silver, Laurelled),
        new(Grades: 4, 0x2C5A44, Gold, Laurelled),
        new(Grades: 5, 0x8C2A24, Silver, Crowned),
        new(Grades: 7, 0x8C2A24, Gold, Crowned),
        new(Grades: 7, 0x4A2A64, Gold, Crowned),
        new(Grades: 1, 0x1C1B22, Gold, (canvas, metal) =>
        {
            canvas.Placed(0, 4, 0, 1, () => canvas.Wreath(33, metal));
            Crowned(canvas, metal);
        }),
    ];

    public static void Register()
    {
        // Ranks are numbered straight through: the second title's second grade is rank 6. A change
        // to one title's Grades therefore shifts the number of each later rank.
        var ranks = Titles.SelectMany(title => Enumerable.Range(1, title.Grades).Select(grade => (title, grade)));
        foreach (var (index, (title, grade)) in ranks.Index())
        {
            var name = $"rank/rank{index + 1}";
            Assets.Register(name, () => Badge(name, 128, canvas => Draw(canvas, title, grade)));
        }
    }

    private static void Draw(SKCanvas canvas, Title title, int grade)
    {
        var cloth = Color.Hex(title.Cloth);
        canvas.Cast(Shield, title.Metal);
        // The smaller shield of cloth, laid over the metal one, leaves a rim of metal showing.
        canvas.Placed(0, 0, 0, 0.9f, () => canvas.Shape(Shield, Gradient(-44, 47, cloth.Shade(1.2f), cloth.Shade(0.7f))));
        title.Charge(canvas, title.Metal);
        // Stars stand 15.5 apart up to grade 4, then close up so that the row stays within 62
        // units: 7 stars are about 8.9 apart. Grades start at 1, so this does not divide by zero.
        var pitch = Math.Min(15.5f, 62f / grade);
        for (var star = 0; star < grade; star++)
            canvas.Cast(Star((star - (grade - 1) / 2f) * pitch, -29, pitch * 0.5f), title.Metal, 0.6f);
    }

    private static Action<SKCanvas, Color[]> Chevrons(int count) => (canvas, metal) =>
    {
        // The stack is centred on y = 4: two chevrons land at -3 and 11, three at -10, 4 and 18.
        for (var chevron = 0; chevron < count; chevron++)
            canvas.Placed(0, 4 + (chevron - (count - 1) / 2f) * 14, 0, 1, () =>
                canvas.Cast("M-25,-10 L0,3 L25,-10 V-1 L0,12 L-25,-1Z", metal, 0.8f));
    };

    private static void Winged(SKCanvas canvas, Color[] metal, int bars)
    {
        canvas.Placed(0, -8, 0, 0.96f, () =>
        {
            canvas.Wings(metal);
            canvas.Roundel(9);
        });
        for (var bar = 0; bar < bars; bar++)
            canvas.Placed(0, 12 + bar * 8, 0, 1 - bar * 0.18f, () => canvas.Cast("M-21,-2.5 h42 v5 h-42Z", metal, 0.6f));
    }

    private static void Laurelled(SKCanvas canvas, Color[] metal) => canvas.Placed(0, 9, 0, 0.9f, () =>
    {
        canvas.Wreath(25, metal);
        canvas.Cast(Star(0, -1, 17, points: 8, waist: 0.5f), metal, 0.8f);
    });

    private static void Crowned(SKCanvas canvas, Color[] metal)
    {
        canvas.Placed(0, 17, 0, 0.96f, () =>
        {
            canvas.Wings(metal);
            canvas.Roundel(9);
        });
        // Drawn after the wings so that it lies over them; its points reach y = -19, just under
        // the stars.
        canvas.Placed(0, -7, 0, 1, () => canvas.Crown(metal));
    }

    private sealed record Title(int Grades, int Cloth, Color[] Metal, Action<SKCanvas, Color[]> Charge);
}
