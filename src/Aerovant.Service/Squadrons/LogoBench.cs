namespace Aerovant.Service;

/// <summary>
/// Where logos are drawn: a few at once across the whole service, whoever sends them. An upload that finds every seat
/// taken waits a moment for one, and is then told to try again.
/// </summary>
internal sealed class LogoBench(int seats, TimeSpan patience)
{
    public const int Seats = 3;

    public const string Busy = "The service is busy with other logos. Please try again in a moment.";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly SemaphoreSlim free = new(seats, seats);
    private int working;
    private int mostAtOnce;

    public LogoBench()
        : this(Seats, Patience)
    {
    }

    /// <summary>The most logos that were ever drawn at once.</summary>
    public int MostAtOnce => Volatile.Read(ref mostAtOnce);

    public async Task<T> Draw<T>(Func<T> work)
    {
        if (!await free.WaitAsync(patience).ConfigureAwait(false))
            throw new Refusal(Busy);
        try
        {
            var now = Interlocked.Increment(ref working);
            for (var most = MostAtOnce; now > most; most = MostAtOnce)
                Interlocked.CompareExchange(ref mostAtOnce, now, most);
            return work();
        }
        finally
        {
            Interlocked.Decrement(ref working);
            free.Release();
        }
    }
}
