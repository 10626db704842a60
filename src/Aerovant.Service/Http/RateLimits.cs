using System.Net;
using System.Threading.RateLimiting;
using Aerovant.Netcode;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Aerovant.Service;

/// <summary>
/// Keeps one machine from costing everyone else their turn: an IPv4 address, or an IPv6 /64, which one subscriber may send
/// from all of. The service's own machine is not limited.
/// </summary>
internal static class RateLimits
{
    // One chat line is some 25 requests, and a host elsewhere reports for twenty pilots.
    private const int RequestsPerMinute = 3000;
    private const int PasswordChecksPerMinute = 30;

    public static void Configure(RateLimiterOptions options)
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, IPAddress>(
            http => PerMinute(http.Connection.RemoteIpAddress ?? IPAddress.Loopback, RequestsPerMinute));
    }

    public static PartitionedRateLimiter<IPAddress> ForPasswords() =>
        PartitionedRateLimiter.Create<IPAddress, IPAddress>(sender => PerMinute(sender, PasswordChecksPerMinute));

    private static RateLimitPartition<IPAddress> PerMinute(IPAddress sender, int limit)
    {
        var machine = Machines.Of(sender);
        return IPAddress.IsLoopback(sender) || IPAddress.IsLoopback(machine)
            ? RateLimitPartition.GetNoLimiter(machine)
            : RateLimitPartition.GetFixedWindowLimiter(
                machine, _ => new() { PermitLimit = limit, Window = TimeSpan.FromMinutes(1) });
    }
}
