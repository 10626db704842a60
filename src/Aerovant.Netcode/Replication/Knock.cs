namespace Aerovant.Netcode;

/// <summary>A stranger's request to join, which waits unanswered until his ticket has been redeemed.</summary>
internal sealed class Knock(int link, string source, string ticket)
{
    public int Link => link;

    /// <summary>The machine that asked, which all its sockets share.</summary>
    public string Source => source;

    public string Ticket => ticket;

    public double ArrivedAt { get; } = Clock.RealTime;

    public bool IsRedeeming { get; set; }
}
