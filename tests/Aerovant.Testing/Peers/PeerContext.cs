using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Aerovant.Testing;

/// <summary>
/// A private copy of the game's assemblies and the tests', so that a peer has statics of its own. Libraries are shared.
/// Compiling the game takes far longer than most tests play it, so a copy serves one peer after another, its statics forgotten.
/// </summary>
internal sealed class PeerContext : AssemblyLoadContext
{
    private static readonly ConcurrentStack<PeerContext> Idle = new();

    private PeerContext()
        : base(nameof(PeerContext))
    {
    }

    public static bool IsPrivate(string? assembly) =>
        assembly is not null && assembly.StartsWith("Aerovant", StringComparison.Ordinal) && assembly != "Aerovant.Service";

    public static PeerContext Borrow() => Idle.TryPop(out PeerContext? context) ? context : new PeerContext();

    public void GiveBack()
    {
        LoadFromAssemblyName(typeof(Statics).Assembly.GetName()).GetType(typeof(Statics).FullName!)!
            .GetMethod(nameof(Statics.Forget))!.Invoke(null, null);
        Idle.Push(this);
    }

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (!IsPrivate(assemblyName.Name))
            return null;

        (byte[] code, byte[] symbols) = StaticsWeaver.Woven(Default.LoadFromAssemblyName(assemblyName).Location);
        return LoadFromStream(new MemoryStream(code), new MemoryStream(symbols));
    }
}
