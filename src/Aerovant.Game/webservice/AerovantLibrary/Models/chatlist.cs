namespace AerovantLibrary.Models;

/// <summary>One message of the chat history. <see cref="seconds"/> is its age; <see cref="clanid"/> -1 is the world.</summary>
public class chatlist
{
    public int id { get; set; }
    public int clanid { get; set; }
    public int userid { get; set; }
    public string name { get; set; } = "";
    public string message { get; set; } = "";
    public int seconds { get; set; }
    public int msgtype { get; set; }
    public string lang { get; set; } = "";

    /// <summary>The sending game's mark on a chat line; empty on anything else, and on lines stored before lines had one.</summary>
    public string tag { get; set; } = "";
}
