namespace AerovantLibrary.Models;

/// <summary>One pilot who is in a room. <see cref="war"/> is 1 for the First World War and 2 for the Second.</summary>
public class onlineplayerslist
{
    public int userid { get; set; }
    public int rankid { get; set; }
    public string name { get; set; } = "";
    public int clanid { get; set; }
    public string clanname { get; set; } = "";
    public int war { get; set; }
}
