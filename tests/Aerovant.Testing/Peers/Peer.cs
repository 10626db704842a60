using System.Reflection;
using System.Runtime.Loader;

namespace Aerovant.Testing;

/// <summary>
/// A whole game with statics of its own, on a virtual clock. The lambdas given to it run inside, on its own copy of the test's
/// code: captured data goes in and comes back, a captured node or component stays with this peer, and a test's statics are per peer.
/// </summary>
public sealed class Peer : IDisposable
{
    private const int LogLinesShown = 25;

    private readonly AssemblyLoadContext context;
    private readonly Type innerHalf;
    private readonly Twins twins;
    private readonly List<string> log = [];
    private readonly List<string> faults = [];
    private readonly Action<double> runFrame;
    private readonly Func<bool> hasQuit;
    private bool isDisposed;

    /// <summary>A peer on its own; a <see cref="PeerGroup"/> makes those that can reach each other.</summary>
    /// <param name="inWindow">It uses the caller's own statics, so that a window can draw it. Only one peer at a time can.</param>
    public Peer(string name = "peer", int seed = 1, bool inWindow = false)
    {
        (Name, IsInWindow) = (name, inWindow);
        context = inWindow ? AssemblyLoadContext.Default : PeerContext.Borrow();
        innerHalf = context.LoadFromAssemblyName(typeof(PeerInside).Assembly.GetName()).GetType(typeof(PeerInside).FullName!)!;
        twins = new Twins(context);
        Invoke(nameof(PeerInside.Begin), log, faults, seed);
        runFrame = (Action<double>)Invoke(nameof(PeerInside.FrameRunner))!;
        hasQuit = (Func<bool>)Invoke(nameof(PeerInside.QuitWatcher))!;
    }

    public string Name { get; }

    /// <summary>The player's game that the window draws, whose frames are as long as its pictures take.</summary>
    public bool IsInWindow { get; }

    /// <summary>Every line that the game has logged here.</summary>
    public IReadOnlyList<string> Log => log;

    /// <summary>A frozen peer gets no frames from its group, like a process that hangs.</summary>
    public bool IsFrozen { get; set; }

    /// <summary>The game inside has asked to end.</summary>
    public bool HasQuit => !isDisposed && hasQuit();

    internal int Port { get; private set; }

    public void Run(Action action) => Call(action, inside => ((Action)inside)());

    /// <summary>Runs a function inside and gives its result, which must be plain data.</summary>
    public T Get<T>(Func<T> function)
    {
        if (Crossing.IsLive(typeof(T)))
            throw new ArgumentException($"A {typeof(T).Name} cannot leave its peer. Keep it in a captured variable, with Run.");

        object? result = null;
        Call(function, inside => result = ((Delegate)inside).GetType().GetMethod(nameof(function.Invoke))!
            .Invoke(inside, BindingFlags.DoNotWrapExceptions, null, null, null));
        return (T)twins.CarryOut(result)!;
    }

    public void Frame(double seconds = PeerGroup.TickSeconds)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        runFrame(seconds);
        FailOnFaults();
    }

    /// <summary>
    /// A frame of its group's. Any peer but the one in the window stands for a process of its own, which keeps its pace while
    /// the window draws: a frame longer than the game takes whole reaches it in pieces, so that it loses no time.
    /// </summary>
    internal void FrameOfGroup(double seconds)
    {
        int pieces = IsInWindow ? 1 : (int)Math.Ceiling(seconds / Clock.LongestFrameSeconds);
        for (int piece = 0; piece < pieces; piece++)
            Frame(seconds / pieces);
    }

    /// <summary>Runs frames of one tick each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Frame();
    }

    public void Advance(double seconds) => Step((int)Math.Round(seconds / PeerGroup.TickSeconds));

    /// <summary>Steps this peer alone until the condition, which runs inside, holds.</summary>
    public void Until(Func<bool> condition, double withinSeconds = 10)
    {
        for (double waited = 0; !Get(condition); waited += PeerGroup.TickSeconds)
        {
            if (waited > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s of game time.\n{LogTail()}");
            Frame();
        }
    }

    public string LogTail() => $"The log of {Name} ends:\n{string.Join('\n', log.TakeLast(LogLinesShown))}";

    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        Invoke(nameof(PeerInside.End));
        (context as PeerContext)?.GiveBack();
    }

    internal void ForgetLog()
    {
        log.Clear();
        log.TrimExcess();
    }

    internal void Plug(VirtualNetwork network, int port)
    {
        Port = port;
        Invoke(nameof(PeerInside.Plug), port, new Action<int, int, byte[]>(network.Send), network.InboxOf(port));
    }

    private void Call(Delegate lambda, Action<object> call)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        try
        {
            object inside = twins.CarryIn(lambda) ?? throw new ArgumentException("This delegate's target cannot enter a peer.");
            Invoke(nameof(PeerInside.OnMainThread), () => call(inside));
        }
        finally
        {
            twins.ReportBack();
        }

        FailOnFaults();
    }

    private object? Invoke(string method, params object[] arguments) =>
        innerHalf.GetMethod(method)!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private void FailOnFaults()
    {
        if (faults.Count == 0)
            return;

        string message = $"A fault in {Name}:\n{string.Join('\n', faults.Distinct())}";
        faults.Clear();
        throw new InvalidOperationException(message);
    }
}
