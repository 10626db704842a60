namespace Aerovant.Game;

/// <summary>What other screens need of the friends screen.</summary>
public abstract class FriendList : Component
{
    public static AlertScript? alertScript;
}
