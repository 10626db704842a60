namespace Aerovant.Game;

// The history is read before the relay hears the pilot's channels, and what is stored between the two would reach him
// neither way: once the relay hears them, that is read too. Something stored as the relay starts to pass messages on may
// then come both ways, in either order, and is listed once.
public sealed partial class MyChatClient
{
    /// <summary>How long a message read after the relay took his channels in may still come live as well.</summary>
    private const double LateLiveSeconds = 30;

    private readonly List<(Sighting Row, DateTime Until)> readBeforeLive = [];
    private (int World, int Squadron, int Status, int SquadronStatus) historyRead = (-1, -1, -1, 0);
    private List<Sighting>? heardWhileReading;
    private int readsUnderway;
    private int connection;

    /// <summary>Asks the relay for the pilot's channels, and then reads the history of what it did not pass on before.</summary>
    private void Listen(Action readHistory)
    {
        heardWhileReading ??= [];
        readsUnderway++;
        chat.Subscribe(Channels, readHistory);
    }

    /// <summary>The rows stored after the history's last read.</summary>
    private void ReadSinceHistory((int World, int Squadron, int Status, int SquadronStatus) read)
    {
        var asked = connection;
        NetworkAdapter.Instance.GetChatList(read.World, Session.ClanId, read.Squadron, read.Status, read.SquadronStatus, reply =>
            TakeMissed(asked, reply.chats, row => row.clanid == SmartFoxManager.NoSquadron || row.clanid == squadronChat), error =>
        {
            Log.Error("error getting the messages since the history:" + error);
            DoneReading(asked);
        });
    }

    private void ReadSquadronHistory(int squadron)
    {
        var asked = connection;

        // The world's rows are here already; only the squadron's are new.
        NetworkAdapter.Instance.GetChatList(upTo, squadron, -1, statusUpTo, 0, reply =>
            TakeMissed(asked, reply.chats, row => row.clanid == squadron && squadron == squadronChat), error =>
        {
            Log.Error("error getting the squadron's messages:" + error);
            DoneReading(asked);
        });
    }

    private void TakeMissed(int asked, List<chatlist>? rows, Func<chatlist, bool> wanted)
    {
        if (asked != connection)
            return;

        try
        {
            var until = Clock.UtcNow.AddSeconds(LateLiveSeconds);
            foreach (var row in rows ?? [])
            {
                var sighting = Sighting.Of(row);
                if (!wanted(row) || heardWhileReading?.Any(sighting.Matches) == true)
                    continue;

                readBeforeLive.Add((sighting, until));
                AddHistory(row, upTo);
            }
        }
        finally
        {
            DoneReading(asked);
        }
    }

    /// <returns>Whether a live message is new: not one that a read since the relay took his channels in has listed.</returns>
    private bool ComesLive(ChatMessage message)
    {
        var sighting = Sighting.Of(message);
        heardWhileReading?.Add(sighting);
        readBeforeLive.RemoveAll(read => read.Until < Clock.UtcNow);
        return readBeforeLive.RemoveAll(read => read.Row.Matches(sighting)) == 0;
    }

    private void DoneReading(int asked)
    {
        if (asked == connection && --readsUnderway <= 0)
            (heardWhileReading, readsUnderway) = (null, 0);
    }

    private void ForgetGaps()
    {
        readBeforeLive.Clear();
        (heardWhileReading, readsUnderway, historyRead) = (null, 0, (-1, -1, -1, 0));
        connection++;
    }

    /// <summary>
    /// What makes a message the same whether it was read or came live. The service numbers its own notices, and those are
    /// known by their number; a game numbers what it publishes by its own count, so that is known by its text.
    /// </summary>
    private readonly record struct Sighting(string Channel, int UserId, int Type, int Id, string Text)
    {
        private const string World = "";

        public static Sighting Of(chatlist row) => new(
            row.clanid == SmartFoxManager.NoSquadron ? World : $"{row.clanid}", row.userid, row.msgtype, row.id, row.message);

        public static Sighting Of(ChatMessage message) => new(
            int.TryParse(message.Channel, out var squadron) && squadron != SmartFoxManager.NoSquadron ? message.Channel : World,
            message.UserId,
            (int)message.msgType,
            message.Id,
            message.Text);

        public bool Matches(Sighting other) => (Channel, UserId, Type) == (other.Channel, other.UserId, other.Type)
            && (IsNumberedByService ? Id == other.Id : Text == other.Text);

        private bool IsNumberedByService =>
            (MsgType)Type is MsgType.JOINREQUEST or MsgType.JOINEDSQUAD or MsgType.SERVERMSG or MsgType.SERVERPRIV;
    }
}
