namespace Aerovant.Game;

/// <summary>
/// A player's time on the move in a round, and the savings that it earns him: one at each even second of the round's clock
/// that finds him on the move. It counts whole seconds of that clock, and a saving counts the odd second before its own
/// with it, so that the savings earned in any stretch of the round are never more than half the seconds counted in it,
/// rounded up. The service holds his own game's report of the round to that, from the host's count.
/// </summary>
public sealed class TimeOnTheMove
{
    private const int SecondsPerSaving = 2;
    private const int NoReading = int.MinValue;

    private int lastReading = NoReading;
    private int lastCounted = NoReading;

    /// <summary>The seconds of the round's clock counted on the move so far.</summary>
    public int Seconds { get; private set; }

    /// <summary>Takes one step's reading of the seconds left on the round's clock; true when it earns him a saving.</summary>
    public bool Step(int secondsLeft, bool isOnTheMove)
    {
        if (secondsLeft <= 0 || secondsLeft == lastReading)
            return false;

        lastReading = secondsLeft;
        if (!isOnTheMove)
            return false;

        bool earns = secondsLeft % SecondsPerSaving == 0;
        bool countedTheOddOneBefore = lastCounted == secondsLeft + 1;
        Seconds += earns && !countedTheOddOneBefore ? SecondsPerSaving : 1;
        lastCounted = secondsLeft;
        return earns;
    }
}
