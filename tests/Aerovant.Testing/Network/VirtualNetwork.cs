namespace Aerovant.Testing;

/// <summary>Carries datagrams between numbered ports in virtual time, delaying, losing and repeating them by a seed.</summary>
public sealed class VirtualNetwork(int seed)
{
    private readonly Random random = new(seed);
    private readonly PriorityQueue<(int From, int To, byte[] Bytes), (double Due, long Order)> inFlight = new();
    private readonly Dictionary<int, Queue<(int From, byte[] Bytes)>> inboxes = [];
    private Dictionary<int, List<(int To, byte[] Bytes)>>? held;
    private int[] heldPorts = [];
    private long sent;

    /// <summary>Sees every datagram as it is sent: from which port, to which, and its bytes.</summary>
    public event Action<int, int, byte[]>? Sending;

    public LinkQuality Quality { get; set; } = LinkQuality.Perfect;

    /// <summary>Ports whose cable is out: nothing leaves or reaches them.</summary>
    public HashSet<int> Unplugged { get; } = [];

    public double Time { get; private set; }

    public Queue<(int From, byte[] Bytes)> InboxOf(int port) => inboxes.TryGetValue(port, out var inbox) ? inbox : inboxes[port] = new();

    public void Send(int from, int to, byte[] bytes)
    {
        if (held?.GetValueOrDefault(from) is { } outbox)
        {
            outbox.Add((to, bytes));
            return;
        }

        Sending?.Invoke(from, to, bytes);
        if (Unplugged.Contains(from) || Unplugged.Contains(to))
            return;

        int copies = random.NextDouble() < Quality.Loss ? 0 : random.NextDouble() < Quality.Duplication ? 2 : 1;
        for (int copy = 0; copy < copies; copy++)
        {
            double delay = Quality.RoundTripSeconds / 2 + Quality.JitterSeconds * (random.NextDouble() - 0.5);
            inFlight.Enqueue((from, to, bytes), (Time + delay, sent++));
        }
    }

    /// <summary>
    /// Keeps what these ports send, each in a list of its own, until <see cref="Release"/>: their peers may then send from
    /// threads of their own at once.
    /// </summary>
    public void Hold(int[] ports) =>
        (held, heldPorts) = (ports.ToDictionary(port => port, _ => new List<(int To, byte[] Bytes)>()), ports);

    /// <summary>Sends what was held, port by port in the order that <see cref="Hold"/> gave them.</summary>
    public void Release()
    {
        if (held is not { } outboxes)
            return;

        held = null;
        foreach (int from in heldPorts)
        {
            foreach ((int to, byte[] bytes) in outboxes[from])
                Send(from, to, bytes);
        }
    }

    public void Advance(double seconds)
    {
        Time += seconds;
        while (inFlight.TryPeek(out var datagram, out var arrival) && arrival.Due <= Time)
        {
            inFlight.Dequeue();
            InboxOf(datagram.To).Enqueue((datagram.From, datagram.Bytes));
        }
    }
}
