namespace AerovantLibrary.Models;

/// <summary>One squadron in the weekly ranking.</summary>
public class squadrankinfo
{
    public int rank { get; set; }
    public int idclan { get; set; }
    public string clanname { get; set; } = "";
    public int clanpoints { get; set; }
    public int reward { get; set; }
}
