namespace Aerovant.Service;

/// <summary>One pilot's figures in one room, as far as its host has reported them.</summary>
internal sealed class Tally(int savings, long now)
{
    private const int LargestRise = 5000;
    private const int FlyingSecondsPerSaving = 2;

    private int savingsTold = savings;
    private long toldAt = now;
    private int savingsReported;

    public int Kills { get; private set; }

    public int Deaths { get; private set; }

    public void Count(int kills, int deaths) => (Kills, Deaths) = (Math.Max(Kills, kills), Math.Max(Deaths, deaths));

    public void Tell(int savings, long now) => (savingsTold, toldAt) = (savings, now);

    /// <summary>
    /// What the pilot has earned since the host was last told his savings. The host's figure is absolute and knows
    /// nothing of purchases, so only its rise counts.
    /// </summary>
    public int Earnings(int reported)
    {
        // A report that was sent before the last reply arrived still builds on the figure reported before it.
        var basis = reported >= savingsReported ? Math.Max(savingsReported, savingsTold) : savingsTold;
        savingsReported = reported;
        return (int)Math.Clamp((long)reported - basis, 0, LargestRise);
    }

    /// <summary>The same for a figure from the pilot's own game, which is believed only as far as flying could have earned it.</summary>
    public int ClaimedEarnings(int claimed, long now) =>
        (int)Math.Min(Earnings(claimed), ((now - toldAt) / FlyingSecondsPerSaving) + 1);
}
