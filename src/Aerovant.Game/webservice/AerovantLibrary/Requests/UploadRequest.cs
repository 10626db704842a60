namespace AerovantLibrary.Requests;

/// <summary>The address of a stored picture.</summary>
public class UploadRequest : ActionReply<UploadRequest>
{
    public string? url;
}
