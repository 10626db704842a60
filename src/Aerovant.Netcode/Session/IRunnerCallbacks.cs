namespace Aerovant.Netcode;

/// <summary>What a runner tells, and asks, its owner. Everything comes on the main thread, and nothing from inside a start.</summary>
public interface IRunnerCallbacks
{
    /// <summary>On a client, before it connects.</summary>
    void OnCustomAuthenticationResponse(Runner runner, IReadOnlyDictionary<string, object?> data) { }

    /// <summary>On a host, before the ticket is looked at. False turns the client away.</summary>
    bool OnConnectRequest(Runner runner, string address) => true;

    void OnConnectedToServer(Runner runner) { }

    void OnConnectFailed(Runner runner, string address, ConnectFailure reason) { }

    void OnDisconnectedFromServer(Runner runner, ShutdownReason reason) { }

    /// <summary>On every peer. A client hears of the players, itself too, after the objects that were already there.</summary>
    void OnPlayerJoined(Runner runner, PlayerId player) { }

    void OnPlayerLeft(Runner runner, PlayerId player) { }

    /// <summary>On a player's peer, once for each forward tick.</summary>
    void OnInput(Runner runner, TickInput input) { }

    /// <summary>In the frame after the shutdown, once the objects have gone. It never comes for a runner that was replaced.</summary>
    void OnShutdown(Runner runner, ShutdownReason reason) { }
}
