namespace AerovantLibrary.Models;

/// <summary>One airplane of the hangar, with the range and the current level of each characteristic.</summary>
public class avioneslist : CatalogueRow
{
    public int minarm { get; set; }
    public int maxarm { get; set; }
    public int arm { get; set; }
    public int minbomb { get; set; }
    public int maxbomb { get; set; }
    public int bomb { get; set; }
    public int minfuel { get; set; }
    public int maxfuel { get; set; }
    public int fuel { get; set; }
    public int mindis { get; set; }
    public int maxdis { get; set; }
    public int dis { get; set; }
    public int minprot { get; set; }
    public int maxprot { get; set; }
    public int prot { get; set; }
    public bool old { get; set; }
}
