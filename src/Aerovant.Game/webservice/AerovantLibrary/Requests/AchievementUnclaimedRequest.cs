namespace AerovantLibrary.Requests;

/// <summary>How many achievements wait to be claimed.</summary>
public class AchievementUnclaimedRequest : ActionReply<AchievementUnclaimedRequest>
{
    public int count;
}
