namespace AerovantLibrary.Requests;

/// <summary>
/// The answer to a score report: new totals in <paramref name="ac"/>, achievements earned in <paramref name="un"/>.
/// </summary>
public record ResponseRequest(string? error, StatusResponse?[]? ac, UnlockAchievementInClient[]? un);
