namespace Aerovant.Service;

/// <summary>The stored lines and notices, for readers who were away. A request stays only until it is answered.</summary>
internal sealed class ChatHistory(Database db)
{
    public const int World = -1;

    private const int RowsPerRead = 40;
    private const int KeptSeconds = 30 * 24 * 3600;

    /// <param name="tag">The sending game's mark on the line, which tells its stored rows from another line of the same text.</param>
    public void Say(int channel, Account sender, string text, string language, string tag) =>
        Add(channel, MessageType.Line, sender, text, language, null, tag);

    /// <returns>The notice's id.</returns>
    public int Announce(int channel, MessageType type, Account sender, string text)
    {
        Add(channel, type, sender, text, "", null);
        return db.First<int>("SELECT last_insert_rowid()");
    }

    public void Address(int addressee, MessageType type, Account sender, string text) =>
        Add(World, type, sender, text, "", addressee);

    public void WithdrawFriendRequest(int sender, int addressee) =>
        db.Execute(
            "DELETE FROM messages WHERE Type = @type AND UserId = @sender AND Addressee = @addressee",
            new { type = MessageType.FriendRequest, sender, addressee });

    public void WithdrawJoinRequest(int channel, int applicant) =>
        db.Execute(
            "DELETE FROM messages WHERE Channel = @channel AND Type = @type AND UserId = @applicant",
            new { channel, type = MessageType.JoinRequest, applicant });

    /// <summary>Withdraws a squadron's invitation to one pilot, or to all.</summary>
    public void WithdrawInvitations(int squadron, int? addressee = null) =>
        db.Execute(
            """
            DELETE FROM messages
            WHERE Type = @type AND Addressee = coalesce(@addressee, Addressee) AND Text LIKE @squadron || ',%'
            """,
            new { type = MessageType.Invitation, addressee, squadron });

    /// <summary>Withdraws every join request of a pilot, and every invitation to him.</summary>
    public void WithdrawSquadronOffers(int pilot) =>
        db.Execute(
            "DELETE FROM messages WHERE (Type = @request AND UserId = @pilot) OR (Type = @invitation AND Addressee = @pilot)",
            new { request = MessageType.JoinRequest, invitation = MessageType.Invitation, pilot });

    /// <summary>The newest rows of some types after an id. Lines come in the reader's language only.</summary>
    public List<Row> Read(int channel, IEnumerable<MessageType> types, int after, int reader, string language) =>
        db.All<Row>(
            """
            SELECT Id id, Channel clanid, UserId userid, Name name, Text message, @Now - Sent seconds, Type msgtype, Language lang,
                Tag tag
            FROM messages
            WHERE Channel = @channel AND Id > @after AND Type IN @types
                AND Language IN ('', @language) AND coalesce(Addressee, @reader) = @reader
            ORDER BY Id DESC LIMIT @RowsPerRead
            """,
            new { channel, types = types.Select(type => (int)type), after, reader, language, db.Now, RowsPerRead });

    /// <summary>The latest lines of some channels in one language, oldest first, each with its sender's name.</summary>
    public List<string> Lines(int[] channels, string language, int count) =>
        db.All<string>(
            """
            SELECT Name || '>' || Text FROM (
                SELECT Id, Name, Text FROM messages
                WHERE Channel IN @channels AND Type = @line AND Language = @language
                ORDER BY Id DESC LIMIT @count)
            ORDER BY Id
            """,
            new { channels, line = MessageType.Line, language, count });

    private void Add(
        int channel, MessageType type, Account sender, string text, string language, int? addressee, string tag = "") =>
        db.Execute(
            """
            DELETE FROM messages WHERE Id = (SELECT MIN(Id) FROM messages WHERE Type = @line) AND Sent < @Now - @KeptSeconds;
            INSERT INTO messages (Channel, Type, UserId, Name, Text, Language, Addressee, Sent, Tag)
            VALUES (@channel, @type, @Id, @Name, @text, @language, @addressee, @Now, @tag)
            """,
            new
            {
                channel,
                type,
                sender.Id,
                sender.Name,
                text,
                language,
                addressee,
                tag,
                db.Now,
                KeptSeconds,
                line = MessageType.Line,
            });

    /// <summary>A message as the game reads it.</summary>
    public sealed class Row
    {
        public int id { get; set; }
        public int clanid { get; set; }
        public int userid { get; set; }
        public string name { get; set; } = "";
        public string message { get; set; } = "";
        public int seconds { get; set; }
        public int msgtype { get; set; }
        public string lang { get; set; } = "";
        public string tag { get; set; } = "";
    }
}
