namespace Aerovant.Game;

// The room from its spawn to its end: the tick, the start of the round, the heartbeat and the game-over call.
public sealed partial class RoomNetwork
{
    private const float HeartbeatSeconds = 10;
    private const float ServiceSilenceSeconds = 30;
    private const int IdleClockResetTicks = 500;
    private const int SecondsToLeaveFinishedRoom = 120;

    private ChangeDetector changes = null!;
    private ProxyTick? borrowedTick;
    private bool neverStarted = true;
    private bool heardGameOver;
    private double serviceAnsweredAt;

    /// <summary>
    /// Ends the round everywhere. A player's clock and kills may run a moment ahead of the host's, so any player may send
    /// it, but the host passes it on only when it has seen the same end itself.
    /// </summary>
    /// <param name="winnerid">The winner's user id, or <see cref="PlayerIds.Nobody"/> when a team wins.</param>
    [Rpc(From.Anyone, To.All)]
    public partial void RPC_GameOver(byte winteam, int winnerid);

    /// <summary>How the round ended, as this peer first heard it: the winning team, and the winner's user id.</summary>
    public (byte Team, int Winner)? Outcome { get; private set; }

    /// <summary>On the host: the round's clock has run out, by the whole seconds that every player's clock shows.</summary>
    public bool HasRunOutOfTime => !neverStarted && gameTime.IsRunning && TIMEOUTGAME <= 0;

    /// <summary>
    /// The chain of beats ends by itself with the round, when the report is no longer sent. A host whose service has
    /// stopped answering them ends: nobody is sent to it any more, and its port is wanted for the next room.
    /// </summary>
    public void HeartBeat() => NetworkAdapter.Instance.heartbeat(
        _ =>
        {
            serviceAnsweredAt = Clock.RealTime;
            ScheduleHeartBeat();
        },
        error =>
        {
            Log.Error($"error sending heartbeat:{error}");
            if (Clock.RealTime - serviceAnsweredAt < ServiceSilenceSeconds)
                ScheduleHeartBeat();
            else
                MySpawner.ShutDownMachine("The service has stopped answering.");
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

        // The host calls the time-out itself, so that no round waits on a player's clock.
        if (!Runner.IsPlayer && HasRunOutOfTime && !SmartFoxManager.GameIsOverLocally)
            ExtensionAerovantCorvane.SendTieForTimeOut();

        if (Runner.IsServer && Runner.IsForward)
        {
            Whereabouts.Sample(Runner);
            rides.Follow(Runner, tellLapsed ??= player => TellRefused(player));
        }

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
        Holdings.Forget();
        Whereabouts.Forget();
        Log.Error($"creating the room:{MyId} gametype:{SmartFoxManager.gameTypeServer}");
        CreateNewGame(SmartFoxManager.gameTypeServer, SmartFoxManager.requestWWIServer);
        serviceAnsweredAt = Clock.RealTime;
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

    private bool AllowGameOver(byte winteam, int winnerid) => ExtensionAerovantCorvane.HostBearsOut(this, winteam, winnerid);

    // At a time-out every player sends the call, and only the first may be scored.
    private void HandleGameOver(byte winteam, int winnerid)
    {
        if (heardGameOver)
            return;
        heardGameOver = gameoverTime = SmartFoxManager.GameIsOverLocally = true;
        Outcome = (winteam, winnerid);

        if (!SmartFoxManager.IsAtHangar())
            ExtensionAerovantCorvane.FromRPCGameOver(winteam, winnerid);
        if (Runner.IsPlayer)
            return;

        ExtensionAerovantCorvane.StorePendingPoints();
        MySpawner.Instance.ShutDownMachine(SecondsToLeaveFinishedRoom);
    }
}
