/*
 * Holds one entry of SquadronListRequest; a text key missing from the reply reads as an empty
 * string, not null.
 */
namespace AerovantLibrary.Models;

/// <summary>One squadron.</summary>
public class squadronlist
{
    public int idclan { get; set; }
    public string clanname { get; set; } = "";
    public string url { get; set; } = "";
    public bool isopen { get; set; }
    public int minrank { get; set; }
    public string description { get; set; } = "";
    public string tag { get; set; } = "";
}
