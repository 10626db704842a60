/*
 * Runs one count-down at a time in one of three modes. BeginCountDown sets the mode and the end
 * time, replacing whatever was running; OnFixedStep refreshes the label when the whole second
 * changes and calls Expire at zero. The mode flags outlive Hide, and Expire relies on that to
 * choose the outcome.
 */
namespace Aerovant.Game;

/// <summary>The count-down on the HUD: the time allowed on a carrier's deck, a self-destruct, or the accelerometer's calibration.</summary>
public sealed class CarrierCountDown : Component
{
    private const int CampingBelowSeconds = 26;

    public Label guitext = null!;

    private double endTime;
    private bool running;
    private bool isAutoDetroy;
    private bool isCalibrating;
    /// <summary>
    /// The second now on the label, kept so that the text is rebuilt only when it changes.
    /// </summary>
    private int privSecs = -1;

    /// <summary>What was left of a deck count-down when it was last cancelled.</summary>
    public int secondsRemaining { get; private set; }

    private bool IsForDeck => !isAutoDetroy && !isCalibrating;

    public void BeginCountDown(int seconds, bool isAutoDestroy, bool calibrating)
    {
        (running, isAutoDetroy, isCalibrating, endTime) = (true, isAutoDestroy, calibrating, Clock.Time + seconds);
        Node.SetActive(true);
        Show(seconds);
    }

    public bool IsCountDown() => Node.ActiveSelf && IsForDeck;

    /// <summary>
    /// Cuts off the fraction, so 0.9 counts as 0: a count-down of 10 expires after a little more
    /// than 9 seconds.
    /// </summary>
    public int getTimeLeft() => (int)(endTime - Clock.Time);

    public void CancelCountDown()
    {
        if (!IsForDeck)
            return;

        // A count-down that has already stopped keeps the earlier value.
        if (running)
            secondsRemaining = getTimeLeft();
        Hide();
    }

    public void CancelAutoDestroy()
    {
        if (isAutoDetroy)
            Hide();
    }

    protected override void OnFixedStep()
    {
        if (!running)
            return;

        var seconds = getTimeLeft();
        if (seconds <= 0)
            Expire();
        else if (seconds != privSecs)
            Show(seconds);
    }

    private void Show(int seconds)
    {
        privSecs = seconds;
        // Calibration wins if both flags are set, here as in Expire. A deck count turns red from
        // 25 down.
        guitext.Text = isCalibrating ? $"{Texts.Of("Calibrating")}\n{seconds}"
            : isAutoDetroy ? $"{Texts.Of("Autodestroy")}\n{seconds}"
            : seconds < CampingBelowSeconds ? $"{Texts.Of("Camping")}\n{SmartFoxManager.colorToString(Color.Red)}{seconds}"
            : $"{seconds}";
    }

    private void Expire()
    {
        // Hidden before the outcome runs, so that a count-down begun by the outcome would stay
        // visible.
        Hide();
        if (isCalibrating)
        {
            MyInputManager.Instance.calibrateAccelerometer();
            MyInputManager.Instance.calibratedOnce = true;
        }
        else if (isAutoDetroy)
        {
            MyGameManager.Instance().getSetScreen()?.SelfDestruct();
        }
        else if (SmartFoxManager.gameType == GameTypeEnum.CaptureCarriers)
        {
            MyGameManager.Instance().getSetScreen()?.OverstayDeck();
        }
    }

    private void Hide()
    {
        running = false;
        Node.SetActive(false);
    }
}
