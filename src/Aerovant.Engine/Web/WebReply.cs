using System.Text;

namespace Aerovant.Engine;

public enum WebOutcome
{
    Success,

    /// <summary>No answer came: a bad address, no connection, an untrusted certificate or a time-out.</summary>
    NoConnection,

    /// <summary>The server answered with a status other than success.</summary>
    ErrorStatus,
}

/// <summary>How a web request ended.</summary>
public sealed record WebReply(WebOutcome Outcome, string? Error, byte[] Data)
{
    public string Text => Encoding.UTF8.GetString(Data);
}
