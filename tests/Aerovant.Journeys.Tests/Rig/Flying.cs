namespace Aerovant.Journeys.Tests;

/// <summary>
/// A pilot's hands on the stick, as the instruments and the horizon guide them: short presses of the roll and pitch keys bank
/// the airplane towards where he wants to go and hold its nose at the height he wants, and the airplane keeps the attitude
/// that it was left in.
/// </summary>
internal static class Flying
{
    /// <summary>
    /// How long a leg may take by the game's own clock, which a machine that draws slowly holds back, and the airplane with it.
    /// </summary>
    private const double PatienceSeconds = 4 * 60;

    private const float BankPerDegreeOff = 1.5f;
    private const float PitchPerMetreOff = 0.25f;
    private const float MostDive = 8;
    private const float WingsLevelBelow = 3;
    private const float BankPerMetreUp = 2;
    private const float MostClimb = 12;
    private const float BankSlack = 3;
    private const float PitchSlack = 1;
    private const float RollDegreesPerSecond = 150;
    private const float PitchDegreesPerSecond = 60;
    private const float LongestPressSeconds = 0.12f;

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
            for (double? since = null; ; Clock.PauseReal(TimeSpan.FromMilliseconds(30)))
            {
                Glimpse view = player.View;
                since ??= view.Seconds;
                if (view is not { Riding: { Kind: "airplane", Where: { } here }, Flight: { } flight, Altitude: { } altitude })
                {
                    player.Await(sight => sight is { Riding.Kind: "airplane", Flight: not null } || until(sight, float.MaxValue), what);
                    if (until(player.View, float.MaxValue))
                        return;
                    continue;
                }

                Glimpse.Place there = target(view);
                float distance = here.DistanceTo(there);
                if (until(view, distance))
                    return;
                if (view.Seconds - since > PatienceSeconds)
                    Assert.Fail($"{player.Name} flew in vain for {what}. His screen reads: {view}");

                // Near the ground a wing tip would touch it: he keeps the wings level there.
                float wingsRoom = Math.Clamp(((view.AboveGround ?? float.MaxValue) - WingsLevelBelow) * BankPerMetreUp, 0, mostBank);
                float bank = Math.Clamp(here.TurnTo(there) * BankPerDegreeOff, -wingsRoom, wingsRoom);
                // In a bank the nose drops; holding it a little higher keeps the height.
                float pitch = Math.Clamp((height(view, distance) - altitude) * PitchPerMetreOff - noseDown, -MostDive, MostClimb)
                    + MathF.Abs(flight.Bank) * 0.15f;
                Correct(player, bank - flight.Bank, BankSlack, "d", "a", RollDegreesPerSecond);
                Correct(player, pitch - flight.Pitch, PitchSlack, "s", "w", PitchDegreesPerSecond);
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

    /// <summary>A press as long as the error calls for, of the key that lessens it.</summary>
    private static void Correct(Player player, float error, float slack, string more, string less, float degreesPerSecond)
    {
        if (MathF.Abs(error) <= slack)
            return;
        player.Press(error > 0 ? more : less, TimeSpan.FromSeconds(Math.Min(LongestPressSeconds, MathF.Abs(error) / degreesPerSecond)));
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
