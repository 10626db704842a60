namespace AerovantLibrary.Requests;

/// <summary>The pilot after an upgrade, and the points left.</summary>
public class BoughtPilotCharRequest : ActionReply<BoughtPilotCharRequest>
{
    public pilotlist? pilot;
    public int savings;
}
