/*
 * Holds spawn and despawn requests until DrainSpawnQueue works through them in order of arrival.
 * On the host, Fulfil hands each one to the spawn method for its record type; on a client, only
 * despawn records lead to anything, namely an RPC_Despawn to the host. Each entry keeps the
 * RpcInfo it came with, so that a spawn is tied to the peer that sent it. HandleDespawn acts at
 * once, without the queue.
 */
namespace Aerovant.Game;

// The queue that carries spawn requests to the host's next tick, and a client's despawn requests to its own.
public sealed partial class RoomNetwork
{
    private const string AlreadyLoggedIn = "You were already logged in.";

    private readonly Queue<SpawnRecord> spawnqueue = [];

    /// <summary>On the host of a served room: whose ride is under way, and what it replaces.</summary>
    private readonly Rides rides = new();

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_Despawn(NetObject? target);

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_SpawnPlayer(UserDataStruct userdata);

    public void Despawn(NetObject? target)
    {
        // The object may already be gone, in which case nothing is queued.
        if (!target.Exists())
            return;
        if (!Runner.IsPlayer)
            Log.Error("you should never be calling this from the server");
        Enqueue(new DespawnRecord(target), default);
    }

    /// <summary>A name from a peer picks only among the game's own templates, and only those of the right kind.</summary>
    private static Template? TemplateOf<T>(Template? candidate, string asked) where T : class
    {
        // The prototype must carry a T; a null candidate fails the same test, so callers get null
        // for both an unknown name and a wrong kind.
        if (candidate?.Prototype.Get<T>() is not null)
            return candidate;
        Log.Warning($"dropping a spawn request: \"{asked}\" is no {typeof(T).Name}");
        return null;
    }

    private static void HandleDespawn(NetObject? target, RpcInfo info)
    {
        Log.Error($"rpc despawn for {target}");
        // A player's record is the host's to keep while he stays: it holds what the round has counted of him.
        bool isHis = target is not null && target.InputAuthority == info.Source && target.Node.Get<UserData>() is null;
        // The host may despawn anything; another peer only what it has input authority over,
        // except a node with UserData.
        if (target is not null && (info.IsFromHost || isHis))
            MySpawner.Instance.Despawn(target);
    }

    private void Enqueue(object request, RpcInfo info) => spawnqueue.Enqueue(new SpawnRecord(request, info));

    private void HandleSpawnPlayer(UserDataStruct userdata, RpcInfo info)
    {
        Log.Info($"1spawning user on server:{userdata.Name}");
        Enqueue(userdata, info);
    }

    private void DrainSpawnQueue()
    {
        // IsForward is tested before dequeuing, so on any other tick the entries stay queued for a
        // later one.
        while (Runner.IsForward && spawnqueue.TryDequeue(out SpawnRecord? entry))
        {
            if (!HasStateAuthority)
                AskHostToDespawn(entry);
            else if (entry.info.IsFromHost || Runner.Players.Contains(entry.info.Source))
                Log.Guard(entry, Fulfil);
        }
    }

    private void AskHostToDespawn(SpawnRecord entry)
    {
        // The target is checked again because it can become invalid between queuing and this tick.
        if (entry.data is DespawnRecord { networkObject: { IsValid: true } target })
            RPC_Despawn(target);
    }

    private void Fulfil(SpawnRecord entry)
    {
        switch (entry.data)
        {
            case SpawnBombOrRocketRecord request:
                SpawnBombOrRocket(request);
                break;
            case SpawnAtomicBombRecord request:
                SpawnAtomicBomb(request);
                break;
            case SpawnAirplaneRecord request:
                SpawnAirplane(request, entry.info);
                break;
            // The same airplane request coming round again, this time with the owned answer to
            // pass along.
            case OwnedHangarReply reply:
                SpawnAirplane(reply.request, entry.info, reply.owned);
                break;
            case SpawnFPSData request:
                SpawnFPS(request, entry.info);
                break;
            case SpawnParachuterData request:
                SpawnParachuter(request, entry.info);
                break;
            case UserDataStruct request:
                SpawnPlayer(request, entry.info.Source);
                break;
        }
    }

    private void SpawnPlayer(UserDataStruct data, PlayerId sender)
    {
        // The id comes from the call's source, replacing whatever the sender wrote in his data.
        data.PlayerId = sender.Value;
        if (SmartFoxManager.IsMultiplayerAndConnected)
        {
            // When connected, a player without a vouched account gets no record at all.
            if (VouchedAccount.Of(Runner, sender) is not { } account)
                return;
            account.Overrule(ref data);
        }

        // Looked up after Overrule, so the comparison uses the UserId that it leaves. On a match
        // both players are kicked and nothing is spawned.
        if (SmartFoxManager.GetUserByUserId(data.UserId) is { } twin)
        {
            Log.Error($"user found, kicking both:{data.Name}");
            RPC_Kick(twin.PlayerId, AlreadyLoggedIn);
            RPC_Kick(data.PlayerId, AlreadyLoggedIn);
            return;
        }

        Runner.Spawn(Assets.Require<Template>("prePlayer"), null, null, sender, spawned =>
        {
            Log.Info($"2spawning user on server:{data.Name}");
            SmartFoxManager.InitializeUserData(spawned.Node.Require<UserData>(), data);
            // The first team A player in SafeMedic becomes the medic: if 4 joins and then 7,
            // medicu stays 4.
            if (gameType != GameTypeEnum.SafeMedic || data.Team != Teams.A || medicu != PlayerIds.Nobody)
                return;
            Log.Info($"assigned medic to this player:{data.Name}");
            medicu = data.PlayerId;
        });
    }
}
