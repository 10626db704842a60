/*
 * Drives the wait for a room. A click or an expired countdown enters DisplaySquadWars, which sends
 * one request through RequestRoom. RoomReceived hands an accepted reply to TakeRoom, which either
 * begins the game or restarts the countdowns and schedules the next request. RoomRefused schedules
 * one too, unless the account was not found. callingRequestRoom keeps a second request from
 * starting while one is open, and checkedgame lets an expired countdown ask once rather than on
 * every frame.
 */
namespace Aerovant.Game;

// Asking the service for a room, again and again, until it says that the room begins.
public sealed partial class ServerList
{
    private const int DefaultWaitSeconds = 60;
    private const float AskAgainSeconds = 5;

    public ScrollList squadWarsList = null!;
    public Label onlineSquadWarsText = null!;
    public Label waitingTime = null!;

    private double endTime;
    private int prevValue = -1;
    /// <summary>
    /// The countdown already runs when the screen opens, and without this mark its end would ask
    /// for a room that the pilot never requested.
    /// </summary>
    private bool squadwarscalled;
    private bool callingRequestRoom;
    private bool hasExplainedDelay;

    /// <summary>The countdown has run out and has already asked once more.</summary>
    private bool checkedgame;

    /// <summary>
    /// ServerInfo and ServerRandom read this for their own countdowns, so it must be set before
    /// their updateTime is called.
    /// </summary>
    public static int waitSeconds { get; private set; }

    private int SecondsLeft => (int)(endTime - Clock.Time);

    public void DisplaySquadWars()
    {
        if (isDisabled)
        {
            callingRequestRoom = false;
            return;
        }

        CancelCalls(LoadServers);
        // A direct request replaces the scheduled one. If a request is still open, its reply
        // schedules the next.
        CancelCalls(DisplaySquadWars);
        Log.Info("displaysquadwars");
        if (callingRequestRoom)
            return;

        Log.Info("displaysquadwars continues");
        // Play leads into a room every time; the practice mission is on the main panel for whoever wants it.
        if (Session.userId == 0)
            Services.mainMenu.AskForAccount(onTheWay: false, thenPlay: DisplaySquadWars);
        else
            RequestRoom();
    }

    public void TimePassedCheckBeginGame()
    {
        if (checkedgame)
            return;

        checkedgame = true;
        DisplaySquadWars();
    }

    public void updateTime()
    {
        if (isDisabled)
            return;

        endTime = Clock.Time + waitSeconds;
        ShowCountdown(waitSeconds);
        if (waitSeconds <= 0)
            DisplaySquadWars();
    }

    private void ResetRoomRequest()
    {
        waitingTime.Text = "";
        onlineListsPanel.SetActive(true);
        squadWarsPanel.SetActive(false);
        callingRequestRoom = checkedgame = hasExplainedDelay = false;
        waitSeconds = DefaultWaitSeconds;
        endTime = Clock.Time + waitSeconds;
    }

    private void RequestRoom()
    {
        squadwarscalled = callingRequestRoom = true;
        // A wait of 0 is left over from a room that began. It is raised before updateTime, which
        // would otherwise go back to DisplaySquadWars.
        if (waitSeconds <= 0)
        {
            waitSeconds = DefaultWaitSeconds;
            updateTime();
        }

        onlineListsPanel.SetActive(false);
        squadWarsPanel.SetActive(true);
        NetworkAdapter.Instance.RequestRoom(
            SmartFoxManager.requestWWI, (char)SmartFoxManager.requestTeam, RoomReceived, RoomRefused);
    }

    private void RoomReceived(RoomRequest reply)
    {
        // An update demand and a ban both leave callingRequestRoom set, so DisplaySquadWars sends
        // nothing more until the screen is opened again.
        if (reply.up)
        {
            DemandUpdate(reply.purchasesite);
        }
        else if (reply.banned)
        {
            Services.DisplayBanned();
        }
        else
        {
            if (!isDisabled)
                TakeRoom(reply);
            callingRequestRoom = checkedgame = false;
        }
    }

    private void TakeRoom(RoomRequest reply)
    {
        AlertOkPressed();
        hasExplainedDelay = false;

        var isFirstWar = reply.ww1 == 1;
        // Must come before BeginGame, which needs the addresses that this puts into serverRandom.
        RefillZones(reply.servers ?? []);
        ListPilots(squadWarsList, reply.onlineplayers);
        onlineSquadWarsText.Text = Heading(isFirstWar, squadWarsList);

        waitSeconds = reply.waitseconds;
        SmartFoxManager.requestWWI = isFirstWar;
        SmartFoxManager.IsWW1Game = isFirstWar;
        // The service may assign a side other than the one asked for, and the next request repeats
        // the assigned one. A null or empty team means Teams.A. requestedSide keeps the pilot's
        // own choice.
        SmartFoxManager.requestTeam = reply.team is [var team, ..] ? (byte)team : Teams.A;
        SmartFoxManager.idonlinegame = reply.idonlinegame;

        if (waitSeconds <= 0)
        {
            CancelCalls(DisplaySquadWars);
            serverRandom.BeginGame();
            return;
        }

        updateTime();
        serverRandom.updateTime();
        foreach (var entry in servers.Concat(teams))
            entry.updateTime();
        CallLater(DisplaySquadWars, AskAgainSeconds);
    }

    private void RoomRefused(string error)
    {
        callingRequestRoom = false;
        Log.Error("Error RequestRoom list:" + error);
        DisableAllServers();
        if (isDisabled)
            return;

        // The password was not to be remembered, or has been changed elsewhere: asking again would never help.
        if (error == AccountReplies.NotFound)
        {
            Services.mainMenu.LoginPanel();
            return;
        }

        if (!hasExplainedDelay)
            DisplayAlert(MenuText.Of(error switch { "full" => "RoomsFull", "nohost" => "RoomNoHost", _ => "RoomUnanswered" }));
        // Only the first refusal in a row shows an alert; TakeRoom clears the mark. checkedgame is
        // left alone here, so after an expired countdown the retries come from the timer and not
        // from each frame.
        hasExplainedDelay = true;
        CallLater(DisplaySquadWars, AskAgainSeconds);
    }

    private void CountDown()
    {
        // Runs every frame, so the text is written only when the whole second changes.
        if (SecondsLeft != prevValue)
            ShowCountdown(SecondsLeft);
        if (SecondsLeft <= 0 && squadwarscalled)
            TimePassedCheckBeginGame();
    }

    private void ShowCountdown(int seconds)
    {
        prevValue = seconds;
        waitingTime.Text = seconds > 0 ? $"{MenuText.Of("GameBegins")} {MenuText.Countdown(seconds)}" : "";
    }
}
