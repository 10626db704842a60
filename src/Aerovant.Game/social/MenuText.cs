using System.Globalization;

namespace Aerovant.Game;

/// <summary>The wordings and number formats that the lobby and the hangar share.</summary>
internal static class MenuText
{
    /// <summary>The text of a key, with its placeholders filled in the order given.</summary>
    public static string Of(string key, params ReadOnlySpan<(string Placeholder, string Value)> values)
    {
        var text = Texts.Of(key);
        foreach (var (placeholder, value) in values)
            text = text.Replace(placeholder, value, StringComparison.Ordinal);
        return text;
    }

    public static string Number(int value) => value.ToString("#,#0", CultureInfo.InvariantCulture);

    public static string Money(int value) => "$" + Number(value);

    public static string Rank(int id) => $"{Ranks.getRankName(id)} ({id})";

    public static string Countdown(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    public static string LevelUp(string pilot, int rank) =>
        Of("LevelUp", ("%RANKNAME%", Ranks.getRankName(rank)), ("%RANKID%", $"{rank}"), ("%PLAYER%", pilot));

    /// <summary>The local time of day, some seconds ago, as chat lines begin.</summary>
    public static string TimeStamp(int secondsAgo = 0) => TimeStampAt(Clock.UtcNow.AddSeconds(-secondsAgo));

    /// <summary>The local time of day of a moment, as chat lines begin.</summary>
    public static string TimeStampAt(DateTime utc) => utc.ToLocalTime().ToString("[H:mm] ", CultureInfo.InvariantCulture);
}
