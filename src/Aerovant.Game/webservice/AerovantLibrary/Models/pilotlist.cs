/*
 * Holds a minimum, a maximum and a current value for three characteristics. It arrives in the list
 * of HangarRequest and singly in BoughtPilotCharRequest after an upgrade.
 */
namespace AerovantLibrary.Models;

/// <summary>The pilot's own equipment: parachute, pistol and ammunition.</summary>
public class pilotlist
{
    public int id { get; set; }
    public int minparachute { get; set; }
    public int maxparachute { get; set; }
    public int minweapon { get; set; }
    public int maxweapon { get; set; }
    public int minarm { get; set; }
    public int maxarm { get; set; }
    public bool bought { get; set; }
    public int parachute { get; set; }
    public int weapon { get; set; }
    public int arm { get; set; }
}
