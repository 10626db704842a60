namespace Aerovant.Game;

/// <summary>
/// What the controllers of the tank, the horse and the motorbike share: the vehicle's crash and released controls, the
/// wreck that ends a ride, and the pointer that the mouse's look holds while the player drives.
/// </summary>
public abstract class MovingCharacterGround(MovingAirplane hub, TankEngineManager vehicle) : MovingCharacter(hub, vehicle)
{
    private const float ReleasedLingerSeconds = 5;

    private bool capturesPointer;

    public TankEngineManager groundVehicle { get; } = vehicle;

    public bool crashed
    {
        get => groundVehicle.crashed;
        set
        {
            if (value != groundVehicle.crashed)
                groundVehicle.crashed = value;
        }
    }

    public override bool controlReleased
    {
        get => base.controlReleased;
        set => base.controlReleased = groundVehicle.controlReleased = value;
    }

    /// <summary>The crash or the death has been dealt with.</summary>
    protected bool realCrash { get; private set; }

    public override void StartEngine()
    {
        crashed = false;
        realCrash = false;
        screen.brakes = false;
    }

    public override bool IsDead() => hitNumber <= 0 || crashed;

    public override void ReleaseControl()
    {
        controlReleased = true;
        Destroy(ReleasedLingerSeconds);
    }

    // At a desk the mouse turns the turret or the look while it is dragged, and the pointer is held for the drag alone.
    protected override void OnUpdate()
    {
        bool drives = HasVehicle && !controlReleased && !crashed && !screen.displayMenu.isAnythingPopup() && !Gui.IsTyping;
        bool holds = drives && LookPointer.Drags(capturesPointer);
        if (Device.IsDesktop && !MyInputManager.isOculus && holds != capturesPointer)
            CapturePointer(holds);
    }

    protected override void OnDestroy()
    {
        if (capturesPointer)
            CapturePointer(false);
    }

    protected void Wreck()
    {
        realCrash = true;
        crashed = true;
        screen.brakes = true;
        controlReleased = true;
    }

    private void CapturePointer(bool capture)
    {
        capturesPointer = capture;
        Input.Cursor = capture ? CursorMode.Captured : CursorMode.Free;
    }
}
