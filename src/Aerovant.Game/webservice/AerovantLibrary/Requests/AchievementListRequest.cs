namespace AerovantLibrary.Requests;

/// <summary>The achievements; <see cref="count"/> of them are unlocked and wait to be claimed.</summary>
public class AchievementListRequest : ActionReply<AchievementListRequest>
{
    public List<achievementlist>? achievements;
    public int count;
    public string? notice;
}
