using System.Globalization;

namespace Aerovant.Engine;

/// <summary>Reads the inline <c>RGBA(r, g, b, a)</c> codes that recolour the rest of a text.</summary>
public static class ColorCodes
{
    private const string Opening = "RGBA(";
    private const int Channels = 4;

    /// <summary>The text as a reader sees it.</summary>
    public static string Strip(string text) => Strip(text, []);

    /// <summary>Removes the well-formed codes, and lists the index in the remaining text at which each takes effect.</summary>
    internal static string Strip(string text, List<(int Index, Color Color)> changes)
    {
        changes.Clear();
        if (!text.Contains(Opening, StringComparison.Ordinal))
            return text;

        var plain = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            if (TryRead(text.AsSpan(i), out var color, out var length))
                changes.Add((plain.Length, color));
            else
                plain.Append(text[i]);
            i += Math.Max(length, 1);
        }

        return plain.ToString();
    }

    private static bool TryRead(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (!text.StartsWith(Opening, StringComparison.Ordinal) || text.IndexOf(')') is var close && close < 0)
            return false;

        var inside = text[Opening.Length..close];
        Span<Range> parts = stackalloc Range[Channels + 1];
        if (inside.Split(parts, ',') != Channels)
            return false;

        Span<float> values = stackalloc float[Channels];
        for (var i = 0; i < Channels; i++)
        {
            if (!float.TryParse(inside[parts[i]], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                || !float.IsFinite(value))
                return false;
            values[i] = Math.Clamp(value, 0, 1);
        }

        color = new Color(values[0], values[1], values[2], values[3]);
        length = close + 1;
        return true;
    }
}
