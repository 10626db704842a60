using System.Net;

namespace Aerovant.Netcode.Tests;

/// <summary>The host limits connection requests per machine, and a machine on IPv6 owns a whole /64.</summary>
public sealed class MachineTests
{
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("203.0.113.8", "203.0.113.8")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    [InlineData("::1", "::/64")]
    [InlineData("fe80::1%2", "fe80::/64")]
    public void An_IPv4_address_is_one_machine_and_an_IPv6_one_counts_by_its_64_bit_network(string address, string machine) =>
        Assert.Equal(machine, UdpTransport.SourceOf(IPAddress.Parse(address)));
}
