namespace Aerovant.Game;

// The gun-seat view: its HUD, its two buttons and their keys.
public sealed partial class SetScreen
{
    /// <summary>How far the chase camera stands off from a gunner who has just climbed down.</summary>
    private const float LeftSeatChaseMetres = 10;

    private TargetHudManager? SeatHud => hudManager.isTargetView() ? hudManager.targetHud : null;

    /// <summary>The person has taken a gun seat.</summary>
    public void SwitchToTargetHUD(bool machineGun)
    {
        hudManager.HudType = CustomHudManager.HudTypeEnum.targetHud;
        var hud = hudManager.targetHud;
        hud.ShowSight(machineGun);
        movingAirplane.TakeFireTextOf(hud);
        Log.Info($"setscreen to follow now:{target}");
        hudManager.setCloseUp(isCloseEnough());
        MoveCameraNear();
    }

    public void SetSeatButton(bool enabled) => SeatHud?.SetSeatButton(enabled);

    public void SetSeatExitButton(bool enabled) => SeatHud?.SetExitSeatButton(enabled);

    public void SwitchSeat() => (Character as MovingCharacterFPS)?.SwitchSeat();

    public void ExitSeat(bool immediate)
    {
        if (Character is not MovingCharacterFPS soldier || !soldier.ExitSeat(immediate) || SmartFoxManager.DontAllowFarCamera)
            return;

        maxDistance = LeftSeatChaseMetres;
        MoveCameraFar(false);
    }

    /// <summary>The keys do what the two buttons do, while the buttons show.</summary>
    private void HandleSeatKeys()
    {
        if (SeatHud is not { } hud)
            return;

        if (hud.IsExitShown() && MyInputManager.isParachutePressed())
            TargetHudManager.ExitSeat();
        else if (hud.IsSwitchShown() && MyInputManager.isGearPressed())
            SwitchSeat();
    }
}
