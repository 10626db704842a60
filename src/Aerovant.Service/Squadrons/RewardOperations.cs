/*
 * Shows the weekly squadron ranking and pays out two kinds of points, last week's squadron reward
 * and the pilot's vault. Describe and ClaimReward both ask RewardFor whether a reward is due, so
 * what the game shows and what it pays agree. RewardFor in turn reads Ranking, which works out
 * places and rewards from the stored points on each call; only the pilot's RewardedWeek records a
 * claim.
 */
namespace Aerovant.Service;

/// <summary>The weekly squadron ranking, its reward, and each pilot's vault.</summary>
internal sealed class RewardOperations(
    Database db, AccountStore accounts, SquadronStore squadrons, Career career, AchievementBook achievements)
    : IOperations
{
    private const int RewardedPlaces = 10;
    private const int RewardStep = 200;
    private const int NoSquadronCountdown = -100;

    /// <summary>The place of a squadron that has no points yet this week, which the game shows as "-".</summary>
    private const int Unranked = -1;

    /// <summary>Last week's reward can be claimed until this much of the new week is left.</summary>
    private const int ClaimsCloseSeconds = 5 * 24 * 3600;

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/clans", "squadweekly", Describe),
        Operation.Of("/clans", "claimreward", ClaimReward),
        Operation.Of("/usuarios", "claimvault", ClaimVault),
    ];

    private object Describe(Call call)
    {
        var pilot = call.Pilot;
        // Stays true after the claim, so last week's ranking is shown, marked as claimed, until
        // claims close. A pilot whose squadron earned nothing sees the current week at once.
        var isClaimPeriod = RewardFor(pilot) > 0;
        var ranking = Ranking(isClaimPeriod ? career.Week - 1 : career.Week);
        // With six days left, 518400 - 432000 leaves 86400 seconds, one day to claim.
        var secondsLeft = career.SecondsLeftInWeek - (isClaimPeriod ? ClaimsCloseSeconds : 0);
        return new
        {
            error = false,
            top10 = ranking.Take(RewardedPlaces),
            myrank = OwnStanding(ranking, pilot),
            claim = isClaimPeriod,
            claimed = isClaimPeriod && pilot.RewardedWeek == career.Week,
            timetoexpire = pilot.SquadronId == Account.NoSquadron ? NoSquadronCountdown : secondsLeft,
            vaultavailable = pilot.Vault,
            achievements = achievements.Unclaimed(pilot).Count > 0,
        };
    }

    private object ClaimReward(Call call)
    {
        var points = RewardFor(call.Pilot);
        Refusal.Unless(points > 0, "There is nothing to claim.");
        // RewardedWeek holds the week of the claim, not the week that earned it. The mark is the
        // pilot's own, so changing squadrons gives no second claim.
        Refusal.Unless(call.Pilot.RewardedWeek != career.Week, Refusal.Already);
        call.Pilot.RewardedWeek = career.Week;
        accounts.Credit(call.Pilot, points);
        return new { error = false, points };
    }

    private object ClaimVault(Call call)
    {
        // Read before the vault is emptied, since the credit and the answer both need it. An empty
        // vault is not refused and pays 0.
        var points = call.Pilot.Vault;
        call.Pilot.Vault = 0;
        accounts.Credit(call.Pilot, points);
        return new { error = false, points };
    }

    private int RewardFor(Account pilot) => career.SecondsLeftInWeek > ClaimsCloseSeconds
        ? Ranking(career.Week - 1).Find(row => row.idclan == pilot.SquadronId)?.reward ?? 0
        : 0;

    /// <summary>A pilot's squadron stands in his own list from the day he joins, before it has scored.</summary>
    private List<Standing> OwnStanding(List<Standing> ranking, Account pilot) =>
        pilot.SquadronId == Account.NoSquadron ? []
        : ranking.FindAll(row => row.idclan == pilot.SquadronId) is [_, ..] standing ? standing
        : [new Standing(Unranked, pilot.SquadronId, squadrons.NameOf(pilot), 0, 0)];

    /// <summary>
    /// Squadrons with equal points get separate places, the lower id first. Rewards fall by 200 a
    /// place: index 0 gives 200 * 10 = 2000, index 9 gives 200, and from index 10 on Math.Max keeps
    /// them at 0.
    /// </summary>
    private List<Standing> Ranking(int week) =>
    [
        .. db.All<(int Id, string Name, int Points)>(
                """
                SELECT Id, Name, Points FROM squadron_weeks JOIN squadrons ON Id = SquadronId
                WHERE Week = @week ORDER BY Points DESC, Id
                """,
                new { week })
            .Select(
                (row, index) =>
                    new Standing(index + 1, row.Id, row.Name, row.Points, RewardStep * Math.Max(0, RewardedPlaces - index))),
    ];

    private sealed record Standing(int rank, int idclan, string clanname, int clanpoints, int reward);
}
