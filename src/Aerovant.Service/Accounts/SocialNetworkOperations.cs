/*
 * Records the social ids, full name and friend list that the game reports, and looks up accounts
 * from them. FindFriends joins the stored friend entries to the ids and names that other pilots
 * have reported, so a friend appears only once both reports are in.
 */
namespace Aerovant.Service;

/// <summary>Stores what the game says about a pilot's social-network identity. None of it ever logs anyone in.</summary>
internal sealed class SocialNetworkOperations(Database db, AccountStore accounts) : IOperations
{
    private const int LongestFriendList = 4096;

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/usuarios", "updategamecenterfbid", StoreIds),
        Operation.Of(
            "/usuarios", "upfbfriend", call => accounts.Change(call.Pilot, pilot => pilot.FullName = call.Text("fullname"))),
        Operation.Of("/usuarios", "addfbfriend", StoreFriends),
        Operation.Of("/usuarios", "fbfindname", FindFriends),
    ];

    private void StoreIds(Call call) =>
        accounts.Change(call.Pilot, pilot => (pilot.SocialId, pilot.PlatformId) = (call.Text("fbid"), call.Text("gamecenterid")));

    private void StoreFriends(Call call)
    {
        // Blank entries are dropped, so "12, ,34," gives 12 and 34.
        var friends = call.Text("friendlist", LongestFriendList)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // An entry that clashes with a stored row is skipped, and friends missing from a newer
        // list stay stored.
        db.Execute(
            "INSERT OR IGNORE INTO social_friends VALUES (@Id, @friend)",
            friends.Select(friend => new { call.Pilot.Id, friend }));
    }

    /// <summary>
    /// An entry may match an account by id or by full name, and DISTINCT keeps a name from
    /// appearing twice when several entries match. Entries of '0' are left out, so they link to
    /// nobody.
    /// </summary>
    private object FindFriends(Call call) => new
    {
        error = false,
        friends = db.All<string>(
            """
            SELECT DISTINCT a.Name FROM social_friends f JOIN accounts a ON f.SocialId IN (a.SocialId, a.FullName)
            WHERE f.UserId = @Id AND f.SocialId <> '0'
            """,
            call.Pilot),
    };
}
