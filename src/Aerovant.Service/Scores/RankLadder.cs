namespace Aerovant.Service;

/// <summary>The 52 ranks and the points between them.</summary>
internal static class RankLadder
{
    public const int Highest = 52;

    private static readonly string[] Numerals = ["", "II ", "III ", "IV ", "V ", "VI ", "VII "];

    private static readonly string[] RankNames =
    [
        "Aspirant", "Third Lieutenant", "Second Lieutenant", "Lieutenant",
        .. Grades("Squadron Leader", 4), .. Grades("Lieutenant-Commander", 4), .. Grades("Wing Commander", 4),
        .. Grades("Group Captain", 4), .. Grades("Air Commodore", 4), .. Grades("Brigadier-General", 4),
        .. Grades("Major-General", 4), .. Grades("Air Vice-Marshal", 5), .. Grades("Air Marshal", 7),
        .. Grades("Air Chief Marshal", 7), "Marshal of the Royal Air Force",
    ];

    public static string NameOf(int rank) => RankNames[rank - 1];

    /// <summary>0 at the top, where the game stops gathering points. A fair round brings about 600.</summary>
    public static int PointsToLeave(int rank) => rank >= Highest ? 0 : 250 + (250 * rank);

    private static IEnumerable<string> Grades(string title, int count) =>
        Numerals.Take(count).Reverse().Select(numeral => numeral + title);
}
