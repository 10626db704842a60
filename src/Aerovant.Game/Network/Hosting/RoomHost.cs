namespace Aerovant.Game;

/// <summary>Makes this peer the host of one round: it asks for a room, loads the battle, lets players in, and quits after them.</summary>
public sealed class RoomHost(int port) : Component
{
    private const float AnnounceRetrySeconds = 2;
    private const float EmptyRoomSeconds = 60;
    private const int LastReportSeconds = 2;

    private double emptySince;
    private bool isClosing;

    public static RoomHost? Current { get => field.OrNull(); private set; }

    /// <summary>The UDP port to listen on; 0 takes any free one.</summary>
    public int Port => port;

    /// <summary>The host has stopped for a reason other than the end of its round.</summary>
    public bool HasFailed { get; private set; }

    private static Runner? Runner => MySpawner.Instance.Runner;

    /// <summary>Comes before the main scene is loaded, which then leaves out its menus and its sound.</summary>
    public static RoomHost Begin(int port)
    {
        Node node = Node.Create(nameof(RoomHost));
        Scenes.Keep(node);
        ParticleEmitter.ShowsEffects = false;
        return Current = node.Add(new RoomHost(port));
    }

    /// <summary>Despawns whatever a leaver still owns, once his record and his vehicle have had their say.</summary>
    internal void ClearUpAfter(PlayerId player) => CallLater(() =>
    {
        foreach (NetObject leftover in Runner?.Objects.Where(each => each.InputAuthority == player).ToArray() ?? [])
            MySpawner.Instance.Despawn(leftover);
    }, 0);

    protected override void OnStart()
    {
        Log.Info("BeginDedicatedServer");
        MySpawner.OnRoomCreated += OpenRoom;
        MySpawner.OnConnectionLost += GiveUp;
        MySpawner.Instance.getRoomForServer();
    }

    protected override void OnDestroy()
    {
        MySpawner.OnRoomCreated -= OpenRoom;
        MySpawner.OnConnectionLost -= GiveUp;
    }

    protected override void OnQuit() => Runner?.Shutdown(ShutdownReason.GameClosed);

    protected override void OnUpdate()
    {
        if (Runner is not { IsInSession: true, AdmitsPlayers: true, Players.Count: 0 } runner)
        {
            emptySince = Clock.RealTime;
        }
        else if (!isClosing && (SmartFoxManager.GameIsOverLocally || Clock.RealTime - emptySince > EmptyRoomSeconds))
        {
            isClosing = true;
            runner.AdmitsPlayers = false;
            MySpawner.Instance.ShutDownMachine(LastReportSeconds);
        }
    }

    private void OpenRoom(RoomNetwork room)
    {
        Log.Info("Dedicated server onroomcreated");
        room.Runner.AdmitsPlayers = false;
        MySpawner.Instance.InitializeRoomDetails();
        MyGameManager.Instance().mmanager.Multiplayer();
        StartRoutine(AdmitOnceLoaded(room));
    }

    private IEnumerator<Wait> AdmitOnceLoaded(RoomNetwork room)
    {
        yield return Wait.Until(() => !room.IsAtHangar && MyGameManager.Instance().terrainManager?.terrainInfoHolder is not null);
        room.Runner.AdmitsPlayers = true;
        Announce();
    }

    private void Announce() => ServiceMatchmaker.Announce(
        MySpawner.SessionName, Runner?.Port ?? 0, () => RoomNetwork.Current?.ReportWaitingForPlayers(), error =>
        {
            Log.Error($"error announcing the room:{error}");
            CallLater(Announce, AnnounceRetrySeconds);
        });

    private void GiveUp(BaseEvent lost)
    {
        HasFailed = !GameLoop.QuitRequested;
        MySpawner.ShutDownMachine(lost.ErrorMessage);
    }
}
