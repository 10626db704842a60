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
    /// A choice of two, or of one when there is no right label. A time-out of 0 is none. The clock counts on the right answer,
    /// the chance that runs out, and then the news of the player's death offers the left one; or, when the left answer is
    /// taken on the lapse, the clock counts on that one and takes it at once.
    /// </summary>
    /// <remarks>
    /// Asked again while it is open, the same question keeps its clock. Another question takes its place: it is asked about
    /// what the player is in now, and the open one about what he was in, so dropping the new one could leave him nothing to
    /// answer but a question that no longer fits.
    /// </remarks>
    public void MultiplayerAirplaneFire(string text, string leftbutton, string? rightbutton, float timeout, bool leftOnLapse = false)
    {
        if (networkText is not null || roundOver || choice?.Text == text)
            return;

        ForgetPending();
        var asked = new Choice(text, leftbutton, rightbutton, Clock.Time + ChoiceButtonsAfterSeconds,
            timeout > 0 ? Clock.Time + timeout : null, leftOnLapse);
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
            Lapse(choice);
        else if (Clock.Time > choice?.ButtonsAt)
            LabelChoice(alertScript, choice);
    }

    private void Lapse(Choice asked)
    {
        if (asked.LeftOnLapse)
        {
            HidePopup();
            Choose(asked.Left);
        }
        else
            GameOver(Texts.Of("YouAreDown"), asked.Left);
    }

    /// <summary>The seconds left stand on the answer that the lapse leads to.</summary>
    private static void LabelChoice(AlertScript alert, Choice asked)
    {
        string Counted(string label) => asked.EndsAt is { } end ? $"{label} ({(int)(end - Clock.Time)})" : label;

        bool countsLeft = asked.LeftOnLapse && asked.Right is not null;
        alert.SetOkText(countsLeft ? asked.Ok : Counted(asked.Ok));
        if (asked.Right is not null)
            alert.SetCancelText(countsLeft ? Counted(asked.Left) : asked.Left);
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

    private sealed record Choice(string Text, string Left, string? Right, double ButtonsAt, double? EndsAt, bool LeftOnLapse)
    {
        public string Ok => Right ?? Left;
    }
}
