/*
 * Sends attempts from chosen addresses straight to the limiters that RateLimits builds, without
 * starting a service, and counts how many are granted. The password limiter takes an address
 * itself, while the request limiter is set up through options and reads the address from a web
 * request.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Aerovant.Service.Tests;

/// <summary>
/// Every limit that the service keeps per address counts a machine: an IPv4 address, or an IPv6 /64, from any address of
/// which one subscriber may send.
/// </summary>
public sealed class MachineLimitTests
{
    /// <summary>
    /// Must equal the allowance in RateLimits, or the counts below fail.
    /// </summary>
    private const int PasswordChecks = 30;

    [Fact]
    public void Password_checks_from_every_address_of_one_64_bit_network_share_its_allowance()
    {
        using var checks = RateLimits.ForPasswords();
        // All 35 addresses differ but share their first four groups, so 30 are granted and 5
        // refused.
        var granted = Enumerable.Range(1, PasswordChecks + 5)
            .Count(n => Take(checks, IPAddress.Parse($"2001:db8:1:2:{n:x}:{n * 7:x}:0:{n:x}")));

        Assert.Equal(PasswordChecks, granted);
        Assert.False(Take(checks, IPAddress.Parse("2001:db8:1:2:ffff:ffff:ffff:ffff")));
        Assert.True(Take(checks, IPAddress.Parse("2001:db8:1:3::1")), "the next network is another machine");
    }

    [Fact]
    public void An_IPv4_address_counts_alike_whether_it_comes_plain_or_carried_in_IPv6()
    {
        using var checks = RateLimits.ForPasswords();
        // The two spellings alternate, 15 times each. Counted apart, neither would be used up and
        // the next attempts would pass.
        for (int n = 0; n < PasswordChecks; n++)
            Assert.True(Take(checks, IPAddress.Parse(n % 2 == 0 ? "203.0.113.7" : "::ffff:203.0.113.7")));

        Assert.False(Take(checks, IPAddress.Parse("::ffff:203.0.113.7")));
        Assert.False(Take(checks, IPAddress.Parse("203.0.113.7")));
        Assert.True(Take(checks, IPAddress.Parse("203.0.113.8")));
    }

    [Fact]
    public void The_request_limit_counts_a_network_too_and_leaves_the_services_own_machine_alone()
    {
        var options = new RateLimiterOptions();
        RateLimits.Configure(options);
        var limiter = options.GlobalLimiter!;
        int granted = 0;
        for (int n = 1; n <= 3100; n++)
        {
            using var lease = limiter.AttemptAcquire(From($"2001:db8:aa:bb::{n:x}"));
            granted += lease.IsAcquired ? 1 : 0;
        }

        Assert.Equal(3000, granted);
        // Loopback addresses pass 3100 times, more than the 3000 that any one network was granted.
        for (int n = 0; n < 3100; n++)
        {
            using var own = limiter.AttemptAcquire(From(n % 2 == 0 ? "::1" : "127.0.0.1"));
            Assert.True(own.IsAcquired);
        }
    }

    private static bool Take(System.Threading.RateLimiting.PartitionedRateLimiter<IPAddress> limiter, IPAddress sender)
    {
        using var lease = limiter.AttemptAcquire(sender);
        return lease.IsAcquired;
    }

    /// <summary>
    /// The limiter gets a request that has nothing set but its sender.
    /// </summary>
    private static DefaultHttpContext From(string address) =>
        new() { Connection = { RemoteIpAddress = IPAddress.Parse(address) } };
}
