using System.Globalization;

namespace Aerovant.Game;

/// <summary>Who the web service says a player is. Only a room's host knows it, from the player's ticket.</summary>
public sealed record VouchedAccount(int UserId, string Name, bool IsAdmin)
{
    /// <summary>The side that the service seated him on, or none from a service that does not say.</summary>
    public byte? Team { get; init; }

    public int? Rank { get; init; }

    /// <summary>What he had when the service seated him: the host's reports of his earnings build on it.</summary>
    public int? Savings { get; init; }

    /// <summary>His points, and those that complete his rank: the host's reports of his points stop at the rank's end.</summary>
    public (int Current, int Required)? Points { get; init; }

    /// <summary>His squadron: its id, name and tag, as the service keeps them.</summary>
    public (int Id, string Name, string Tag)? Squadron { get; init; }

    public static VouchedAccount? Of(Runner runner, PlayerId player) =>
        runner.AccountOf(player) is { } account && int.TryParse(account.GetValueOrDefault("iduser"), out int userId)
            ? new VouchedAccount(userId, account.GetValueOrDefault("name", ""), account.GetValueOrDefault("admin") == "1")
            {
                Team = account.GetValueOrDefault("team") is [var side and ((char)Teams.A or (char)Teams.B)] ? (byte)side : null,
                Rank = Number(account, "rank"),
                Savings = Number(account, "savings"),
                Points = (Number(account, "points"), Number(account, "requiredpoints")) is ({ } current, { } required)
                    ? (current, required)
                    : null,
                Squadron = Number(account, "clanid") is { } clanId
                    ? (clanId, account.GetValueOrDefault("clan", ""), account.GetValueOrDefault("tag", ""))
                    : null,
            }
            : null;

    /// <summary>
    /// Puts into a player's own description of himself what the service says of him, so that the others see the side, rank
    /// and squadron that he has and not those that his game claims, and the host reports no savings or points that his game
    /// made up.
    /// </summary>
    public void Overrule(ref UserDataStruct data)
    {
        (data.UserId, data.Name) = (UserId, Name);
        if (Team is { } team)
            data.Team = team;
        if (Rank is { } rank)
            data.Rank = rank;
        if (Savings is { } savings)
            data.Savings = savings;
        if (Points is var (current, required))
            (data.CurrentPoints, data.RequiredPoints) = (current, required);
        if (Squadron is var (id, name, tag))
            (data.ClanId, data.Clan, data.Tag) = (id, name, tag);
    }

    private static int? Number(IReadOnlyDictionary<string, string> account, string key) =>
        int.TryParse(account.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
