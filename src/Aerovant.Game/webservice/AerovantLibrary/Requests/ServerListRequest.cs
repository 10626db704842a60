namespace AerovantLibrary.Requests;

/// <summary>The servers, the pilots in their rooms and the strength of the teams.</summary>
public class ServerListRequest : ActionReply<ServerListRequest>
{
    public int waitseconds;
    public int ww1;
    public string? team;
    public List<serverlist>? servers;
    public List<onlineplayerslist>? onlineplayers;
    public List<teamlist>? teams;
    public string? offer;
}
