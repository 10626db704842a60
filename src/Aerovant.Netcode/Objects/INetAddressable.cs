namespace Aerovant.Netcode;

/// <summary>What a networked property or a call's argument can refer to.</summary>
public interface INetAddressable
{
    /// <summary>Zero while it is not spawned.</summary>
    NetAddress Address { get; }
}
