using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>
/// A newcomer at the keys of a test flight. He sees the airplane as it was a moment ago, answers with taps of a
/// fraction of a second to a second, and often holds a key too long. Each seed is another person on another day.
/// </summary>
public sealed class ClumsyPilot(TestFlight flight, int seed)
{
    private const float ShortestTapSeconds = 0.2f;
    private const float LongestTapSeconds = 1;
    private const float QuickestReactionSeconds = 0.15f;
    private const float SlowestReactionSeconds = 0.25f;
    private const float SteepestBankDegrees = 50;
    private const float BankLeftAloneDegrees = 8;
    private const float ClimbLeftAloneDegrees = 2.5f;
    private const float RotateMetresPerSecond = 27;
    private const float GoalBesideDegrees = 60;
    private const float CloserThanHeCanTurnMetres = 400;

    private readonly Random dice = new(seed);
    private readonly Queue<(double Time, Seen What)> memory = [];
    private readonly Hand roll = new(Key.A, Key.D);
    private readonly Hand pitch = new(Key.S, Key.W);

    /// <summary>What he has pressed so far, for a report.</summary>
    public int Taps { get; private set; }

    /// <summary>Looks, thinks and works the keys for one frame, heading for a point.</summary>
    public void FlyToward(Vector3 goal)
    {
        memory.Enqueue((Clock.Time, Look(goal)));
        double now = Clock.Time;
        roll.Release(now);
        pitch.Release(now);

        // He acts on what he saw one reaction ago.
        double reaction = Maths.Lerp(QuickestReactionSeconds, SlowestReactionSeconds, (float)dice.NextDouble());
        while (memory.Count > 1 && memory.ElementAt(1).Time <= now - reaction)
            memory.Dequeue();
        Seen seen = memory.Peek().What;

        if (roll.IsFree(now))
            TapRoll(seen, now);
        if (pitch.IsFree(now))
            TapPitch(seen, now);
    }

    private void TapRoll(in Seen seen, double now)
    {
        float wantedBank = Maths.Clamp(seen.TurnDegrees * 1.5f, -SteepestBankDegrees, SteepestBankDegrees);

        // A goal close beside him lies inside the circle that he can turn: he flies on, to come round at it again.
        if (seen.Metres < CloserThanHeCanTurnMetres && MathF.Abs(seen.TurnDegrees) > GoalBesideDegrees)
            wantedBank = 0;
        float error = wantedBank - seen.BankDegrees;
        if (MathF.Abs(error) < BankLeftAloneDegrees)
            return;

        // Right wing down is positive, and the right key rolls that way.
        Tap(roll, error > 0 ? 1 : -1, MathF.Abs(error) / 90, now);
    }

    private void TapPitch(in Seen seen, double now)
    {
        float error = seen.WantedClimbDegrees - seen.ClimbDegrees;
        if (MathF.Abs(error) < ClimbLeftAloneDegrees)
            return;

        // Pulling is the key that lowers the stick's value.
        Tap(pitch, error > 0 ? -1 : 1, MathF.Abs(error) / 25, now);
    }

    private void Tap(Hand hand, int way, float needed, double now)
    {
        float overshoot = Maths.Lerp(1, 1.6f, (float)dice.NextDouble());
        float seconds = Maths.Clamp(needed * overshoot, ShortestTapSeconds, LongestTapSeconds);

        // Between taps he waits for the airplane to answer.
        hand.Press(way, now + seconds, now + seconds + Maths.Lerp(QuickestReactionSeconds, SlowestReactionSeconds * 2, (float)dice.NextDouble()));
        Taps++;
    }

    private Seen Look(Vector3 goal)
    {
        Vector3 velocity = flight.Body.Velocity;
        Vector3 toGoal = goal - flight.Position;
        float heading = MathF.Atan2(velocity.X, velocity.Z) * Maths.RadiansToDegrees;
        float turn = Maths.DeltaAngle(heading, MathF.Atan2(toGoal.X, toGoal.Z) * Maths.RadiansToDegrees);
        float climb = MathF.Atan2(velocity.Y, velocity.XZ.Length()) * Maths.RadiansToDegrees;
        float wanted = MathF.Atan2(toGoal.Y, MathF.Max(toGoal.XZ.Length(), 150)) * Maths.RadiansToDegrees;

        // On the runway he waits for the speed, and then lifts off gently; low over the ground he climbs.
        if (velocity.Length() < RotateMetresPerSecond)
            wanted = flight.Airplane.grounded ? 0 : climb;
        float clearance = flight.Position.Y - MathF.Max(Maps.Countryside.GroundAt(flight.Position.X, flight.Position.Z), Maps.SeaLevel);
        if (clearance < 30)
            wanted = MathF.Max(wanted, 8);
        return new Seen(Maths.Clamp(turn, -90, 90), flight.BankDegrees, climb, Maths.Clamp(wanted, -12, 15), toGoal.XZ.Length());
    }

    private readonly record struct Seen(float TurnDegrees, float BankDegrees, float ClimbDegrees, float WantedClimbDegrees, float Metres);

    /// <summary>Two keys of one axis, worked by one finger; the first moves the stick's value down.</summary>
    private sealed class Hand(Key less, Key more)
    {
        private double upAt = double.MinValue;
        private double freeAt = double.MinValue;
        private bool down;

        public bool IsFree(double now) => now >= freeAt;

        public void Press(int way, double until, double thinkAgainAt)
        {
            InputFeed.Key(way < 0 ? less : more, true);
            (upAt, freeAt, down) = (until, thinkAgainAt, true);
        }

        public void Release(double now)
        {
            if (!down || now < upAt)
                return;

            InputFeed.Key(less, false);
            InputFeed.Key(more, false);
            down = false;
        }
    }
}
