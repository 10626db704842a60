namespace Aerovant.Game;

// The room from its spawn to its end: the tick, the start of the round, the heartbeat and the game-over call.
public sealed partial class RoomNetwork
{
    private const float HeartbeatSeconds = 10;
    private const int IdleClockResetTicks = 500;
    private const int SecondsToLeaveFinishedRoom = 120;

    private ChangeDetector changes = null!;
    private ProxyTick? borrowedTick;
    private bool neverStarted = true;
    private bool heardGameOver;

    /// <summary>Ends the round everywhere. Any player may: clients decide captures and time-outs.</summary>
    /// <param name="winnerid">The winner's user id, or <see cref="PlayerIds.Nobody"/> when a team wins.</param>
    [Rpc(From.Anyone, To.All)]
    public partial void RPC_GameOver(byte winteam, int winnerid);

    /// <summary>The chain of beats ends by itself with the round, when the report is no longer sent.</summary>
    public void HeartBeat() => NetworkAdapter.Instance.heartbeat(_ => ScheduleHeartBeat(), error =>
    {
        Log.Error($"error sending heartbeat:{error}");
        ScheduleHeartBeat();
    });

    public void DestroyGameRoom()
    {
        Scenes.Release(Node);
        MySpawner.Instance.DestroyGameRoom();
    }

    /// <summary>From this report on the service sends players here, so it waits until the host is ready for them.</summary>
    internal void ReportWaitingForPlayers() => NetworkAdapter.Instance.waitingforplayers(
        _ => Log.Error("we should be waiting for players"),
        error => Log.Error($"error calling waitingforplayers:{error}"));

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        MySpawner.roomNetwork = this;
        Log.Info($"room created with hangar value:{IsAtHangar}");

        SmartFoxManager.GameIsOverLocally = gameoverTime;
        if (MySpawner.Instance is not { IsMultiplayer: true })
            OpenForPractice();
        else if (Runner.IsServer)
            OpenForPlayers();
        else
            Log.Info("it was not the server, i just use the existing room data");

        SmartFoxManager.ZepWarningSent = false;
        SmartFoxManager.gameBegins = gameBegins;
        SetSkyDate();
        MySpawner.RoomCreated(this);
        if (IsProxy)
            borrowedTick = new ProxyTick(OnTick);
    }

    protected override void OnDespawned()
    {
        borrowedTick?.Dispose();
        CancelCalls();
    }

    protected override void OnTick()
    {
        FollowChanges();
        if (Runner.IsServer && neverStarted && !TryStartRound())
            return;

        DrainSpawnQueue();
        if (!IsAtHangar && Runner.IsPlayer && Battle.Scene is { } scene)
        {
            scene.multiplayerAirplaneGun?.MyFixedUpdate();
            scene.multiplayerFpsGun?.MyFixedUpdate();
            scene.multiplayerMachineGun?.MyFixedUpdate();
        }
    }

    private void OpenForPractice()
    {
        Log.Info($"creating practice room:{SmartFoxManager.idonlinegame}");
        MyId = SmartFoxManager.idonlinegame;
        CreateNewGame(GameTypeEnum.Unknown, enforceWW1: false);
    }

    private void OpenForPlayers()
    {
        MyId = SmartFoxManager.idonlinegameserver;
        Log.Error($"creating the room:{MyId} gametype:{SmartFoxManager.gameTypeServer}");
        CreateNewGame(SmartFoxManager.gameTypeServer, SmartFoxManager.requestWWIServer);
        ScheduleHeartBeat();
    }

    private void ScheduleHeartBeat()
    {
        if (IsSpawned)
            CallLater(HeartBeat, HeartbeatSeconds);
    }

    /// <summary>The clock is held back until the first player comes.</summary>
    private bool TryStartRound()
    {
        bool anyoneHere = Runner.Players.Count > 0;
        if (anyoneHere || Runner.Tick % IdleClockResetTicks == 0)
            StartClock(gameTime.TargetSeconds);
        if (!anyoneHere)
            return false;

        neverStarted = false;
        Log.Error("Detected first connected player, timer started now");
        if (SmartFoxManager.IsMultiplayerAndConnected)
            NetworkAdapter.Instance.gamestarted(_ => { }, error => Log.Info($"error calling gamestarted:{error}"));
        return true;
    }

    private void FollowChanges()
    {
        foreach (Change change in changes.Detect())
        {
            switch (change.Name)
            {
                case nameof(hangarFriend):
                    Log.Info("hangar friend changed");
                    DamageFallenHangars(friendly: true);
                    break;
                case nameof(hangarEnemy):
                    Log.Info("hangar enemy changed");
                    DamageFallenHangars(friendly: false);
                    break;
                case nameof(fastBomberLife) when !IsAtHangar && !SmartFoxManager.GameIsOverLocally:
                    Battle.Controller?.fastBomber.OrNull()?.hitsLeft = fastBomberLife;
                    break;
            }
        }
    }

    // At a time-out every player sends the call, and only the first may be scored.
    private void HandleGameOver(byte winteam, int winnerid)
    {
        if (heardGameOver)
            return;
        heardGameOver = gameoverTime = SmartFoxManager.GameIsOverLocally = true;

        if (!SmartFoxManager.IsAtHangar())
            ExtensionAerovantCorvane.FromRPCGameOver(winteam, winnerid);
        if (Runner.IsPlayer)
            return;

        ExtensionAerovantCorvane.StorePendingPoints();
        MySpawner.Instance.ShutDownMachine(SecondsToLeaveFinishedRoom);
    }
}
