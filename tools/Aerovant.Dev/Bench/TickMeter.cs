using System.Diagnostics;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Adds up the time that a peer's ticks take, and the garbage that they leave.</summary>
internal sealed class TickMeter
{
    private const int ArrayHeaderBytes = 24;

    private readonly List<double> milliseconds = [];
    private double processorMilliseconds;
    private long allocated;

    public double MeanMilliseconds => milliseconds.Average();

    public double P99Milliseconds => milliseconds.Order().ElementAt(milliseconds.Count * 99 / 100);

    /// <summary>The thread's own processor time, where the system tells it.</summary>
    public double? ProcessorMillisecondsMean => ThreadClock.IsKnown ? processorMilliseconds / milliseconds.Count : null;

    public double BytesPerTick => (double)allocated / milliseconds.Count;

    /// <param name="sent">What the tick sends. Only the virtual network makes an array of each, so those are not counted.</param>
    public void Measure(Peer peer, IEnumerable<(int Port, byte[] Bytes)> sent)
    {
        (long bytesBefore, double processorBefore) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Milliseconds);
        long began = Stopwatch.GetTimestamp();
        peer.Frame();
        TimeSpan taken = Stopwatch.GetElapsedTime(began);
        processorMilliseconds += ThreadClock.Milliseconds - processorBefore;
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        allocated -= sent.Sum(datagram => ArrayHeaderBytes + (datagram.Bytes.Length + 7) / 8 * 8);
        milliseconds.Add(taken.TotalMilliseconds);
    }
}
