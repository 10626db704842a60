using System.Net.NetworkInformation;

namespace Aerovant.Engine;

/// <summary>One echo to an address, polled until done. An echo that gets no answer is never done.</summary>
public sealed class NetworkPing(string address)
{
    private readonly Task<long?> echo = Task.Run(() => Measure(address));

    public bool IsDone => echo is { IsCompletedSuccessfully: true, Result: not null };

    public int Milliseconds => IsDone ? (int)echo.Result!.Value : -1;

    private static async Task<long?> Measure(string address)
    {
        try
        {
            using var ping = new Ping();
            return await ping.SendPingAsync(address) is { Status: IPStatus.Success } reply ? reply.RoundtripTime : null;
        }
        catch (Exception problem) when (problem is PingException or ArgumentException or PlatformNotSupportedException)
        {
            return null;
        }
    }
}
