namespace Aerovant.Game;

/// <summary>One pilot in a list of pilots.</summary>
public sealed class FriendInfoItem : Component
{
    public Label ranking = null!;
    public Label playerName = null!;
    public Button button = null!;

    public int userid { get; set; }

    public string pilotName { get; set; } = "";
}
