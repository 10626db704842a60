using System.Globalization;

namespace Aerovant.Game;

/// <summary>One block of a subtitle file. Its times are milliseconds from the start of the film.</summary>
public sealed record SrtInfo(double startTime, double endTime, IReadOnlyList<string> subs)
{
    /// <summary>Reads numbered blocks with one blank line between them, up to the first that makes no sense.</summary>
    public static List<SrtInfo> Parse(string text)
    {
        List<SrtInfo> blocks = [];
        List<string> block = [];
        string[] lines = [.. text.Split(["\r\n", "\n"], StringSplitOptions.None), ""];
        for (var i = 1; i < lines.Length; i++)
        {
            if (!string.IsNullOrWhiteSpace(lines[i]))
            {
                block.Add(lines[i]);
            }
            else if (block.Count > 0)
            {
                if (FromLines(block) is not { } read)
                    break;

                blocks.Add(read);
                block = [];
                i++;
            }
        }

        return blocks;
    }

    private static SrtInfo? FromLines(List<string> lines)
    {
        if (lines[0].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var from, _, var to, ..]
            && Milliseconds(from) is { } start && Milliseconds(to) is { } end)
            return new SrtInfo(start, end, lines[1..]);

        Log.Error($"unreadable subtitle timing:{lines[0]}");
        return null;
    }

    private static double? Milliseconds(string stamp) =>
        TimeSpan.TryParse(stamp.Replace(',', '.'), CultureInfo.InvariantCulture, out var time) ? time.TotalMilliseconds : null;
}
