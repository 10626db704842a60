using System.Collections.Concurrent;

namespace Aerovant.Service;

/// <summary>
/// How often each of many senders may do a thing: a burst, then a steady rate, on the service's clock. A sender who has
/// waited long enough to have his whole burst again is forgotten.
/// </summary>
internal sealed class Allowances<TSender>(TimeProvider time, int burst, double perSecond)
    where TSender : notnull
{
    // Forgetting walks every sender, so it waits until there are many.
    private const int SendersBeforeForgetting = 4096;

    private readonly ConcurrentDictionary<TSender, Bucket> buckets = new();

    private double Now => time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    public bool Take(TSender sender)
    {
        if (buckets.Count > SendersBeforeForgetting)
            ForgetTheRested();
        return buckets.GetOrAdd(sender, _ => new Bucket(burst, Now)).Take(burst, perSecond, Now);
    }

    public void ForgetTheRested()
    {
        foreach (var (sender, bucket) in buckets)
        {
            if (bucket.IsFull(burst, perSecond, Now))
                buckets.TryRemove(sender, out _);
        }
    }

    private sealed class Bucket(double left, double since)
    {
        private readonly Lock turn = new();

        public bool Take(int burst, double perSecond, double now)
        {
            lock (turn)
            {
                Refill(burst, perSecond, now);
                if (left < 1)
                    return false;

                left--;
                return true;
            }
        }

        public bool IsFull(int burst, double perSecond, double now)
        {
            lock (turn)
            {
                Refill(burst, perSecond, now);
                return left >= burst;
            }
        }

        private void Refill(int burst, double perSecond, double now)
        {
            left = Math.Min(burst, left + Math.Max(0, now - since) * perSecond);
            since = now;
        }
    }
}
