using System.Globalization;

namespace Aerovant.Journeys.Tests;

/// <summary>
/// A newcomer at the keys who has never flown: he steers for the ring that he sees, slowly and heavy-handed. He looks at his
/// game four times a second and acts 0.4 s after what he saw; he holds each key half as long again to twice as long as the
/// correction needs; one time in five he turns the wrong way first; and he never flies lower on purpose.
/// </summary>
/// <remarks>
/// His hands are his own and are not tuned to the course: how far a key turns the airplane he learns from what he sees it do,
/// and the rest is a newcomer's plain sense: bank towards the ring, gently, and pull up when it stands higher than he flies.
/// All his times are the game's own, so a machine that draws slowly slows him with it.
/// </remarks>
internal sealed class ClumsyNewcomer(ICockpit player, int seed, int framesPerSecond)
{
    /// <summary>A folder where each flight writes down what he saw and did at every look, and how he met every ring.</summary>
    public const string TraceVariable = "AEROVANT_RING_TRACE";

    private const double LookSeconds = 0.25;
    private const double ReactionSeconds = 0.4;
    private const float LeastOverhold = 1.5f;
    private const float MostOverhold = 2;
    private const int WrongWayOneIn = 5;
    private const double WrongWaySeconds = 0.3;

    /// <summary>A gentle bank, the most that he asks of the airplane, and how much he asks for each degree off his heading.</summary>
    private const float GentleBank = 30;

    private const float BankPerDegreeOff = 1;

    /// <summary>
    /// A ring that he will reach before a turn begun now could move him sideways is his to go through or to miss as he goes:
    /// he turns no more for it, since a bank put in now would only throw him off the way to the next one.
    /// </summary>
    private const float TooLateToTurnSeconds = 1.5f;

    /// <summary>
    /// A ring that he has flown past, close by and well behind his shoulder, lies inside any turn that he dares: he flies on
    /// with his wings level until it is far enough away to come round at.
    /// </summary>
    private const float ComeRoundFromMetres = 600;

    private const float BehindShoulderDegrees = 90;

    /// <summary>Near the ground he keeps his wings level, as anyone would who has just left it.</summary>
    private const float WingsLevelBelow = 15;

    /// <summary>How steeply he climbs towards a ring above him, and how much nose he asks for each metre that it is higher.</summary>
    private const float MostClimb = 10;

    private const float ClimbPerMetreBelow = 0.5f;

    /// <summary>How long he has for the course, by the game's clock, before he is taken to have lost his way.</summary>
    private const double CourseSeconds = 5 * 60;

    /// <summary>An airplane that has touched the ground and stays there has ended its flight, crashed or not.</summary>
    private const double StillOnTheGroundSeconds = 5;

    /// <summary>Until he is this high, a wheel that touches the runway again is part of his take-off.</summary>
    private const float FlyingAboveMetres = 10;

    private readonly Random chance = new(seed);
    private readonly Axis roll = new("d", "a", Slack: 5, FirstGuess: 60);
    private readonly Axis pitch = new("s", "w", Slack: 2, FirstGuess: 30);
    private readonly List<Press> presses = [];
    private readonly FlightLog? log = FlightLog.In(Environment.GetEnvironmentVariable(TraceVariable), seed, framesPerSecond);

