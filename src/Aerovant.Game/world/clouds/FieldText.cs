namespace Aerovant.Game;

/// <summary>Reads the texts that lay out clouds and trees: lines of fields with blanks between them.</summary>
internal static class FieldText
{
    public const string EmitWord = "emit";

    public static IEnumerable<string[]> Lines(string text) => text
        .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(fields => fields.Length > 0);

    public static Vector3 PointAt(string[] fields, int first) => new(
        SmartFoxManager.MyFloatParse(fields[first]),
        SmartFoxManager.MyFloatParse(fields[first + 1]),
        SmartFoxManager.MyFloatParse(fields[first + 2]));
}
