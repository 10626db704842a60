/*
 * Admits pilots to squadrons by two paths, a request that an officer answers and an invitation
 * that the pilot answers, and handles recruiting calls, departures and rank changes besides. Each
 * path stores a row that the answer deletes, and only an answer that deleted one can reach
 * Welcome, which enlists the pilot before it tells the squadron. Subordinate decides whom an
 * officer may kick or give another rank. Where the doorbell is used, the notice goes into the chat
 * history first, because its id travels with the doorbell's call.
 */
using System.Globalization;

namespace Aerovant.Service;

/// <summary>
/// Joining and leaving squadrons, and the ranks within them. Each change leaves its notice in the chat history.
/// </summary>
internal sealed class MembershipOperations(
    Database db,
    AccountStore accounts,
    SquadronStore squadrons,
    ChatHistory chat,
    SquadronDoorbell doorbell,
    SquadronDepartures departures)
    : IOperations
{
    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/clans", "join", AskToJoin),
        Operation.Of("/clans", "joinaccepted", AcceptApplicant),
        Operation.Of("/clans", "joinrejected", RejectApplicant),
        Operation.Of("/usuarios", "invitesquad", Invite),
        Operation.Of("/clans", "joininvited", AcceptInvitation),
        Operation.Of("/clans", "rejectinvited", SpendInvitation),
        Operation.Of("/clans", "recruit", call => Recruit(call.Pilot, call.Number("squadid"))),
        Operation.Of("/usuarios", "squadlooking", call => Recruit(call.Pilot, call.Pilot.SquadronId)),
        Operation.Of("/clans", "leave", Leave),
        Operation.Of("/clans", "kick", Kick),
        Operation.Of("/clans", "rank", ChangeRank),
    ];

    private void AskToJoin(Call call)
    {
        var (pilot, squadron) = (call.Pilot, squadrons.Get(call.Number("squadid")));
        Refusal.Unless(pilot.SquadronId == Account.NoSquadron, Refusal.Already);
        Refusal.Unless(squadron.IsOpen && pilot.Rank >= squadron.MinRank, Refusal.NotAllowed);

        // A repeated request is ignored by the insert, so RETURNING yields no row, and the check
        // below accepts only a positive id as new.
        var request = db.First<int>(
            "INSERT OR IGNORE INTO join_requests (SquadronId, UserId) VALUES (@squadron, @Id) RETURNING Id",
            new { squadron = squadron.Id, pilot.Id });
        Refusal.Unless(request > 0, Refusal.Already);
        // TakeApplicant later matches this id, sent back as "joinrequest", against the stored row.
        var text = request.ToString(CultureInfo.InvariantCulture);
        doorbell.Ring(squadron.Id, pilot, chat.Announce(squadron.Id, MessageType.JoinRequest, pilot, text), text);
    }

    /// <summary>The applicant hears at once that he is in, wherever he is in the game.</summary>
    private void AcceptApplicant(Call call)
    {
        var (applicant, squadron) = (TakeApplicant(call), call.Pilot.SquadronId);
        var (notice, text) = Welcome(applicant, squadron, admittedBy: call.Pilot);
        doorbell.Tell(applicant.Id, squadron, MessageType.Joined, applicant, text, notice);
    }

    /// <summary>
    /// The arguments are evaluated first, so a request that TakeApplicant refuses sends no message.
    /// </summary>
    private void RejectApplicant(Call call) =>
        chat.Address(
            TakeApplicant(call).Id,
            MessageType.Private,
            call.Pilot,
            $"{squadrons.NameOf(call.Pilot)} has declined your request to join.");

    private Account TakeApplicant(Call call)
    {
        var squadron = squadrons.Commanded(call.Pilot, call.Number("squadid"), Squadron.Officer);
        var applicant = accounts.Get(call.Number("requestuser"));
        // All three values must match, so a request to another squadron or from another pilot
        // deletes nothing. When two officers answer the same request, only the first finds the
        // row.
        var found = db.Execute(
            "DELETE FROM join_requests WHERE Id = @request AND SquadronId = @squadron AND UserId = @Id",
            new { request = call.Number("joinrequest"), squadron = squadron.Id, applicant.Id });
        Refusal.Unless(found > 0, "That request has already been answered.");
        chat.WithdrawJoinRequest(squadron.Id, applicant.Id);
        return applicant;
    }

    private void Invite(Call call)
    {
        var squadron = squadrons.Commanded(call.Pilot, call.Pilot.SquadronId, Squadron.Recruiter);
        var invited = accounts.Get(call.Number("inviteid"));
        // Zero changed rows mean that this pilot already holds an invitation to the squadron.
        var isNew = db.Execute(
            "INSERT OR IGNORE INTO invitations VALUES (@squadron, @Id)", new { squadron = squadron.Id, invited.Id }) > 0;
        Refusal.Unless(isNew && invited.SquadronId != squadron.Id, Refusal.Already);
        chat.Address(invited.Id, MessageType.Invitation, call.Pilot, $"{squadron.Id},{squadron.Name}");
    }

    private void AcceptInvitation(Call call)
    {
        // Spending the invitation comes first: without an open one it refuses, and nobody is
        // enlisted.
        SpendInvitation(call);
        Welcome(call.Pilot, call.Number("squadid"), admittedBy: call.Pilot);
    }

    private void SpendInvitation(Call call)
    {
        var squadron = call.Number("squadid");
        var found = db.Execute(
            "DELETE FROM invitations WHERE SquadronId = @squadron AND UserId = @Id", new { squadron, call.Pilot.Id });
        Refusal.Unless(found > 0, "That invitation is no longer open.");
        chat.WithdrawInvitations(squadron, call.Pilot.Id);
    }

    /// <returns>The id and text of the notice that tells the squadron, whose members hear it at once.</returns>
    private (int Notice, string Text) Welcome(Account recruit, int squadron, Account admittedBy)
    {
        // Enlisting precedes the notice, so a failure here announces no one.
        squadrons.Enlist(recruit, squadron, Squadron.Member);
        var text = $"{admittedBy.Id},{admittedBy.Name}";
        var notice = chat.Announce(squadron, MessageType.Joined, recruit, text);
        doorbell.Welcome(squadron, recruit, text, notice);
        return (notice, text);
    }

    /// <summary>
    /// The id is either the one sent or the pilot's own squadron. Commanded runs while the text is
    /// built, before anything reaches the world's chat.
    /// </summary>
    private void Recruit(Account pilot, int id) =>
        chat.Announce(
            ChatHistory.World, MessageType.Recruiting, pilot, $"{id},{squadrons.Commanded(pilot, id, Squadron.Recruiter).Name}");

    private void Leave(Call call)
    {
        squadrons.Commanded(call.Pilot, call.Number("squadid"), Squadron.Member);
        departures.Leave(call.Pilot);
    }

    private void Kick(Call call)
    {
        var squadron = squadrons.Commanded(call.Pilot, call.Number("squadid"), Squadron.Officer);
        // Select is lazy, so each id is checked only when the loop reaches it. With 4, 9, 7 and a
        // refusal at 9, member 4 has already been discharged and 7 is untouched.
        foreach (var member in call.Ids("kickids").Select(id => Subordinate(call.Pilot, id)))
        {
            squadrons.Discharge(member);
            var text = $"{member.Id},{member.Name}";
            var notice = chat.Announce(squadron.Id, MessageType.Kicked, call.Pilot, text);
            doorbell.Tell(member.Id, squadron.Id, MessageType.Kicked, call.Pilot, text, notice);
            doorbell.Spread(squadron.Id, MessageType.Kicked, call.Pilot, text, notice);
        }
    }

    private void ChangeRank(Call call)
    {
        var (officer, rank) = (call.Pilot, call.Number("rankid"));
        var squadron = squadrons.Commanded(officer, call.Number("squadid"), Squadron.Officer);
        var member = Subordinate(officer, call.Number("saveid"));
        // Only the owner may grant more than Recruiter, up to Owner itself.
        var highest = officer.SquadronRank == Squadron.Owner ? Squadron.Owner : Squadron.Recruiter;
        Refusal.Unless(rank >= Squadron.Member && rank <= highest, Refusal.NotAllowed);

        // Holds the new rank before the old, so it must be built before the change below: member
        // 7, Ann, going from 1 to 2 gives "7,2,1,Ann".
        var text = $"{member.Id},{rank},{member.SquadronRank},{member.Name}";
        doorbell.Spread(squadron.Id, MessageType.RankChange, officer, text, chat.Announce(squadron.Id, MessageType.RankChange, officer, text));
        accounts.Change(member, ranked => ranked.SquadronRank = rank);
        // Only an owner gets here with this rank, and he steps down to Officer so that the
        // handover does not leave two owners.
        if (rank == Squadron.Owner)
            accounts.Change(officer, formerOwner => formerOwner.SquadronRank = Squadron.Officer);
    }

    private Account Subordinate(Account officer, int id)
    {
        var member = accounts.Get(id);
        // The strict comparison rules out equals and the officer himself, so an owner cannot kick
        // or demote himself.
        Refusal.Unless(member.SquadronId == officer.SquadronId && member.SquadronRank < officer.SquadronRank, Refusal.NotAllowed);
        return member;
    }
}