    /// <summary>Flies the rings from just after lift-off until the lesson is won, he crashes, or his time is up.</summary>
    public Flight FlyTheRings()
    {
        Glimpse view = player.View;
        double start = view.Seconds, nextLook = start;
        long firstFrame = view.Frame;
        double? groundedSince = null;
        bool hasFlown = false;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        float lowest = float.MaxValue;
        int passed = view.Rings?.Passed ?? 0;
        try
        {
            for (; ; view = player.NextFrame(view))
            {
                passed = Math.Max(passed, view.Rings?.Passed ?? 0);
                log?.Follow(view);
                if (view.Rings is { Won: true })
                    return Result("won");
                if (view is not { Riding.Kind: "airplane", Flight: not null })
                    return Result("crashed");
                hasFlown |= view.AboveGround > FlyingAboveMetres;
                groundedSince = view.IsAirborne || !hasFlown ? null : groundedSince ?? view.Seconds;
                if (view.Seconds - groundedSince > StillOnTheGroundSeconds)
                    return Result("came down");
                if (view.Seconds - start > CourseSeconds)
                    return Result("ran out of time");

                // The climb to the first ring is his take-off: how low he flew is told from there on.
                if (passed > 0)
                    lowest = MathF.Min(lowest, view.AboveGround ?? float.MaxValue);
                if (view.Seconds >= nextLook)
                {
                    nextLook = view.Seconds + LookSeconds;
                    Look(view);
                }

                Act(view.Seconds);
            }
        }
        finally
        {
            player.ChangeKeys([], presses.Where(press => press.IsDown).Select(press => press.Key));
            log?.Dispose();
        }

        Flight Result(string end)
        {
            var flight = new Flight(
                seed, passed, view.Rings?.Count ?? 0, end, view.Seconds - start, framesPerSecond,
                (view.Frame - firstFrame) / Math.Max(watch.Elapsed.TotalSeconds, 1e-3), lowest);
            log?.Write(flight.ToString());
            return flight;
        }
    }

    /// <summary>What he makes of one look at the game: the keys that he will work once he has taken it in.</summary>
    private void Look(Glimpse view)
    {
        if (view is not { Rings.Next: { } ring, Riding.Where: { } here, Flight: { } flight, Altitude: { } altitude })
            return;

        double due = view.Seconds + ReactionSeconds;
        float bankRoom = (view.AboveGround ?? float.MaxValue) < WingsLevelBelow ? 0 : GentleBank;
        float turn = here.TurnTo(ring), distance = here.DistanceTo(ring);
        if (MathF.Abs(turn) > BehindShoulderDegrees && distance < ComeRoundFromMetres)
            bankRoom = 0;
        float bank = Math.Clamp(turn * BankPerDegreeOff, -bankRoom, bankRoom);
        if (distance < flight.Speed * TooLateToTurnSeconds)
            bank = flight.Bank;
        float nose = Math.Clamp((ring.Y - altitude) * ClimbPerMetreBelow, 0, MostClimb);
        Correct(roll, view.Seconds, flight.Bank, bank, due, mayTurnWrong: true);
        Correct(pitch, view.Seconds, flight.Pitch, nose, due, mayTurnWrong: false);
        log?.Look(view, bank, nose, roll.DegreesPerSecond, pitch.DegreesPerSecond, presses.Select(press => press.ToString()));
    }

    /// <summary>
    /// One correction on one axis, unless he is still busy with the last: a key held for longer than the error takes at the
    /// rate that he has seen the key turn the airplane, and, now and then, first the other key.
    /// </summary>
    private void Correct(Axis axis, double now, float angle, float wanted, double due, bool mayTurnWrong)
    {
        axis.Learn(now, angle, presses);
        if (presses.Any(press => press.Axis == axis))
            return;

        float error = wanted - angle;
        if (MathF.Abs(error) <= axis.Slack)
            return;

        string key = error > 0 ? axis.More : axis.Less;
        if (mayTurnWrong && chance.Next(WrongWayOneIn) == 0)
        {
            presses.Add(new Press(axis, error > 0 ? axis.Less : axis.More, due, due + WrongWaySeconds));
            due += WrongWaySeconds;
        }

        double needed = MathF.Abs(error) / axis.DegreesPerSecond;
        double held = needed * (LeastOverhold + chance.NextDouble() * (MostOverhold - LeastOverhold));
        presses.Add(new Press(axis, key, due, due + held));
    }

