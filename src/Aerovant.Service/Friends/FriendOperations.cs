/*
 * Answers the game's calls about friends and ignored pilots, and keeps both in the database. A
 * request stores one unaccepted row from asker to addressee; accepting it marks that row and adds
 * its mirror, so a friendship is two rows, one for each pilot's list. The chat notice of a request
 * is stored and withdrawn along with it. Calls that take a list of ids reply with the pilot's
 * lists as they stand after the change.
 */
using System.Globalization;

namespace Aerovant.Service;

/// <summary>Friend requests, friends and the ignore list.</summary>
internal sealed class FriendOperations(
    Database db, AccountStore accounts, Profiles profiles, SquadronStore squadrons, ChatHistory chat)
    : IOperations
{
    private const int MostFriends = 100;
    private const string EitherWay = "((UserId = @me AND OtherId = @other) OR (UserId = @other AND OtherId = @me))";

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/usuarios", "friendlist", call => Lists(call.Pilot)),
        Operation.Of("/usuarios", "addfriend", Request),
        Operation.Of("/usuarios", "acceptfriend", call => ForEachListed(call, Accept)),
        Operation.Of("/usuarios", "rejectfriend", call => ForEachListed(call, Reject)),
        Operation.Of("/usuarios", "removefriend", call => ForEachListed(call, Remove)),
        Operation.Of("/usuarios", "addignore", Ignore),
        Operation.Of("/usuarios", "removeignore", call => ForEachListed(call, StopIgnoring)),
    ];

    private void Request(Call call)
    {
        var (me, other) = (call.Pilot.Id, Other(call, "friendid"));
        // Looks both ways, so a pilot whom the other has already asked must accept that request
        // and cannot send one of his own.
        Refusal.Unless(!db.First<bool>("SELECT 1 FROM friends WHERE " + EitherWay, new { me, other }), Refusal.Already);
        RequireRoomForFriend(me);
        db.Execute("INSERT INTO friends VALUES (@me, @other, 0)", new { me, other });
        chat.Address(other, MessageType.FriendRequest, call.Pilot, other.ToString(CultureInfo.InvariantCulture));
    }

    private void Accept(int me, int other)
    {
        // Only the accepting pilot needs room here, since the asker's row has counted against him
        // from the moment he asked.
        RequireRoomForFriend(me);
        var wasAsked = db.Execute(
            "UPDATE friends SET Accepted = 1 WHERE UserId = @other AND OtherId = @me", new { me, other }) > 0;
        Refusal.Unless(wasAsked, "That pilot has not asked to be your friend.");
        // Gives the accepting pilot a row of his own, without which the friendship would show only
        // in the asker's list.
        db.Execute("INSERT OR IGNORE INTO friends VALUES (@me, @other, 1)", new { me, other });
        chat.WithdrawFriendRequest(other, me);
    }

    private void Reject(int me, int other)
    {
        // Only an unaccepted row goes, so rejecting a pilot who is already a friend does not end
        // the friendship.
        db.Execute("DELETE FROM friends WHERE UserId = @other AND OtherId = @me AND NOT Accepted", new { me, other });
        chat.WithdrawFriendRequest(other, me);
    }

    private void Remove(int me, int other)
    {
        db.Execute("DELETE FROM friends WHERE " + EitherWay, new { me, other });
        // Either of the two may have asked, and the request may still be open, so the notices of
        // both directions go.
        chat.WithdrawFriendRequest(me, other);
        chat.WithdrawFriendRequest(other, me);
    }

    private void Ignore(Call call) =>
        db.Execute("INSERT OR IGNORE INTO ignores VALUES (@Id, @other)", new { call.Pilot.Id, other = Other(call, "ignoreid") });

    private void StopIgnoring(int me, int other) =>
        db.Execute("DELETE FROM ignores WHERE UserId = @me AND OtherId = @other", new { me, other });

    /// <summary>
    /// Counts the pilot's own rows, unanswered requests included: with 99 he may add one more, with
    /// 100 he is refused.
    /// </summary>
    private void RequireRoomForFriend(int me) =>
        Refusal.Unless(db.First<int>("SELECT COUNT(*) FROM friends WHERE UserId = @me", new { me }) < MostFriends, Refusal.Full);

    private int Other(Call call, string key)
    {
        var other = accounts.Get(call.Number(key)).Id;
        Refusal.Unless(other != call.Pilot.Id, Refusal.NotAllowed);
        return other;
    }

    private object ForEachListed(Call call, Action<int, int> change)
    {
        foreach (var other in call.Ids("friendid"))
            change(call.Pilot.Id, other);
        return Lists(call.Pilot);
    }

    private object Lists(Account pilot) => new
    {
        error = false,
        accepted = Rows(pilot, "SELECT OtherId FROM friends WHERE UserId = @Id AND Accepted"),
        pending = Rows(pilot, "SELECT UserId FROM friends WHERE OtherId = @Id AND NOT Accepted"),
        ignored = Rows(pilot, "SELECT OtherId FROM ignores WHERE UserId = @Id"),
    };

    private object Rows(Account pilot, string idQuery) =>
        db.All<Account>($"SELECT * FROM accounts WHERE Id IN ({idQuery}) ORDER BY Name", pilot).ConvertAll(other => new
        {
            iduser = other.Id,
            username = other.Name,
            rank = profiles.WorldPlace(other),
            rankid = other.Rank,
            rankname = RankLadder.NameOf(other.Rank),
            clanid = other.SquadronId,
            clanname = squadrons.NameOf(other),
        });
}
