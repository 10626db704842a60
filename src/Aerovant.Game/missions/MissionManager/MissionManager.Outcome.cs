/*
 * Turns the end of a battle into a message, a sound or the next screen. A win in a single-player
 * mission is recorded, and ten seconds later PickAScreen chooses what follows; in multiplayer the
 * player just gets the message. Retry waits half a second, then respawns him in the match or
 * reopens the same mission's intro. Calls to screenManager are skipped when there is none.
 */
namespace Aerovant.Game;

// How a battle ends, and flying again after it.
public sealed partial class MissionManager
{
    private const float VictoryLapSeconds = 10;
    private const int AccomplishedNoticeSeconds = 3;
    private const float RetryDelaySeconds = 0.5f;
    private const byte NoTeamRequested = (byte)'r';

    /// <summary>This battle has been won already.</summary>
    private bool loading;
    /// <summary>
    /// Set from the first press until RetryDelayed runs, so that repeated presses cause one retry.
    /// </summary>
    private bool askedToRetry;

    public void MissionAccomplished()
    {
        if (loading)
            return;

        // Set before anything else, so a second report of the same win cannot record another time
        // or schedule another screen.
        loading = true;
        Log.Info("missionAccomplished");
        if (multiplayer)
        {
            screenManager?.DisableMe(Text("YouWin"), 0);
        }
        else
        {
            // RecordWin raises maxMission, which PickAScreen compares later. Winning mission 3 as
            // the furthest yet makes both 3 and opens intro 4; with maxMission at 5 the list
            // opens.
            UnityThreadHelper.Dispatcher.Dispatch(RecordWin);
            CallLater(PickAScreen, VictoryLapSeconds);
        }

        warnings.setText(Text("MissionAccomplished"), Color.White, AccomplishedNoticeSeconds);
    }

    public void Retry()
    {
        if (askedToRetry)
            return;

        askedToRetry = true;
        Log.Info("retry pressed");
        CallLater(RetryDelayed, RetryDelaySeconds);
    }

    public void RetryDelayed()
    {
        askedToRetry = false;
        if (multiplayer)
        {
            RespawnInMatch();
            return;
        }

        // Cleans up and activates the intro first, because LoadNextMission then loads its panel.
        // missionNumber is not advanced here, so the same mission comes up.
        ReturnToMissionChoice();
        LoadNextMission();
    }

    /// <summary>Respawns the parked airplane in place, with the load and the damage that it was left with.</summary>
    public void ReenterAirplane(MovingCharacterAirplane ch)
    {
        var parked = ch.propellerManager;
        // An airplane that is no longer spawned has no state to carry over, so nothing happens.
        if (!parked.IsSpawned)
            return;

        // Starting and current amounts both go along: passing only the current ones would lose
        // what a full load or undamaged airplane was.
        screenManager?.InitializeAirplane(
            SpawnType.Reenter,
            ch,
            parked.initNumberOfBombs,
            parked.numberOfBombs,
            parked.initNumberOfFires,
            parked.numberOfFires,
            parked.fuel,
            parked.initHitNumber,
            parked.hitNumber);
    }

    public void MultiplayerGameOver()
    {
        PlayEndOfMatch();
        screenManager?.MultiplayerGameOver();
    }

    public void MultiplayerWin()
    {
        PlayEndOfMatch();
        screenManager?.MultiplayerWin();
    }

    public void MultiplayerTie()
    {
        PlayEndOfMatch();
        screenManager?.MultiplayerTie();
    }

    public void TimeOut() => screenManager?.DisableMe(Text("TimeOut"), 0);

    public void OnConnectionLost()
    {
        Log.Info("1Connection lost / no connection to server");
        if (showConnectionLost)
            screenManager?.DisplayNetwork("");
    }

    public void DisplayAdminMessage(string text) => screenManager?.DisplayAdminMessage(text);

    /// <summary>Leaves a finished match for the server list.</summary>
    public void MultiplayerReplay()
    {
        requestRoom = true;
        SmartFoxManager.requestTeam = NoTeamRequested;
        CleanUp();
        // Zero means no mission: RecordWin finds no list of times for it and returns.
        missionNumber = 0;
    }

    private void RespawnInMatch() => screenManager?.RestartAirplane();

    private void PlayEndOfMatch()
    {
        // With effects switched off the node's SoundSource is not even looked up; otherwise it
        // must have one.
        if (!SmartFoxManager.Instance.listenFX)
            return;

        SoundSource source = Node.Require<SoundSource>();
        source.Group = Services.fxMixer;
        source.Play();
    }
}
