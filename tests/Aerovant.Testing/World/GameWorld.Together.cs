namespace Aerovant.Testing;

// Many players at their keyboards at once: each one's script waits on the world's frames while the others go on with theirs.
public sealed partial class GameWorld
{
    /// <summary>
    /// Runs the script once for each player, all at the same time, and returns when every one has ended. The scripts take
    /// turns, one at a time and always in the same order, between the world's frames, so they meet each other as people do.
    /// </summary>
    public void Together<T>(IReadOnlyList<T> players, Action<T> script)
    {
        if (Actor.Current is not null)
            throw new InvalidOperationException("A script that runs together with others cannot start more of them.");

        Actor[] actors = [.. players.Select(player => new Actor(() => script(player)))];
        try
        {
            while (true)
            {
                foreach (Actor actor in actors)
                    actor.TakeTurn();

                if (actors.FirstOrDefault(actor => actor.Fault is not null) is { Fault: { } fault })
                    throw new AggregateException("A player's script failed.", fault);
                if (actors.All(actor => actor.HasEnded))
                    return;

                Group.Step();
            }
        }
        finally
        {
            Array.ForEach(actors, actor => actor.Abandon());
        }
    }

    /// <summary>A script on a thread of its own, which runs only while the world hands it the turn.</summary>
    private sealed class Actor
    {
        // The game recurses deeply in a scene's load; the scripts call into it.
        private const int StackBytes = 16 << 20;

        private readonly SemaphoreSlim turn = new(0);
        private readonly SemaphoreSlim handedBack = new(0);
        private bool isAbandoned;

        public Actor(Action script)
        {
            var thread = new Thread(() => Act(script), StackBytes) { IsBackground = true, Name = "player's script" };
            thread.Start();
        }

        [field: ThreadStatic]
        public static Actor? Current { get; private set; }

        public bool HasEnded { get; private set; }

        public Exception? Fault { get; private set; }

        public void TakeTurn()
        {
            if (HasEnded)
                return;

            turn.Release();
            handedBack.Wait();
        }

        public void WaitFrames(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
                HandBack();
        }

        public void WaitUntil(Func<bool> condition, PeerGroup group, double withinSeconds)
        {
            for (double deadline = group.Time + withinSeconds; !condition(); HandBack())
            {
                if (group.Time > deadline)
                    throw group.WaitedInVain(withinSeconds);
            }
        }

        /// <summary>Ends the script at its next wait, if it has not ended.</summary>
        public void Abandon()
        {
            isAbandoned = true;
            TakeTurn();
        }

        private void HandBack()
        {
            handedBack.Release();
            turn.Wait();
            if (isAbandoned)
                throw new OperationCanceledException();
        }

        private void Act(Action script)
        {
            turn.Wait();
            Current = this;
            try
            {
                if (!isAbandoned)
                    script();
            }
            catch (OperationCanceledException) when (isAbandoned)
            {
            }
            catch (Exception fault)
            {
                Fault = fault;
            }
            finally
            {
                HasEnded = true;
                handedBack.Release();
            }
        }
    }
}
