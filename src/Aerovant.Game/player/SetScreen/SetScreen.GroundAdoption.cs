namespace Aerovant.Game;

// Taking over the tank that the host has spawned for this player.
public sealed partial class SetScreen
{
    public void AssignTank(Node newchar, int tankindex)
    {
        Log.Info($"assign tank:{newchar.Name} tankindex:{tankindex}");
        hudManager.HudType = CustomHudManager.HudTypeEnum.tankHud;
        movingAirplane.ChangeMovingCharacter(newchar, Vector3.Zero, CustomHudManager.HudTypeEnum.tankHud);
        CleanCrashUIInfo();
        hudManager.setCloseUp(isCloseEnough());
        MoveCameraFar(false);
        Character?.Spawning = false;
    }
}
