namespace Aerovant.Journeys.Tests;

/// <summary>
/// Runs inside the game, beside the glimpse: when a journey leaves an order in its file, the game sends what a cheat's
/// copy of it would, over the same link as every other call.
/// </summary>
internal static class Forgery
{
    public const string GameOver = "gameover";

    public static void Order(string file, string call) => File.WriteAllText(file, call);

    public static void Watch(string file) => GameLoop.Add(LoopPhase.FrameEnd, () =>
    {
        if (!File.Exists(file) || RoomNetwork.Current is not { } room)
            return;

        string call = File.ReadAllText(file).Trim();
        File.Delete(file);
        if (call == GameOver)
            room.RPC_GameOver(SmartFoxManager.Team, SmartFoxManager.Instance.userId);
    });
}
