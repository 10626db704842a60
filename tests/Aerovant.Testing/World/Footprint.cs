using System.Reflection;

namespace Aerovant.Testing;

/// <summary>What a peer holds at one moment. Two of them, taken at like moments, show whether it leaks.</summary>
/// <param name="Subscribers">The handlers on all of the game's static events, which no scene's end clears.</param>
public readonly record struct Footprint(int Nodes, int Components, int Subscribers)
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static Footprint Of(Peer peer) => peer.Get(() => new Footprint(
        Scenes.Roots.Sum(NodesIn), Scenes.FindComponents<Component>(includeInactive: true).Length, CountSubscribers()));

    private static int NodesIn(Node tree) => 1 + tree.Children.Sum(NodesIn);

    private static int CountSubscribers() => new[] { typeof(Node), typeof(Runner), typeof(MySpawner) }
        .SelectMany(type => type.Assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetEvents(AnyStatic).Select(each => type.GetField(each.Name, AnyStatic)?.GetValue(null)))
        .OfType<Delegate>()
        .Sum(handlers => handlers.GetInvocationList().Length);
}
