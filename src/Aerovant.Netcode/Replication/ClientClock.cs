namespace Aerovant.Netcode;

/// <summary>
/// A client's two clocks. Its ticks run far enough ahead for each input to reach the host in time, even as a later packet's
/// repeat; its view of the others runs far enough behind to lie between two snapshots. Both are offsets from real time, in ticks.
/// </summary>
internal sealed class ClientClock(Runner runner)
{
    private const int FirstLeadTicks = 10;
    private const double InputMarginTicks = 2.5;
    private const double ViewMarginTicks = 2 * Protocol.TicksPerSnapshot;
    private const double GentlestErrorTicks = 8;
    private const double MostTrim = 0.05;
    private const double TrimPerTick = 0.02;
    private const double WaitingPace = 0.25;
    private const double ViewJumpTicks = 25;

    private readonly RecentSamples inputOffsets = new();
    private readonly RecentSamples snapshotDelays = new();
    private double tickOffset;
    private double viewOffset;

    public double Pace { get; private set; } = 1;

    /// <summary>The real time at which the present tick was due, so that a slow frame counts as part of its input's delay.</summary>
    public int Stamp => (int)Math.Round(runner.Tick - tickOffset);

    private static double Now => Clock.RealTime / Clock.FixedStep;

    /// <returns>The client's first tick.</returns>
    public int Begin(int hostTick)
    {
        (tickOffset, viewOffset) = (hostTick + FirstLeadTicks - Now, hostTick - ViewMarginTicks - Now);
        runner.ViewTick = Now + viewOffset;
        return hostTick + FirstLeadTicks;
    }

    public void Observe(SnapshotHeader snapshot)
    {
        snapshotDelays.Add(Now - snapshot.Tick);
        if (snapshot.EchoArrivalTick > 0)
            inputOffsets.Add((double)snapshot.EchoArrivalTick - snapshot.EchoedStamp);
    }

    public void Adjust()
    {
        tickOffset = runner.Tick + Clock.StepFraction - Now;
        if (inputOffsets.High is { } needed)
            SteerTicks(needed + InputMarginTicks - tickOffset);
        if (snapshotDelays.High is { } delay)
            SteerView(-delay - ViewMarginTicks - viewOffset);
        runner.ViewTick = Now + viewOffset;
    }

    // Ticks may be skipped, but never taken back.
    private void SteerTicks(double error)
    {
        Pace = error < -GentlestErrorTicks ? WaitingPace : 1 + Math.Clamp(error * TrimPerTick, -MostTrim, MostTrim);
        if (error <= GentlestErrorTicks)
            return;

        runner.Tick += (int)error;
        tickOffset += (int)error;
    }

    private void SteerView(double error)
    {
        double mostStep = MostTrim * Clock.RealDeltaTime / Clock.FixedStep;
        viewOffset += Math.Abs(error) > ViewJumpTicks ? error : Math.Clamp(error, -mostStep, mostStep);
    }

    /// <summary>The last two seconds' worth of a measure.</summary>
    private sealed class RecentSamples
    {
        private const int Capacity = 32;

        private readonly double[] samples = new double[Capacity];
        private long added;

        /// <summary>A value that four samples in five stay under, so that one hiccup moves no clock.</summary>
        public double? High { get; private set; }

        public void Add(double sample)
        {
            samples[added++ % Capacity] = sample;
            Span<double> sorted = stackalloc double[(int)Math.Min(added, Capacity)];
            samples.AsSpan(0, sorted.Length).CopyTo(sorted);
            sorted.Sort();
            High = sorted[sorted.Length * 4 / 5];
        }
    }
}
