using System.Net;
using System.Net.Sockets;

namespace Aerovant.Netcode;

/// <summary>
/// The machine behind an address, as every limit per machine counts it, the room host's and the service's alike: an IPv4
/// address, or the /64 network of an IPv6 one, since one subscriber is handed a whole /64 and may send from any address in
/// it. An IPv4 address carried in IPv6 is that IPv4 address.
/// </summary>
internal static class Machines
{
    private const int NetworkBytes = 8;

    /// <summary>The address itself for IPv4, and the first address of its /64 for IPv6.</summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[NetworkBytes..].Clear();
        return new IPAddress(bytes);
    }

    /// <summary>The machine written out: an IPv4 address as it stands, an IPv6 network with its length.</summary>
    public static string Name(IPAddress address) =>
        Of(address) is var machine && machine.AddressFamily == AddressFamily.InterNetworkV6 ? $"{machine}/64" : machine.ToString();
}
