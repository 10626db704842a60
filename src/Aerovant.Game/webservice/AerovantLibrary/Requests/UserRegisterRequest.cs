namespace AerovantLibrary.Requests;

/// <summary>The account that was logged in to or created.</summary>
public class UserRegisterRequest : ActionReply<UserRegisterRequest>
{
    public string? email;
    public pilotinfo? pilot;
}
