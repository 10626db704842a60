namespace Aerovant.Game;

/// <summary>
/// What of each chat channel the pilot has had before his eyes, on whichever screen he read it: one unread state a channel,
/// so that a screen marks a tab only for what no screen has shown him yet. What one pilot has read is his alone: another who
/// logs in on the same game has read nothing yet, even of a channel that both hear.
/// </summary>
public static class ChatReading
{
    /// <summary>The world's channel, whatever the relay calls it.</summary>
    public const string World = "world";

    private static readonly Dictionary<(int Pilot, string Channel), DateTime> readUpTo = [];
    private static readonly Dictionary<(int Pilot, string Channel), DateTime> newest = [];

    /// <summary>Takes note of a message of a channel, and tells whether it came after all that was shown of that channel.</summary>
    public static bool IsNews(string channel, DateTime sentAt)
    {
        var key = (SmartFoxManager.Instance.userId, channel);
        if (sentAt > newest.GetValueOrDefault(key))
            newest[key] = sentAt;
        return sentAt > readUpTo.GetValueOrDefault(key, DateTime.MinValue);
    }

    /// <summary>
    /// A screen shows the channel's lines: all of it that has come so far is read. Another machine's clock may run ahead of
    /// this one's, so what was heard counts as read however late it says it was sent.
    /// </summary>
    public static void Read(string channel)
    {
        var key = (SmartFoxManager.Instance.userId, channel);
        var now = Clock.UtcNow;
        var heard = newest.GetValueOrDefault(key);
        readUpTo[key] = heard > now ? heard : now;
    }
}
