namespace Aerovant.Service;

/// <summary>
/// A line of a room's chat as its host passed it on: its true sender, the team it was for when it was for one alone, and
/// its words in each language in which it was sent.
/// </summary>
internal sealed record RoomLine(string Name, char? Team, IReadOnlyDictionary<string, string> Versions);

/// <summary>A room's latest lines of chat. They are what a report by one of its players quotes, whatever his game says.</summary>
internal sealed class RoomChat
{
    public const int KeptLines = 100;

    private readonly Queue<RoomLine> lines = new();

    public void Add(RoomLine line)
    {
        lines.Enqueue(line);
        while (lines.Count > KeptLines)
            lines.Dequeue();
    }

    /// <summary>The lines as a pilot of a team read them in his language, oldest first: a game shows no other.</summary>
    public IEnumerable<string> SeenBy(char team, string language) =>
        from line in lines
        where line.Team is null || line.Team == team
        where line.Versions.ContainsKey(language)
        select $"{line.Name}>{line.Versions[language]}";
}
