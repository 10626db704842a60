namespace Aerovant.Netcode;

/// <summary>The service as a host sees it: it says whose ticket this is, and only the first time.</summary>
public interface ITicketOffice
{
    /// <summary>Answers once, on the main thread.</summary>
    void Redeem(string session, string ticket, Action<TicketCheck> answered);
}
