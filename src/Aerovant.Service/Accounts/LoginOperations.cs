/*
 * Gives callers an account by three routes: a new name, a password, or a password sent by letter.
 * Passwords are hashed and matched outside the transactions, which hold only the reading and
 * writing of rows. Registering and logging in both end in Welcome, which sets the call's caller
 * and builds the answer. Recover only stores a second hash and writes a letter; a later login with
 * that password, in LogInByRecovery, makes it the account's own.
 */
using System.Security.Cryptography;

namespace Aerovant.Service;

/// <summary>Registering, logging in and recovering a lost password.</summary>
internal sealed class LoginOperations(
    Database db,
    AccountStore accounts,
    Passwords passwords,
    Profiles profiles,
    Sessions sessions,
    ServiceOptions options) : IOperations
{
    /// <summary>
    /// The letter promises a day, so its text must change with this figure.
    /// </summary>
    private const int RecoveryLifetimeSeconds = 24 * 3600;
    private const int RecoveryIntervalSeconds = 60;
    /// <summary>
    /// Leaves out i, l, o, 0 and 1, which are easily misread when copied from a letter.
    /// </summary>
    private const string RecoveryAlphabet = "abcdefghjkmnpqrstuvwxyz23456789";

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/usuarios", "register", Register, Access.Anyone),
        Operation.Of("/usuarios", "login", LogIn, Access.Anyone),
        Operation.Of("/usuarios", "recover", Recover, Access.Anyone),
    ];

    private object Register(Call call)
    {
        var (name, email) = CheckedIdentity(call);
        Refusal.Unless(call.Text("pass").Length > 0, "Please choose a password.");
        var hash = passwords.Hash(call.Text("pass"), call.Sender);

        return db.Transact(() =>
        {
            var skeleton = Names.Skeleton(name);
            // Checked in the same transaction as the insert, so that the answer still holds when
            // the row is written. The first test compares accounts alone; the second also covers
            // squadrons and their tags.
            Refusal.Unless(accounts.Named(name) is [] && !accounts.IsMistakenFor(skeleton), "That name is already taken.");
            var id = db.First<int>(
                """
                INSERT INTO accounts (Name, NameKey, Skeleton, Email, PasswordHash, Savings, LastSeen)
                VALUES (@name, @key, @skeleton, @email, @hash, @StartingSavings, @Now) RETURNING Id
                """,
                new { name, key = Names.LookAlikeKey(name), skeleton, email, hash, options.Settings.StartingSavings, db.Now });
            return Welcome(call, id);
        });
    }

    // The registration screen shows an error as it comes, so it gets a sentence in place of a code.
    private static (string Name, string Email) CheckedIdentity(Call call)
    {
        try
        {
            return (Names.CheckedName(call.Text("username")), Names.CheckedEmail(call.Text("email")));
        }
        catch (Refusal refusal) when (refusal.Message == Refusal.TooLong)
        {
            throw new Refusal("That name or e-mail address is too long.");
        }
    }

    private async Task<object> LogIn(Call call)
    {
        var password = call.Text("pass");
        var (name, email) = (call.Text("username").Trim(), call.Text("email").Trim());
        // Filled inside the first transaction and used again after it, when the slower matching
        // goes through the same list.
        List<Account> candidates = [];

        // A pilot who logs in again with the password that opened his account before is let in within one turn.
        var welcome = await db.TransactAsync(() =>
        {
            candidates = accounts.Candidates(name, email);
            // Only the first candidate gets this short way; null sends the rest, and a password
            // not yet known, to the full matching below.
            return candidates is [var first, ..] && passwords.IsKnownToOpen(first.PasswordHash, password, call.Sender)
                ? Admit(call, first.Id)
                : null;
        });
        if (welcome is not null)
            return welcome;

        // Ordinary passwords of all candidates are tried before any recovery password, and the
        // first match in the list's order wins.
        var account = candidates.Find(candidate => passwords.Matches(candidate.PasswordHash, password, call.Sender))
            ?? LogInByRecovery(candidates, call)
            ?? throw new Refusal(Refusal.NotFound);
        // Only the id is passed on, and Admit loads the row afresh. After a recovery the candidate
        // still carries the old hash, and saving it would write that back, since Save stores every
        // column.
        return await db.TransactAsync(() => Admit(call, account.Id));
    }

    /// <summary>
    /// Reached only once a password has matched, so a wrong one gets NotFound even for a suspended
    /// account.
    /// </summary>
    private object Admit(Call call, int id)
    {
        Refusal.Unless(!options.Settings.IsBanned(id), "This account is suspended.");
        return Welcome(call, id);
    }

    /// <summary>
    /// A recovery password replaces the old one only once it is used, so a stranger's request locks nobody out.
    /// </summary>
    private Account? LogInByRecovery(List<Account> candidates, Call call)
    {
        var account = candidates.Find(candidate => db.Now - candidate.RecoveryIssued < RecoveryLifetimeSeconds
            && passwords.Matches(candidate.RecoveryHash, call.Text("pass"), call.Sender));
        if (account is null)
            return null;

        // Stores the hash that was just matched and clears the recovery one, so the password from
        // the letter carries on as the ordinary one, without a time limit.
        db.Transact(
            () => db.Execute("UPDATE accounts SET PasswordHash = @RecoveryHash, RecoveryHash = NULL WHERE Id = @Id", account));
        sessions.End(account.Id);
        return account;
    }

    private object Welcome(Call call, int id)
    {
        var account = call.Caller = accounts.Visit(id);
        call.IsLogin = true;
        // The stored mission only rises: with 7 stored, a client that sends 5 changes nothing.
        if (call.Has("maxmission") && call.Number("maxmission") > account.MaxMission)
            accounts.Change(account, pilot => pilot.MaxMission = call.Number("maxmission"));
        return new { error = false, email = account.Email, pilot = profiles.Describe(account) };
    }

    private void Recover(Call call)
    {
        var found = db.Transact(() => accounts.WithEmail(call.Text("email").Trim()));
        Refusal.Unless(found.Count > 0, Refusal.NotFound);

        // An address may belong to several accounts, and each gets its own password and letter.
        // One that was served less than 60 seconds ago is passed over without an error.
        foreach (var account in found.Where(account => db.Now - account.RecoveryIssued >= RecoveryIntervalSeconds))
        {
            var password = RandomNumberGenerator.GetString(RecoveryAlphabet, 12);
            var values = new { hash = passwords.Hash(password, call.Sender), db.Now, account.Id };
            // Replaces any earlier recovery hash, so only the latest letter works, and comes
            // before the letter so that its password is valid once written.
            db.Transact(
                () => db.Execute("UPDATE accounts SET RecoveryHash = @hash, RecoveryIssued = @Now WHERE Id = @Id", values));
            WriteLetter(account, password);
        }
    }

    private void WriteLetter(Account account, string password) =>
        PrivateFile.Write(
            Path.Combine(options.DataFolder, "outbox", $"recovery-{account.Id}.eml"),
            $"""
            To: {account.Email}
            Subject: Your Aerovant account

            Hello {account.Name},

            Log in within a day with the password below and it becomes your new one.
            If you did not ask for it, your old password still works.

            {password}
            """);
}
