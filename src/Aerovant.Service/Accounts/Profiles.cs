/*
 * Turns an account into the object the game displays, adding values worked out afresh on each
 * call: the world place from a count over accounts, the squadron's name and place from its store,
 * and the ban flag from the settings. Describing a scored pilot runs a ranking query, so
 * describing a list repeats it for each one.
 */
namespace Aerovant.Service;

/// <summary>Describes pilots for the screens, with their places in the rankings.</summary>
internal sealed class Profiles(Database db, SquadronStore squadrons, ServiceSettings settings)
{
    private const int SecondsPerDay = 24 * 3600;

    /// <summary>
    /// Here rank is the place among pilots and rankid the step on the ladder; pilots equal in Rank
    /// and Points share a place.
    /// </summary>
    public object Describe(Account pilot) => new
    {
        iduser = pilot.Id,
        username = pilot.Name,
        rank = WorldPlace(pilot),
        rankid = pilot.Rank,
        rankname = RankLadder.NameOf(pilot.Rank),
        points = pilot.Points,
        requiredpoints = RankLadder.PointsToLeave(pilot.Rank),
        savings = pilot.Savings,
        banned = settings.IsBanned(pilot.Id) ? 1 : 0,
        lastseen = DaysAway(pilot),
        fbid = pilot.SocialId,
        kills = pilot.Kills,
        hangars = pilot.Hangars,
        deads = pilot.Deaths,
        crashes = pilot.Deaths,
        wins = pilot.Wins,
        loses = pilot.Losses,
        clanid = pilot.SquadronId,
        clanname = squadrons.NameOf(pilot),
        clanrankid = pilot.SquadronRank,
        squadronrank = squadrons.PlaceOf(pilot.SquadronId),
        vaultprovided = pilot.Donated,
    };

    /// <summary>0 for a pilot who has not scored yet.</summary>
    public int WorldPlace(Account pilot) => pilot is { Rank: 1, Points: 0 }
        ? 0
        : db.First<int>("SELECT 1 + COUNT(*) FROM accounts WHERE (Rank, Points) > (@Rank, @Points)", pilot);

    /// <summary>
    /// Whole days only: 86399 seconds away gives 0, and 86400 gives 1.
    /// </summary>
    public long DaysAway(Account pilot) => (db.Now - pilot.LastSeen) / SecondsPerDay;
}
