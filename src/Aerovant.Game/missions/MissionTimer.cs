/*
 * Polls SmartFoxManager.TIMEOUTGAME on fixed steps, rewrites the label when the seconds change,
 * and sends the tie message at zero or below. Polling waits until EnableTie has run, 3 seconds
 * after creation, and until the local player has an airplane.
 */
namespace Aerovant.Game;

/// <summary>The match clock on the HUD. When it runs out it calls the round, once.</summary>
public sealed class MissionTimer : Component
{
    private const float GraceSeconds = 3;

    public Label guitext = null!;

    private bool displayed;
    private bool enableTie;
    private int prevSecs = -1;

    private static bool IsPlaying =>
        SmartFoxManager.IsConnected && !SmartFoxManager.IsHeadlessServer && MyGameManager.Instance().network.Exists()
        && MyGameManager.Instance().getSetScreen()?.movingAirplane.movingCharacter.OrNull() is not null;

    public void EnableTie() => enableTie = true;

    protected override void OnCreate()
    {
        if (SmartFoxManager.TIMEOUTGAME > 0)
            Show(SmartFoxManager.TIMEOUTGAME);
        CallLater(EnableTie, GraceSeconds);
    }

    protected override void OnFixedStep()
    {
        if (!enableTie || displayed || !IsPlaying)
            return;

        int secondsLeft = SmartFoxManager.TIMEOUTGAME;
        if (secondsLeft <= 0)
        {
            // Latches before sending, so later steps return early and the tie goes out once.
            displayed = true;
            ExtensionAerovantCorvane.SendTieForTimeOut();
        }
        else if (secondsLeft % 60 != prevSecs)
        {
            // The initial -1 matches no remainder of a positive time, so the first poll writes the
            // label.
            prevSecs = secondsLeft % 60;
            Show(secondsLeft);
        }
    }

    /// <summary>
    /// 125 seconds gives 125 / 60 = 2 and 125 % 60 = 5, shown as "2:05".
    /// </summary>
    private void Show(int seconds) => guitext.Text = $"{seconds / 60}:{seconds % 60:00}";
}
