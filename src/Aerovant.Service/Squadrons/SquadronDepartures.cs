namespace Aerovant.Service;

/// <summary>
/// A pilot going from his squadron of his own accord, to fly alone or to found another. The notice stays in its history,
/// and an owner hands the squadron on, as if he had ranked his heir so, which the members hear at once.
/// </summary>
internal sealed class SquadronDepartures(SquadronStore squadrons, ChatHistory chat, SquadronDoorbell doorbell)
{
    public void Leave(Account leaver)
    {
        var squadron = leaver.SquadronId;
        chat.Announce(squadron, MessageType.Notice, leaver, $"{leaver.Name} has left the squadron.");
        if (squadrons.Discharge(leaver) is not (var heir, var formerRank))
            return;

        var text = $"{heir.Id},{Squadron.Owner},{formerRank},{heir.Name}";
        doorbell.Spread(squadron, MessageType.RankChange, leaver, text, chat.Announce(squadron, MessageType.RankChange, leaver, text));
    }
}