    /// <summary>Puts down the keys whose time has come and lets go of those held long enough.</summary>
    private void Act(double now)
    {
        List<string> down = [], up = [];
        foreach (Press press in presses.ToArray())
        {
            if (press.IsDown && now >= press.Until)
            {
                up.Add(press.Key);
                presses.Remove(press);
                press.Axis.Released(press, now);
            }
            else if (!press.IsDown && now >= press.From)
            {
                press.IsDown = true;
                press.DownAt = now;
                down.Add(press.Key);
            }
        }

        player.ChangeKeys(down, up);
    }

    /// <summary>How one flight of the course went.</summary>
    internal sealed record Flight(
        int Seed, int Rings, int Of, string End, double Seconds, int AskedFramesPerSecond, double FramesPerSecond, float LowestMetres)
    {
        public bool PassedAll => End == "won" && Rings == Of;

        public override string ToString() =>
            $"seed {Seed}: {Rings} of {Of} rings, {End} after {Seconds:0} s, {FramesPerSecond:0.0} frames a second of {AskedFramesPerSecond}, "
            + $"lowest {LowestMetres:0} m over the ground after the first ring";
    }

    /// <summary>One way of the stick, its two keys, and how fast he has seen a key turn the airplane.</summary>
    private sealed class Axis(string more, string less, float Slack, float FirstGuess)
    {
        /// <summary>A key held for less than this between two looks tells him too little to judge by.</summary>
        private const double LeastHeldToJudge = 0.1;

        private readonly List<(double Down, double Up, int Way)> letGo = [];
        private double lastSeen = double.NaN;
        private float lastAngle;

        public string More => more;

        public string Less => less;

        public float Slack { get; } = Slack;

        public float DegreesPerSecond { get; private set; } = FirstGuess;

        public void Released(Press press, double now) => letGo.Add((press.DownAt, now, press.Way));

        /// <summary>
        /// From how far the airplane turned since his last look, and how long he held the keys of this way in that time, he
        /// judges how fast a key turns it: as fast as he has seen it turn, since an airplane that is slow to start rolling,
        /// or that rolls ever slower as it banks, would have him hold every key longer and longer.
        /// </summary>
        public void Learn(double now, float angle, List<Press> presses)
        {
            if (!double.IsNaN(lastSeen) && now > lastSeen)
            {
                var held = letGo.Concat(presses.Where(press => press.Axis == this && press.IsDown).Select(press => (Down: press.DownAt, Up: now, press.Way)))
                    .Select(key => (Seconds: Math.Max(0, Math.Min(key.Up, now) - Math.Max(key.Down, lastSeen)), key.Way))
                    .Where(key => key.Seconds > 0).ToArray();
                double seconds = held.Sum(key => key.Seconds);
                if (seconds >= LeastHeldToJudge && held.All(key => key.Way == held[0].Way)
                    && (angle - lastAngle) * held[0].Way / seconds is var rate and > 0)
                {
                    DegreesPerSecond = (float)Math.Max(DegreesPerSecond, rate);
                }
            }

            letGo.Clear();
            (lastSeen, lastAngle) = (now, angle);
        }
    }

    /// <summary>A key that he means to put down at one time and let go at another.</summary>
    private sealed class Press(Axis axis, string key, double from, double until)
    {
        public Axis Axis => axis;

        public string Key => key;

        public double From => from;

        public double Until => until;

        /// <summary>Which way the key turns the airplane: 1 for the axis's more, -1 for its less.</summary>
        public int Way => key == axis.More ? 1 : -1;

        public bool IsDown { get; set; }

        public double DownAt { get; set; }

        public override string ToString() => $"{key}{(IsDown ? "" : "@" + from.ToString("0.00", CultureInfo.InvariantCulture))}-{until:0.00}";
    }
}

/// <summary>What a pilot at the keys has of his game: the screen that he sees, and the keys under his hands.</summary>
internal interface ICockpit
{
    Glimpse View { get; }

    /// <summary>Waits for the next frame that his game draws after the one seen, and returns what it shows.</summary>
    Glimpse NextFrame(Glimpse seen);

    /// <summary>Puts keys down and lets others go, all in one movement of the hand.</summary>
    void ChangeKeys(IEnumerable<string> down, IEnumerable<string> up);
}
