namespace Aerovant.Game;

// Taking over a tank that the host has spawned for this player.
public sealed partial class MovingAirplane
{
    private const float GroundFieldOfView = 32;

    public Joystick? rightJoystick { get; set; }

    private void TakeOverGroundVehicle(Node vehicle)
    {
        if (MyGameManager.Instance().waitingAirplane.OrNull() is { } waiting)
        {
            Node.Get<MovingCharacterAirplane>()?.DestroyNow();
            MyGameManager.Instance().Despawn(waiting);
            MyGameManager.Instance().waitingAirplane = null;
        }

        if (movingCharacter.OrNull() is MovingCharacterTank)
            return;

        DiscardVehicle();
        sc.InitTank(vehicle, SmartFoxManager.tankIndex);
        var hud = screenManager.hudManager.tankHud;
        (leftJoystick, rightJoystick) = (hud.leftJoystick, hud.rightJoystick);
        movingCharacter = Node.Add(new MovingCharacterTank(this, vehicle.Require<TankEngineManager>()));
        movingCharacter.InitializeCharacter();
        ShowCounters();
        fireText?.Node.SetActive(false);
        if (MyInputManager.isOculus)
            MyGameManager.Instance().ovrCamera?.SetTankTutorial();
        else
            MyGameManager.Instance().ChangeFieldOfView = GroundFieldOfView;
    }
}
