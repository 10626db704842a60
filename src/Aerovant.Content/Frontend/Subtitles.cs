/*
 * Joins five numbered, timed blocks with blank lines, dividing the film's length evenly between
 * them.
 */
namespace Aerovant.Content;

/// <summary>Writes the opening film's subtitle file for a language from that language's table.</summary>
internal static class Subtitles
{
    private const int Lines = 5;
    private const float PauseSeconds = 0.5f;

    public static string For(string code)
    {
        var own = LanguageScript.Instance.loadFromFile(code);
        var english = LanguageScript.Instance.loadFromFile(Languages.English);
        return string.Join("\n\n", Enumerable.Range(1, Lines).Select(Block));

        string Block(int number)
        {
            // With a span of 10 seconds, block 2 would run from 10.5 to 19.5, leaving a second
            // between blocks. A line missing from the language's table falls back to English,
            // which must have it or the indexer throws.
            var (key, span) = ($"IntroLine{number}", IntroFilm.Seconds / Lines);
            var timing = $"{Stamp((number - 1) * span + PauseSeconds)} --> {Stamp(number * span - PauseSeconds)}";
            return $"{number}\n{timing}\n{own.GetValueOrDefault(key) ?? english[key]}";
        }
    }

    private static string Stamp(float seconds) => FormattableString.Invariant($@"{TimeSpan.FromSeconds(seconds):hh\:mm\:ss\,fff}");
}
