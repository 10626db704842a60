namespace Aerovant.Game;

// The end of the round, and the messages that can cut it short.
public sealed partial class SetScreen
{
    private const float ResultScreenDelaySeconds = 5;

    /// <summary>"won", "lost" or "tie", for a figure that wants to cheer or hang its head.</summary>
    public static event Action<string>? OnCommand;

    public void MultiplayerGameOver() => EndRound(Texts.Of("YouLose"), "lost", displayMenu.MultiplayerGameOver);

    public void MultiplayerWin() => EndRound(Texts.Of("YouWin"), "won", displayMenu.MultiplayerWin);

    public void MultiplayerTie() => EndRound(Texts.Of("YouDraw"), "tie", displayMenu.MultiplayerTie);

    public void DisplayAdminMessage(string text) => displayMenu.DisplayAdminMessage(text);

    public void DisplayNetwork(string? text)
    {
        displayMenu.DisplayNetwork(text);
        DisableMe();
    }

    private void EndRound(string verdict, string command, Action showResultScreen)
    {
        LoseControl();
        MoveCameraFar(false);
        Inform(verdict);
        OnCommand?.Invoke(command);
        CallLater(showResultScreen, ResultScreenDelaySeconds);
    }
}
