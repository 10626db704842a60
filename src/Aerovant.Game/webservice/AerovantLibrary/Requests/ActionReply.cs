namespace AerovantLibrary.Requests;

/// <summary>What every reply to an action carries: whether the service refused it, and why.</summary>
public abstract class ActionReply<TSelf>
    where TSelf : ActionReply<TSelf>
{
    public bool error;
    public string? message;

    public static TSelf FromJson(string text) => ReplyReader.Read<TSelf>(text);
}
