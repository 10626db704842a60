namespace AerovantLibrary.Models;

/// <summary>One airplane of the hangar, with the range and the current level of each characteristic.</summary>
public class avioneslist
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public int team { get; set; }
    public int price { get; set; }
    public int minRankId { get; set; }
    public int minspeed { get; set; }
    public int maxspeed { get; set; }
    public int minman { get; set; }
    public int maxman { get; set; }
    public int minarm { get; set; }
    public int maxarm { get; set; }
    public int minbomb { get; set; }
    public int maxbomb { get; set; }
    public int minfuel { get; set; }
    public int maxfuel { get; set; }
    public int mindis { get; set; }
    public int maxdis { get; set; }
    public int minprot { get; set; }
    public int maxprot { get; set; }
    public bool bought { get; set; }
    public int addpower { get; set; }
    public string package { get; set; } = "";
    public int version { get; set; }
    public bool invisible { get; set; }
    public bool old { get; set; }
    public int speed { get; set; }
    public int man { get; set; }
    public int arm { get; set; }
    public int bomb { get; set; }
    public int fuel { get; set; }
    public int dis { get; set; }
    public int prot { get; set; }
}
