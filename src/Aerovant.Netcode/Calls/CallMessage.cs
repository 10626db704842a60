/*
 * Carries a call between its wire form and its receiver. TryResolve builds a message from a
 * decoded header, Encode writes one out, and IsAllowed and Run both pass through Enter. The
 * arguments are a span over the caller's buffer, so a message must not outlive that buffer's
 * contents.
 */
namespace Aerovant.Netcode;

/// <summary>One remote call on its way: what it is made on, who made it, and its encoded arguments.</summary>
internal readonly ref struct CallMessage(NetBehaviour target, RemoteCall call, RpcInfo info, ReadOnlySpan<byte> arguments)
{
    public const int MostBytes = RemoteCall.MostBytes + 16;

    private readonly ReadOnlySpan<byte> arguments = arguments;

    public NetBehaviour Target => target;

    public RemoteCall Call => call;

    public RpcInfo Info => info;

    public PlayerId Addressee => call.Targets == To.Player ? new PacketReader(arguments).Read<PlayerId>() : PlayerId.None;

    /// <summary>False when the object has gone, or has no such call.</summary>
    public static bool TryResolve(Runner runner, CallHeader header, ReadOnlySpan<byte> arguments, out CallMessage message)
    {
        message = default;
        // The unsigned cast rejects negative indexes with the same comparison: -1 becomes
        // 4294967295.
        if (runner.Find<NetBehaviour>(header.Target) is not { } target || (uint)header.CallIndex >= target.Layout.Calls.Count)
            return false;

        var info = new RpcInfo(header.Source, header.Tick, IsFromHost: header.Source.IsNone, IsLocal: false);
        message = new CallMessage(target, target.Layout.Calls[header.CallIndex], info, arguments);
        // The message is already set here even if the arguments exceed 504 bytes, so only the
        // return value tells whether to use it.
        return arguments.Length <= RemoteCall.MostArgumentBytes;
    }

    public ReadOnlySpan<byte> Encode(Span<byte> buffer)
    {
        var writer = new PacketWriter(buffer);
        writer.Write(MessageKind.Call);
        writer.Write(new CallHeader(target.Address, call.Index, info.Tick, info.Source));
        writer.WriteBytes(arguments);
        return writer.Written;
    }

    public bool IsAllowed() => Enter(onlyAsk: true);

    public void Run() => Enter(onlyAsk: false);

    /// <summary>
    /// Each entry starts a new reader, so asking first does not consume the arguments of a later
    /// run. An exception is logged and counts as a refusal.
    /// </summary>
    private bool Enter(bool onlyAsk)
    {
        var reader = new CallReader(target.Runner, arguments);
        try
        {
            return call.Receiver(target, ref reader, info, onlyAsk);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
