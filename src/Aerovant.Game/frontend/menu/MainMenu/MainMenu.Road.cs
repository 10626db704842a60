using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

// From a play button to the point of connecting: the account, the tilt's calibration, and the required content.
public sealed partial class MainMenu
{
    private const int timeOutInSeconds = 4;
    private const float AfterVideoSeconds = 0.5f;

    private bool isSinglePlayer;
    private int missionNumber;
    private double? calibrationEnd;
    private int privSecs = -1;
    private AddressableDownloadTask? requiredDownload;

    /// <summary>The player is on the way to a room or a mission, so a closed alert leads to the server list.</summary>
    public bool showMultiplayer { get; set; }

    /// <summary>A play button sent the player to log in or register first; once he has, he goes on where it led.</summary>
    private bool accountAskedOnTheWay;

    /// <summary>What the battle list's play button does once the player has an account.</summary>
    private Action? playOnTheList;

    public void doMultiplayer() => SetOut(singlePlayer: false);

    public void doSinglePlayer(int missionNumber)
    {
        this.missionNumber = missionNumber;
        SetOut(singlePlayer: true);
    }

    /// <summary>Asks the player to log in or register, as the battle list does for a player without an account.</summary>
    /// <param name="thenPlay">What the battle list goes on with once he has one: its play button leads into a room.</param>
    public void AskForAccount(bool onTheWay, Action? thenPlay = null)
    {
        (accountAskedOnTheWay, playOnTheList) = (onTheWay, thenPlay);
        panel.BringIn("ChooseLoginOrRegister");
    }

    /// <summary>After a login or a registration: on to the mission or room that was chosen, else to the battle list.</summary>
    public void ContinueWithAccount()
    {
        if (!accountAskedOnTheWay)
        {
            var play = playOnTheList;
            playOnTheList = null;
            panel.BringIn("ServersScreen");
            play?.Invoke();
            return;
        }

        accountAskedOnTheWay = false;
        DisplayCalibrate();
    }

    /// <summary>Back at the main panel, the way that was chosen is given up.</summary>
    public void LeaveTheRoad() => (accountAskedOnTheWay, playOnTheList) = (false, null);

    public void OnVideoLoadingWatched()
    {
        MyInputManager.OnVideoLoadingWatched -= OnVideoLoadingWatched;
        CallLater(DisplayCalibrate, AfterVideoSeconds);
    }

    public void DisplayCalibrate()
    {
        MyInputManager.OnVideoLoadingWatched -= OnVideoLoadingWatched;
        if (!MyInputManager.Instance.supportAcc || Session.pjoystick)
        {
            ConnectNow();
            return;
        }

        calibrationEnd = Clock.Time + timeOutInSeconds;
        ShowCountdown(timeOutInSeconds);
    }

    public void ConnectNow()
    {
        ShowWaitMessage(Texts.Of("Logging"));
        requiredDownload = DownloadManager.Instance.DownloadRequired();
        requiredDownload.OnCompleted -= RequiredDownload_OnCompleted;
        if (requiredDownload.CompletedSuccessfully)
        {
            connectMe();
        }
        else if (requiredDownload.HasFailed)
        {
            requiredDownload.Start();
            ShowAlertMsg(Texts.Of("ErrorConnecting"));
        }
        else
        {
            requiredDownload.OnCompleted += RequiredDownload_OnCompleted;
        }
    }

    protected override void OnUpdate()
    {
        if (MyInputManager.isOculus)
            return;

        if (calibrationEnd is { } end)
            CountDown((int)(end - Clock.Time));
        else if (!string.IsNullOrEmpty(waitMessage) && MyInputManager.IsBackPressed())
            MyInputManager.QuitPressed();
    }

    private void SetOut(bool singlePlayer)
    {
        (isSinglePlayer, showMultiplayer) = (singlePlayer, true);
        Later(this, CheckAccount);
    }

    private void CheckAccount()
    {
        panel.BringIn(EmptyPanel);
        if (Session.userId == 0)
        {
            createAccount = createWithEmailAccount = true;
            AskForAccount(onTheWay: true);
            return;
        }

        loginAccount = loginWithEmailAccount = true;

        // A password that was not to be remembered is gone after a restart.
        if (Session.password.Length == 0 && !HasSocialAccount)
        {
            accountAskedOnTheWay = true;
            panel.BringIn("LoginScreen");
        }
        else
            DisplayCalibrate();
    }

    private void CountDown(int secondsLeft)
    {
        if (secondsLeft > 0)
        {
            if (secondsLeft != privSecs)
                ShowCountdown(secondsLeft);
            return;
        }

        calibrationEnd = null;
        MyInputManager.Instance.calibrateAccelerometer();
        MyInputManager.Instance.calibratedOnce = true;
        ConnectNow();
    }

    private void ShowCountdown(int seconds)
    {
        privSecs = seconds;
        ShowWaitMessage($"{Texts.Of("Calibrating")}\n{seconds}");
    }

    private void RequiredDownload_OnCompleted(bool success, Exception? exception)
    {
        requiredDownload?.OnCompleted -= RequiredDownload_OnCompleted;
        if (success)
            connectMe();
        else
            ShowAlertMsg("1001: " + Texts.Of("ErrorConnecting"));
    }
}
