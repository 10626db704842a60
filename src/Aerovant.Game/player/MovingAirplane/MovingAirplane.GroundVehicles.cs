/*
 * Moves the player from the present vehicle into a spawned ground vehicle. TakeOverGroundVehicle
 * clears a waiting airplane, discards the old vehicle, chooses a mover by the engine's type and
 * takes the sticks from the matching HUD, before it initializes the mover and shows the counters.
 * It stops early when a tank or a rider's mover is already in place.
 */
namespace Aerovant.Game;

// Taking over a tank, a horse or a motorbike that the host has spawned for this player.
public sealed partial class MovingAirplane
{
    private const float GroundFieldOfView = 32;

    public Joystick? rightJoystick { get; set; }

    private void TakeOverGroundVehicle(Node vehicle)
    {
        // Runs before the check for a present ground vehicle, so a waiting airplane is despawned
        // even when the take-over then stops.
        if (MyGameManager.Instance().waitingAirplane.OrNull() is { } waiting)
        {
            Node.Get<MovingCharacterAirplane>()?.DestroyNow();
            MyGameManager.Instance().Despawn(waiting);
            MyGameManager.Instance().waitingAirplane = null;
        }

        var engine = vehicle.Require<TankEngineManager>();
        // Must be read before movingCharacter is replaced below; a repeated call then keeps the
        // present mover and HUD.
        if (movingCharacter.OrNull() is MovingCharacterTank or MovingCharacterRider)
            return;

        DiscardVehicle();
        sc.InitTank(vehicle, SmartFoxManager.tankIndex);
        // Horse and bike engines are matched first; any other TankEngineManager falls to the tank
        // mover, so a new kind needs its own arm above the last.
        movingCharacter = engine switch
        {
            HorseEngineManager horse => Node.Add(new MovingCharacterHorse(this, horse)),
            BikeEngineManager bike => Node.Add(new MovingCharacterBike(this, bike)),
            _ => Node.Add(new MovingCharacterTank(this, engine)),
        };
        if (movingCharacter is MovingCharacterRider)
        {
            TakeRiderHud();
        }
        else
        {
            var hud = screenManager.hudManager.tankHud;
            (leftJoystick, rightJoystick) = (hud.leftJoystick, hud.rightJoystick);
        }

        movingCharacter.InitializeCharacter();
        ShowCounters();
        // Comes after ShowCounters, so a tank's rounds text ends up hidden whatever that call did.
        if (movingCharacter is MovingCharacterTank)
            fireText?.Node.SetActive(false);
        if (MyInputManager.isOculus)
        {
            if (movingCharacter is MovingCharacterRider)
                MyGameManager.Instance().ovrCamera?.SetHorseTutorial();
            else
                MyGameManager.Instance().ovrCamera?.SetTankTutorial();
        }
        else
        {
            // Set only without a headset; with one, the field of view is left alone and a tutorial
            // is shown instead.
            MyGameManager.Instance().ChangeFieldOfView = GroundFieldOfView;
        }
    }

    /// <summary>A rider reads the person's HUD: its thumb stick and its counters of rounds and grenades.</summary>
    private void TakeRiderHud()
    {
        // Without a person's HUD the stick and both counters keep their earlier references.
        if (screenManager.hudManager.personHud is { } hud)
            (leftJoystick, fireText, bombText) = (hud.leftJoystick, hud.fireText, hud.bombText);
    }
}
