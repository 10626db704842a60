/*
 * Looks up the title, insignia and drawing offset of a rank number, each by way of Known, which
 * turns a number outside the table into 1. The titles are expanded once when the class is
 * initialised, while each texture is loaded on first request and then kept.
 */
namespace Aerovant.Game;

/// <summary>The 52 pilot ranks, counted from 1. A number out of range stands for the lowest.</summary>
public static partial class Ranks
{
    /// <summary>
    /// Must stay above rankName: static fields are initialised in textual order, and Graded reads
    /// this one.
    /// </summary>
    private static readonly string[] Grades = ["", "II ", "III ", "IV ", "V ", "VI ", "VII "];

    private static readonly string[] rankName =
    [
        "Aspirant", "Third Lieutenant", "Second Lieutenant", "Lieutenant",
        .. Graded("Squadron Leader", 4),
        .. Graded("Lieutenant-Commander", 4),
        .. Graded("Wing Commander", 4),
        .. Graded("Group Captain", 4),
        .. Graded("Air Commodore", 4),
        .. Graded("Brigadier-General", 4),
        .. Graded("Major-General", 4),
        .. Graded("Air Vice-Marshal", 5),
        .. Graded("Air Marshal", 7),
        .. Graded("Air Chief Marshal", 7),
        "Marshal of the Royal Air Force",
    ];

    private static readonly Texture?[] textures = new Texture[rankName.Length];

    public static string getRankName(int index) => rankName[Known(index) - 1];

    /// <summary>
    /// A load that gives null is not remembered, so the next call tries again.
    /// </summary>
    public static Texture? getRankTexture(int index) =>
        textures[Known(index) - 1] ??= MyGameManager.Instance().LoadFromCache<Texture>($"rank/rank{Known(index)}");

    /// <summary>How far the insignia is raised when it is drawn.</summary>
    public static float getVerticalPos(int index) => Known(index) switch
    {
        4 => -3,
        <= 8 => -5,
        _ => 0,
    };

    private static int Known(int index) => index >= 1 && index <= rankName.Length ? index : 1;

    /// <summary>
    /// Reversed so that the plain title ranks highest: 4 steps of "Squadron Leader" give IV, III,
    /// II and then the bare title, as ranks 5 to 8.
    /// </summary>
    private static IEnumerable<string> Graded(string title, int steps) => Grades.Take(steps).Reverse().Select(grade => grade + title);
}
