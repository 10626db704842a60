namespace Aerovant.Netcode;

/// <summary>The account behind a ticket, or why its bearer stays out.</summary>
public sealed record TicketCheck(IReadOnlyDictionary<string, string>? Account, ShutdownReason Refusal = ShutdownReason.Normal)
{
    /// <summary>Wrong, or already used.</summary>
    public static TicketCheck Invalid { get; } = new(null, ShutdownReason.InvalidAuthentication);

    public static TicketCheck Expired { get; } = new(null, ShutdownReason.TicketExpired);

    /// <summary>The service could not be asked.</summary>
    public static TicketCheck Unanswered { get; } = new(null, ShutdownReason.CustomAuthenticationFailed);
}
