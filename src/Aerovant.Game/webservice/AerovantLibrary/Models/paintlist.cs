/*
 * Holds one row of HangarRequest.paints; a key missing from the reply leaves its number at 0,
 * bought false or paintname empty.
 */
namespace AerovantLibrary.Models;

/// <summary>One paint scheme of an airplane.</summary>
public class paintlist
{
    public int id { get; set; }
    public int idavion { get; set; }
    public int subpaint { get; set; }
    public string paintname { get; set; } = "";
    public int price { get; set; }
    public int minrankid { get; set; }
    public int ownerid { get; set; }
    public int defaultpaint { get; set; }
    public bool bought { get; set; }
}
