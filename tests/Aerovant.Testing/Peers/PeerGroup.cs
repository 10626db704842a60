namespace Aerovant.Testing;

/// <summary>Peers that are stepped together, and whose runners reach each other over one virtual network.</summary>
public sealed class PeerGroup(LinkQuality? quality = null, int seed = 1) : IDisposable
{
    public const double TickSeconds = 0.02;

    private readonly List<Peer> peers = [];
    private FrameCrew? crew;
    private int peersAdded;

    public VirtualNetwork Network { get; } = new(seed) { Quality = quality ?? LinkQuality.Perfect };

    public IReadOnlyList<Peer> Peers => peers;

    public double FrameSeconds { get; set; } = TickSeconds;

    /// <summary>
    /// How many peers run their frames at the same time, each on a thread of its own. Their datagrams are sent in the
    /// peers' order all the same, so the network sees what it would if they had run one after another.
    /// </summary>
    public int PeersAtOnce
    {
        get => crew?.Size ?? 1;
        set
        {
            crew?.Dispose();
            crew = value > 1 ? new FrameCrew(value) : null;
        }
    }

    /// <summary>Virtual seconds since the group was made.</summary>
    public double Time => Network.Time;

    /// <summary>Raised after every frame, outside the peers.</summary>
    public event Action? Stepped;

    /// <summary>A new peer. If it hosts, its runner reports <see cref="PortOf"/> as its port, and any host name reaches it.</summary>
    public Peer Add(string name, bool inWindow = false)
    {
        var peer = new Peer(name, seed + peersAdded, inWindow);
        peers.Add(peer);
        peer.Plug(Network, ++peersAdded);
        return peer;
    }

    public int PortOf(Peer peer) => peer.Port;

    /// <summary>Ends a peer for good, and frees its memory.</summary>
    public void Remove(Peer peer)
    {
        peers.Remove(peer);
        peer.Dispose();
    }

    public void ForgetLogs() => peers.ForEach(peer => peer.ForgetLog());

    public void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Network.Advance(FrameSeconds);
            if (crew is null)
                RunFramesInTurn();
            else
                RunFramesAtOnce(crew);

            Stepped?.Invoke();
        }
    }

    public void Advance(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition, which runs outside the peers, holds.</summary>
    public void Until(Func<bool> condition, double withinSeconds = 10)
    {
        for (double deadline = Time + withinSeconds; !condition(); Step())
        {
            if (Time > deadline)
                throw WaitedInVain(withinSeconds);
        }
    }

    /// <summary>What a wait that has run out of time throws: it tells what every peer has logged last.</summary>
    public TimeoutException WaitedInVain(double withinSeconds)
    {
        string logs = string.Join("\n\n", peers.Select(peer => peer.LogTail()));
        return new TimeoutException($"Still waiting after {withinSeconds} s of game time.\n{logs}");
    }

    public void Dispose()
    {
        crew?.Dispose();
        peers.ForEach(peer => peer.Dispose());
    }

    private void RunFramesInTurn()
    {
        for (int i = 0; i < peers.Count; i++)
        {
            if (!peers[i].IsFrozen)
                peers[i].FrameOfGroup(FrameSeconds);
        }
    }

    private void RunFramesAtOnce(FrameCrew frames)
    {
        Peer[] running = [.. peers.Where(peer => !peer.IsFrozen)];
        Network.Hold([.. running.Select(peer => peer.Port)]);
        try
        {
            frames.RunFrames(running, FrameSeconds);
        }
        finally
        {
            Network.Release();
        }
    }
}
