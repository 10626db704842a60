using System.Diagnostics;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Adds up the time that a peer's ticks take, and the garbage that they leave.</summary>
internal sealed class TickMeter
{
    private const int ArrayHeaderBytes = 24;

    private readonly List<double> milliseconds = [];
    private long allocated;

    public double MeanMilliseconds => milliseconds.Average();

    public double P99Milliseconds => milliseconds.Order().ElementAt(milliseconds.Count * 99 / 100);

    public double BytesPerTick => (double)allocated / milliseconds.Count;

    /// <param name="sent">What the tick sends. Only the virtual network makes an array of each, so those are not counted.</param>
    public void Measure(Peer peer, IEnumerable<(int Port, byte[] Bytes)> sent)
    {
        (long bytesBefore, long began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        peer.Frame();
        TimeSpan taken = Stopwatch.GetElapsedTime(began);
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        allocated -= sent.Sum(datagram => ArrayHeaderBytes + (datagram.Bytes.Length + 7) / 8 * 8);
        milliseconds.Add(taken.TotalMilliseconds);
    }
}
