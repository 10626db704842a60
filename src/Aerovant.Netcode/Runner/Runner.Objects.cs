namespace Aerovant.Netcode;

// The session's objects, in the order of their spawning, and the remote calls made on them.
public sealed partial class Runner
{
    // Despawned objects stay in the list until the end of a tick, so that callbacks may despawn during a walk.
    private readonly List<NetObject> objects = [];
    private readonly Dictionary<int, NetObject> objectsById = [];

    /// <summary>The live objects. A walk with foreach makes no garbage, which matters to what walks them every tick.</summary>
    public LiveObjects Objects => new(objects);

    internal int NewestObjectId { get; private set; }

    /// <summary>On the state authority, puts a copy of a registered template into the session. It outlives scene loads.</summary>
    /// <param name="beforeSpawn">May write the state, which holds the defaults by then.</param>
    public NetObject Spawn(
        Template template, Vector3? position = null, Quaternion? rotation = null, PlayerId inputAuthority = default,
        Action<NetObject>? beforeSpawn = null)
    {
        if (!IsServer || !IsInSession)
            throw new InvalidOperationException($"\"{template.Name}\" can only be spawned by the host of a running session.");

        NetObject netObject = Create(template, position, rotation, NewestObjectId + 1, inputAuthority);
        role!.OnSpawned(netObject);
        if (beforeSpawn is not null)
            Log.Guard(netObject, beforeSpawn);
        if (netObject.IsValid)
            netObject.AnnounceSpawn();
        return netObject;
    }

    /// <summary>On the state authority, takes an object out of the session and destroys it. Elsewhere it does nothing.</summary>
    public void Despawn(NetObject netObject)
    {
        if (IsServer && Remove(netObject))
            role!.OnDespawned(netObject);
    }

    public NetObject? Find(int objectId) => objectsById.GetValueOrDefault(objectId).OrNull();

    public T? Find<T>(NetAddress address) where T : class, INetAddressable =>
        Find(address.ObjectId) is not { } found ? null
        : found as T ?? (address.BehaviourIndex < found.Behaviours.Length ? found.Behaviours[address.BehaviourIndex] as T : null).OrNull();

    internal NetObject Create(Template template, Vector3? position, Quaternion? rotation, int id, PlayerId inputAuthority)
    {
        Node node = template.Build();
        node.SetPose(position ?? node.Position, rotation ?? node.Rotation);
        NetObject netObject = node.GetOrAdd<NetObject>();
        netObject.Gather(template.Name);
        NewestObjectId = id;
        Scenes.Keep(node.Enter());

        netObject.Attach(this, id, inputAuthority);
        objects.Add(netObject);
        objectsById[id] = netObject;
        Rewind.Track(netObject);
        return netObject;
    }

    internal bool Remove(NetObject netObject)
    {
        if (netObject.Runner != this || !objectsById.Remove(netObject.Id))
            return false;

        netObject.Detach();
        Rewind.Forget(netObject);
        FreeRiders(netObject);
        netObject.Node.SetActive(false);
        netObject.Node.Destroy();
        return true;
    }

    internal bool Send(NetBehaviour target, RemoteCall call, scoped in CallWriter arguments, out RpcInfo info)
    {
        info = new RpcInfo(LocalPlayer, Tick, IsFromHost: IsServer, IsLocal: true);
        if (IsResimulating || !IsInSession)
            return false;

        From roles = target.NetObject.LocalRoles;
        if (!call.MayBeSentBy(roles) || arguments.Size > RemoteCall.MostArgumentBytes)
        {
            Log.Warning(call.MayBeSentBy(roles)
                ? $"{call.Name} was not sent: it is larger than {RemoteCall.MostBytes} bytes."
                : $"{call.Name} was not sent: only {call.Senders} may send it.");
            return false;
        }

        var message = new CallMessage(target, call, info, arguments.Written);
        role!.SendCall(message);
        return call.Reaches(roles, LocalPlayer, message.Addressee);
    }

    private void RunOnAll(Action<NetBehaviour> callback)
    {
        for (int i = 0; i < objects.Count; i++)
            objects[i].Run(callback);
    }

    // An object that rides on another has a life of its own, and must not be destroyed with its carrier.
    private void FreeRiders(NetObject carrier)
    {
        foreach (NetObject rider in carrier.Node.GetAllInChildren<NetObject>(includeInactive: true))
        {
            if (!rider.IsValid || !IsInSession)
                continue;

            rider.Node.SetParent(null);
            Scenes.Keep(rider.Node);
        }
    }

    private void SweepObjects()
    {
        // An object that the game has moved into a scene goes with that scene.
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { IsValid: true, IsDestroyed: true } && Remove(objects[i]))
                role!.OnDespawned(objects[i]);
        }

        objects.RemoveAll(static netObject => !netObject.IsValid);
    }
}
