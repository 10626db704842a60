namespace Aerovant.Game;

/// <summary>Who the web service says a player is. Only a room's host knows it, from the player's ticket.</summary>
public sealed record VouchedAccount(int UserId, string Name, bool IsAdmin)
{
    public static VouchedAccount? Of(Runner runner, PlayerId player) =>
        runner.AccountOf(player) is { } account && int.TryParse(account.GetValueOrDefault("iduser"), out int userId)
            ? new VouchedAccount(userId, account.GetValueOrDefault("name", ""), account.GetValueOrDefault("admin") == "1")
            : null;
}
