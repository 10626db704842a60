namespace Aerovant.Service;

/// <summary>One pilot's figures in one room, as far as its host has reported them.</summary>
internal sealed class Tally(int savings)
{
    private const int LargestRise = 5000;
    private const int MovingSecondsPerSaving = 2;

    /// <summary>The host counts a saving at each even second of the round's clock, a little apart from its seconds on the move.</summary>
    private const int EarningLeeway = 2;

    private int savingsTold = savings;
    private int savingsReported;

    /// <summary>The seconds that the host has seen him fly, drive or walk in this room, by its latest word.</summary>
    private int movingSeen;

    /// <summary>The same, when the host last told his savings: what he earned by moving until then is in them already.</summary>
    private int movingTold;

    /// <summary>Whether the host has said how long it saw him on the move at all.</summary>
    private bool hasSeenMoving;

    public int Kills { get; private set; }

    public int Deaths { get; private set; }

    public void Count(int kills, int deaths) => (Kills, Deaths) = (Math.Max(Kills, kills), Math.Max(Deaths, deaths));

    /// <param name="moving">The host's figure of his seconds on the move, sent with the report; null when it had none.</param>
    public void Tell(int savings, int? moving)
    {
        See(moving ?? movingSeen);
        (savingsTold, movingTold) = (savings, movingSeen);
    }

    /// <summary>The host's figure of his seconds on the move, which only ever grows in a room.</summary>
    public void See(int moving) => (movingSeen, hasSeenMoving) = (Math.Max(movingSeen, moving), true);

    /// <summary>
    /// What the pilot has earned since the host was last told his savings. The host's figure is absolute and knows
    /// nothing of purchases, so only its rise counts.
    /// </summary>
    /// <param name="moving">The host's figure of his seconds on the move, sent with the report; null when it had none.</param>
    public int Earnings(int reported, int? moving = null)
    {
        if (moving is { } seen)
            See(seen);

        // A report that was sent before the last reply arrived still builds on the figure reported before it. One that
        // rose over the figure told by no more than he can have earned on the move since builds on that figure, even when
        // a purchase has put it below the one reported before: he would otherwise pay for the purchase again.
        var isBuiltOnTold = hasSeenMoving
            && (long)reported - savingsTold <= ((movingSeen - movingTold + 1) / MovingSecondsPerSaving) + EarningLeeway;
        var basis = reported >= savingsReported && !isBuiltOnTold ? Math.Max(savingsReported, savingsTold) : savingsTold;
        savingsReported = reported;
        return (int)Math.Clamp((long)reported - basis, 0, LargestRise);
    }

    /// <summary>
    /// The same for a figure from the pilot's own game, which is believed only as far as moving could have earned it in
    /// the time that the host saw him on the move since it last told his savings.
    /// </summary>
    public int ClaimedEarnings(int claimed) =>
        Math.Min(Earnings(claimed), (movingSeen - movingTold + MovingSecondsPerSaving - 1) / MovingSecondsPerSaving);
}
