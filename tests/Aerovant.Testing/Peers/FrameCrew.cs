using System.Runtime.ExceptionServices;

namespace Aerovant.Testing;

/// <summary>
/// Threads that run many peers' frames at the same time, for a group whose peers are too many to step one after another.
/// Each frame runs whole on one thread; a fault is thrown once every frame of the step has ended, the first peer's first.
/// </summary>
internal sealed class FrameCrew : IDisposable
{
    // A scene's load recurses deeply.
    private const int StackBytes = 16 << 20;

    private readonly SemaphoreSlim go = new(0);
    private readonly CountdownEvent done;
    private readonly int size;
    private Peer[] batch = [];
    private ExceptionDispatchInfo?[] faults = [];
    private double seconds;
    private int next;
    private bool isDisposed;

    public FrameCrew(int size)
    {
        this.size = size;
        done = new CountdownEvent(size);
        for (int i = 0; i < size; i++)
            new Thread(Work, StackBytes) { IsBackground = true, Name = "peer frames" }.Start();
    }

    public int Size => size;

    public void RunFrames(Peer[] peers, double frameSeconds)
    {
        (batch, faults, seconds, next) = (peers, new ExceptionDispatchInfo?[peers.Length], frameSeconds, -1);
        done.Reset();
        go.Release(size);
        done.Wait();
        faults.FirstOrDefault(fault => fault is not null)?.Throw();
    }

    public void Dispose()
    {
        isDisposed = true;
        go.Release(size);
    }

    private void Work()
    {
        while (true)
        {
            go.Wait();
            if (isDisposed)
                return;

            for (int index; (index = Interlocked.Increment(ref next)) < batch.Length;)
            {
                try
                {
                    batch[index].FrameOfGroup(seconds);
                }
                catch (Exception fault)
                {
                    faults[index] = ExceptionDispatchInfo.Capture(fault);
                }
            }

            done.Signal();
        }
    }
}
