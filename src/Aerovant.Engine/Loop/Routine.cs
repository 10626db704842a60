namespace Aerovant.Engine;

/// <summary>A method that runs across frames. It stops when its component's node is deactivated.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, this.steps) = (owner, steps);

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    public void Stop() => IsDone = true;

    /// <summary>Runs up to the next wait; given a moment, only if the present wait ends there.</summary>
    internal void Advance(WaitMoment? moment = null)
    {
        try
        {
            if (!IsDone && (moment is null || steps.Current.IsOver(moment.Value)) && !steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
