namespace Aerovant.Game;

// The history is read before the relay hears the pilot's channels, and what is stored between the two would reach him
// neither way: once the relay hears them, what came since is read too. The same read brings what was said while the relay
// was lost. Whatever then comes both ways, in either order, is listed once, by what tells each message from every other.
public sealed partial class MyChatClient
{
    private (int World, int Squadron, int Status, int SquadronStatus) historyRead = (-1, -1, -1, 0);

    /// <summary>Counts the connections to the relay, so that a read that was asked for on an earlier one is dropped.</summary>
    private int connection;

    /// <summary>Asks the relay for the pilot's channels, and then reads the history of what it did not pass on before.</summary>
    private void Listen(Action readHistory) => chat.Subscribe(Channels, readHistory);

    /// <summary>The rows stored after the history's last read.</summary>
    private void ReadSinceHistory((int World, int Squadron, int Status, int SquadronStatus) read)
    {
        var asked = connection;
        NetworkAdapter.Instance.GetChatList(read.World, Session.ClanId, read.Squadron, read.Status, read.SquadronStatus, reply =>
            TakeMissed(asked, reply.chats, row => row.clanid == SmartFoxManager.NoSquadron || row.clanid == squadronChat),
            error => Log.Error("error getting the messages since the history:" + error));
    }

    private void ReadSquadronHistory(int squadron)
    {
        var asked = connection;

        // The world's rows are here already; only the squadron's are new.
        NetworkAdapter.Instance.GetChatList(upTo, squadron, -1, statusUpTo, 0, reply =>
            TakeMissed(asked, reply.chats, row => row.clanid == squadron && squadron == squadronChat),
            error => Log.Error("error getting the squadron's messages:" + error));
    }

    private void TakeMissed(int asked, List<chatlist>? rows, Func<chatlist, bool> wanted)
    {
        if (asked != connection)
            return;

        foreach (var row in (rows ?? []).Where(wanted))
        {
            AddHistory(row, upTo);
            historyRead = row.clanid == SmartFoxManager.NoSquadron
                ? row.msgtype == (int)MsgType.CHATMSG
                    ? historyRead with { World = Math.Max(historyRead.World, row.id) }
                    : historyRead with { Status = Math.Max(historyRead.Status, row.id) }
                : row.msgtype == (int)MsgType.JOINREQUEST
                    ? historyRead with { SquadronStatus = Math.Max(historyRead.SquadronStatus, row.id) }
                    : historyRead with { Squadron = Math.Max(historyRead.Squadron, row.id) };
        }
    }
}
