/*
 * Opens and closes the session that a Runner carries, and passes the news of it on through static
 * events. ConnectSinglePlayer and InitializePhotonServer both take a fresh runner from NewRunner,
 * which first tears down a running one, and then start it with two callbacks. Started leads
 * through OpenOwnRoom and LoggedIn to CreateRoom when the runner is a server, and Completed leads
 * to StartCompleted, which can call Disconnect after a failure. These steps share
 * ConnectionStatus, ImMaster and startGameCompleted, so NewRunner sets them before the start.
 */
namespace Aerovant.Game;

/// <summary>Owns the network runner. This file: starting and ending a connection, and the events that tell of it.</summary>
public sealed partial class MySpawner : Component
{
    private const int RoomCapacity = 20;
    private const string PracticeSession = "1";

    public static RoomNetwork? roomNetwork;

    private static MySpawner? instance;

    public ushort ServerPort = 8080;
    public string Ip = "all";
    public bool ismultiplayer;

    private Runner? smartFox;
    /// <summary>
    /// Set when a multiplayer start completes, with or without a failure, and read by
    /// StartGameTimeout.
    /// </summary>
    private bool startGameCompleted;

    public static event Action<BaseEvent>? OnConnection;

    public static event Action<BaseEvent>? OnConnectionLost;

    public static event Action<BaseEvent>? OnLogin;

    public static event Action<RoomNetwork>? OnRoomCreated;

    public static event Action<int>? OnPlayerJoin;

    public static event Action<UserData>? OnPlayerLeave;

    /// <summary>Null only before the main scene has loaded.</summary>
    public static MySpawner Instance => (instance.Exists() ? instance : instance = Scenes.Find("GameManager")?.Get<MySpawner>())!;

    /// <summary>Whether somebody plays on this peer, which is not so on a room host.</summary>
    public static bool IsPlayer => Instance?.Runner is { IsPlayer: true };

    /// <summary>False only while the runner plays past ticks again.</summary>
    public static bool IsForward => Instance?.Runner is not { IsForward: false };

    /// <summary>
    /// Built anew at each read: a serverid of 3 and an idonlinegame of 12 give "r-3 12". Host and
    /// client both start with this text as their session name.
    /// </summary>
    public static string SessionName => $"r-{SmartFoxManager.serverid} {SmartFoxManager.idonlinegame}";

    public ConnectionStatus ConnectionStatus { get; private set; }

    /// <summary>This peer has created the room.</summary>
    public bool ImMaster { get; private set; }

    /// <summary>
    /// Disconnect leaves the field set, so callers ask this property, which passes it through
    /// OrNull, and not the field.
    /// </summary>
    public Runner? Runner { get => smartFox.OrNull(); init => smartFox = value; }

    public bool IsMultiplayer => ismultiplayer;

    public bool IsConnected => ConnectionStatus == ConnectionStatus.Connected;

    public bool IsMultiplayerAndConnected => ismultiplayer && IsConnected;

    public bool IsServer => Runner is { IsServer: true };

    public static void Connection(BaseEvent ev) => OnConnection?.Invoke(ev);

    public static void ConnectionLost(BaseEvent ev) => OnConnectionLost?.Invoke(ev);

    public static void Login(BaseEvent ev) => OnLogin?.Invoke(ev);

    public static void PlayerJoin(int id) => OnPlayerJoin?.Invoke(id);

    public static void PlayerLeft(UserData user) => OnPlayerLeave?.Invoke(user);

    public static void RoomCreated(RoomNetwork room)
    {
        // Stored before the event is raised, so that a listener that reads roomNetwork finds the
        // new room.
        roomNetwork = room;
        OnRoomCreated?.Invoke(room);
    }

    public void ConnectSinglePlayer()
    {
        Log.Error("connectsingleplayer");
        NewRunner(multiplayer: false).Start(new StartOptions
        {
            Mode = RunnerMode.Single,
            SessionName = PracticeSession,
            MaxPlayers = RoomCapacity,
            Callbacks = this,
            Started = runner => OpenOwnRoom(runner, $"OnGamestarted for single player:{runner.IsServer}"),
            Completed = failure => StartCompleted(failure, "we should be all good for single player"),
        });
    }

    /// <summary>Joins the chosen room. The web service knows where its host is, so the address is not needed.</summary>
    public void ConnectMultiplayer(string? customPublicIP = null, ushort customPublicPort = 0) => InitializePhotonServer();

    public void InitializePhotonServer()
    {
        // Read before NewRunner, because that may run Disconnect and, with it, DestroyGameRoom.
        string session = SessionName;
        Runner runner = NewRunner(multiplayer: true);
        Log.Info($"joining room: {session}");
        var options = new StartOptions
        {
            Mode = RunnerMode.Client,
            SessionName = session,
            MaxPlayers = RoomCapacity,
            Callbacks = this,
            Started = started => OpenOwnRoom(started, $"OnGamestarted is server:{started.IsServer}"),
            Completed = failure =>
            {
                startGameCompleted = true;
                StartCompleted(failure, "MySpawner connected StartGame all good, direct type:Direct");
            },
        };
        // With a current RoomHost this peer starts as the server on that host's port and gets a
        // ticket office. Without one it stays a client, and only then are the credentials put in.
        // The with expressions copy the options, so both cases keep the session name and callbacks
        // above.
        runner.Start(RoomHost.Current is { } host
            ? options with { Mode = RunnerMode.Server, Port = host.Port, TicketOffice = new ServiceMatchmaker() }
            : options with { Matchmaker = new ServiceMatchmaker(), Credentials = Credentials() });
    }

