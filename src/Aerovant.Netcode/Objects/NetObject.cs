namespace Aerovant.Netcode;

/// <summary>The root of a replicated tree: its identity in the session, and the state of all its behaviours.</summary>
public sealed class NetObject : Component, INetAddressable
{
    /// <summary>The same on every peer, and never reused within a session; 0 before the spawn.</summary>
    public int Id { get; private set; }

    /// <summary>Null before the spawn.</summary>
    public Runner Runner { get; private set; } = null!;

    public PlayerId InputAuthority { get; private set; }

    /// <summary>From the before-spawn callback to the end of the despawn callback.</summary>
    public bool IsValid { get; private set; }

    /// <summary>
    /// On the state authority: its input authority's records no longer steer it, as when none came. It stays his, and he may
    /// still ask for its despawn; a host sets this on what a player has given up for something else.
    /// </summary>
    public bool IgnoresInput { get; set; }

    public bool HasStateAuthority => Runner is { IsServer: true };

    public bool HasInputAuthority => !InputAuthority.IsNone && InputAuthority == Runner.LocalPlayer;

    public bool IsProxy => Runner is not null && !HasStateAuthority && !HasInputAuthority;

    public NetAddress Address => IsValid ? new NetAddress(Id, 0) : default;

    internal string TemplateName { get; private set; } = "";

    internal NetBehaviour[] Behaviours { get; private set; } = [];

    internal NetTransform[] Movers { get; private set; } = [];

    internal int[] State { get; private set; } = [];

    /// <summary>The spawn callbacks have begun and the despawn callbacks have not.</summary>
    internal bool IsLive { get; private set; }

    /// <summary>What a player is to this object; the host adds <see cref="From.StateAuthority"/>.</summary>
    internal From RoleOf(PlayerId player) => player == InputAuthority ? From.InputAuthority : From.Proxies;

    internal From LocalRoles => HasStateAuthority
        ? From.StateAuthority | (HasInputAuthority ? From.InputAuthority : 0)
        : RoleOf(Runner.LocalPlayer);

    /// <summary>Takes the behaviours as the template built them, before any callback can change the tree.</summary>
    internal void Gather(string templateName)
    {
        TemplateName = templateName;
        Behaviours = Node.GetAllInChildren<NetBehaviour>(includeInactive: true);
        Movers = [.. Behaviours.OfType<NetTransform>()];
        if (Behaviours.Length > NetAddress.MostBehaviours)
            throw new InvalidOperationException($"\"{templateName}\" has more than {NetAddress.MostBehaviours} networked behaviours.");
    }

    internal void Attach(Runner runner, int id, PlayerId inputAuthority)
    {
        (Runner, Id, InputAuthority, IsValid) = (runner, id, inputAuthority, true);
        State = new int[Behaviours.Sum(behaviour => behaviour.Layout.WordCount)];

        int offset = 0;
        for (int index = 0; index < Behaviours.Length; index++)
        {
            int count = Behaviours[index].Layout.WordCount;
            Behaviours[index].Attach(this, index, State.AsMemory(offset, count));
            offset += count;
        }
    }

    internal void AnnounceSpawn()
    {
        IsLive = true;
        foreach (NetTransform mover in Movers)
            mover.Begin();
        for (int i = 0; i < Behaviours.Length && IsLive; i++)
            Log.Guard(Behaviours[i], NetBehaviour.CallSpawned);
    }

    internal void Detach()
    {
        bool wasLive = IsLive;
        IsLive = false;
        foreach (NetBehaviour behaviour in wasLive ? Behaviours : [])
            Log.Guard(behaviour, NetBehaviour.CallDespawned);

        IsValid = false;
        foreach (NetBehaviour behaviour in Behaviours)
            behaviour.Detach();
    }

    /// <summary>Enters the enabled behaviours, also those on inactive nodes.</summary>
    internal void Run(Action<NetBehaviour> callback)
    {
        foreach (NetBehaviour behaviour in Behaviours)
        {
            if (!IsLive || !behaviour.Enabled || behaviour.IsDestroyed)
                continue;

            behaviour.EnsureStarted();
            Log.Guard(behaviour, callback);
        }
    }
}
