namespace AerovantLibrary.Requests;

/// <summary>The answer to unlocking an achievement.</summary>
public class AchievementRequest : ActionReply<AchievementRequest>
{
    public string? achievementof;
}
