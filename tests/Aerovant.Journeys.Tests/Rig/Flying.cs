namespace Aerovant.Journeys.Tests;

/// <summary>
/// A pilot's hands on the stick, as the instruments and the horizon guide them: he holds a roll or a pitch key while the
/// airplane has still to come round to the bank and the nose that he wants, and lets it go as it gets there; the airplane
/// keeps the attitude that it was left in.
/// </summary>
/// <remarks>
/// He judges each frame by the game's own clock: a game that draws slowly sees a key for a whole frame at least, and answers
/// it a frame or two late, so he lets a key go by where the airplane will be once the game has seen him do it, and leaves
/// alone an error smaller than half of what a frame of the key would turn.
/// </remarks>
internal static class Flying
{
    /// <summary>
    /// How long a leg may take by the game's own clock, which a machine that draws slowly holds back, and the airplane with it.
    /// </summary>
    private const double PatienceSeconds = 4 * 60;

    private const float BankPerDegreeOff = 1.5f;
    private const float PitchPerMetreOff = 0.25f;
    private const float MostDive = 8;
    private const float MostClimb = 12;

    /// <summary>
    /// Low over the ground he keeps the wings level, and banks the more the higher he is: a wing tip would touch the ground, and
    /// the nose drops in a bank, onto the trees that stand some eighteen metres round the fields.
    /// </summary>
    private const float WingsLevelBelow = 8;

    private const float BankPerMetreUp = 1.5f;

    /// <summary>Below this height he never pushes the nose down to less than level while he means to climb.</summary>
    private const float TreeTops = 30;

    /// <summary>How a key held turns the airplane, in degrees a second, and how long it goes on turning once let go.</summary>
    private static readonly Hand Roll = new("d", "a", Slack: 3, DegreesPerSecond: 150, SettlingSeconds: 0.07f);

    private static readonly Hand Nose = new("s", "w", Slack: 1, DegreesPerSecond: 60, SettlingSeconds: 0.15f);

    /// <summary>How often the way he flew is noted, for the failure that says where he went.</summary>
    private const double TrackSeconds = 10;

    /// <summary>How far ahead along a line he looks for the point that he steers for.</summary>
    private const float LookAheadMetres = 350;

    extension(Player player)
    {
        /// <summary>Opens the throttle and keeps it open, and waits until the wheels leave the ground.</summary>
        public void TakeOff()
        {
            player.Hold("r");
            player.Await(view => view.IsAirborne, "lift-off");
        }

        /// <summary>Flies towards a point at the heights asked for, until the journey has what it waits for.</summary>
        /// <param name="target">Where he steers for, given what he sees.</param>
        /// <param name="height">The height above the sea to hold, given what he sees and how far he still has to go.</param>
        /// <param name="slope">
        /// How steeply the height asked for falls as he goes, as a fraction. He holds the nose down by as much from the start, or
        /// he would stay above a descending path by what it takes to lower the nose that far.
        /// </param>
        public void FlyTowards(
            Func<Glimpse, Glimpse.Place> target, Func<Glimpse, float, float> height, Func<Glimpse, float, bool> until, string what,
            float mostBank = 30, float slope = 0)
        {
            float noseDown = MathF.Atan(slope) * 180 / MathF.PI;
            var hands = new Hands(player);
            List<string> track = [];
            double? since = null, nextMark = null;
            try
            {
                for (Glimpse view = player.View; ; view = player.NextFrame(view))
                {
                    since ??= view.Seconds;
                    if (view is not { Riding: { Kind: "airplane", Where: { } here }, Flight: { } flight, Altitude: { } altitude })
                    {
                        hands.LetGo();
                        player.Await(sight => sight is { Riding.Kind: "airplane", Flight: not null } || until(sight, float.MaxValue), what);
                        if (until(player.View, float.MaxValue))
                            return;
                        track.Add("a new airplane");
                        continue;
                    }

                    Glimpse.Place there = target(view);
                    float distance = here.DistanceTo(there);
                    if (until(view, distance))
                        return;
                    if (view.Seconds - since > PatienceSeconds)
                    {
                        Assert.Fail($"{player.Name} flew in vain for {what}, at ({there.X:F0}, {there.Z:F0}). His screen reads: {view}\n"
                            + $"His way, every {TrackSeconds} s: {string.Join("; ", track)}");
                    }

                    if (nextMark is not { } due || view.Seconds >= due)
                    {
                        track.Add($"({here.X:F0}, {here.Y:F0}, {here.Z:F0}) heading {here.Heading:F0} bank {flight.Bank:F0} "
                            + $"pitch {flight.Pitch:F0} {flight.Speed:F0} m/s");
                        nextMark = view.Seconds + TrackSeconds;
                    }

                    float aboveGround = view.AboveGround ?? float.MaxValue;
                    float wingsRoom = Math.Clamp((aboveGround - WingsLevelBelow) * BankPerMetreUp, 0, mostBank);
                    float bank = Math.Clamp(here.TurnTo(there) * BankPerDegreeOff, -wingsRoom, wingsRoom);

                    // In a bank the nose drops; holding it a little higher keeps the height. Low over the trees a nose too
                    // high costs a little speed, and one too low the airplane.
                    float wanted = height(view, distance);
                    float pitch = Math.Clamp((wanted - altitude) * PitchPerMetreOff - noseDown, -MostDive, MostClimb)
                        + MathF.Abs(flight.Bank) * 0.15f;
                    if (aboveGround < TreeTops && wanted > altitude)
                        pitch = MathF.Max(pitch, 0);
                    hands.Fly(view, bank, pitch);
                }
            }
            finally
            {
                hands.LetGo();
            }
        }

