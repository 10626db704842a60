namespace Aerovant.Netcode;

// What the generated properties and calls are written against.
public abstract partial class NetBehaviour
{
    private static readonly Dictionary<Type, NetLayout> Layouts = [];

    private Memory<int> words;

    internal NetLayout Layout => field ??= LayoutOfClass();

    internal Span<int> State => words.Span;

    /// <summary>While the defaults are being copied into the state, a getter gives its backing field.</summary>
    protected bool GivesDefaults { get; private set; }

    /// <summary>Until the component is added to a node, a setter changes the default, so that templates can.</summary>
    protected bool TakesDefaults => Node is null;

    internal void Attach(NetObject owner, int index, Memory<int> state)
    {
        (NetObject, indexInObject, words, IsSpawned) = (owner, index, state, true);
        GivesDefaults = true;
        CopyDefaults();
        GivesDefaults = false;
    }

    internal void Detach() => IsSpawned = false;

    protected virtual void Describe(NetLayout layout) { }

    protected virtual void CopyDefaults() { }

    protected T ReadState<T>(NetProperty? property, string name) where T : unmanaged => Words.Read<T>(WordsOf(property, name).Span);

    protected void WriteState<T>(NetProperty? property, string name, T value) where T : unmanaged =>
        Words.Write(WordsOf(property, name).Span, value);

    protected NetArray<T> ReadArrayState<T>(NetProperty? property, string name, NetArray<T>? view) where T : unmanaged
    {
        Memory<int> elements = WordsOf(property, name);
        return view ?? new NetArray<T>(elements);
    }

    /// <summary>Gives the text last read, unless the state has changed since, so that reading makes no garbage.</summary>
    protected string ReadTextState(NetProperty? property, string name, string? lastRead)
    {
        FixedString text = ReadState<FixedString>(property, name);
        return lastRead is not null && text.Equals(new FixedString(lastRead)) && lastRead.Length <= FixedString.Capacity
            ? lastRead
            : text.ToString();
    }

    protected T? ReadReferenceState<T>(NetProperty? property, string name) where T : class, INetAddressable
    {
        NetAddress address = ReadState<NetAddress>(property, name);
        return Runner.Find<T>(address);
    }

    /// <returns>Whether this peer is among the targets, and must run the call now.</returns>
    protected bool SendCall(RemoteCall? call, string name, scoped in CallWriter arguments, out RpcInfo info)
    {
        info = default;
        if (IsSpawned && call is not null)
            return Runner.Send(this, call, arguments, out info);

        Log.Warning($"{name} was called on {this}, which is not spawned.");
        return false;
    }

    private Memory<int> WordsOf(NetProperty? property, string name) => IsSpawned && property is not null
        ? words.Slice(property.Offset, property.WordCount)
        : throw new InvalidOperationException(
            $"Error when accessing {name}. Networked properties can only be accessed when Spawned() has been called.");

    private NetLayout LayoutOfClass()
    {
        if (!Layouts.TryGetValue(GetType(), out NetLayout? layout))
            Describe(Layouts[GetType()] = layout = new NetLayout());
        return layout;
    }
}
