using System.Text.RegularExpressions;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// What happened in a round since the last report: what the pilots flew into, by their own games' logs, and what the first
/// pilot's chat told of the objective. A round that never ends says here why.
/// </summary>
internal sealed partial class RoundNews(GameClient[] pilots)
{
    private const int ChatLinesShown = 6;

    private readonly Dictionary<Peer, int> logRead = [];
    private int chatRead;

    public string Crashes()
    {
        Dictionary<string, int> into = [];
        foreach (Peer peer in pilots.Select(pilot => pilot.Peer))
        {
            IReadOnlyList<string> log = peer.Log;
            for (int line = Math.Min(logRead.GetValueOrDefault(peer), log.Count); line < log.Count; line++)
            {
                if (Crash().Match(log[line]) is { Success: true } crash)
                    into[Kind(crash.Groups["into"].Value)] = into.GetValueOrDefault(Kind(crash.Groups["into"].Value)) + 1;
            }

            logRead[peer] = log.Count;
        }

        return into.Count == 0
            ? "no crashes into anything but the ground"
            : "crashes into " + string.Join(", ", into.OrderByDescending(kind => kind.Value).Select(kind => $"{kind.Key} {kind.Value}"));
    }

    /// <summary>The chat's newest lines, but for those of players joining.</summary>
    public IEnumerable<string> Chat()
    {
        string[] lines = pilots[0].Chat.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] fresh = [.. lines.Skip(Math.Min(chatRead, lines.Length)).Where(line => !line.EndsWith(" joined", StringComparison.Ordinal))];
        chatRead = lines.Length;
        return fresh.Length > ChatLinesShown ? [$"({fresh.Length - ChatLinesShown} more)", .. fresh.TakeLast(ChatLinesShown)] : fresh;
    }

    // Copies and numbered parts of one kind count as one.
    private static string Kind(string name) => Numbered().Replace(name.Replace("(Clone)", ""), "");

    [GeneratedRegex(@"(crashed by:|killed at speed:\S* by:)(?<into>.*?) i am:|Collision speed:\S* name:(?<into>.*?) at speed")]
    private static partial Regex Crash();

    [GeneratedRegex(@"\d+$")]
    private static partial Regex Numbered();
}
