namespace Aerovant.Game;

/// <summary>
/// What of each chat channel the pilot has had before his eyes, on whichever screen he read it: one unread state a channel,
/// so that a screen marks a tab only for what no screen has shown him yet.
/// </summary>
public static class ChatReading
{
    /// <summary>The world's channel, whatever the relay calls it.</summary>
    public const string World = "world";

    private static readonly Dictionary<string, DateTime> readUpTo = [];
    private static readonly Dictionary<string, DateTime> newest = [];

    /// <summary>Takes note of a message of a channel, and tells whether it came after all that was shown of that channel.</summary>
    public static bool IsNews(string channel, DateTime sentAt)
    {
        if (sentAt > newest.GetValueOrDefault(channel))
            newest[channel] = sentAt;
        return sentAt > readUpTo.GetValueOrDefault(channel, DateTime.MinValue);
    }

    /// <summary>
    /// A screen shows the channel's lines: all of it that has come so far is read. Another machine's clock may run ahead of
    /// this one's, so what was heard counts as read however late it says it was sent.
    /// </summary>
    public static void Read(string channel)
    {
        var now = Clock.UtcNow;
        var heard = newest.GetValueOrDefault(channel);
        readUpTo[channel] = heard > now ? heard : now;
    }
}
