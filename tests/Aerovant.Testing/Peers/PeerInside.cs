namespace Aerovant.Testing;

/// <summary>The half of a <see cref="Peer"/> that runs in its load context. Only the runtime's own types pass between the two.</summary>
internal static class PeerInside
{
    public static void Begin(List<string> log, List<string> faults, int seed)
    {
        Log.Written += (level, line) =>
        {
            log.Add(line);
            if (level == LogLevel.Fault)
                faults.Add(line);
        };

        Rng.Seed(seed);
        DateTime began = DateTime.UtcNow;
        Clock.WallClock = () => began.AddSeconds(Clock.RealTime);
    }

    public static Action<double> FrameRunner() => GameLoop.RunFrame;

    public static Func<bool> QuitWatcher() => () => GameLoop.QuitRequested;

    public static void Plug(int port, Action<int, int, byte[]> send, Queue<(int From, byte[] Bytes)> inbox) =>
        Runner.CreateTransport = () => new VirtualTransport(port, send, inbox);

    public static void OnMainThread(Action action)
    {
        using MainThread.Scope scope = MainThread.Enter();
        action();
    }

    public static void End() => OnMainThread(GameLoop.Reset);
}
