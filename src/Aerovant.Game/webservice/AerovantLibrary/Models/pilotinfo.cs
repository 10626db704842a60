namespace AerovantLibrary.Models;

/// <summary>
/// The profile of a pilot. <see cref="rank"/> is the place in the world ranking, <see cref="rankid"/> the grade.
/// </summary>
public class pilotinfo
{
    public int rank { get; set; }
    public int banned { get; set; }
    public int lastseen { get; set; }
    public string username { get; set; } = "";
    public int squadronrank { get; set; }
    public int rankid { get; set; }
    public int vaultprovided { get; set; }
    public string rankname { get; set; } = "";
    public string fbid { get; set; } = "";
    public int kills { get; set; }
    public int hangars { get; set; }
    public int deads { get; set; }
    public int crashes { get; set; }
    public int wins { get; set; }
    public int loses { get; set; }
    public int clanid { get; set; }
    public string clanname { get; set; } = "";
    public int savings { get; set; }
    public int iduser { get; set; }
    public int clanrankid { get; set; }
    public int points { get; set; }
    public int requiredpoints { get; set; }
}
