/*
 * Connects for a mission or a room and turns the session's answers into messages or the way to the
 * hangar. connectMe resets the flags, starts the watchdog and registers the handlers before it
 * connects, so no early answer is missed. A failed connection, a lost one or a refused login calls
 * the watchdog off. If it still runs out after 60 seconds, CheckPing disconnects and reports the
 * failure.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

// Connecting, and what the session answers. Reaching the hangar destroys the menu, and the watchdog with it.
public sealed partial class MainMenu
{
    private const float WatchdogSeconds = 60;

    private bool roomCreated;
    private bool userJoined;

    public bool ignorePing { get; set; }

    /// <summary>
    /// A message not yet accepted wins over the general text. After the refusal "BAN", for example,
    /// showAlert holds the ban text, so a connection lost right afterwards shows the ban again and
    /// not a plain connection error.
    /// </summary>
    private string LostConnectionText => string.IsNullOrEmpty(showAlert) ? Texts.Of("ErrorConnecting") : showAlert;

    public void connectMe()
    {
        Log.Info(isSinglePlayer ? "connectme single player" : "connectme multiplayer");
        ignorePing = roomCreated = userJoined = false;
        // Without this, the watchdog of an earlier attempt could go off in the middle of this one
        // and cut its 60 seconds short.
        CancelCalls(CheckPing);
        CallLater(CheckPing, WatchdogSeconds);
        // The menu starts its music by a delayed call; one still pending would bring the music
        // back after the stop below.
        CancelCalls(PlayMusic);
        Services.StopMusic();

        // Removing first keeps a retry from registering a handler twice. The room and join
        // handlers take themselves off during an attempt, and the new registration brings them
        // back.
        UnregisterSFSSceneCallbacks();
        RegisterSFSSceneCallbacks();
        if (isSinglePlayer)
            Session.connectSinglePlayer();
        else
            Session.connectMe();
    }

    public void RegisterSFSSceneCallbacks()
    {
        MySpawner.OnConnection += OnConnection;
        MySpawner.OnConnectionLost += OnConnectionLost;
        MySpawner.OnLogin += OnLogin;
        MySpawner.OnRoomCreated += OnRoomCreated;
        MySpawner.OnPlayerJoin += MySpawner_OnPlayerJoin;
    }

    public void UnregisterSFSSceneCallbacks()
    {
        MySpawner.OnConnection -= OnConnection;
        MySpawner.OnConnectionLost -= OnConnectionLost;
        MySpawner.OnLogin -= OnLogin;
        MySpawner.OnRoomCreated -= OnRoomCreated;
        MySpawner.OnPlayerJoin -= MySpawner_OnPlayerJoin;
    }

    public void OnCreateRoomError(BaseEvent evt) => ShowAlertMsg(evt.ErrorMessage.Contains("full", StringComparison.Ordinal)
        ? "Server is full. Please try in a few minutes."
        : evt.ErrorMessage);

    public void CheckPing()
    {
        Log.Info("checking ping");
        if (ignorePing)
            return;

        Log.Info($"game hasn't began yet!, disconnecting. Smartfox:{SmartFoxManager.IsConnected}");
        Session.Disconnect();
        ShowWaitMessage(null);
        // The text is chosen when the deferred call runs, so it takes in a message that was set
        // after the disconnect.
        Later(this, () => ShowAlertMsg(LostConnectionText));
    }

    private void CallOffWatchdog()
    {
        CancelCalls(CheckPing);
        // The flag covers a direct call of CheckPing, which CancelCalls cannot stop.
        ignorePing = true;
    }

    private void OnConnection(BaseEvent evt)
    {
        // Success needs no step here: the watchdog runs on while the login, the room and the join
        // are awaited.
        if (!evt.Failed)
            return;

        Log.Info($"Main Menu Connection Error: {evt.ErrorMessage}");
        UnregisterSFSSceneCallbacks();
        CallOffWatchdog();
        // With ignoreErrors set, a notice on the screen stays, but a bare wait text has to go,
        // since it has no button and would hold the player on the empty panel.
        if (!ignoreErrors)
            ShowAlertMsg(Texts.Of("ErrorConnecting"));
        else if (waitMessage is not null)
            LeaveWaitSilently();
    }

    private void OnConnectionLost(BaseEvent evt)
    {
        Log.Info($"Connection lost / no connection to server: {evt.ErrorMessage}");
        CallOffWatchdog();
        if (!ignoreErrors)
            ShowAlertMsg(LostConnectionText);
        else if (waitMessage is not null)
            LeaveWaitSilently();
    }

    private void LeaveWaitSilently()
    {
        ShowWaitMessage(null);
        panel.BringIn("Menu");
    }

    private void OnLogin(BaseEvent evt)
    {
        if (evt.Failed)
        {
            Log.Info($"Main Menu login refused: {evt.ErrorMessage}");
            CallOffWatchdog();
            ExplainRefusal(evt.ErrorMessage);
            return;
        }

        Log.Info("Main Menu Logged in.");
        ClearAccountFlow();
        // With showMultiplayer cleared, the next accepted alert leads to "Menu" and not to the
        // server list.
        if (MyInputManager.isOculus)
            (email, showMultiplayer) = (Session.email, false);
    }

    private void ExplainRefusal(string code)
    {
        switch (code)
        {
            case AccountReplies.NotFound or "BAN":
                EndLoginAttempt();
                ShowAlertMsg(code == "BAN" ? "You are temporarily banned" : Texts.Of("AccountNotFound"));
                break;
            case AccountReplies.NeedsActivation:
                (createWithEmailAccount, loginWithEmailAccount) = (false, true);
                ShowAlertMsg(AccountReplies.ActivationNotice);
                // ShowAlertMsg brings in the empty panel, so the login screen must come after it
                // to stand behind the notice.
                panel.BringIn("LoginScreen");
                break;
            case "PR":
                (createWithEmailAccount, loginWithEmailAccount) = (false, true);
                ShowAlertMsg(Texts.Of("PasswordSent"));
                break;
            case "REG" or "UP":
                ShowUpdateRequest();
                break;
            default:
                // An empty code needs a text of its own, because ShowAlertMsg returns early on an
                // empty one and would leave the wait message up.
                ShowAlertMsg(code.Length > 0 ? code : Texts.Of("ErrorConnecting"));
                break;
        }
    }

    // The room and the player's own join come in either order; the second of them asks for the hangar.
    private void OnRoomCreated(RoomNetwork room)
    {
        MySpawner.OnRoomCreated -= OnRoomCreated;
        roomCreated = true;
        if (userJoined)
            LoadHangar();
    }

    private void MySpawner_OnPlayerJoin(int playerid)
    {
        // Joins of other players are passed over, and the handler stays registered until the
        // player's own join arrives.
        if (playerid != SmartFoxManager.PlayerId)
            return;

        MySpawner.OnPlayerJoin -= MySpawner_OnPlayerJoin;
        userJoined = true;
        if (roomCreated)
            LoadHangar();
    }
}
