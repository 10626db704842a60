/*
 * Hands the player's HUD, controls and camera to a newly spawned ground vehicle: the view is
 * chosen from the tank index, the character changed, the old crash state cleared, and the Spawning
 * mark lifted last.
 */
namespace Aerovant.Game;

// Taking over the tank, horse or motorbike that the host has spawned for this player.
public sealed partial class SetScreen
{
    public void AssignTank(Node newchar, int tankindex)
    {
        Log.Info($"assign tank:{newchar.Name} tankindex:{tankindex}");
        var view = SmartFoxManager.IsHorse(tankindex) ? CustomHudManager.HudTypeEnum.horseHud
            : SmartFoxManager.IsBike(tankindex) ? CustomHudManager.HudTypeEnum.bikeHud
            : CustomHudManager.HudTypeEnum.tankHud;
        hudManager.HudType = view;
        movingAirplane.ChangeMovingCharacter(newchar, Vector3.Zero, view);
        CleanCrashUIInfo();
        hudManager.setCloseUp(isCloseEnough());
        // Where the far camera is barred, horses and bikes go to the near view; a tank keeps the
        // camera as it was.
        if (!SmartFoxManager.DontAllowFarCamera)
        {
            MoveCameraFar(false);
        }
        else if (view != CustomHudManager.HudTypeEnum.tankHud)
        {
            MoveCameraNear();
            hudManager.setCloseUp(true);
        }

        Character?.Spawning = false;
    }
}
