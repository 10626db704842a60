namespace AerovantLibrary.Models;

/// <summary>
/// What the hangar's catalogue says of every vehicle on sale, airplane or ground vehicle: who may buy it and at what price,
/// its model, and the range and current level of its speed and manoeuvre.
/// </summary>
public abstract class CatalogueRow
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public int team { get; set; }
    public int price { get; set; }
    public int minRankId { get; set; }
    public bool bought { get; set; }
    public bool invisible { get; set; }
    public string package { get; set; } = "";
    public int version { get; set; }

    /// <summary>Above 0 for a machine of the Second World War.</summary>
    public int addpower { get; set; }

    public int minspeed { get; set; }
    public int maxspeed { get; set; }
    public int speed { get; set; }
    public int minman { get; set; }
    public int maxman { get; set; }
    public int man { get; set; }
}
