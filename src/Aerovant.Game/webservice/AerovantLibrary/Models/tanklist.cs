namespace AerovantLibrary.Models;

/// <summary>One ground vehicle of the hangar. <see cref="tanktype"/> 1 is a horse, 2 a motorbike, anything else a tank.</summary>
public class tanklist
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
    public int mindamage { get; set; }
    public int maxdamage { get; set; }
    public int minreload { get; set; }
    public int maxreload { get; set; }
    public int minfuel { get; set; }
    public int maxfuel { get; set; }
    public int mindistance { get; set; }
    public int maxdistance { get; set; }
    public bool bought { get; set; }
    public int speed { get; set; }
    public int man { get; set; }
    public int damage { get; set; }
    public int fuel { get; set; }
    public int reload { get; set; }
    public int distance { get; set; }
    public int addpower { get; set; }
    public string package { get; set; } = "";
    public int version { get; set; }
    public int tanktype { get; set; }
    public bool invisible { get; set; }
}
