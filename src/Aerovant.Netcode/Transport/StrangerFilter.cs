using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using LiteNetLib.Layers;

namespace Aerovant.Netcode;

/// <summary>
/// Sits under the UDP library and lets through from strangers nothing but a request for a link, so that junk from an
/// address with no link open costs one look and gets no answer at all.
/// </summary>
internal sealed class StrangerFilter() : PacketLayerBase(0)
{
    // The library's first byte names the kind of packet in its low five bits. A request goes on with the library's
    // protocol number, which a wrong one would make it answer; both are those of the version in the package list.
    private const byte KindBits = 0x1f;
    private const byte ConnectRequestKind = 6;
    private const byte PeerNotFoundKind = 15;
    private const byte Trusted = 0;
    private const byte Unheard = 1;
    private const int LibraryProtocol = 13;
    private const int RequestHeaderBytes = 18;

    // Keyed by address and port: the library hands in its own peers, whose equality is not an address's.
    private readonly ConcurrentDictionary<(IPAddress Address, int Port), byte> known = new();

    /// <summary>Whether strangers may ask for a link at all: only a host listens for them.</summary>
    public bool TakesRequests { get; set; }

    /// <summary>The largest datagram that a stranger may send, request and library header together.</summary>
    public int MostRequestBytes { get; init; }

    public void Know(IPEndPoint endPoint) => known[(endPoint.Address, endPoint.Port)] = Trusted;

    /// <summary>
    /// A client's host, which it has not heard yet. The host's library sends its acceptance a moment before it has put the
    /// link in place, and a datagram of the client's that comes in between is answered with word that there is no such
    /// link, which would end it here: until the host has spoken, that word is not taken.
    /// </summary>
    public void Expect(IPEndPoint endPoint) => known[(endPoint.Address, endPoint.Port)] = Unheard;

    public void Heard(IPEndPoint endPoint) => known.TryUpdate((endPoint.Address, endPoint.Port), Trusted, Unheard);

    public void Forget(IPEndPoint endPoint) => known.TryRemove((endPoint.Address, endPoint.Port), out _);

    // Called on the library's receiving thread; a length of zero drops the datagram.
    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (length == 0)
            return;

        if (known.TryGetValue((endPoint.Address, endPoint.Port), out byte trust))
        {
            if (trust == Unheard && (data[0] & KindBits) == PeerNotFoundKind)
                length = 0;
            return;
        }

        bool isRequest = TakesRequests && length > RequestHeaderBytes && length <= MostRequestBytes
            && (data[0] & KindBits) == ConnectRequestKind && BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(1)) == LibraryProtocol;
        if (!isRequest)
            length = 0;
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) { }
}
