using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Aerovant.Netcode;

/// <summary>
/// Real UDP. The library's own threads keep the links alive while the game's thread is busy loading. A request for a link
/// waits, unanswered, until the host has decided on it; its refusal is one small datagram, or none.
/// </summary>
public sealed class UdpTransport : ITransport
{
    // Longer than the runner's own limit for a silent peer, which is the one that decides.
    private const int DeadLinkMilliseconds = 40_000;

    // The library asks again every half second, and a client waits for its host as long as the runner does.
    private const int ConnectAttempts = 40;

    // The library's own header of a request, with room for an address of either family.
    private const int MostRequestHeaderBytes = 64;
    private const int MostRequestBytes = 448;

    private readonly EventBasedLiteNetListener events = new();
    private readonly StrangerFilter strangers = new() { MostRequestBytes = MostRequestHeaderBytes + MostRequestBytes };
    private readonly LiteNetManager manager;
    private readonly Dictionary<int, LiteNetPeer> links = [];
    private readonly Dictionary<int, LiteConnectionRequest> requests = [];
    private readonly List<int> acceptedButGone = [];

    // Of each open link, a repeat of its request that crossed the acceptance, held unanswered until the link ends.
    private readonly Dictionary<int, LiteConnectionRequest> lateRepeats = [];

    private ITransportListener? listener;
    private int lastLink;
    private IPEndPoint? unheardHost;

    public UdpTransport()
    {
        manager = new LiteNetManager(events, strangers)
        {
            AutoRecycle = true,
            DisconnectTimeout = DeadLinkMilliseconds,
            MaxFragmentsCount = 1,
            MaxConnectAttempts = ConnectAttempts,
        };
        events.NetworkReceiveEvent += (peer, reader, _) =>
        {
            HearHost();
            listener?.OnDatagram(LinkOf(peer), reader.GetRemainingBytesSpan());
        };
        events.PeerDisconnectedEvent += OnDisconnected;
    }

    public int? Listen(int port)
    {
        strangers.TakesRequests = true;
        events.ConnectionRequestEvent += OnConnectionRequest;
        return manager.Start(port) ? manager.LocalPort : null;
    }

    public int? Connect(string host, int port, ReadOnlySpan<byte> request)
    {
        try
        {
            if (!manager.Start())
                return null;

            IPEndPoint endPoint = NetUtils.MakeEndPoint(host, port);
            strangers.Expect(unheardHost = endPoint);
            return manager.Connect(endPoint, request) is { } peer ? LinkOf(peer) : null;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }

    public void Accept(int link)
    {
        if (!requests.Remove(link, out LiteConnectionRequest? request))
            return;

        // The library sends its acceptance before it has put the link in place, and would answer a datagram of the
        // client's that came in between with word that there is no such link, which ends it on the client's side. Until
        // the link is in place the client stays a stranger, whose datagrams are dropped unanswered and sent again.
        if (request.Accept() is { } peer)
        {
            strangers.Know(request.RemoteEndPoint);
            peer.Tag = link;
            links[link] = peer;
        }
        else
        {
            acceptedButGone.Add(link);
        }
    }

    public void Refuse(int link, ReadOnlySpan<byte> answer)
    {
        if (!requests.Remove(link, out LiteConnectionRequest? request))
            return;

        // An answer larger than the question would make the host a loudspeaker for forged senders.
        if (answer.IsEmpty || answer.Length > request.Data.AvailableBytes)
            request.RejectForce();
        else
            request.RejectForce(answer);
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
        foreach (int link in acceptedButGone)
            listener.OnLinkLost(link, timedOut: true);
        acceptedButGone.Clear();
    }

    public void Close(int link)
    {
        Refuse(link, []);
        if (!links.Remove(link, out LiteNetPeer? peer))
            return;

        strangers.Forget(EndPointOf(peer));
        manager.DisconnectPeer(peer);
        DropLateRepeat(link);
    }

    public string AddressOf(int link) => EndPointOf(link)?.ToString() ?? "";

    public string SourceOf(int link) => EndPointOf(link) is { } endPoint ? SourceOf(endPoint.Address) : "";

    /// <summary>The machine behind an address, as limits per machine count it.</summary>
    public static string SourceOf(IPAddress address) => Machines.Name(address);

    public void Dispose() => manager.Stop();

    private static IPEndPoint EndPointOf(LiteNetPeer peer) => new(peer.Address, peer.Port);

    private void HearHost()
    {
        if (unheardHost is null)
            return;

        strangers.Heard(unheardHost);
        unheardHost = null;
    }

    private IPEndPoint? EndPointOf(int link) =>
        links.TryGetValue(link, out LiteNetPeer? peer) ? EndPointOf(peer) : requests.GetValueOrDefault(link)?.RemoteEndPoint;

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
        // The library raises a request once, and holds the asker's repeats until it is accepted or refused. Its data is
        // only peeked at, so that the refusal can be measured against it.
        if (listener is null || request.Data.AvailableBytes > MostRequestBytes)
        {
            request.RejectForce();
            return;
        }

        // The asker repeats his request until the acceptance reaches him, and on a busy machine a repeat can cross it: the
        // library then raises it again, from the address of the link that is already open. Any answer would reach the
        // asker as the end of that link, so the repeat waits unanswered until the link has ended.
        if (OpenLinkAt(request.RemoteEndPoint) is { } open)
        {
            lateRepeats.TryAdd(open, request);
            return;
        }

        requests[++lastLink] = request;
        listener.OnLinkRequested(lastLink, request.Data.PeekRemainingBytesSpan());
    }

    private int? OpenLinkAt(IPEndPoint endPoint)
    {
        foreach ((int link, LiteNetPeer peer) in links)
        {
            if (peer.Port == endPoint.Port && peer.Address.Equals(endPoint.Address))
                return link;
        }

        return null;
    }

    private void DropLateRepeat(int link)
    {
        if (lateRepeats.Remove(link, out LiteConnectionRequest? repeat))
            repeat.RejectForce();
    }

    private void OnDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (peer.Tag is not int link || !links.Remove(link))
            return;

        strangers.Forget(EndPointOf(peer));
        DropLateRepeat(link);

        // A refusal's answer is the last word of the host, and reads like any other.
        if (info is { Reason: DisconnectReason.ConnectionRejected, AdditionalData.AvailableBytes: > 0 })
            listener?.OnDatagram(link, info.AdditionalData.GetRemainingBytesSpan());
        listener?.OnLinkLost(link, info.Reason is not (DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected));
    }
}
