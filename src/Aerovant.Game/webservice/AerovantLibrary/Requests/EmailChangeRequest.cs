namespace AerovantLibrary.Requests;

/// <summary>The e-mail address now stored.</summary>
public class EmailChangeRequest : ActionReply<EmailChangeRequest>
{
    public string? email;
}
