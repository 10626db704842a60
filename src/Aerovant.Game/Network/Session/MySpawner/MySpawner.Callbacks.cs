/*
 * Turns the runner's callbacks into login and connection events, a spawned local player, and input
 * for each tick. A login reply goes through ReadLogin, which fills the session before Login is
 * raised. Once the local player has joined, his user data is sent to the room by RPC_SpawnPlayer,
 * at once or as soon as the room exists. OnShutdown ends the path by destroying the runner's node
 * and dropping the references to the runner and its room.
 */
using System.Globalization;

namespace Aerovant.Game;

// What the runner tells its owner: the login, the connection, the players, and its request for each tick's input.
public sealed partial class MySpawner : IRunnerCallbacks
{
    public void OnCustomAuthenticationResponse(Runner runner, IReadOnlyDictionary<string, object?> data)
    {
        BaseEvent outcome;
        try
        {
            // A missing key, a number that does not parse or one too large for an int makes the
            // reply unreadable. The connection is then dropped without raising Login.
            outcome = ReadLogin(data);
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or OverflowException)
        {
            Log.Error($"error:{error.Message}");
            Disconnect();
            return;
        }

        Login(outcome);
        if (outcome.Failed)
            Disconnect();
    }

    public bool OnConnectRequest(Runner runner, string address)
    {
        Log.Error($"OnConnectRequest by {address}");
        return true;
    }

    public void OnConnectedToServer(Runner runner)
    {
        Log.Error("Connected to server");
        SetConnectionStatus(ConnectionStatus.Connected);
        Connection(BaseEvent.Success());
    }

    public void OnConnectFailed(Runner runner, string address, ConnectFailure reason)
    {
        Log.Info($"Connect failed {reason}");
        Disconnect();
        // Comes after Disconnect so that Failed is the status left standing, whatever that call
        // sets.
        SetConnectionStatus(ConnectionStatus.Failed);
        Connection(BaseEvent.Failure(ReasonTexts.ConnectFailedReasonToHuman(reason).Message));
    }

    public void OnDisconnectedFromServer(Runner runner, ShutdownReason reason)
    {
        Log.Info($"Disconnected from server:{reason}");
        Disconnect();
    }

    public void OnPlayerJoined(Runner runner, PlayerId player)
    {
        Log.Info($"Player {player} Joined!");
        // The callback also comes for other players, but each client asks only for its own player
        // to be spawned.
        if (player != runner.LocalPlayer)
            return;

        Log.Info("localplayer created");
        if (RoomNetwork.Current is { } room)
        {
            MySpawner_OnRoomCreated(room);
            return;
        }

        Log.Info("room was not created yet, waiting for it");
        // The room can arrive after the player. The handler unsubscribes itself when it runs, so a
        // later room does not spawn him a second time through this subscription.
        OnRoomCreated += MySpawner_OnRoomCreated;
    }

    public void OnPlayerLeft(Runner runner, PlayerId player) => RoomHost.Current?.ClearUpAfter(player);

    public void OnInput(Runner runner, TickInput input)
    {
        // The tick's input is left untouched in the hangar, without a character, or while that
        // character is still spawning.
        if (RoomNetwork.Current is { IsAtHangar: false } && Battle.Hub?.movingCharacter.OrNull() is { Spawning: false } controller)
            controller.ReadInput(input);
    }

    public void OnShutdown(Runner runner, ShutdownReason reason)
    {
        Log.Info($"OnShutdown {reason}");
        if (reason is ShutdownReason.CustomAuthenticationFailed or ShutdownReason.ServerAlreadyInRoom)
            Login(BaseEvent.Failure("Server error, please try in a few minutes."));

        // A subscriber may have answered by starting afresh.
        if (runner != smartFox)
            return;
        if (IsConnected)
            Disconnect();
        else
            SetConnectionStatus(ConnectionStatus.Disconnected);

        (string title, string message) = ReasonTexts.ShutdownReasonToHuman(reason);
        Log.Error($"reason status:{title} message:{message}");
        runner.Node.Destroy();
        (smartFox, roomNetwork) = (null, null);
    }

    private static BaseEvent ReadLogin(IReadOnlyDictionary<string, object?> reply)
    {
        // A missing key throws, while a null value becomes empty text, which int.Parse then
        // rejects; OnCustomAuthenticationResponse catches both.
        string Text(string key) => Convert.ToString(reply[key], CultureInfo.InvariantCulture) ?? "";

        string code = Text("msg");
        // The purchase site is stored before the next check, since "UP" is itself a failed login
        // and returns there with the code as its message.
        if (code == "UP" && reply.ContainsKey("purchasesite"))
            SmartFoxManager.purchasesite = Text("purchasesite");
        if (code != "OK")
            return BaseEvent.Failure(code);

        var success = BaseEvent.Success();
        // The user id is offered under this name as well as under the reply's own "iduser", which
        // the loop copies with the rest.
        success.Params["userid"] = reply["iduser"];
        foreach ((string key, object? value) in reply)
            success.Params[key] = value;

        SmartFoxManager session = SmartFoxManager.Instance;
        session.userId = int.Parse(Text("iduser"), CultureInfo.InvariantCulture);
        session.gamePlayer = Text("name");
        session.Admin = int.Parse(Text("admin"), CultureInfo.InvariantCulture) == 1;
        session.playfabId = Text("playfab");
        return success;
    }

    private void MySpawner_OnRoomCreated(RoomNetwork room)
    {
        OnRoomCreated -= MySpawner_OnRoomCreated;
        Log.Info($"room created, now create my player userdata:{SmartFoxManager.PlayerId} meanwhile:{Runner?.LocalPlayer}");
        room.RPC_SpawnPlayer(SmartFoxManager.InitMyUserData());
    }
}
