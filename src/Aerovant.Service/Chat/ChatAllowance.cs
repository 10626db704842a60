using System.Collections.Concurrent;

namespace Aerovant.Service;

/// <summary>
/// How much each account may say, over all its connections, live on the relay and stored in the history together. A lobby
/// line goes out once in each of some two dozen languages, and a reader reads his own alone: so an account has a burst of
/// eight lines in each language and a line a second after that, within two hundred publications of any kind and
/// twenty-five a second.
/// </summary>
/// <remarks>
/// The game says each line both ways, published for those who are on and stored for those who are away. The second
/// arrival of a line, through the other way, within a minute of the first, is the same line and costs nothing more.
/// </remarks>
internal sealed class ChatAllowance(TimeProvider time)
{
    private const int LineBurst = 8;

    // Forgetting walks every speaker, so it waits until there are many.
    private const int SpeakersBeforeForgetting = 4096;

    private static readonly TimeSpan EchoLifetime = TimeSpan.FromMinutes(1);

    private readonly Allowances<int> publications = new(time, burst: 200, perSecond: 25);
    private readonly Allowances<(int, string)> lines = new(time, burst: LineBurst, perSecond: 1);
    private readonly ConcurrentDictionary<(int, string), Unechoed> unechoed = new();

    /// <summary>The two ways of saying something.</summary>
    public enum Way
    {
        Relay,
        History,
    }

    /// <param name="language">The game's code of a line's language; a notice has none.</param>
    public bool Take(Way way, int userId, MessageType type, string? language, string text)
    {
        if (type != MessageType.Line)
            return publications.Take(userId);

        if (unechoed.Count > SpeakersBeforeForgetting)
            ForgetTheRested();
        var key = (userId, language ?? "");
        var said = unechoed.GetOrAdd(key, _ => new Unechoed());
        var now = time.GetUtcNow();
        lock (said)
        {
            if (said.Echo(way, text, now))
                return true;
            if (!lines.Take(key) || !publications.Take(userId))
                return false;

            said.Add(way, text, now);
            return true;
        }
    }

    public void ForgetTheRested()
    {
        publications.ForgetTheRested();
        lines.ForgetTheRested();
        var now = time.GetUtcNow();
        foreach (var (key, said) in unechoed)
        {
            lock (said)
            {
                if (said.IsStale(now))
                    unechoed.TryRemove(key, out _);
            }
        }
    }

    /// <summary>The lines of one speaker in one language that have come one way and not yet the other.</summary>
    private sealed class Unechoed
    {
        private readonly List<(Way Way, int Text, DateTimeOffset Said)> lines = [];

        public bool Echo(Way way, string text, DateTimeOffset now)
        {
            lines.RemoveAll(line => now - line.Said > EchoLifetime);
            var index = lines.FindIndex(line => line.Way != way && line.Text == HashOf(text));
            if (index < 0)
                return false;

            lines.RemoveAt(index);
            return true;
        }

        public void Add(Way way, string text, DateTimeOffset now)
        {
            if (lines.Count == LineBurst)
                lines.RemoveAt(0);
            lines.Add((way, HashOf(text), now));
        }

        public bool IsStale(DateTimeOffset now) => lines.TrueForAll(line => now - line.Said > EchoLifetime);

        private static int HashOf(string text) => text.GetHashCode(StringComparison.Ordinal);
    }
}
