/*
 * Takes a host process from asking the service for a room to quitting after the game.
 * getRoomForServer repeats every five seconds until TakeRoom receives a room, which then starts
 * the server. ShutDownMachine with a delay tells the service first and quits later.
 */
namespace Aerovant.Game;

// The beginning and the end of a room host: asking which room to run, and quitting after it.
public sealed partial class MySpawner
{
    /// <summary>
    /// Means both that the service has no room to give and that this host has not taken one yet.
    /// </summary>
    private const int NoRoom = -1;
    private const float RoomLookupRetrySeconds = 5;

    public static void ShutDownMachine(string reason)
    {
        Log.Info($"Shutting down machine:{reason}");
        GameLoop.Quit();
    }

    public void getRoomForServer()
    {
        // A retry that fires after a room was taken ends here, so a host keeps its first room.
        if (SmartFoxManager.idonlinegame != NoRoom)
            return;

        Log.Info("asking for room for server");
        NetworkAdapter.Instance.getRoomForServer(TakeRoom, error =>
        {
            Log.Info($"error getting room from server:{error}");
            CallLater(getRoomForServer, RoomLookupRetrySeconds);
        });
    }

    public void ShutDownMachine(int delay)
    {
        Log.Info($"Shutting down machine in:{delay}");
        NetworkAdapter.Instance.shutdowngame(_ => { }, error => Log.Info($"error calling shutdown:{error}"));
        // Scheduled without waiting for the service's answer, so a failed report cannot keep the
        // process running.
        CallLater(ShutDownMachineGameOver, delay);
    }

    public void ShutDownMachineGameOver() => ShutDownMachine("GameOver and we waited for long enough for everyone to leave.");

    private void TakeRoom(CreateOrJoinRoomResponse2 reply)
    {
        if (reply.roomid == NoRoom)
        {
            CallLater(getRoomForServer, RoomLookupRetrySeconds);
            return;
        }

        // The room's id, mode and era are stored first, so that they are in place when the server
        // starts.
        SmartFoxManager.idonlinegame = reply.roomid;
        SmartFoxManager.gameTypeServer = (GameTypeEnum)reply.gametype;
        SmartFoxManager.requestWWIServer = reply.ww1;
        Log.Info($"got room:{reply.roomid} gametype:{SmartFoxManager.gameTypeServer} ww1:{SmartFoxManager.requestWWIServer}");
        InitializePhotonServer();
    }
}
