namespace Aerovant.Game;

/// <summary>The player ids that name no player.</summary>
public static class PlayerIds
{
    /// <summary>An unset shooter, dropper or gunner.</summary>
    public const int None = int.MinValue;

    /// <summary>What the room records while nobody holds a flag, the envelope or a role, and when a team wins as a whole.</summary>
    public const int Nobody = -1;
}
