using System.Globalization;

namespace Aerovant.Game;

// The cached record of a message, and which live messages a reader keeps.
public sealed partial class MyChatClient
{
    /// <summary>A message in the cache. Once a request is answered, its type and text are rewritten in place.</summary>
    public sealed class ChatMessage
    {
        public int Id { get; init; }

        public MsgType msgType { get; set; }

        /// <summary>A squadron's id; anything else is the world.</summary>
        public string Channel { get; init; } = "";

        public int UserId { get; init; }

        public string PlayerName { get; init; } = "";

        /// <summary>The age of a history row; for a live message, its time less the time of receipt.</summary>
        public int Seconds { get; init; }

        /// <summary>
        /// When it was sent, by this machine's clock, and once a request is answered, when it was answered. A line shows this
        /// time however often it is shown again.
        /// </summary>
        public DateTime SentAt { get; set; }

        public string Text { get; set; } = "";

        public string Lang { get; init; } = "";

        /// <summary>The mark that the sending game put on a chat line, the same live and stored; empty when it has none.</summary>
        public string Tag { get; init; } = "";

        /// <summary>
        /// What tells this message from every other, whether it was read from the history or came live, and stays the same
        /// when a request is answered; null when nothing does.
        /// </summary>
        public string? Key { get; private set; }

        /// <summary>Read from the history, rather than come live.</summary>
        internal bool IsStored { get; private set; }

        /// <summary>A notice known by its sender and text alone, which another notice of the same text does not repeat.</summary>
        internal bool IsCountedByText { get; private set; }

        /// <summary>A notice of that kind that has met its other copy, the stored one for one that came live or the other way.</summary>
        internal bool IsPaired { get; set; }

        public static ChatMessage From(chatlist row, string channel) => Identified(new()
        {
            Id = row.id,
            msgType = (MsgType)row.msgtype,
            Channel = channel,
            UserId = row.userid,
            PlayerName = row.name,
            Seconds = row.seconds,
            SentAt = Clock.UtcNow.AddSeconds(-row.seconds),
            Text = row.message,
            Lang = row.lang,
            Tag = row.tag,
        }, isStored: true);

        /// <summary>The same message, filed under another channel.</summary>
        public ChatMessage MovedTo(string channel) => new()
        {
            Id = Id,
            msgType = msgType,
            Channel = channel,
            UserId = UserId,
            PlayerName = PlayerName,
            Seconds = Seconds,
            SentAt = SentAt,
            Text = Text,
            Lang = Lang,
            Tag = Tag,
            Key = Key,
            IsStored = IsStored,
            IsCountedByText = IsCountedByText,
            IsPaired = IsPaired,
        };

        /// <returns>
        /// Null for a message that is meant for someone else, or of a type that only the service may send. Join requests
        /// and the news of a pilot let in, dismissed or ranked anew are the service's own: the relay passes on none that a
        /// game publishes.
        /// </returns>
        /// <exception cref="FormatException">The sender has no account.</exception>
        public static ChatMessage? Read(string channel, string sender, Publication message, int readerId)
        {
            var text = message.Type switch
            {
                MsgType.SERVERMSG or MsgType.SERVERPRIV => null,
                MsgType.SQUADPRIVINVITATION =>
                    message.Text.Split(',', 2) is [var invited, var rest] && invited == $"{readerId}" ? rest : null,
                MsgType.FRIENDREQUEST => message.Text == $"{readerId}" ? message.Text : null,
                _ => message.Text,
            };

            if (message.Type == MsgType.LEVELUP)
            {
                Log.Info($"sender:{sender}msg0:{message.Text}msg1:{message.Id}msg2:{(int)message.Type}"
                    + $"msg3:{message.FileTime}msg4:{message.Name}");
            }

            return text is null ? null : Identified(new ChatMessage
            {
                Id = message.Id,
                msgType = message.Type,
                Channel = channel,
                UserId = int.Parse(
                    message.Type == MsgType.LEVELUP ? WithoutPrefix(sender) : sender, CultureInfo.InvariantCulture),
                PlayerName = message.Name,
                Seconds = (int)(DateTime.FromFileTimeUtc(message.FileTime) - Clock.UtcNow).TotalSeconds,
                SentAt = DateTime.FromFileTimeUtc(message.FileTime),
                Text = text,
                Lang = message.Language ?? "",
                Tag = message.Tag ?? "",
            }, isStored: false);
        }

        /// <summary>
        /// A line is known by its sender's mark in each of its languages, which the relay names by the translation
        /// service's code and the history by the game's. The service numbers its own notices alike
        /// however they come. A game numbers the notices that it publishes by its own count, so those are known by their
        /// sender and text, and each live copy answers one stored copy; a stored line from before lines had marks is known by the service's number, and a live one by
        /// nothing.
        /// </summary>
        private static ChatMessage Identified(ChatMessage message, bool isStored)
        {
            var channel = int.TryParse(message.Channel, out var squadron) && squadron != SmartFoxManager.NoSquadron
                ? message.Channel
                : "";
            var key = (message.Tag, message.msgType) switch
            {
                ({ Length: > 0 } tag, _) =>
                    $"line {channel} {message.UserId} {NetworkAdapter.GetGoogleLanguageCode(message.Lang)} {tag}",
                (_, MsgType.JOINREQUEST or MsgType.JOINEDSQUAD or MsgType.SERVERMSG or MsgType.SERVERPRIV) =>
                    $"notice {channel} {message.Id}",
                (_, MsgType.CHATMSG) => isStored ? $"row {message.Id}" : null,
                _ => $"said {channel} {message.UserId} {(int)message.msgType} {message.Text}",
            };
            (message.Key, message.IsStored) = (key, isStored);
            message.IsCountedByText = key?.StartsWith("said ", StringComparison.Ordinal) == true;
            return message;
        }

        private static string WithoutPrefix(string sender) =>
            sender.Split('-') is [_, var number, ..] ? number : sender.Replace("user", "", StringComparison.Ordinal);
    }
}
