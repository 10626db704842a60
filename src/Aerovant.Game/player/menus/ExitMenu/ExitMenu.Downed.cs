namespace Aerovant.Game;

// What a downed player is offered: a retry that comes by itself in the end, or first a choice against the clock.
public sealed partial class ExitMenu
{
    private const float displayRetryTime = 10;
    private const float ChoiceButtonsAfterSeconds = 1;

    private Choice? choice;
    private double? retryAt;
    private string? retryLabel;

    /// <summary>Tells of the player's death, and offers a retry.</summary>
    public void Display(string text)
    {
        Log.Info($"display:{text}");
        GameOver(text);
    }

    public void GameOver(string text) => GameOver(text, Texts.Of("Retry"));

    private void GameOver(string text, string retryLabel)
    {
        if (networkText is not null)
            return;

        ForgetPending();
        (deathText, this.retryLabel) = (text, retryLabel);
        DisplayAlertPopups();
    }

    /// <summary>
    /// A choice of two, or of one when there is no right label. A time-out of 0 is none; when it runs out, the left answer
    /// comes by itself under the lapsed text, or under the news of the player's death when there is none.
    /// </summary>
    public void MultiplayerAirplaneFire(string text, string leftbutton, string? rightbutton, float timeout, string? lapsed = null)
    {
        if (networkText is not null || roundOver || choice is not null)
            return;

        ForgetPending();
        var asked = new Choice(leftbutton, rightbutton, Clock.Time + ChoiceButtonsAfterSeconds, timeout > 0 ? Clock.Time + timeout : null,
            lapsed ?? Texts.Of("YouAreDown"));
        choice = asked;
        ShowAlert(text, (null, () => Choose(asked.Ok)), (null, () => Choose(asked.Left)));
    }

    public void RetryGame()
    {
        retryAt = null;
        missionManager.mmanager.Retry();
    }

    protected override void OnLateUpdate()
    {
        if (networkText is not null || roundOver || adminText is not null || !alertScript.Exists())
            return;

        if (Clock.Time > retryAt)
            Retry();
        else if (Clock.Time > choice?.EndsAt)
            GameOver(choice.Lapsed, choice.Left);
        else if (Clock.Time > choice?.ButtonsAt)
            LabelChoice(alertScript, choice);
    }

    private static void LabelChoice(AlertScript alert, Choice asked)
    {
        alert.SetOkText(asked.EndsAt is { } end ? $"{asked.Ok} ({(int)(end - Clock.Time)})" : asked.Ok);
        if (asked.Right is not null)
            alert.SetCancelText(asked.Left);
    }

    private void ShowDeathAlert(string text)
    {
        retryAt = Clock.Time + displayRetryTime;
        ShowAlert(text, (retryLabel ?? Texts.Of("Retry"), Retry));
    }

    private void Retry()
    {
        HidePopup();
        RetryGame();
    }

    private void Choose(string label)
    {
        choice = null;
        if (label == Texts.Of("Jump"))
            BailOut();
        else if (label == Texts.Of("Tank"))
            setScreen.InitTank();
        else if (label == Texts.Of("Walk"))
            setScreen.InitFPS(Vector3.Zero, false);
        else if (label == Texts.Of("Retry") || label == Texts.Of("Airplane"))
            RetryGame();
        DisplayAlertPopups();
    }

    private void BailOut()
    {
        const int warningSeconds = 4;
        if (SmartFoxManager.isParachuterEnabled())
        {
            setScreen.InitParachuter(setScreen.movingAirplane.rotor?.carrierParented ?? -1);
            return;
        }

        missionManager.warnings.setText(Texts.Of("NeedParachute"), Color.Red, warningSeconds);
        RetryGame();
    }

    private sealed record Choice(string Left, string? Right, double ButtonsAt, double? EndsAt, string Lapsed)
    {
        public string Ok => Right ?? Left;
    }
}
