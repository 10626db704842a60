/*
 * Keeps a row in backend_accounts for a pilot. The login route checks the password, then creates
 * the row if it is missing and returns its contents. The other routes are made by Storing, need a
 * session, and overwrite columns of the caller's own row.
 */
using System.Security.Cryptography;

namespace Aerovant.Service;

/// <summary>
/// The game-backend account: a profile beside the game's own, opened by the same password and never holding it.
/// </summary>
internal sealed class BackendOperations(Database db, AccountStore accounts, Passwords passwords) : IOperations
{
    public IEnumerable<Operation> Operations =>
    [
        Operation.At("/backend/login", Access.Anyone, LogIn),
        Storing("credentials", "UserName = @name, Email = @email"),
        Storing("contactemail", "ContactEmail = @email"),
        Storing("displayname", "DisplayName = @name"),
        Storing("language", "Language = @language"),
    ];

    private object LogIn(Call call)
    {
        var userId = call.Number("userid");
        Refusal.Unless(passwords.Opens(userId, call.Text("password"), call.Sender), Refusal.NotFound);

        return db.Transact(() =>
        {
            call.Caller = accounts.Visit(userId);
            var values = new { userId, id = RandomNumberGenerator.GetHexString(16) };
            // The new id is kept only if a row is inserted; for a pilot who has one, nothing
            // changes, created is false, and the query below returns the stored id.
            var created = db.Execute("INSERT OR IGNORE INTO backend_accounts (UserId, Id) VALUES (@userId, @id)", values) > 0;
            var (id, username, email, displayname) = db.First<(string, string, string, string)>(
                "SELECT Id, UserName, Email, DisplayName FROM backend_accounts WHERE UserId = @userId", values);
            return new { error = "", id, created, username, email, displayname };
        });
    }

    /// <summary>
    /// The assignments become part of the SQL text, so they must stay literals of this class; what
    /// the request sends goes in only as parameters.
    /// </summary>
    private Operation Storing(string path, string assignments) =>
        Operation.At("/backend/" + path, Access.Session, call =>
        {
            var values = new
            {
                call.Pilot.Id,
                name = call.Text("name"),
                email = call.Text("email"),
                language = call.Text("language"),
            };
            db.Execute($"UPDATE backend_accounts SET {assignments} WHERE UserId = @Id", values);
        });
}
