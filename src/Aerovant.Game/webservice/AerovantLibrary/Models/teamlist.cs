namespace AerovantLibrary.Models;

/// <summary>One team of the server list and how many fly for it.</summary>
public class teamlist
{
    public string name { get; set; } = "";
    public int count { get; set; }
}
