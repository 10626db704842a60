/*
 * Lays out a text in two stages, so that trying another width does not mean shaping again. Shape
 * splits the text into paragraphs, and those into runs of one face and one level, whose glyphs it
 * keeps in reading order. Break then cuts each paragraph into lines and copies their glyphs into
 * left-to-right order with pen positions. Lines, Width and the caret methods reflect the last
 * Break, so one must follow each Shape. A glyph's Cluster indexes the shaped text, which ties
 * glyphs back to characters.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Aerovant.Engine;

/// <summary>A text shaped once and broken into lines as often as needed. Everything is measured in ems.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Glyphs in reading order, which paragraphs index. Break leaves them untouched so that it can
    /// run again.
    /// </summary>
    private readonly List<Glyph> shaped = [];
    private readonly List<Line> paragraphs = [];
    /// <summary>
    /// Glyphs in left-to-right order, which lines index; rebuilt by each Break.
    /// </summary>
    private readonly List<Glyph> placed = [];
    private readonly List<Line> lines = [];
    private byte[] levels = [];
    private string text = "";

    /// <summary>A range of glyphs.</summary>
    public readonly record struct Line(int Start, int Count, bool FromRight, float Width = 0);

    /// <summary>
    /// A view of the list itself, to be used only until the next Break.
    /// </summary>
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public float Width { get; private set; }

    /// <summary>Whether the last breaking had to cut through a word.</summary>
    public bool SplitsWord { get; private set; }

    public ReadOnlySpan<Glyph> GlyphsOf(in Line line) => CollectionsMarshal.AsSpan(placed).Slice(line.Start, line.Count);

    public void Shape(string plainText, Font font)
    {
        text = plainText;
        shaped.Clear();
        paragraphs.Clear();
        if (levels.Length < text.Length)
            levels = new byte[text.Length * 2];

        // An empty text has no paragraphs, and so Break gives it no lines.
        if (text.Length == 0)
            return;

        foreach (var range in text.AsSpan().Split('\n'))
        {
            var (start, length) = range.GetOffsetAndLength(text.Length);
            ShapeParagraph(start, start + text.AsSpan(start, length).TrimEnd('\r').Length, font);
        }
    }

    public void Break(float maxWidth)
    {
        placed.Clear();
        lines.Clear();
        Width = 0;
        SplitsWord = false;
        foreach (var paragraph in paragraphs)
        {
            var start = paragraph.Start;
            var end = start + paragraph.Count;
            // The body runs at least once, so an empty paragraph between two line breaks still
            // takes up a line.
            do
            {
                var next = FindLineEnd(start, end, maxWidth);
                Place(start, next, wrapped: next < end, paragraph.FromRight);
                start = next;
            }
            while (start < end);
        }
    }

    /// <summary>Where a caret before the given character stands on a line.</summary>
    public float CaretX(in Line line, int index)
    {
        var before = -1;
        var x = 0f;
        foreach (var glyph in GlyphsOf(line))
        {
            var fromRight = Bidi.IsRightToLeft(glyph.Level);
            // The caret stands at the character's leading edge, which is the right one in
            // right-to-left text.
            if (glyph.Cluster == index && glyph.Advance > 0)
                return fromRight ? glyph.X + glyph.Advance : glyph.X;

            // Without such a glyph, as at the end of a line, the caret goes to the trailing edge
            // of the nearest character before it: after three letters of 0.6 em, at 1.8.
            if (glyph.Cluster < index && glyph.Cluster >= before)
                (before, x) = (glyph.Cluster, fromRight ? glyph.X : glyph.X + glyph.Advance);
        }

        return x;
    }

    /// <summary>The line on which a caret before the given character stands.</summary>
    public int LineOf(int index)
    {
        for (var i = lines.Count - 1; i > 0; i--)
        {
            foreach (var glyph in GlyphsOf(lines[i]))
            {
                if (glyph.Cluster <= index)
                    return i;
            }
        }

        return 0;
    }

    private void ShapeParagraph(int start, int end, Font font)
    {
        var paragraph = text.AsSpan(start, end - start);
        var fromRight = Bidi.Resolve(paragraph, levels.AsSpan(start, end - start));
        var baseFace = font.BaseFor(paragraph);
        var first = shaped.Count;
        var (runStart, runFace) = (start, baseFace);
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var character, out var units);
            var face = font.FaceFor(character, baseFace, runFace);
            // A run ends where face or level changes, since Shape takes one of each.
            if (i > runStart && (face != runFace || levels[i] != levels[runStart]))
            {
                runFace.Shape(text, runStart, i - runStart, levels[runStart], shaped);
                runStart = i;
            }

            runFace = face;
            i += units;
        }

        if (end > runStart)
            runFace.Shape(text, runStart, end - runStart, levels[runStart], shaped);
        paragraphs.Add(new Line(first, shaped.Count - first, fromRight));
    }

    /// <summary>
    /// Returns the glyph index at which the next line starts. With advances of 0.6 and a width of
    /// 2, "ab cd" reaches 2.4 at c and breaks there, at 3.
    /// </summary>
    private int FindLineEnd(int start, int end, float maxWidth)
    {
        var (lastGap, lastCluster, width) = (start, start, 0f);
        for (var i = start; i < end; i++)
        {
            // Glyphs of one cluster stand for the same characters, so a line may only end between
            // clusters.
            if (i > start && shaped[i].Cluster != shaped[i - 1].Cluster)
            {
                lastCluster = i;
                if (CanBreakBefore(shaped[i].Cluster))
                    lastGap = i;
            }

            width += shaped[i].Advance;
            // Spaces may overhang, as Place trims them. The first cluster is accepted at any
            // width, or Break would never advance.
            if (width <= maxWidth || text[shaped[i].Cluster] == ' ' || lastCluster == start)
                continue;

            SplitsWord |= lastGap == start;
            return lastGap > start ? lastGap : lastCluster;
        }

        return end;
    }

    private bool CanBreakBefore(int index)
    {
        // The index is at least 1, because the caller never asks about a paragraph's first
        // cluster.
        var (before, next) = (text[index - 1], text[index]);
        if (next == ' ' || char.IsPunctuation(next) && before != ' ' || next == 'ー')
            return false;

        // Chinese and Japanese have no spaces. Nor has Thai, where a leading vowel is a sure start of a syllable.
        return before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(next) || next is >= '\u0E40' and <= '\u0E44';
    }

    private static bool IsIdeographic(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private void Place(int start, int end, bool wrapped, bool fromRight)
    {
        // Only a wrapped line loses its trailing spaces; those at a paragraph's end count towards
        // its width.
        while (wrapped && end > start && text[shaped[end - 1].Cluster] == ' ')
            end--;

        var first = placed.Count;
        placed.AddRange(CollectionsMarshal.AsSpan(shaped)[start..end]);
        // Taken after the copy, since adding may move the list to a new array.
        var line = CollectionsMarshal.AsSpan(placed)[first..];
        Bidi.Reorder(line);

        var pen = 0f;
        foreach (ref var glyph in line)
        {
            // Pen positions must follow the reordering, as they run from the left end.
            glyph.X = pen;
            pen += glyph.Advance;
        }

        lines.Add(new Line(first, line.Length, fromRight, pen));
        Width = Math.Max(Width, pen);
    }
}
