/*
 * Checks the texts of the front end: language tables, e-mail addresses, subtitles and rank names.
 * The parsing and lookup tests pass small inputs straight to the code under test. The two tests
 * over all languages run inside a Peer, and first call TextsContent.Register so that the tables
 * can be loaded. One compares placeholders through the Placeholders helper, the other compares the
 * sets of keys.
 */
using System.Text.RegularExpressions;
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The language tables, and the other texts that the front end reads or checks.</summary>
public sealed partial class TextTests
{
    /// <summary>
    /// Spaces before the key and between key and text go, as does the carriage return, but the
    /// trailing space stays. Alone and Blank have no text and yield no entry, the second Tail wins,
    /// and a written \b becomes a space.
    /// </summary>
    [Fact]
    public void A_table_line_is_a_key_and_the_rest() => Assert.Equal(
        new() { ["Title"] = "Big\nWar", ["Tail"] = " later " },
        LanguageTable.Parse("  Title   Big\\nWar\r\n\nAlone\nBlank  \nTail first\nTail \\blater "));

    [Theory]
    [InlineData("de", "de")]
    [InlineData("FIL", "fil")]
    [InlineData("zh", "en")]
    [InlineData("sv", "en")]
    [InlineData(null, "en")]
    public void The_system_language_is_taken_where_there_is_a_table(string? system, string chosen) =>
        Assert.Equal(chosen, Languages.ForSystem(system));

    [Fact]
    public void Every_translation_keeps_the_placeholders_and_a_missing_one_is_english()
    {
        using var game = new Peer();
        game.Run(() =>
        {
            TextsContent.Register();
            var english = LanguageScript.Instance.loadFromFile("en");
            Assert.Equal(25, Languages.Codes.Count);
            foreach (var code in Languages.Codes)
            {
                var table = LanguageScript.Instance.loadFromFile(code);
                Assert.True(table.ContainsKey("Settings"), code);
                // Code and key stand in both tuples so that a failure names the entry.
                Assert.All(table.Where(entry => english.ContainsKey(entry.Key)), entry => Assert.Equal(
                    (code, entry.Key, Placeholders(english[entry.Key])), (code, entry.Key, Placeholders(entry.Value))));
            }

            // Comes after the loop, which needs the full German table. Back is missing from this
            // one-line table and falls back to English; a key found nowhere is returned as it is.
            Assets.Register("Language-de", () => "SoundOnly Ton");
            LanguageScript.Instance.defaultLanguage = "de";
            Assert.Equal(("Ton", "Back", "No such key"), (Texts.Of("Sound"), Texts.Of("Back"), Texts.Of("No such key")));
        });
    }

    [Fact]
    public void Every_table_holds_each_english_text_once_and_nothing_else()
    {
        using var game = new Peer();
        game.Run(() =>
        {
            TextsContent.Register();
            var english = LanguageTable.Parse(Assets.Load<string>(LanguageScript.TablePrefix + Languages.English)!).Keys;
            Assert.All(Languages.Codes, code =>
            {
                var lines = Assets.Load<string>(LanguageScript.TablePrefix + code)!.Split('\n', StringSplitOptions.RemoveEmptyEntries);
                // Split by hand, because a parsed table keeps one entry per key and would hide
                // duplicates.
                var keys = lines.Select(line => line.TrimStart(' ').Split(' ')[0]).Where(key => key.Trim().Length > 0).ToList();
                string Listed(IEnumerable<string> some) => string.Join(" ", some.Order());
                Assert.Equal(
                    (code, "missing", "", "unknown", "", "twice", ""),
                    (code, "missing", Listed(english.Except(keys)), "unknown", Listed(keys.Except(english)), "twice",
                        Listed(keys.GroupBy(key => key).Where(same => same.Count() > 1).Select(same => same.Key))));
            });
        });
    }

    /// <summary>
    /// The last row repeats many labels before a bad ending, a shape that can keep a backtracking
    /// pattern busy for very long.
    /// </summary>
    [Theory]
    [InlineData("kite@example.org", true)]
    [InlineData("kite@flügel.example", true)]
    [InlineData("\"red kite\"@example.org", true)]
    [InlineData("red..kite@example.org", false)]
    [InlineData("kite.@example.org", false)]
    [InlineData("kite@example.abcdefghijklmnopqr", false)]
    [InlineData("kite@example..org", false)]
    [InlineData("a@aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.aaaaaaaaaa.!", false)]
    public void An_address_is_judged_at_once(string address, bool valid) => Assert.Equal(valid, EmailAddress.IsValid(address));

    [Fact]
    public void Subtitles_are_read_up_to_the_first_block_that_makes_no_sense()
    {
        using var game = new Peer();
        // Times become milliseconds, so 00:00:06,250 gives 6250. The third block has "soon" for
        // its times, which ends the reading.
        Assert.Equal(["1500 4000 Hello", "5000 6250 World"], game.Get(() => SrtInfo
            .Parse("1\r\n00:00:01,500 --> 00:00:04,000\r\nHello\n\n2\n00:00:05,000 --> 00:00:06,250\nWorld\n\n3\nsoon\nLost")
            .Select(block => $"{block.startTime} {block.endTime} {block.subs[0]}").ToArray()));
    }

    /// <summary>
    /// Rank 53, one past the Marshal, gets the name and offset of rank 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Aspirant", -5)]
    [InlineData(4, "Lieutenant", -3)]
    [InlineData(9, "IV Lieutenant-Commander", 0)]
    [InlineData(33, "V Air Vice-Marshal", 0)]
    [InlineData(44, "Air Marshal", 0)]
    [InlineData(52, "Marshal of the Royal Air Force", 0)]
    [InlineData(53, "Aspirant", -5)]
    public void A_rank_has_its_name(int rank, string name, float offset) =>
        Assert.Equal((name, offset), (Ranks.getRankName(rank), Ranks.getVerticalPos(rank)));

    /// <summary>
    /// Sorted, so a translation may reorder placeholders but not drop or repeat one.
    /// </summary>
    private static string Placeholders(string text) => string.Concat(Placeholder().Matches(text).Select(match => match.Value).Order());

    /// <summary>
    /// Matches capitals only: %NAME% counts, %name% is ignored.
    /// </summary>
    [GeneratedRegex(@"%[A-Z]+%|\{[A-Z]+\}")]
    private static partial Regex Placeholder();
}
