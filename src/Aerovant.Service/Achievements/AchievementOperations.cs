/*
 * Lets the game list, count, unlock and claim achievements. One is unlocked when its counter
 * reaches its goal, and its coins are paid only by a separate claim. AchievementBook reads and
 * advances the progress, while the handlers here decide whether a request is allowed and credit
 * the account.
 */
namespace Aerovant.Service;

/// <summary>Listing, unlocking and claiming achievements.</summary>
internal sealed class AchievementOperations(Database db, AccountStore accounts, AchievementBook book) : IOperations
{
    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/achievements", "list", List),
        Operation.Of("/achievements", "listandunclaimed", List),
        Operation.Of("/achievements", "unclaimed", call => new { error = false, count = book.Unclaimed(call.Pilot).Count }),
        Operation.Of("/achievements", "addnew", Unlock),
        Operation.Of("/achievements", "claim", Claim),
    ];

    private object List(Call call)
    {
        // An achievement without a stored row reads as counter 0 and unclaimed, so it is listed as
        // locked.
        var progress = book.ProgressOf(call.Pilot);
        var achievements = Array.ConvertAll(Achievement.All, each => new
        {
            id = each.Id,
            dependid = each.After,
            achievementOf = each.Counter,
            counter = progress.GetValueOrDefault(each.Id).Counter,
            maxcounter = each.Goal,
            shortmessage = each.Title,
            longmessage = each.Description,
            coins = each.Coins,
            locked = progress.GetValueOrDefault(each.Id).Counter < each.Goal,
            claimed = progress.GetValueOrDefault(each.Id).Claimed,
        });
        // Counts what is ready to claim: with a goal of 5, a counter of 4 is left out, and 5
        // counts until it is claimed.
        return new { error = false, achievements, count = achievements.Count(row => !row.locked && !row.claimed) };
    }

    private object Unlock(Call call)
    {
        var achievement = Array.Find(Achievement.All, each => each.Id == call.Number("achievement"))
            ?? throw new Refusal(Refusal.NotFound);
        // What is won in a room is unlocked by its host's report; a game reports only what its pilot did alone.
        var isSquadronMate = achievement.Id == Achievement.JoinSquadron && call.Pilot.SquadronId != Account.NoSquadron;
        // Achievements with a counter are refused here, such as 10, which counts kills; number 8
        // has none and passes. Joining a squadron is the exception, provided the pilot is in one
        // now.
        Refusal.Unless(isSquadronMate || achievement.IsReportedByTheGame, Refusal.NotAllowed);
        Refusal.Unless(
            book.ProgressOf(call.Pilot).GetValueOrDefault(achievement.Id).Counter < achievement.Goal, "already unlocked");

        // Each mission opens only once the one before it is won, so its achievement waits for that one's.
        Refusal.Unless(book.HasUnlocked(call.Pilot, achievement.After), "That comes after an achievement still to be won.");
        // What gets this far has a goal of 1, so a single step unlocks it. An After of 0 matches
        // no achievement and counts as already unlocked.
        book.Advance(call.Pilot, achievement);
        return new { error = false, achievementof = achievement.Counter, message = achievement.Title };
    }

    private void Claim(Call call)
    {
        // Only unlocked and unclaimed achievements are searched, so an unknown id, a locked one
        // and a repeated claim get the same refusal.
        var achievement = book.Unclaimed(call.Pilot).Find(each => each.Id == call.Number("achievement"))
            ?? throw new Refusal("There is nothing to claim.");
        // This mark takes the achievement out of the unclaimed list, so a later claim finds
        // nothing to pay.
        db.Execute(
            "UPDATE achievements SET Claimed = 1 WHERE UserId = @user AND Id = @Id",
            new { user = call.Pilot.Id, achievement.Id });
        accounts.Credit(call.Pilot, achievement.Coins);
    }
}
