/*
 * Resets the engine around each test and collects the faults it logs. GameLoop, Rng and Log are
 * static and shared, so tests must not run in parallel.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Aerovant.Engine.Tests;

/// <summary>Gives each test a fresh engine on a virtual clock, and fails it if any callback threw.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        GameLoop.Reset();
        Rng.Seed(1);
        Log.Written += RecordFault;
    }

    protected List<string> Faults { get; } = [];

    public virtual void Dispose()
    {
        // The handler is still attached here, so faults during the reset count too.
        GameLoop.Reset();
        Log.Written -= RecordFault;
        GC.SuppressFinalize(this);
        // Comes last, because a failing assertion throws and would skip the steps above.
        Assert.True(Faults.Count == 0, string.Join('\n', Faults));
    }

    /// <summary>Runs frames of one step each.</summary>
    protected static void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            GameLoop.RunFrame(0.02);
    }

    /// <summary>
    /// One second is 1 / 0.02 = 50 frames; rounding absorbs the error of the division.
    /// </summary>
    protected static void RunSeconds(float seconds) => RunFrames(Maths.RoundToInt(seconds / Clock.FixedStep));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");

    private void RecordFault(LogLevel level, string message)
    {
        if (level == LogLevel.Fault)
            Faults.Add(message);
    }
}
