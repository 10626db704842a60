namespace Aerovant.Engine;

/// <summary>The order of a frame. The window, the headless host and the tests all drive the game through here.</summary>
public static class GameLoop
{
    private const double StepSeconds = 0.02;

    // Frames of exactly one step must not lose it to rounding.
    private const double StepSlackSeconds = 1e-7;

    private static readonly List<Action>[] Systems = [.. Enum.GetValues<LoopPhase>().Select(_ => new List<Action>())];
    private static double unsteppedSeconds;

    /// <summary>Raised by <see cref="Reset"/> once the scene is gone, for systems to clear their own state.</summary>
    public static event Action? Resetting;

    /// <summary>Raised by <see cref="Shutdown"/> after the components' quit callbacks.</summary>
    public static event Action? Quitting;

    public static IStepDriver? StepDriver { get; set; }

    public static bool QuitRequested { get; private set; }

    public static void Add(LoopPhase phase, Action system) => Systems[(int)phase].Add(system);

    public static void Remove(LoopPhase phase, Action system) => Systems[(int)phase].Remove(system);

    /// <summary>Asks whoever runs the frames to stop after this one.</summary>
    public static void Quit() => QuitRequested = true;

    public static void RunFrame(double realSeconds)
    {
        using MainThread.Scope scope = MainThread.Enter();
        double seconds = Clock.BeginFrame(realSeconds);
        Run(LoopPhase.FrameStart);
        MainThread.RunWaiting();
        Callbacks.StartNewcomers();

        RunSteps(seconds);
        Run(LoopPhase.Interpolate);

        Run(LoopPhase.BeforeUpdate);
        Callbacks.Update.Run();
        Scheduler.RunDelayedCalls();
        Scheduler.Resume(WaitMoment.Update);
        Run(LoopPhase.AfterUpdate);
        Callbacks.LateUpdate.Run();
        Run(LoopPhase.AfterLateUpdate);

        Callbacks.Gui.Run();
        Scheduler.Resume(WaitMoment.FrameEnd);
        Scheduler.DestroyDoomed();
        Run(LoopPhase.FrameEnd);
    }

    /// <summary>Ends the run: the components hear of it, and then the scene is destroyed.</summary>
    public static void Shutdown()
    {
        using MainThread.Scope scope = MainThread.Enter();
        Scenes.AnnounceQuit();
        Scenes.Reset();
        Quitting?.Invoke();
    }

    /// <summary>Puts the engine back as it was before the first frame. Registered scenes and assets stay.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        Resetting?.Invoke();
        Callbacks.Reset();
        Scheduler.Reset();
        MainThread.Reset();
        Clock.Reset();
        (StepDriver, QuitRequested, unsteppedSeconds) = (null, false, 0);
    }

    private static void RunSteps(double seconds)
    {
        unsteppedSeconds += seconds * (StepDriver?.Pace ?? 1);
        Clock.InStep = true;
        for (; unsteppedSeconds >= StepSeconds - StepSlackSeconds; unsteppedSeconds -= StepSeconds)
        {
            Callbacks.FixedStep.Run();
            if (StepDriver is { } driver)
                Log.Guard(driver, static it => it.Step());
            else
                Run(LoopPhase.Simulate);
            Scheduler.Resume(WaitMoment.Step);
        }

        Clock.InStep = false;
        Clock.StepFraction = Maths.Clamp01((float)(unsteppedSeconds / StepSeconds));
    }

    private static void Run(LoopPhase phase)
    {
        List<Action> systems = Systems[(int)phase];
        for (int i = 0; i < systems.Count; i++)
            Log.Guard(systems[i]);
    }
}
