namespace AerovantLibrary.Requests;

/// <summary>An achievement to show: its id, its group and its message.</summary>
public record UnlockAchievementInClient(int iid, string? aid, string? smsg);
