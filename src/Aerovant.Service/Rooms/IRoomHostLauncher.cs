namespace Aerovant.Service;

/// <summary>What a new host must know: where the service is, its key, and the UDP port to take (0 for any).</summary>
public sealed record RoomHostOrder(string ServiceAddress, string HostKey, int Port, int Slot)
{
    /// <summary>Leaves the key out, so that an order can be logged.</summary>
    public override string ToString() => $"room host {Slot}";
}

/// <summary>A host that the service has started. Disposing of it stops it, which happens once its room has closed.</summary>
public interface IRunningHost : IDisposable
{
    /// <summary>It has quit or died, so nobody should be sent to its room any more.</summary>
    bool HasEnded { get; }
}

/// <summary>Starts room hosts. A started host asks the service for its room by itself.</summary>
public interface IRoomHostLauncher
{
    /// <summary>Called on one of the service's threads; it must return at once.</summary>
    IRunningHost Launch(RoomHostOrder order);
}
