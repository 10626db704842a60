namespace Aerovant.Game;

/// <summary>One pilot in a list of pilots: a friend, a request, an ignored pilot, or one who is online.</summary>
public sealed class FriendInfoItem : Component
{
    public enum Status
    {
        Accepted = 0,
        Pending = 1,
        Ignore = 2,
    }

    public Label ranking = null!;
    public Label playerName = null!;
    public Button button = null!;

    /// <summary>Ticked in state 0; the friends screen's rows only.</summary>
    public Toggle? checkbox;

    public Status accepted { get; set; }

    public int userid { get; set; }

    public string pilotName { get; set; } = "";

    public string rankName { get; set; } = "";

    public string clanname { get; set; } = "";

    public bool IsChecked => checkbox is { StateIndex: 0 };
}
