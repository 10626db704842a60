/*
 * Holds one entry of SquadronMembersRequest; clanrankid and rankid are separate numbers, and
 * rankname comes as text beside them.
 */
namespace AerovantLibrary.Models;

/// <summary>One member of a squadron.</summary>
public class squadronmembers
{
    public int iduser { get; set; }
    public string name { get; set; } = "";
    public string rankname { get; set; } = "";
    public int clanrankid { get; set; }
    public int lastseen { get; set; }
    public int rankid { get; set; }
    public int donated { get; set; }
    public int worldrank { get; set; }
}
