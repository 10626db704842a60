namespace Aerovant.Netcode;

/// <summary>
/// Makes the partial method <c>RPC_Name</c> a reliable remote call. Its targets run <c>HandleName</c>, which takes the same
/// arguments and may end with an <see cref="RpcInfo"/>. If there is a <c>bool AllowName</c> (with those arguments, the info,
/// or both), the host asks it before it runs or relays a client's call.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RpcAttribute(From senders, To targets) : Attribute
{
    public From Senders => senders;

    public To Targets => targets;
}
