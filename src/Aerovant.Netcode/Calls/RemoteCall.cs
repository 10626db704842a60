namespace Aerovant.Netcode;

/// <summary>Decodes a call's arguments and either runs it or only asks whether it may be run.</summary>
/// <returns>False when the arguments are malformed or the call is refused.</returns>
public delegate bool CallReceiver(NetBehaviour target, ref CallReader arguments, RpcInfo info, bool onlyAsk);

/// <summary>One remote call of a behaviour class.</summary>
public sealed record RemoteCall(int Index, string Name, From Senders, To Targets, CallReceiver Receiver)
{
    public const int MostBytes = 512;
    public const int HeaderBytes = 8;
    public const int MostArgumentBytes = MostBytes - HeaderBytes;

    internal bool MayBeSentBy(From roles) => (Senders & roles) != 0;

    internal bool Reaches(From roles, PlayerId player, PlayerId addressee) =>
        Targets == To.Player ? player == addressee : (Targets & (To)roles) != 0;
}
