using System.Diagnostics;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Adds up the time that a peer's ticks take, and the garbage that they leave.</summary>
internal sealed class TickMeter
{
    private readonly List<double> milliseconds = [];
    private readonly List<double> processorMilliseconds = [];
    private long allocated;

    public double MeanMilliseconds => milliseconds.Average();

    public double P99Milliseconds => P99(milliseconds);

    /// <summary>The thread's own processor time, where the system tells it.</summary>
    public double? ProcessorMillisecondsMean => ThreadClock.IsKnown ? processorMilliseconds.Average() : null;

    public double? ProcessorMillisecondsP99 => ThreadClock.IsKnown ? P99(processorMilliseconds) : null;

    public double BytesPerTick => (double)allocated / milliseconds.Count;

    /// <remarks>The datagrams that a tick sends are in lent buffers, as on a real host, and so cost nothing here.</remarks>
    public void Measure(Peer peer)
    {
        (long bytesBefore, double processorBefore) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Milliseconds);
        long began = Stopwatch.GetTimestamp();
        peer.Frame();
        TimeSpan taken = Stopwatch.GetElapsedTime(began);
        processorMilliseconds.Add(ThreadClock.Milliseconds - processorBefore);
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        milliseconds.Add(taken.TotalMilliseconds);
    }

    private static double P99(List<double> ticks) => ticks.Order().ElementAt(ticks.Count * 99 / 100);
}
