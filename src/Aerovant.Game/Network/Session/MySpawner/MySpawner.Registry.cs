/*
 * Keeps one reference to each mode object, so that other code can find it and hear when it
 * arrives. The static ...Loaded methods store an object in its property, which keeps its node
 * across scene loads, and then raise the matching event. Reading a property gives the object only
 * while it is alive and spawned. DestroyGameRoom releases the nodes to the present scene, and
 * ForgetEnded clears the references once a later scene load has destroyed them.
 */
namespace Aerovant.Game;

// The registry of the room's mode objects. They outlive scene loads from their registration until the room ends.
public sealed partial class MySpawner
{
    /// <summary>
    /// These events are not replayed: code that subscribes after an object has arrived must look at
    /// its property or Is...Loaded as well. Being static, they also hold their subscribers until
    /// those unsubscribe.
    /// </summary>
    public static event Action? OnFlagFriendLoaded;
    public static event Action? OnFlagEnemyLoaded;
    public static event Action? OnCarriersLoaded;
    public static event Action? OnSubmarinesLoaded;
    public static event Action? OnBalloonLoaded;
    public static event Action? OnBomberLoaded;
    public static event Action? OnZepLoaded;
    public static event Action? OnTrainLoaded;
    public static event Action? OnArtilleryLoaded;
    public static event Action? OnOilTankLoaded;

    /// <summary>
    /// The getter writes as well as reads. OrNull empties the field for good once the object is
    /// destroyed, while Live only hides an object that is not spawned, so the same reference shows
    /// again when it spawns. The setter has the node kept across scene loads before storing it. The
    /// properties below follow the same pattern.
    /// </summary>
    public FlagController? flagFriend { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public FlagController? flagEnemy { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public CarriersHolder? carriers { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public SubmarinesHolder? submarines { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public BalloonMultiplayerHolder? multiplayerBalloonHolder { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public BomberMultiplayerHolder? multiplayerBomberHolder { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public ZeppelinMultiplayerMove? zeppelin { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public TrainMultiplayerMove? train { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public ArtilleryHolder? artilleries { get => Live(field = field.OrNull()); set => field = Kept(value); }
    public OilTankHolder? oiltanks { get => Live(field = field.OrNull()); set => field = Kept(value); }

    /// <summary>
    /// Flags come as a pair, so one without the other does not count as loaded.
    /// </summary>
    public bool IsFlagLoaded => flagFriend is not null && flagEnemy is not null;
    public bool IsCarriersLoaded => carriers is not null;
    public bool IsSubmarinesLoaded => submarines is not null;
    public bool IsBalloonLoaded => multiplayerBalloonHolder is not null;
    public bool IsBomberLoaded => multiplayerBomberHolder is not null;
    public bool IsZepLoaded => zeppelin is not null;
    public bool IsTrainLoaded => train is not null;

    public static void FlagFriendLoaded(FlagController holder)
    {
        // The property is set before the event is raised, so a handler can already read the object
        // from the registry. The other ...Loaded methods keep the same order.
        Instance.flagFriend = holder;
        OnFlagFriendLoaded?.Invoke();
    }

    public static void FlagEnemyLoaded(FlagController holder)
    {
        Instance.flagEnemy = holder;
        OnFlagEnemyLoaded?.Invoke();
    }

    public static void CarriersLoaded(CarriersHolder holder)
    {
        Instance.carriers = holder;
        OnCarriersLoaded?.Invoke();
    }

    public static void SubmarinesLoaded(SubmarinesHolder holder)
    {
        Instance.submarines = holder;
        OnSubmarinesLoaded?.Invoke();
    }

    public static void BalloonLoaded(BalloonMultiplayerHolder holder)
    {
        Instance.multiplayerBalloonHolder = holder;
        OnBalloonLoaded?.Invoke();
    }

    public static void BomberLoaded(BomberMultiplayerHolder holder)
    {
        Instance.multiplayerBomberHolder = holder;
        OnBomberLoaded?.Invoke();
    }

    public static void ZepLoaded(ZeppelinMultiplayerMove holder)
    {
        Instance.zeppelin = holder;
        OnZepLoaded?.Invoke();
    }

    public static void TrainLoaded(TrainMultiplayerMove holder)
    {
        Instance.train = holder;
        OnTrainLoaded?.Invoke();
    }

    public static void ArtilleryLoaded(ArtilleryHolder holder)
    {
        Instance.artilleries = holder;
        OnArtilleryLoaded?.Invoke();
    }

    public static void OilTankLoaded(OilTankHolder holder)
    {
        Instance.oiltanks = holder;
        OnOilTankLoaded?.Invoke();
    }

    /// <summary>Hands the mode objects back to the present scene, so that they end with it.</summary>
    public void DestroyGameRoom()
    {
        Log.Info("destroygameroom");
        // Each flag is made a root of its own first, so that it is released by itself and not as a
        // child of whatever it was attached to.
        flagFriend?.Node.SetParent(null);
        flagEnemy?.Node.SetParent(null);
        // Read through the getters, so destroyed or unspawned objects come out as null, and OfType
        // drops them before the release.
        Component?[] modeObjects =
        [
            artilleries, oiltanks, carriers, submarines, multiplayerBalloonHolder,
            train, zeppelin, multiplayerBomberHolder, flagFriend, flagEnemy,
        ];
        // Only the nodes are handed over; the references stay until ForgetEnded runs after the
        // objects are gone.
        foreach (Component modeObject in modeObjects.OfType<Component>())
            Scenes.Release(modeObject.Node);
    }

    /// <summary>
    /// Paired with OnDisable: without the removal, the event would go on calling a disabled spawner
    /// and keep it in memory.
    /// </summary>
    protected override void OnEnable() => Scenes.Loaded += ForgetEnded;

    protected override void OnDisable() => Scenes.Loaded -= ForgetEnded;

    /// <summary>
    /// Lets go of the mode objects that have ended with their scene. Each one dead still leads, through the nodes of its old
    /// world that it knew, to the whole of that world: every other mode played since would keep one more world alive.
    /// </summary>
    private void ForgetEnded(string scene)
    {
        // Each getter lets go of its object once that is destroyed; one not yet spawned, or no longer, stays.
        Component?[] _ =
        [
            flagFriend, flagEnemy, carriers, submarines, multiplayerBalloonHolder,
            multiplayerBomberHolder, zeppelin, train, artilleries, oiltanks,
        ];
    }

    /// <summary>
    /// An object that is not spawned is hidden without being forgotten, since only the caller's
    /// OrNull writes to the field.
    /// </summary>
    private static T? Live<T>(T? modeObject) where T : NetBehaviour => modeObject is { IsSpawned: true } ? modeObject.OrNull() : null;

    /// <summary>
    /// Null or a destroyed object passes through without being kept, so assigning null simply
    /// empties a property.
    /// </summary>
    private static T? Kept<T>(T? modeObject) where T : Component
    {
        if (modeObject.Exists())
            Scenes.Keep(modeObject.Node);
        return modeObject;
    }
}
