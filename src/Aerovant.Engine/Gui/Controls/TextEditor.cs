using System.Globalization;

namespace Aerovant.Engine;

/// <summary>A text with a caret and a selection. The caret moves by whole characters as a reader sees them.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public int Previous => BoundaryAtOrBefore(Text, Caret - 1);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = BoundaryAtOrBefore(Text, index);
        if (!select)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of the typed text as fits in <paramref name="maxLength"/> (0: no limit).</summary>
    public void Insert(string typed, int maxLength)
    {
        typed = string.Concat(typed.ReplaceLineEndings(" ").Where(character => !char.IsControl(character)));
        if (maxLength > 0)
            typed = typed[..BoundaryAtOrBefore(typed, maxLength - Text.Length + Selection.Length)];

        var start = SelectionStart;
        Text = Text[..start] + typed + Text[SelectionEnd..];
        anchor = Caret = start + typed.Length;
    }

    /// <summary>Removes the selection or, when there is none, everything between the caret and the given index.</summary>
    public void DeleteTowards(int index)
    {
        if (anchor == Caret)
            anchor = index;
        Insert("", maxLength: 0);
    }

    private static int BoundaryAtOrBefore(string text, int index)
    {
        var boundary = 0;
        while (boundary < text.Length && boundary + StringInfo.GetNextTextElementLength(text, boundary) is var next && next <= index)
            boundary = next;
        return boundary;
    }
}
