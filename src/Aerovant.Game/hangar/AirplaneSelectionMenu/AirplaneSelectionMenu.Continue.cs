/*
 * Takes the player's choice of airplane, paint, ground vehicle and pilot out of the hangar.
 * ContinueButtonPressed checks the choice, remembers the ids and, after a delay, calls
 * SendNetworkConnection, which loads the mission's scene or starts polling for the room.
 * TryActivateMultiplayer repeats until the room is ready or the round is lost. PublishChoices must
 * come before the scene load and before ActivateMultiplayer, which reads the published airplane
 * index.
 */
namespace Aerovant.Game;

// Leaving the hangar: on into the round or the mission, or back to the menus.
public sealed partial class AirplaneSelectionMenu
{
    private const float ContinueDelaySeconds = 1;
    private const float RoomPollSeconds = 1;

    public Node leftPanel = null!;
    public Node bottomPanel = null!;
    public Node loadingPanel = null!;

    /// <summary>
    /// Set by the first SendNetworkConnection. Two presses within the delay queue two calls, and
    /// the second one returns on this flag.
    /// </summary>
    private bool connecting;
    private int idavionesToConnect = -1;
    private int idpaintToConnect = -1;

    /// <summary>
    /// A room that is missing or not yet spawned does not count as over, so TryActivateMultiplayer
    /// goes on waiting for it.
    /// </summary>
    private static bool IsRoundOver => MySpawner.roomNetwork.OrNull() is { IsSpawned: true } room && room.gameoverTime;

    private static bool IsRoundOn => SmartFoxManager.IsMultiplayerAndConnected && !IsRoundOver;

    public void ContinueButtonPressed()
    {
        SettleOnOwnedTank();
        if (!MayFly)
        {
            Tell(Session.rankId < airplane.minRank ? RankMessage(airplane.minRank) : MenuText.Of("NotAllowedPlane"));
            return;
        }

        loadingPanel.SetActive(true);
        TerrainManager.ExpectBattle();
        // Must run before the ids are copied, so that the paint it settles on is the one
        // remembered.
        DropUnownedPaint();
        (idavionesToConnect, idpaintToConnect) = (airplane.idaviones, paintInfo.idPaint);
        MyPlayerPrefs.Save();
        CallLater(SendNetworkConnection, ContinueDelaySeconds);
    }

    public void GoBackToServerList()
    {
        Services.mmanager.curtain?.Lower();
        CleanBeforeExit();
        Services.DisplayPanelInMenu(singlePlayer ? "Menu" : "ServersScreen");
    }

    private static void CleanBeforeExit()
    {
        if (SmartFoxManager.IsConnected)
        {
            Log.Info("was connected");
            Session.Disconnect();
        }

        if (MyInputManager.isOculus)
            Services.InitCameras();
        else
            Services.EnableIntroCamera(true, true);
    }

    /// <summary>
    /// Falls back to the first bought vehicle: with bought flags false, false, true the position
    /// becomes 2. When none is bought, FindIndex gives -1 and Max turns it into 0. A missing tank
    /// also returns early, because the pattern matches only a tank that exists and is not bought.
    /// </summary>
    private void SettleOnOwnedTank()
    {
        tank ??= Tanks.ElementAtOrDefault(TankPosition);
        if (tank is not { bought: false })
            return;

        resourceAlliedTankIndex = resourceCentralTankIndex = 0;
        TankPosition = Math.Max(0, Array.FindIndex(Tanks, vehicle => vehicle.bought));
        tank = Tanks[TankPosition];
        StoreTankChoices();
    }

    private void SendNetworkConnection()
    {
        if (connecting)
            return;

        connecting = true;
        if (singlePlayer)
        {
            PublishChoices();
            Services.mmanager.introScript.LoadSceneNumber(missionNumber);
        }
        else
        {
            continueButton.Node.SetActive(false);
            TryActivateMultiplayer();
        }
    }

    private void TryActivateMultiplayer()
    {
        // Tested again at each poll, so a round that ends or a connection that drops also ends the
        // waiting.
        if (!IsRoundOn)
        {
            if (SmartFoxManager.IsMultiplayerAndConnected)
                Log.Info("game was over while we were at hangar");
            WhileOpen(MissTheRound);
        }
        else if (!MySpawner.Instance.IsHangarReady())
        {
            CallLater(TryActivateMultiplayer, RoomPollSeconds);
        }
        else
        {
            PublishChoices();
            Log.Info($"position:{resourceAlliedAirplaneIndex} airplane:{idavionesToConnect} "
                + $"paint:{idpaintToConnect} tank:{tank?.idtanks}");
            ActivateMultiplayer();
        }
    }

    private void ActivateMultiplayer()
    {
        Services.StopMusic();
        Services.mmanager.Node.SetActive(true);
        Services.mmanager.missionIntro.SetActive(true);
        if (SmartFoxManager.MySelf is not { } me)
        {
            Services.mmanager.Multiplayer();
            return;
        }

        // Success and failure both lead to EnterRound: an error from the service is logged but
        // does not keep the player out.
        Service.enterMultiplayer(me, SmartFoxManager.airplaneIndex, _ => EnterRound(), error =>
        {
            Log.Error("error here:" + error);
            EnterRound();
        });
    }

    private void EnterRound()
    {
        // The answer comes later than the request, and the round may have ended in between.
        if (IsRoundOn)
            Services.mmanager.Multiplayer();
        else
            WhileOpen(MissTheRound);
    }

    private void MissTheRound()
    {
        // Chosen before GoBackToServerList, which disconnects: read afterwards, a round that had
        // merely ended could be reported as a lost connection.
        string reason = Texts.Of(SmartFoxManager.IsConnected ? "RoundEndedMeanwhile" : "RoomConnectionLost");
        GoBackToServerList();
        Services.mainMenu.showMultiplayer = true;
        Services.mainMenu.ShowAlertMsg(reason);
    }

    /// <summary>The hangar goes, and the battle's own loading panel takes the place of the hangar's until it shows.</summary>
    private void PublishChoices()
    {
        Services.mmanager.curtain?.Raise();
        hideMe();
        SmartFoxManager.airplaneIndex = idavionesToConnect;
        // With no tank selected, the index published earlier stays.
        SmartFoxManager.tankIndex = tank?.idtanks ?? SmartFoxManager.tankIndex;
        SmartFoxManager.paintId = idpaintToConnect;
        SmartFoxManager.pilotIndex = (byte)resourcePilotIndex;
    }

    private void hideMe()
    {
        Services.InitCameras();
        platform.SetActive(false);
        DestroyDisplayingObject();
        // Without the terrain, OnUpdate stops reading input and LoadModel drops a model that
        // arrives late.
        foreach (var part in new[] { terrain, bottomPanel, leftPanel, airplaneTopRightPanel })
            part.DestroyNow();
    }
}
