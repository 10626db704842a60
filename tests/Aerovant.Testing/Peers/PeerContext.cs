using System.Reflection;
using System.Runtime.Loader;

namespace Aerovant.Testing;

/// <summary>A private copy of the game's assemblies and the tests', so that a peer has statics of its own. Libraries are shared.</summary>
internal sealed class PeerContext(string name) : AssemblyLoadContext(name, isCollectible: true)
{
    public static bool IsPrivate(AssemblyName assembly) =>
        assembly.Name is { } simple && simple.StartsWith("Aerovant", StringComparison.Ordinal) && simple != "Aerovant.Service";

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsPrivate(assemblyName) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(assemblyName).Location) : null;
}
