namespace Aerovant.Service;

/// <summary>What a new host must know: where the service is, its key, and the UDP port to take (0 for any).</summary>
public sealed record RoomHostOrder(string ServiceAddress, string HostKey, int Port, int Slot)
{
    /// <summary>Leaves the key out, so that an order can be logged.</summary>
    public override string ToString() => $"room host {Slot}";
}

/// <summary>Starts room hosts. A started host asks the service for its room by itself.</summary>
public interface IRoomHostLauncher
{
    /// <summary>Called on one of the service's threads; it must return at once.</summary>
    /// <returns>Stops the host when disposed, which happens once its room has closed.</returns>
    IDisposable Launch(RoomHostOrder order);
}
