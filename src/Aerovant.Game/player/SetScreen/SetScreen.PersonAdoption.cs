namespace Aerovant.Game;

// Taking over the person that the host has spawned for this player, and coming back to him from a seat.
public sealed partial class SetScreen
{
    public void AssignParachuter(Node newchar)
    {
        // The view comes first, so that the new controller finds the person's HUD to take its counters from.
        hudManager.HudType = CustomHudManager.HudTypeEnum.parachuterHud;
        movingAirplane.ChangeMovingCharacter(newchar, Vector3.Zero, CustomHudManager.HudTypeEnum.parachuterHud);
        ShowPersonCounters();
        TakePersonView();
        Character?.Spawning = false;
    }

    public void AssignFPS(Node newchar, Vector3 pos, bool requestingBomberSeat)
    {
        Log.Info($"assign fps pos:{pos}");
        hudManager.HudType = CustomHudManager.HudTypeEnum.fpsHud;
        movingAirplane.ChangeMovingCharacter(newchar, pos, CustomHudManager.HudTypeEnum.fpsHud);
        ShowPersonCounters();
        Log.Info($"setscreen to follow now:{target.Name}");
        TakePersonView();
        Character?.Spawning = false;
        if (requestingBomberSeat)
            (Character as MovingCharacterFPS)?.RequestBomberSeat();
    }

    /// <summary>Back on foot after a seat.</summary>
    public void SwitchToFPSHUD()
    {
        hudManager.HudType = CustomHudManager.HudTypeEnum.fpsHud;
        ShowPersonCounters();
        Log.Info($"setscreen to follow now:{target.Name}");
        hudManager.setCloseUp(isCloseEnough());
        MoveCameraFar(false);
    }

    private void ShowPersonCounters()
    {
        if (hudManager.personHud is not { } hud)
            return;

        movingAirplane.TakeCountersOf(hud);
        Battlefield.Show(hud.fireText, movingAirplane.numberOfFires);
        Battlefield.Show(hud.bombText, movingAirplane.numberOfBombs);
    }

    private void TakePersonView()
    {
        hudManager.setCloseUp(isCloseEnough());
        if (SmartFoxManager.DontAllowFarCamera)
            MoveCameraNear();
        else
            MoveCameraFar(false);
    }

    /// <summary>A pilot with a parachute may jump from his airplane in flight, in a room, once.</summary>
    private bool CanBailOut() =>
        leavingAirplaneOffered && SmartFoxManager.IsMultiplayerAndConnected && SmartFoxManager.isParachuterEnabled()
        && Airplane is { crashed: false, outOfPlane: false, staticplane: false } airplane && !airplane.grounded
        && !movingAirplane.IsDead();
}
