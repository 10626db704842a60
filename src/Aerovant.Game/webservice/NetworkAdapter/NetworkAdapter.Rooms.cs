using System.Text.Json.Nodes;

namespace Aerovant.Game;

// What a host tells the service about its room.
public partial class NetworkAdapter
{
    /// <summary>The service quotes no more of a room's chat than this in a report.</summary>
    public const int RoomChatLinesKept = 100;

    private const int NoRoom = -1;

    public void getRoomForServer(Action<CreateOrJoinRoomResponse2>? listReceived, Action<string>? error) =>
        Report("/v2/game/getroomforserver", new() { ["serverid"] = SmartFoxManager.serverid }, listReceived, error);

    public void waitingforplayers(Action<bool> listReceived, Action<string>? error)
    {
        Log.Error($"waiting for players id:{SmartFoxManager.idonlinegame} gameover:{SmartFoxManager.GameIsOverLocally}");
        ReportWhileRunning("waitingforplayers", listReceived, error);
    }

    public void gamestarted(Action<bool> listReceived, Action<string>? error) =>
        ReportWhileRunning("gamestarted", listReceived, error);

    public void heartbeat(Action<bool> listReceived, Action<string>? error) =>
        ReportWhileRunning("heartbeat", listReceived, error);

    public void playerLeft(int userid, Action<bool> listReceived, Action<string>? error) =>
        ReportWhileRunning("playerleft", listReceived, error, userid);

    /// <summary>Lines of the room's chat, each with its true sender, kept by the service for the reports that quote them.</summary>
    public void roomChat(JsonArray lines, Action<string>? error)
    {
        if (SmartFoxManager.idonlinegame == NoRoom)
            return;

        var body = new JsonObject { ["roomid"] = SmartFoxManager.idonlinegame, ["lines"] = lines };
        Track(ServerCaller.Instance.Post2("/v2/game/chat", body), error, null);
    }

    /// <summary>Once the round has ended, with what each player has won by it: a player's own report of it counts for no more.</summary>
    public void shutdowngame(Action<bool> listReceived, Action<string>? error)
    {
        if (SmartFoxManager.idonlinegame == NoRoom)
            return;

        var body = new JsonObject { ["roomid"] = SmartFoxManager.idonlinegame };
        if (RoomNetwork.Current?.Outcome is var (team, winner))
        {
            body["winteam"] = ((char)team).ToString();
            body["results"] = new JsonArray([.. SmartFoxManager.UserList.Select(player => ResultEntry(player, team, winner))]);
        }

        Track(ServerCaller.Instance.Post2("/v2/game/shutdowngame", body), error, _ => listReceived(true));
    }

    private static JsonObject ResultEntry(UserData player, byte team, int winner)
    {
        (bool won, int points) = ExtensionAerovantCorvane.ResultOf(player, team, winner);
        return new JsonObject
        {
            ["userid"] = player.UserId,
            ["won"] = won,
            ["add"] = points,
            ["moving"] = player.SecondsOnTheMove,
        };
    }

    private void ReportWhileRunning(string what, Action<bool> listReceived, Action<string>? error, int? userid = null)
    {
        if (!SmartFoxManager.GameIsOverLocally)
            ReportRoom(what, listReceived, error, userid);
    }

    private void ReportRoom(string what, Action<bool> listReceived, Action<string>? error, int? userid = null)
    {
        if (SmartFoxManager.idonlinegame == NoRoom)
            return;

        var body = new JsonObject { ["roomid"] = SmartFoxManager.idonlinegame };
        if (userid is not null)
            body["userid"] = userid;
        Track(ServerCaller.Instance.Post2("/v2/game/" + what, body), error, _ => listReceived(true));
    }

    /// <summary>Sends a body to the second root, as it is.</summary>
    internal void Report<T>(string path, JsonObject body, Action<T>? received, Action<string>? error) =>
        Track(ServerCaller.Instance.Post2(path, body), error, Reading(received, error));
}
