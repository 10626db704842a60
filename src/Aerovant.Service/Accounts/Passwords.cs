using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Identity;

namespace Aerovant.Service;

/// <summary>Makes and checks salted password hashes. Call it outside a transaction: it is slow on purpose.</summary>
internal sealed class Passwords(Database db, AccountStore accounts) : IDisposable
{
    private const string TooManyAttempts = "Too many attempts. Please wait a minute.";

    private static readonly Account AnyAccount = new();

    private readonly PasswordHasher<Account> hasher = new();
    private readonly PartitionedRateLimiter<IPAddress> attempts = RateLimits.ForPasswords();

    // Every request carries the password, so one that has matched is remembered by a digest under a key of this run.
    private readonly byte[] digestKey = RandomNumberGenerator.GetBytes(32);
    private readonly ConcurrentDictionary<string, byte[]> digestOfHash = new();

    public string Hash(string password, IPAddress sender)
    {
        CountAttempt(sender);
        var hash = hasher.HashPassword(AnyAccount, password);
        digestOfHash[hash] = Digest(password);
        return hash;
    }

    public bool Opens(int userId, string password, IPAddress sender) =>
        Matches(db.Transact(() => accounts.Find(userId))?.PasswordHash, password, sender);

    public bool Matches(string? hash, string password, IPAddress sender)
    {
        if (hash is null)
            return false;

        // A guess is turned away before it is compared, or the quick comparison would let guessing go on unlimited.
        Refusal.Unless(attempts.GetStatistics(sender)?.CurrentAvailablePermits is not 0, TooManyAttempts);
        var digest = Digest(password);
        if (digestOfHash.TryGetValue(hash, out var known) && CryptographicOperations.FixedTimeEquals(known, digest))
            return true;

        CountAttempt(sender);
        if (known is not null || hasher.VerifyHashedPassword(AnyAccount, hash, password) == PasswordVerificationResult.Failed)
            return false;

        digestOfHash[hash] = digest;
        return true;
    }

    /// <summary>
    /// Whether the password has opened this hash before in this run, which takes no slow check and counts no attempt.
    /// False tells nothing: ask <see cref="Matches"/>.
    /// </summary>
    public bool IsKnownToOpen(string hash, string password, IPAddress sender)
    {
        Refusal.Unless(attempts.GetStatistics(sender)?.CurrentAvailablePermits is not 0, TooManyAttempts);
        return digestOfHash.TryGetValue(hash, out var known) && CryptographicOperations.FixedTimeEquals(known, Digest(password));
    }

    public void Dispose() => attempts.Dispose();

    private void CountAttempt(IPAddress sender)
    {
        using var attempt = attempts.AttemptAcquire(sender);
        Refusal.Unless(attempt.IsAcquired, TooManyAttempts);
    }

    private byte[] Digest(string password) => HMACSHA256.HashData(digestKey, Encoding.UTF8.GetBytes(password));
}
