namespace Aerovant.Netcode.Tests;

/// <summary>A test with a host, which clients join over a poor link.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest()
    {
        Host = Group.Add("host");
        Host.Run(() => Match.Start(RunnerMode.Server));
        Group.Step();
    }

    protected PeerGroup Group { get; } = new(LinkQuality.Poor);

    protected Peer Host { get; }

    public void Dispose()
    {
        Group.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<string> HeardBy(Peer peer) => peer.Get(() => Match.Heard);

    protected static List<string> EventsOf(Peer peer) => peer.Get(() => Match.Events);

    protected Peer Knock(string ticket)
    {
        Peer client = Group.Add(ticket);
        int port = Group.PortOf(Host);
        client.Run(() => Match.Start(RunnerMode.Client, port, ticket));
        return client;
    }

    protected Peer Join(string ticket)
    {
        Peer client = Knock(ticket);
        Group.Until(() => client.Get(() => Match.Runner.Players.Contains(Match.Runner.LocalPlayer)));
        return client;
    }
}
