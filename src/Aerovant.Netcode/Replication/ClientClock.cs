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

    // Late inputs are made up for by running the ticks faster, over about this long, rather than by skipping ticks: a
    // skipped tick has no input either. Only a longer way is skipped.
    private const double CatchUpSeconds = 0.1;
    private const double MostCatchUpTicks = 25;

    private readonly RecentSamples inputOffsets = new();
    private readonly RecentSamples snapshotDelays = new();
    private readonly StampedTick[] stampedTicks = new StampedTick[InputHistory.Ticks];
    private double tickOffset;
    private double viewOffset;

    public double Pace { get; private set; } = 1;

    /// <summary>
    /// The stamp for the present tick's packet: the real time at which the tick was due, so that a slow frame counts as part
    /// of its input's delay. The clock remembers which tick went under it.
    /// </summary>
    public int StampPresentTick()
    {
        int stamp = (int)Math.Round(runner.Tick - tickOffset);
        ref StampedTick stamped = ref stampedTicks[stamp & (stampedTicks.Length - 1)];
        if (stamped.Stamp != stamp || stamped.Tick == 0)
            stamped = new StampedTick(stamp, runner.Tick);
        return stamp;
    }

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
            inputOffsets.Add((double)snapshot.EchoArrivalTick - snapshot.EchoedStamp, CameLate(snapshot));
    }

    public void Adjust()
    {
        tickOffset = runner.Tick + Clock.StepFraction - Now;
        if (inputOffsets.High is { } usual)
        {
            // Inputs that have lately come after the host ran their ticks outweigh the usual delay until the samples show it.
            double needed = Math.Max(usual, inputOffsets.Late ?? usual);
            SteerTicks(needed + InputMarginTicks - tickOffset, goesLate: inputOffsets.Late is { } late && tickOffset < late + 1);
        }

        if (snapshotDelays.High is { } delay)
            SteerView(-delay - ViewMarginTicks - viewOffset);
        runner.ViewTick = Now + viewOffset;
    }

    /// <summary>The host had already run the newest tick in the echoed packet by the time the packet came.</summary>
    private bool CameLate(SnapshotHeader snapshot)
    {
        StampedTick stamped = stampedTicks[snapshot.EchoedStamp & (stampedTicks.Length - 1)];
        return stamped.Tick > 0 && stamped.Stamp == snapshot.EchoedStamp && snapshot.EchoArrivalTick >= stamped.Tick;
    }

    // Ticks may be skipped, but never taken back.
    private void SteerTicks(double error, bool goesLate)
    {
        if (goesLate && error <= MostCatchUpTicks)
        {
            Pace = 1 + error * Clock.FixedStep / Math.Max(Clock.RealDeltaTime, CatchUpSeconds);
            return;
        }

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

    private readonly record struct StampedTick(int Stamp, int Tick);

    /// <summary>The last two seconds' worth of a measure.</summary>
    private sealed class RecentSamples
    {
        private const int Capacity = 32;

        private readonly double[] samples = new double[Capacity];
        private readonly double[] lastingLateness = new double[Capacity];
        private long added;
        private bool lastCameLate;

        /// <summary>A value that four samples in five stay under, so that one hiccup moves no clock.</summary>
        public double? High { get; private set; }

        /// <summary>
        /// The highest of the samples that came late twice running, taken as the lesser of each two: one late reply may be a
        /// hiccup, two mean that the player's inputs go on reaching the host too late, as after a fall of his frame rate.
        /// </summary>
        public double? Late { get; private set; }

        public void Add(double sample, bool cameLate = false)
        {
            int slot = (int)(added % Capacity);
            double previous = added > 0 ? samples[(added - 1) % Capacity] : sample;
            samples[slot] = sample;
            lastingLateness[slot] = cameLate && lastCameLate ? Math.Min(sample, previous) : double.NegativeInfinity;
            (lastCameLate, added) = (cameLate, added + 1);

            int count = (int)Math.Min(added, Capacity);
            Span<double> sorted = stackalloc double[count];
            samples.AsSpan(0, count).CopyTo(sorted);
            sorted.Sort();
            High = sorted[count * 4 / 5];

            double late = double.NegativeInfinity;
            foreach (double lateness in lastingLateness.AsSpan(0, count))
                late = Math.Max(late, lateness);
            Late = double.IsNegativeInfinity(late) ? null : late;
        }
    }
}