        /// <summary>Flies along the line through a point with the given heading, at the heights asked for.</summary>
        public void FlyAlong(
            Glimpse.Place line, Func<Glimpse, float, float> height, Func<Glimpse, bool> until, string what, float mostBank = 15,
            float slope = 0)
        {
            (float east, float north) = (MathF.Sin(line.Heading * MathF.PI / 180), MathF.Cos(line.Heading * MathF.PI / 180));
            player.FlyTowards(
                view =>
                {
                    Glimpse.Place here = view.Riding!.Where;
                    float along = (here.X - line.X) * east + (here.Z - line.Z) * north + LookAheadMetres;
                    return line with { X = line.X + east * along, Z = line.Z + north * along };
                },
                height, (view, _) => until(view), what, mostBank, slope);
        }
    }

    /// <summary>The two keys that work one way of the stick, and how the airplane answers them.</summary>
    private sealed record Hand(string More, string Less, float Slack, float DegreesPerSecond, float SettlingSeconds);

    /// <summary>Both hands, with the key that each holds, and what the last frame showed of the airplane.</summary>
    private sealed class Hands(Player player)
    {
        private string? rolling, pitching;
        private Glimpse? last;

        /// <summary>Works the keys towards the bank and the pitch wanted, from what this frame shows.</summary>
        public void Fly(Glimpse view, float bank, float pitch)
        {
            Glimpse? before = last;
            last = view;
            if (before is not { Flight: { } then } || view.Frame <= before.Frame || view.Seconds <= before.Seconds)
                return;

            Glimpse.Attitude flight = view.Flight!;
            float seconds = (float)(view.Seconds - before.Seconds), frameSeconds = seconds / (view.Frame - before.Frame);
            string? roll = Key(Roll, rolling, flight.Bank, (flight.Bank - then.Bank) / seconds, bank, frameSeconds);
            string? nose = Key(Nose, pitching, flight.Pitch, (flight.Pitch - then.Pitch) / seconds, pitch, frameSeconds);
            player.ChangeKeys(
                new[] { roll, nose }.OfType<string>().Where(key => key != rolling && key != pitching),
                new[] { rolling, pitching }.OfType<string>().Where(key => key != roll && key != nose));
            (rolling, pitching) = (roll, nose);
        }

        public void LetGo()
        {
            player.ChangeKeys([], new[] { rolling, pitching }.OfType<string>());
            (rolling, pitching, last) = (null, null, null);
        }

        /// <summary>
        /// The key to hold now, if any: he judges by where the airplane will be once the game has seen him let go, a frame
        /// and a half on and what it takes to settle; a key still up stays up while the error is within what half a frame of
        /// it would turn.
        /// </summary>
        private static string? Key(Hand hand, string? held, float now, float perSecond, float wanted, float frameSeconds)
        {
            float error = wanted - (now + perSecond * (1.5f * frameSeconds + hand.SettlingSeconds));
            if (held == hand.More)
                return error > 0 ? held : null;
            if (held == hand.Less)
                return error < 0 ? held : null;

            float band = MathF.Max(hand.Slack, hand.DegreesPerSecond * frameSeconds / 2);
            return error > band ? hand.More : error < -band ? hand.Less : null;
        }
    }

    /// <summary>How far a place is short of a point, along the point's heading.</summary>
    public static float Behind(this Glimpse.Place point, Glimpse.Place place) =>
        (point.X - place.X) * MathF.Sin(point.Heading * MathF.PI / 180) + (point.Z - place.Z) * MathF.Cos(point.Heading * MathF.PI / 180);

    /// <summary>Where a line from a point with a heading is, so many metres on.</summary>
    public static Glimpse.Place Ahead(this Glimpse.Place start, float metres) =>
        start with
        {
            X = start.X + metres * MathF.Sin(start.Heading * MathF.PI / 180),
            Z = start.Z + metres * MathF.Cos(start.Heading * MathF.PI / 180),
        };
}
