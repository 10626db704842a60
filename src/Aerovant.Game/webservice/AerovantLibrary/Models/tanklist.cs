namespace AerovantLibrary.Models;

/// <summary>One ground vehicle of the hangar. <see cref="tanktype"/> 1 is a horse, 2 a motorbike, anything else a tank.</summary>
public class tanklist : CatalogueRow
{
    public int tanktype { get; set; }
    public int mindamage { get; set; }
    public int maxdamage { get; set; }
    public int damage { get; set; }
    public int minreload { get; set; }
    public int maxreload { get; set; }
    public int reload { get; set; }
    public int minfuel { get; set; }
    public int maxfuel { get; set; }
    public int fuel { get; set; }
    public int mindistance { get; set; }
    public int maxdistance { get; set; }
    public int distance { get; set; }
}
