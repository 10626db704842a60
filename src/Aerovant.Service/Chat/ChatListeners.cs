using System.Collections.Concurrent;
using System.Threading.RateLimiting;

namespace Aerovant.Service;

/// <summary>One game on the chat relay. A guest has user id 0.</summary>
internal sealed class ChatListener(int userId) : IDisposable
{
    // A lobby line is one publication for each of some two dozen languages, so this is a burst of eight lines.
    private readonly TokenBucketRateLimiter allowance = new(new()
    {
        TokenLimit = 200,
        TokensPerPeriod = 25,
        ReplenishmentPeriod = TimeSpan.FromSeconds(1),
    });

    public int UserId => userId;

    public string[] Channels { get; set; } = [];

    public bool TakeTurn()
    {
        using var turn = allowance.AttemptAcquire();
        return turn.IsAcquired;
    }

    public void Dispose() => allowance.Dispose();
}

/// <summary>Everyone on the chat relay, by connection.</summary>
internal sealed class ChatListeners : ConcurrentDictionary<string, ChatListener>;
