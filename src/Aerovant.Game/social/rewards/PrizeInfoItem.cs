/*
 * Shows one squadron's name, rank, points and reward as a list row, filled either from a ranking
 * entry or with a plain notice.
 */
namespace Aerovant.Game;

/// <summary>One squadron of the weekly ranking.</summary>
public sealed class PrizeInfoItem : Component
{
    public Label squadronName = null!;
    public Label ranking = null!;
    public Label points = null!;
    public Label reward = null!;

    /// <summary>
    /// A negative rank becomes "-", while 0 and up print as they are.
    /// </summary>
    public void Fill(squadrankinfo row) =>
        (squadronName.Text, ranking.Text, points.Text, reward.Text) =
            (row.clanname, row.rank < 0 ? "-" : $"{row.rank}", MenuText.Number(row.clanpoints), MenuText.Money(row.reward));

    public void Mark(string text) => (squadronName.Text, ranking.Text, points.Text, reward.Text) = (text, "-", "", "-");
}
