namespace Aerovant.Game;

// The state of the connection, and the ways into and out of a room.
public sealed partial class SmartFoxManager
{
    public const int serverid = 1;

    public static bool IsConnected => Spawner is { IsConnected: true };

    public static bool IsInitialized => IsConnected;

    public static bool IsValidGame => IsConnected;

    public static bool IsMultiplayerAndConnected => Spawner is { IsMultiplayerAndConnected: true };

    /// <summary>Whether this peer decides what happens in the room, as it always does when playing alone.</summary>
    public static bool AmIMaster => Spawner is not { ismultiplayer: true, IsServer: false };

    public static bool IsServer => RoomHost.Current is not null;

    public static bool IsHeadlessServer => RoomHost.Current is not null;

    /// <summary>The local player's id in the session; 0 without one.</summary>
    public static int PlayerId => Spawner?.Runner is { IsPlayer: true } runner ? runner.LocalPlayer.Value : 0;

    private static MySpawner? Spawner => MySpawner.Instance.OrNull();

    /// <summary>Connected, with nobody here to see or hear.</summary>
    private static bool IsUnattended => IsConnected && Spawner?.Runner is { IsPlayer: false };

    public static void CreateGameRoom()
    {
        Template template = Assets.Require<Template>("preRoomNetwork");
        MySpawner.roomNetwork = MyGameManager.Instance().Instantiate(template, Vector3.Zero, Quaternion.Identity).Require<RoomNetwork>();
    }

    public static void DestroyGameRoom()
    {
        Log.Info("destroying game room");
        CurrentRoom?.DestroyGameRoom();
        MySpawner.roomNetwork = null;
        ClearUsers();
    }

    public static void ProcessRoomOutOfHangar()
    {
        if (IsConnected)
            CurrentRoom?.IsAtHangar = false;
    }

    /// <summary>Asks for the secret envelope; the host decides who was first.</summary>
    public static void AtomicGetEnvelope() => CurrentRoom?.RPC_EnvelopePickup(PlayerId);

    /// <summary>Sends one chat line to the room, in each of the given languages.</summary>
    public static void SendPublicMessage(string[] lang, string[] message) => CurrentRoom?.RPC_PublicMessage(lang, message);

    /// <summary>Sends one chat line to the team, in each of the given languages.</summary>
    public static void SendPrivateMessage(string[] lang, string[] message) => CurrentRoom?.RPC_TeamMessage(lang, message);

    public void connectMe()
    {
        Log.Info($"Connecting with team:{Team}");
        Log.Info("SmartFox.cs connectme");
        Spawner?.ConnectMultiplayer(null, 0);
    }

    public void connectSinglePlayer()
    {
        Log.Info("Starting practice mode");
        Spawner?.ConnectSinglePlayer();
    }

    public void Disconnect() => Spawner?.Disconnect();
}
