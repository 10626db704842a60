/*
 * Holds work for later, which GameLoop.RunFrame collects: routines resume after each fixed step,
 * after the updates and at frame end, delayed calls run just before the update resume, and doomed
 * elements go after the frame-end one. Stopping or cancelling only sets a flag; passes skip
 * flagged entries and drop them afterwards, so a callback may do either while its list is walked.
 * Delays count scaled Clock.Time.
 */
namespace Aerovant.Engine;

/// <summary>Keeps what is to happen later: routines, delayed calls and destructions.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];
    private static readonly List<DelayedCall> Calls = [];
    private static readonly PriorityQueue<SceneElement, double> Doomed = new();

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Node.IsActive)
        {
            Log.Error($"A routine cannot start on the inactive \"{owner.Node.Name}\".");
            routine.Stop();
            return routine;
        }

        // Listed before its first stretch runs, so that StopRoutines called from inside that
        // stretch finds it.
        Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void StopRoutines(Component owner)
    {
        foreach (Routine routine in Routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void Resume(WaitMoment moment)
    {
        // The count is taken up front, so a routine started during the pass, already at its first
        // wait, stays there until a later pass.
        for (int i = 0, count = Routines.Count; i < count; i++)
            Routines[i].Advance(moment);
        Routines.RemoveAll(static routine => routine.IsDone);
    }

    public static void Call(Component owner, Action method, double delay, double interval) =>
        Calls.Add(new DelayedCall(owner, method, interval) { Due = Clock.Time + delay });

    public static bool IsPending(Component owner, Action? method) => Calls.Exists(call => call.Matches(owner, method));

    public static void Cancel(Component owner, Action? method)
    {
        foreach (DelayedCall call in Calls)
            call.IsOver |= call.Matches(owner, method);
    }

    public static void RunDelayedCalls()
    {
        for (int i = 0, count = Calls.Count; i < count; i++)
            Calls[i].RunIfDue();
        Calls.RemoveAll(static call => call.IsOver);
    }

    public static void Doom(SceneElement element, double delay) => Doomed.Enqueue(element, Clock.Time + delay);

    public static void DestroyDoomed()
    {
        while (Doomed.TryPeek(out _, out double due) && due - Wait.SlackSeconds <= Clock.Time)
            Doomed.Dequeue().DestroyNow();
    }

    public static void Reset()
    {
        Routines.Clear();
        Calls.Clear();
        Doomed.Clear();
    }

    private sealed class DelayedCall(Component owner, Action method, double interval)
    {
        public double Due { get; set; }

        public bool IsOver { get => field || owner.IsDestroyed; set; }

        public bool Matches(Component caller, Action? wanted) => !IsOver && caller == owner && (wanted is null || wanted == method);

        public void RunIfDue()
        {
            if (IsOver || Clock.Time < Due - Wait.SlackSeconds)
                return;

            // Set before the method runs, so that a Cancel from inside it is not overwritten.
            IsOver = interval <= 0;
            // With Due 1 and interval 0.5, a run at 1.02 sets 1.5; a run delayed to 1.8 sets 1.8,
            // so one catch-up call follows next frame.
            Due = Math.Max(Due + interval, Clock.Time);
            Log.Guard(method);
        }
    }
}
