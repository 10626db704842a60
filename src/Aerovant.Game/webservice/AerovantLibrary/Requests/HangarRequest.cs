namespace AerovantLibrary.Requests;

/// <summary>The whole catalogue, with what the player owns of it.</summary>
public class HangarRequest : ActionReply<HangarRequest>
{
    public List<tanklist>? tanks;
    public List<avioneslist>? aviones;
    public List<paintlist>? paints;
    public List<pilotlist>? pilots;
}
