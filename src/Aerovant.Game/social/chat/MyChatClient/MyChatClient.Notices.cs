namespace Aerovant.Game;

// Publishing lines and notices, and rewriting cached requests once they are answered.
public sealed partial class MyChatClient
{
    private static readonly string UnsentColor = SmartFoxManager.colorToString(new Color(1, 0.35f, 0.3f, 1));

    /// <summary>The mark that a line carries in each of its languages, live and in the history, and no other line does.</summary>
    public static string NewLineTag() => Guid.NewGuid().ToString("N");

    public void SendPublicChat(string lang, string text, string? tag = null) =>
        Publish(mainChat, MsgType.CHATMSG, text, lang, tag);

    public void SendSquadChat(string lang, string text, string? tag = null) =>
        PublishToSquadron(MsgType.CHATMSG, text, lang, tag);

    public void LevelUp(int rankId) => Publish(mainChat, MsgType.LEVELUP, $"{rankId}");

    public void FriendRequest(int addressee) => Publish(mainChat, MsgType.FRIENDREQUEST, $"{addressee}");

    public void InviteToSquad(int invited) =>
        Publish(mainChat, MsgType.SQUADPRIVINVITATION, $"{invited},{Session.ClanId},{Session.ClanName}");

    public void SquadAnnouncement() => Publish(mainChat, MsgType.SQUADINVITATION, $"{Session.ClanId},{Session.ClanName}");

    public void SquadKick(int kicked, string name) => PublishToSquadron(MsgType.KICKEDFROMSQUAD, $"{kicked},{name}");

    public void SquadRankChange(int changed, int rank, int oldRank, string name) =>
        PublishToSquadron(MsgType.SQUADRANKCHANGE, $"{changed},{rank},{oldRank},{name}");

    public void AcceptFriends(string[] ids, string[] names) => AnswerFriends(ids, names, "YouAreFriendsWith");

    public void RejectFriends(string[] ids, string[] names) => AnswerFriends(ids, names, "FriendShipDenied");

    /// <summary>The answer is stamped with the time it was given, as every line is when it is shown, and carries no stamp of its own.</summary>
    public void JoinRejectFromSquadron(int squad, string colour, string name, bool accepted) =>
        Rewrite(
            MsgType.JOINREQUEST,
            request => request.Channel == $"{squad}" && request.PlayerName == name,
            colour + name + MenuText.Of(accepted ? "RequestJoinAccepted" : "RequestJoinRejected"));

    /// <summary>An invitation taken up is spent: it reads as joined, and offers its buttons no more.</summary>
    public void JoinInvitedSquadron(int squad) =>
        Rewrite(
            MsgType.SQUADPRIVINVITATION,
            invitation => invitation.Text.StartsWith($"{squad},", StringComparison.Ordinal),
            invitation => MenuText.Of("YourRequestToJoin", ("%SQUAD%", invitation.Text.Split(',', 2)[1])));

    public void RejectInvitedSquadron(int squad) =>
        Rewrite(MsgType.SQUADPRIVINVITATION, invitation =>
        {
            Log.Info("rejectinvitation text:" + invitation.Text);
            return invitation.Text.StartsWith($"{squad},", StringComparison.Ordinal);
        }, MenuText.Of("RequestJoinRejected"));

    /// <summary>
    /// Sends a line that the pilot typed, on the world channel or his squadron's. One that cannot reach the service stays in
    /// his chat, marked, on this screen and the next.
    /// </summary>
    public void Say(int clanid, string text)
    {
        if (!chat.CanChat)
        {
            SendWhenBack(clanid, text);
            return;
        }

        NetworkAdapter.Instance.SendMessage(clanid, text, null, error =>
        {
            Log.Error("error sending message:" + error);
            if (ServerCall.WentUnanswered(error))
                KeepUnsent(clanid, text);
        });
    }

    /// <summary>
    /// Lists a line that the pilot typed while the chat could not send it, marked as not sent and why. It stays in his own
    /// chat alone, as every screen lists it, and goes nowhere.
    /// </summary>
    private void KeepUnsent(int clanid, string text) => Add(new ChatMessage
    {
        Id = -1,
        msgType = MsgType.SERVERMSG,
        Channel = clanid == SmartFoxManager.NoSquadron ? mainChat : $"{clanid}",
        UserId = Session.userId,
        PlayerName = Session.gamePlayer,
        SentAt = Clock.UtcNow,
        Text = $"{UnsentColor}{Session.gamePlayer}>{text}  {MenuText.Of("ErrorConnecting")}",
    });

    private void PublishToSquadron(MsgType type, string text, string? lang = null, string? tag = null)
    {
        if (squadronChat != SmartFoxManager.NoSquadron)
            Publish($"{squadronChat}", type, text, lang, tag);
    }

    private void Publish(string channel, MsgType type, string text, string? lang = null, string? tag = null)
    {
        if (chat.CanChat)
        {
            chat.Publish(
                channel, new Publication(text, ++upTo, type, Clock.UtcNow.ToFileTimeUtc(), Session.gamePlayer, lang, tag));
        }
    }

    private void AnswerFriends(string[] ids, string[] names, string key)
    {
        foreach (var (id, name) in ids.Zip(names))
            Rewrite(MsgType.FRIENDREQUEST, request => $"{request.UserId}" == id, MenuText.Of(key, ("%USERNAME%", name)));
    }

    private void Rewrite(MsgType type, Func<ChatMessage, bool> matches, string text) => Rewrite(type, matches, _ => text);

    private void Rewrite(MsgType type, Func<ChatMessage, bool> matches, Func<ChatMessage, string> text)
    {
        foreach (var message in cache.Where(message => message.msgType == type && matches(message)))
            (message.msgType, message.Text, message.SentAt) = (MsgType.SERVERMSG, text(message), Clock.UtcNow);
    }
}
