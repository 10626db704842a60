/*
 * Checks how a new host gets its port, by occupying a run of four UDP ports and then freeing two:
 * with all held the player gets "nohost", and with the second and third free the host is started
 * on the second.
 */
using System.Net;
using System.Net.Sockets;

namespace Aerovant.Service.Tests;

public sealed class PortTests : ServiceTest
{
    private const int Rooms = 2;

    private readonly int firstPort;
    private readonly List<UdpClient> holders;

    /// <summary>
    /// Settings passes firstPort on to the service, so it must not be read before this constructor
    /// has run.
    /// </summary>
    public PortTests() => (firstPort, holders) = HoldFreePorts(2 * Rooms);

    protected override ServiceSettings Settings => new() { FirstHostPort = firstPort, MaxRooms = Rooms };

    [Fact]
    public async Task A_new_host_takes_the_next_free_port_and_with_none_free_the_player_is_told()
    {
        var ann = await Pilot("Ann");
        Assert.Equal("nohost", await ann.Try("servers", "roomrequestphoton", new { ww1 = true, team = "r" }));

        // An orphaned host still holds the first port.
        Release(1);
        Release(2);
        await ann.RequestRoom();
        Assert.Equal(firstPort + 1, Assert.Single(Launcher.Orders).Port);
    }

    public override async Task DisposeAsync()
    {
        holders.ForEach(holder => holder.Dispose());
        await base.DisposeAsync();
    }

    private void Release(int index) => holders[index].Dispose();

    private static (int First, List<UdpClient> Holders) HoldFreePorts(int count)
    {
        // A port already in use ends the attempt: those held so far are let go and another start
        // from 40000 to 59999 is drawn, until a whole run is free.
        for (int first = 40_000 + Random.Shared.Next(20_000); ; first = 40_000 + Random.Shared.Next(20_000))
        {
            List<UdpClient> held = [];
            try
            {
                for (int port = first; port < first + count; port++)
                    held.Add(new UdpClient(new IPEndPoint(IPAddress.Any, port)));
                return (first, held);
            }
            catch (SocketException)
            {
                held.ForEach(holder => holder.Dispose());
            }
        }
    }
}
