namespace AerovantLibrary.Models;

/// <summary>One game server; <see cref="status"/> 0 means that it is down.</summary>
public class serverlist
{
    public string name { get; set; } = "";
    public string ip { get; set; } = "";
    public int userspercent { get; set; }
    public int zone { get; set; }
    public int status { get; set; }
}
