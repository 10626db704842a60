namespace AerovantLibrary.Requests;

/// <summary>An airplane after its upgrade, and the points left.</summary>
public class BoughtAirplaneCharRequest : ActionReply<BoughtAirplaneCharRequest>
{
    public avioneslist? avion;
    public int savings;
}
