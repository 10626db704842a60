using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Aerovant.Netcode;

/// <summary>Real UDP. The library's own threads keep the links alive while the game's thread is busy loading.</summary>
public sealed class UdpTransport : ITransport
{
    private const int MostLinks = 128;
    private const int DeadLinkMilliseconds = 15_000;

    private readonly EventBasedLiteNetListener events = new();
    private readonly LiteNetManager manager;
    private readonly Dictionary<int, LiteNetPeer> links = [];
    private ITransportListener? listener;
    private int lastLink;

    public UdpTransport()
    {
        manager = new LiteNetManager(events) { AutoRecycle = true, DisconnectTimeout = DeadLinkMilliseconds, MaxFragmentsCount = 1 };
        events.NetworkReceiveEvent += (peer, reader, _) => listener?.OnDatagram(LinkOf(peer), reader.GetRemainingBytesSpan());
        events.PeerDisconnectedEvent += OnDisconnected;
    }

    public int? Listen(int port)
    {
        events.ConnectionRequestEvent += OnConnectionRequest;
        return manager.Start(port) ? manager.LocalPort : null;
    }

    public int? Connect(string host, int port)
    {
        try
        {
            return manager.Start() && manager.Connect(host, port, "") is { } peer ? LinkOf(peer) : null;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }

    public void Send(int link, ReadOnlySpan<byte> datagram)
    {
        if (links.GetValueOrDefault(link) is { ConnectionState: ConnectionState.Connected } peer)
            peer.Send(datagram, DeliveryMethod.Unreliable);
    }

    public void Flush() => manager.TriggerUpdate();

    public void Poll(ITransportListener listener)
    {
        this.listener = listener;
        manager.PollEvents();
    }

    public void Close(int link)
    {
        if (links.Remove(link, out LiteNetPeer? peer))
            manager.DisconnectPeer(peer);
    }

    public string AddressOf(int link) => links.GetValueOrDefault(link) is { } peer ? new IPEndPoint(peer.Address, peer.Port).ToString() : "";

    public void Dispose() => manager.Stop();

    // The library reuses its peers' ids, and a late answer must never reach a newcomer who has inherited one.
    private int LinkOf(LiteNetPeer peer)
    {
        if (peer.Tag is int link)
            return link;

        peer.Tag = ++lastLink;
        links[lastLink] = peer;
        return lastLink;
    }

    private void OnConnectionRequest(LiteConnectionRequest request)
    {
        if (links.Count >= MostLinks)
            request.RejectForce();
        else if (request.Accept() is { } peer)
        {
            peer.Tag = null;

            // An empty datagram makes the link known, so that one that never speaks is timed out like any other.
            listener?.OnDatagram(LinkOf(peer), []);
        }
    }

    private void OnDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (peer.Tag is int link && links.Remove(link))
            listener?.OnLinkLost(link, info.Reason != DisconnectReason.RemoteConnectionClose);
    }
}
