/*
 * Makes an airplane that has been spawned for the player his own, in one of three ways chosen by
 * its spawn type. AssignAirplane is the entry: it records the airplane's index and paint, places
 * it, and passes it to an adopt method. Each adopt method gives the airplane to movingAirplane
 * before InitAirplane runs, because InitAirplane sets speed, engine and gun display through that
 * hub. At the end the Spawning flag, raised when the airplane was requested, is lowered again.
 */
namespace Aerovant.Game;

// Taking over the airplane that the host has spawned for this player.
public sealed partial class SetScreen
{

    /// <summary>
    /// Limits the bomber seat to one assignment in BringDownBomberFast; ProtectBomberFast does not
    /// look at it, so there the seat is assigned after each first adoption.
    /// </summary>
    private bool teleportedOnce;

    public void AssignAirplane(PropellerManager propeller)
    {
        // Written before adoption, because the hub's take-over reads airplaneIndex to set the
        // airplane up, and later requests read both values.
        SmartFoxManager.airplaneIndex = propeller.avionid;
        SmartFoxManager.paintId = propeller.textureId;
        // A reentered airplane is left out here, since it takes the pose of the one that was
        // waiting.
        if (propeller.spawntype != SpawnType.Reenter)
            airplayer.SetAirplanePos(propeller, propeller.currentSpawnPoint, propeller.spawnPoint, propeller.spawnRot.EulerAngles);

        switch (propeller.spawntype)
        {
            case SpawnType.Reenter:
                AdoptReenteredAirplane(propeller);
                break;
            case SpawnType.Restart:
                AdoptReplacementAirplane(propeller);
                break;
            default:
                AdoptFirstAirplane(propeller);
                break;
        }

        Character?.Spawning = false;
    }

    public void ReenterAirplane(MovingCharacterAirplane? ch)
    {
        InitAirplane();
        // HideOwnModel runs only when closeUp is already true. The camera therefore moves if the
        // view was far, or if it was close but the own model was still showing.
        if (!closeUp || HideOwnModel())
            MoveCameraNear();

        // Both go last: the old controller that came with the request, and the waiting airplane,
        // whose pose has been copied by now.
        ch.OrNull()?.Destroy();
        DespawnWaitingAirplane();
    }

    /// <summary>Sets the HUD and the controls up for the airplane just taken over.</summary>
    public void InitAirplane()
    {
        Log.Info("initairplane");
        hudManager.HudType = CustomHudManager.HudTypeEnum.airplaneHud;
        var hud = hudManager.airplaneHud;
        movingAirplane.TakeInstrumentsOf(hud);
        guiSpeed = hud.speedArrow;
        guiSpeed.Value = 0;
        movingAirplane.setMaxSpeed(0);
        movingAirplane.StartEngine();

        CleanCrashUIInfo();
        rotating = false;
        RepairGunShots();
        dualGun = movingAirplane.rotor?.dualGun ?? false;
        if (FliesHeavyBomber)
            Airplane?.MoveBomberTray(up: true, enforce: true);
        Airplane?.SetRocketOrBombHud();
        SetTankSelector(false);
    }

    public void HideHUDForOculus(bool hide)
    {
        if (!MyInputManager.isOculus)
            return;

        Log.Info($"SetScreen Hiding for oculus:{hide}");
        hudManager.HideHUDForOculus(hide);
    }

    public void SetTankSelector(bool enabled) => tankSelector?.SetActive(enabled);

    public void RepairGunShots()
    {
        if (hudManager.isAirplaneCockpit())
            hudManager.airplaneHud.RepairGunShots();
    }

    private void AdoptFirstAirplane(PropellerManager propeller)
    {
        movingAirplane.DelayedStart(propeller.Node);
        InitAirplane();
        if (closeUp)
            HideOwnModel();
        // The camera is moved in any case here, so the result of HideOwnModel is not needed above.
        MoveCameraNear();
        if (SmartFoxManager.DontAllowFarCamera)
            enforceClose();
        SetFogDefaults();

        if (SmartFoxManager.IsMultiplayerAndConnected && MySpawner.roomNetwork is { } room)
            TakeUpSpecialRole(room);
    }

    private void AdoptReplacementAirplane(PropellerManager propeller)
    {
        // The hub must hold the new airplane first: the logged loads, InitAirplane and the network
        // restart all work on the present controller.
        movingAirplane.ChangeMovingCharacter(propeller.Node, Vector3.Zero, CustomHudManager.HudTypeEnum.airplaneHud);
        Log.Info($"restarting plane with:{movingAirplane.initNumberOfBombs} bombs, {movingAirplane.initNumberOfFires} rounds");
        SmartFoxManager.MySelf?.fpsGunInitCount = (short)SmartFoxManager.getParachuterMaxArm();
        InitAirplane();
        movingAirplane.network.RestartAirplane();
        if (!closeUp)
            MoveCameraNear();
        movingAirplane.countDown.CancelAutoDestroy();
        displayMenu.HidePopup();
    }

    private void AdoptReenteredAirplane(PropellerManager propeller)
    {
        Log.Error("reentering plane");
        var waiting = MyGameManager.Instance().waitingAirplane.OrNull() ?? propeller.Node;
        // Copied before the take-over, because the waiting airplane is despawned later in this
        // method. Without one, the new airplane's own pose is used and it stays where it is.
        var (position, rotation) = (waiting.Position, waiting.Rotation);
        movingAirplane.ChangeMovingCharacter(propeller.Node, Vector3.Zero, CustomHudManager.HudTypeEnum.airplaneHud);
        movingAirplane.network.ReenterAirplane(position, rotation);
        ReenterAirplane(tempch);
    }

    /// <summary>
    /// True only when the model was visible and has now been hidden. A second call finds it
    /// inactive, changes nothing and returns false.
    /// </summary>
    private bool HideOwnModel()
    {
        if (!airplayer.Node.ActiveSelf)
            return false;

        airplayer.DisplayAirplane(false);
        movingAirplane.closeUp = true;
        return true;
    }

    /// <summary>In some modes a player does not stay in his airplane: he is the medic, or a gunner of the bomber.</summary>
    private void TakeUpSpecialRole(RoomNetwork room)
    {
        var mode = SmartFoxManager.gameType;
        if (mode == GameTypeEnum.SafeMedic && room.medicu == SmartFoxManager.PlayerId)
        {
            Log.Info("receiving medic");
            movingAirplane.network.SpawnMedic(RoomNetwork.MedicStart);
            return;
        }

        // A seat goes only to team 'a', and only when somebody else flies the bomber. With
        // bomberUser at -1 or equal to the player's own id he keeps his airplane, and
        // teleportedOnce stays as it was.
        var crewsBomber = mode == GameTypeEnum.ProtectBomberFast || (mode == GameTypeEnum.BringDownBomberFast && !teleportedOnce);
        if (crewsBomber && ParachuteMovement.TakesSeats && SmartFoxManager.Team == 'a' && room.bomberUser != -1 && room.bomberUser != SmartFoxManager.PlayerId)
        {
            Log.Error("assigning bomber seat");
            teleportedOnce = true;
            movingAirplane.network.TeleportToBomber();
        }
    }
}