    public void Disconnect()
    {
        Log.Info("Calling disconnect");
        // Taken before DestroyGameRoom is called below; when there is no MySelf, the earlier
        // figure stands.
        if (SmartFoxManager.MySelf is { } myself)
            SmartFoxManager.SavingsLeftInRound = myself.Savings;
        if (Runner is { } runner)
        {
            Log.Info("Yes, go disconnect!");
            runner.Shutdown();
        }

        OnRoomCreated -= MySpawner_OnRoomCreated;
        // The status changes before the event, so listeners to OnConnectionLost already read
        // Disconnected. Both steps run even when there was no runner to shut down.
        SetConnectionStatus(ConnectionStatus.Disconnected);
        ConnectionLost(BaseEvent.Failure("Disconnected"));
        SmartFoxManager.DestroyGameRoom();
        // Lets LoggedIn create a room again in the next session.
        ImMaster = false;
        (SmartFoxManager.airplaneIndex, SmartFoxManager.tankIndex, SmartFoxManager.paintId) = (0, 1, 0);
    }

    public void SetConnectionStatus(ConnectionStatus status)
    {
        Log.Info($"Setting connection status to {status}");
        ConnectionStatus = status;
    }

    /// <summary>
    /// Creates the room once per session: ImMaster is the guard, and a second call only logs and
    /// returns until NewRunner or Disconnect has cleared it.
    /// </summary>
    public void LoggedIn()
    {
        if (ImMaster)
        {
            Log.Info("second time passing here, error!");
            return;
        }

        Log.Info("this is the server so let's create the room before the userdata");
        ImMaster = true;
        CreateRoom(Runner);
    }

    /// <summary>A client creates nothing: its host's room reaches it by replication.</summary>
    public void CreateRoom(Runner? runner)
    {
        // Single player creates the room whatever the runner is; in multiplayer a null runner
        // creates none.
        if (!ismultiplayer || runner is { IsServer: true })
            SmartFoxManager.CreateGameRoom();
    }

    /// <summary>
    /// Checks the flag once, after the wait, so a multiplayer start that ended in time, even in
    /// failure, is left to StartCompleted.
    /// </summary>
    public IEnumerator<Wait> StartGameTimeout(float timeout)
    {
        yield return Wait.Seconds(timeout);
        if (startGameCompleted)
            yield break;
        Log.Info($"StartGame did not complete after {timeout}s! Forcing disconnect.");
        Disconnect();
    }

    /// <summary>These go to the web service alone; a host only ever sees the ticket that they buy.</summary>
    private static Dictionary<string, string> Credentials() => new()
    {
        ["email"] = $"{SmartFoxManager.Instance.userId}",
        ["password"] = SmartFoxManager.Instance.password,
        ["deviceid"] = SmartFoxManager.Instance.Identifier,
        ["playfab"] = SmartFoxManager.Instance.playfabId,
    };

    private Runner NewRunner(bool multiplayer)
    {
        if (Runner is not null)
            Disconnect();
        (ismultiplayer, ImMaster, startGameCompleted) = (multiplayer, false, false);
        // Must follow the Disconnect above, which leaves the status at Disconnected.
        // StartCompleted tears down a failed start only if it finds Connecting or Connected here.
        SetConnectionStatus(ConnectionStatus.Connecting);

        Node session = Node.Create("Session");
        Scenes.Keep(session);
        SmartFoxManager.gameBegins = 0;
        SmartFoxManager.forgotPassword = false;
        return smartFox = session.Add<Runner>();
    }

    /// <summary>
    /// Runs from the Started callback. A server calls the connected handler itself and then
    /// LoggedIn, which creates the room; a client stops after the log line.
    /// </summary>
    private void OpenOwnRoom(Runner runner, string logLine)
    {
        Log.Info(logLine);
        if (!runner.IsServer)
            return;
        OnConnectedToServer(runner);
        LoggedIn();
    }

    /// <summary>
    /// A null failure means success. A failure that arrives while Connecting runs Disconnect, which
    /// moves the status to Disconnected; one that finds it there already is only logged, so
    /// OnConnectionLost is not raised a second time.
    /// </summary>
    private void StartCompleted(ShutdownReason? failure, string successLine)
    {
        Log.Info(failure is null ? successLine : $"Failed to Start: {failure}");

        // A refused login or a failed connection has already told its own story.
        if (failure is not null && ConnectionStatus is ConnectionStatus.Connecting or ConnectionStatus.Connected)
            Disconnect();
    }
}
