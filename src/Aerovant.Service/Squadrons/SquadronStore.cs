namespace Aerovant.Service;

/// <summary>Squadrons and who belongs to them.</summary>
internal sealed class SquadronStore(Database db, AccountStore accounts, ChatHistory chat)
{
    private const int MostMembers = 50;

    public Squadron? Find(int id) => db.First<Squadron>("SELECT * FROM squadrons WHERE Id = @id", new { id });

    public Squadron Get(int id) => Find(id) ?? throw new Refusal("There is no such squadron.");

    public string NameOf(Account pilot) =>
        pilot.SquadronId == Account.NoSquadron ? "" : Find(pilot.SquadronId)?.Name ?? "";

    /// <summary>The pilot's own squadron, provided that it is the one meant and that he holds the rank in it.</summary>
    public Squadron Commanded(Account pilot, int id, int rank)
    {
        Refusal.Unless(pilot.SquadronId == id && pilot.SquadronRank >= rank, Refusal.NotAllowed);
        return Get(id);
    }

    /// <summary>The highest in rank first, and among equals the oldest account.</summary>
    public List<Account> Members(int id) =>
        db.All<Account>("SELECT * FROM accounts WHERE SquadronId = @id ORDER BY SquadronRank DESC, Id", new { id });

    /// <summary>The place in the all-time ranking, or 0 before the first points.</summary>
    public int PlaceOf(int id) => id == Account.NoSquadron ? 0 : db.First<int>(
        """
        SELECT Place FROM (SELECT SquadronId, RANK() OVER (ORDER BY SUM(Points) DESC) Place FROM
        squadron_weeks GROUP BY SquadronId)
        WHERE SquadronId = @id
        """,
        new { id });

    public void Enlist(Account pilot, int id, int rank)
    {
        Refusal.Unless(pilot.SquadronId == Account.NoSquadron, Refusal.Already);
        Refusal.Unless(Members(id).Count < MostMembers, Refusal.Full);
        accounts.Change(pilot, recruit => (recruit.SquadronId, recruit.SquadronRank, recruit.Donated) = (id, rank, 0));
        db.Execute("DELETE FROM join_requests WHERE UserId = @Id; DELETE FROM invitations WHERE UserId = @Id", pilot);
        chat.WithdrawSquadronOffers(pilot.Id);
    }

    /// <summary>When the owner goes, the next in rank takes over; the last member takes the squadron with him.</summary>
    /// <returns>The member who takes over, with the rank that he held until now; none when nobody does.</returns>
    public (Account Heir, int FormerRank)? Discharge(Account pilot)
    {
        var (id, wasOwner) = (pilot.SquadronId, pilot.SquadronRank == Squadron.Owner);
        accounts.Change(pilot, leaver => (leaver.SquadronId, leaver.SquadronRank) = (Account.NoSquadron, 0));

        if (Members(id) is not [var senior, ..])
        {
            chat.WithdrawInvitations(id);
            db.Execute("DELETE FROM squadrons WHERE Id = @id; DELETE FROM messages WHERE Channel = @id", new { id });
            return null;
        }

        if (!wasOwner)
            return null;

        var formerRank = senior.SquadronRank;
        accounts.Change(senior, heir => heir.SquadronRank = Squadron.Owner);
        return (senior, formerRank);
    }
}
