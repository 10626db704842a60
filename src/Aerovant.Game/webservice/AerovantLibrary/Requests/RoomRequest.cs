namespace AerovantLibrary.Requests;

/// <summary>The room and team given to the player, and the seconds until it can be joined.</summary>
public class RoomRequest : ActionReply<RoomRequest>
{
    public int waitseconds;
    public int ww1;
    public string? team;
    public int idonlinegame;
    public List<serverlist>? servers;
    public List<onlineplayerslist>? onlineplayers;
    public bool up;
    public bool banned;
    public string? purchasesite;
}
