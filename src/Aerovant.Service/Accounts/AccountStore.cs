namespace Aerovant.Service;

/// <summary>Loads and saves accounts inside the current transaction.</summary>
internal sealed class AccountStore(Database db)
{
    private const int LastSeenPrecisionSeconds = 3600;

    private static readonly string EveryColumn =
        string.Join(", ", typeof(Account).GetProperties().Select(column => $"{column.Name} = @{column.Name}"));

    public Account? Find(int id) => db.FirstPrepared<Account>("SELECT * FROM accounts WHERE Id = @id", new { id });

    public Account Get(int id) => Find(id) ?? throw new Refusal(Refusal.NotFound);

    /// <summary>
    /// The account of this name first, then those whose names would pass for it: a few at most, since names that were
    /// stored before look-alikes were refused may share a key.
    /// </summary>
    public List<Account> Named(string name) => db.All<Account>(
        "SELECT * FROM accounts WHERE Name = @name OR NameKey = @key ORDER BY Name = @name DESC, Id LIMIT 5",
        new { name, key = Names.LookAlikeKey(name) });

    /// <summary>
    /// The accounts that a login by this name or address may mean, in the order their passwords are tried: the name
    /// itself, its look-alikes, then the address, and the name taken as an address.
    /// </summary>
    public List<Account> Candidates(string name, string email) => db.AllPrepared<Account>(
        """
        SELECT * FROM accounts WHERE Name = @name OR (NameKey = @key AND @key <> '') OR Email = @email OR Email = @name
        ORDER BY Name = @name DESC, NameKey = @key DESC, Email = @email DESC, Id LIMIT 15
        """,
        new { name, key = Names.LookAlikeKey(name), email });

    /// <summary>
    /// Whether a pilot, a squadron or a squadron's tag would be mistaken for a name of this skeleton: the three share one
    /// set of names. The asker's own account or squadron, given by its id, does not count.
    /// </summary>
    public bool IsMistakenFor(string skeleton, int pilot = 0, int squadron = 0) => skeleton != "" && db.First<bool>(
        """
        SELECT EXISTS (SELECT 1 FROM accounts WHERE Skeleton = @skeleton AND Id <> @pilot)
            OR EXISTS (SELECT 1 FROM squadrons WHERE (Skeleton = @skeleton OR TagSkeleton = @skeleton) AND Id <> @squadron)
        """,
        new { skeleton, pilot, squadron });

    /// <summary>Made-up addresses can collide, so one address may belong to a few accounts.</summary>
    public List<Account> WithEmail(string email) =>
        db.All<Account>("SELECT * FROM accounts WHERE Email = @email ORDER BY Id LIMIT 5", new { email });

    /// <summary>Loads the account of a caller and notes that it was seen.</summary>
    public Account Visit(int id)
    {
        var account = Get(id);
        if (db.Now - account.LastSeen >= LastSeenPrecisionSeconds)
            Change(account, seen => seen.LastSeen = db.Now);
        return account;
    }

    public void Save(Account account) => db.Execute($"UPDATE accounts SET {EveryColumn} WHERE Id = @Id", account);

    public void Change(Account account, Action<Account> change)
    {
        change(account);
        Save(account);
    }

    public void Credit(Account account, int amount) => Change(account, paid => paid.Savings += amount);

    public void Charge(Account account, int price)
    {
        Refusal.Unless(account.Savings >= price, "You do not have enough points.");
        Credit(account, -price);
    }
}
