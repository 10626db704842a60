using System.Net;
using System.Net.Sockets;

namespace Aerovant.Netcode.Tests;

/// <summary>
/// A wire on loopback between one client and a host, which can hold back, repeat or drop each datagram that crosses it, in
/// either direction, by what the library's first byte says it is.
/// </summary>
public sealed class Relay : IDisposable
{
    private readonly UdpClient clientSide = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient hostSide = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint host;
    private readonly CancellationTokenSource stop = new();
    private readonly Lock gate = new();
    private readonly List<string> crossed = [];
    private IPEndPoint? client;

    public Relay(int hostPort)
    {
        host = new IPEndPoint(IPAddress.Loopback, hostPort);
        _ = Task.Run(() => Carry(clientSide, toHost: true));
        _ = Task.Run(() => Carry(hostSide, toHost: false));
    }

    /// <summary>For each datagram: the delays in milliseconds after which a copy of it goes on; none drops it.</summary>
    public Func<Datagram, IEnumerable<int>> Rule { get; set; } = _ => [0];

    /// <summary>What the wire itself sends back to a datagram's sender, as the other end's library would.</summary>
    public Func<Datagram, byte[]?> Answer { get; set; } = _ => null;

    public int Port => ((IPEndPoint)clientSide.Client.LocalEndPoint!).Port;

    /// <summary>What crossed, in order: "c" or "h" for the sender, and the kind.</summary>
    public List<string> Crossed
    {
        get
        {
            lock (gate)
                return [.. crossed];
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        clientSide.Dispose();
        hostSide.Dispose();
    }

    private async Task Carry(UdpClient from, bool toHost)
    {
        var counts = new Dictionary<int, int>();
        while (!stop.IsCancellationRequested)
        {
            UdpReceiveResult received;
            try
            {
                received = await from.ReceiveAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (stop.IsCancellationRequested)
                    return;
                continue;
            }

            if (toHost)
                client = received.RemoteEndPoint;
            byte[] bytes = received.Buffer;
            int kind = bytes.Length == 0 ? -1 : bytes[0] & 0x1f;
            int index = counts[kind] = counts.GetValueOrDefault(kind) + 1;
            var datagram = new Datagram(toHost, kind, index, bytes);
            lock (gate)
                crossed.Add($"{(toHost ? 'c' : 'h')}{kind}");
            foreach (int delay in Rule(datagram))
                _ = Send(datagram, delay);
            if (Answer(datagram) is { } answer)
                _ = Send(datagram with { ToHost = !toHost, Bytes = answer }, 0);
        }
    }

    private async Task Send(Datagram datagram, int delay)
    {
        if (delay > 0)
            await Task.Delay(delay);
        try
        {
            if (datagram.ToHost)
                await hostSide.SendAsync(datagram.Bytes, host);
            else if (client is { } to)
                await clientSide.SendAsync(datagram.Bytes, to);
        }
        catch (Exception exception) when (exception is ObjectDisposedException or SocketException)
        {
        }
    }

    /// <param name="Kind">The library's kind of packet: 6 a request, 7 its acceptance, 0 the game's own datagrams.</param>
    /// <param name="Index">How many of this kind, this one included, have gone this way.</param>
    public sealed record Datagram(bool ToHost, int Kind, int Index, byte[] Bytes);
}
