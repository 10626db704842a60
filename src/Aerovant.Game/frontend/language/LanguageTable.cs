namespace Aerovant.Game;

/// <summary>The format of the language tables: on each line a key, blanks, and its text.</summary>
public static class LanguageTable
{
    public static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>();
        foreach (var line in text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.TrimStart(' ').Split(' ', 2) is [var key, var rest] && rest.TrimStart(' ') is { Length: > 0 } value)
                table[key] = value.Replace(@"\n", "\n").Replace(@"\b", " ");
        }

        return table;
    }
}
