namespace Aerovant.Netcode;

/// <summary>A component with replicated state and remote calls, somewhere in the tree of a <see cref="NetObject"/>.</summary>
public abstract partial class NetBehaviour : Component, INetAddressable
{
    private int indexInObject;

    /// <summary>Null before the spawn.</summary>
    public NetObject NetObject { get; private set; } = null!;

    /// <summary>Null before the spawn.</summary>
    public Runner Runner => NetObject?.Runner!;

    /// <summary>The networked properties can be used: from the before-spawn callback to the end of the despawn callback.</summary>
    public bool IsSpawned { get; private set; }

    public PlayerId InputAuthority => NetObject?.InputAuthority ?? PlayerId.None;

    public bool HasStateAuthority => NetObject is { HasStateAuthority: true };

    public bool HasInputAuthority => NetObject is { HasInputAuthority: true };

    public bool IsProxy => NetObject is { IsProxy: true };

    public NetAddress Address => IsSpawned ? new NetAddress(NetObject.Id, indexInObject) : default;

    /// <summary>
    /// This tick's record from the input authority. There is none on a proxy, in a gap, of another type, or for an object
    /// that ignores its input.
    /// </summary>
    public bool TryGetInput<T>(out T input) where T : unmanaged
    {
        input = default;
        return IsSpawned && !NetObject.IgnoresInput && Runner.InputOf(InputAuthority) is { } record && record.TryGet(out input);
    }

    /// <summary>A detector whose baseline is the state as it is now.</summary>
    public ChangeDetector CreateChangeDetector() =>
        IsSpawned ? new ChangeDetector(this) : throw new InvalidOperationException($"{this} is not spawned.");

    internal static void CallSpawned(NetBehaviour behaviour) => behaviour.OnSpawned();

    internal static void CallDespawned(NetBehaviour behaviour) => behaviour.OnDespawned();

    internal static void CallTick(NetBehaviour behaviour) => behaviour.OnTick();

    internal static void CallRender(NetBehaviour behaviour) => behaviour.OnRender();

    internal void NotifyPlayerLeft(PlayerId player) => OnPlayerLeft(player);

    /// <summary>On every peer, with the whole state in place.</summary>
    protected virtual void OnSpawned() { }

    /// <summary>On every peer, while the state can still be read.</summary>
    protected virtual void OnDespawned() { }

    /// <summary>Every tick on the state authority and the input authority, in resimulation too, even while inactive.</summary>
    protected virtual void OnTick() { }

    /// <summary>Every frame on every player's peer, after the poses have been blended.</summary>
    protected virtual void OnRender() { }

    /// <summary>On every peer, whoever has left.</summary>
    protected virtual void OnPlayerLeft(PlayerId player) { }
}
