namespace Aerovant.Netcode;

/// <summary>
/// How many tickets each machine may have the service look at: a few at once, then a few a second. A ticket that lets its
/// bearer in is given back, so only the wrong ones use it up.
/// </summary>
internal sealed class SourceBudget(int burst, double perSecond)
{
    // Past this many machines, those whose budget is whole again are forgotten.
    private const int MostRemembered = 1024;

    private readonly Dictionary<string, (double Left, double At)> sources = [];

    public bool TryTake(string source)
    {
        double left = LeftFor(source);
        if (left < 1)
            return false;

        Remember(source, left - 1);
        return true;
    }

    public void GiveBack(string source) => Remember(source, Math.Min(burst, LeftFor(source) + 1));

    private double LeftFor(string source) =>
        sources.TryGetValue(source, out var budget) ? Math.Min(burst, budget.Left + (Clock.RealTime - budget.At) * perSecond) : burst;

    private void Remember(string source, double left)
    {
        if (sources.Count >= MostRemembered)
        {
            foreach (string whole in sources.Keys.Where(each => LeftFor(each) >= burst).ToList())
                sources.Remove(whole);
        }

        sources[source] = (left, Clock.RealTime);
    }
}
