namespace Aerovant.Netcode;

/// <summary>The networked properties and remote calls of one behaviour class, its bases' first. Generated code fills it.</summary>
public sealed class NetLayout
{
    internal List<NetProperty> Properties { get; } = [];

    internal List<RemoteCall> Calls { get; } = [];

    public int WordCount { get; private set; }

    public NetProperty AddProperty<T>(string name, int length = 1) where T : unmanaged
    {
        var property = new NetProperty(name, WordCount, Words.CountOf<T>() * length);
        Properties.Add(property);
        WordCount += property.WordCount;
        return property;
    }

    public RemoteCall AddCall(string name, From senders, To targets, CallReceiver receiver)
    {
        var call = new RemoteCall(Calls.Count, name, senders, targets, receiver);
        Calls.Add(call);
        return call;
    }
}
