namespace AerovantLibrary.Requests;

/// <summary>A profile. <see cref="up"/> says that a newer game is required.</summary>
public class PilotInfoRequest : ActionReply<PilotInfoRequest>
{
    public pilotinfo? pilot;
    public int pendingFriends;
    public bool up;
    public string? purchasesite;
}
