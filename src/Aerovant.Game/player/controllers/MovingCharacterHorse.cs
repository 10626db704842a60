/*
 * Fills one NetworkHorseInput for each ReadInput call. The inherited BeginRecord takes the latched
 * presses, turns the look and finds the aim point, for which it calls back into LookBase and
 * AimedAt here. ReadInput then adds the reins and the shot, and sets the record on the tick's
 * input.
 */
namespace Aerovant.Game;

/// <summary>Rides the local player's horse: the stick, the look, the pistol and the grenades become one record a tick.</summary>
public sealed class MovingCharacterHorse(MovingAirplane hub, HorseEngineManager horse) : MovingCharacterRider(hub, horse)
{
    private const float JoystickTurnWhileRunning = 0.3f;
    private const float RunningStick = 0.3f;

    public HorseEngineManager propeller { get; } = horse;

    protected override Quaternion LookBase => propeller.cameraPivot;

    public override bool isAirplaneGrounded() => propeller.isGrounded();

    public override void InitializeCharacter()
    {
        Log.Info("initializecharacter horse");
        base.InitializeCharacter();
    }

    public override void ReadInput(TickInput input)
    {
        // With no vehicle there is no record, yet the presses have already been cleared.
        if (BeginRecord() is not var (isCrashed, released, presses, target))
            return;

        var record = new NetworkHorseInput
        {
            targetPosition = target,
            grenadepos = presses.Pos,
            linearVelocity = presses.Linear,
            angularVelocity = presses.Angular,
            impulse = presses.Impulse,
            crashed = isCrashed,
            controlReleased = released,
        };

        // A crashed or released horse still sends its target and states, but axis, shot and both
        // buttons stay at their defaults.
        if (!isCrashed && !released)
        {
            record.axis = Stick();
            (record.fromShoot, record.aimDirection) = Shot(presses.Fire);
            (record.fire, record.bomb) = (presses.Fire, presses.Bomb);
        }

        input.Set(record);
    }

    protected override Vector3? AimedAt(Vector3 origin, Vector3 direction, float metres)
    {
        var own = propeller.getRigidbody();
        // Only the first hit counts. If it is the own horse the result is null, and
        // GetTargetPosition falls back to a point 1000 metres out.
        return Physics.Raycast(origin, direction, out var hit, metres, ~(1 << MyGameManager.layerTransparentFX))
            && (hit.Body is null || hit.Body != own) ? hit.Point : null;
    }

    /// <summary>The reins; the thumb stick turns less while the horse runs.</summary>
    private Vector2 Stick()
    {
        var stick = Stick(out bool fromThumb);
        // A thumb at (1, 0.5) gives (0.3, 0.5); at exactly 0.3 forward nothing is reduced. Turning
        // that comes from the other axes is left whole.
        return fromThumb && Math.Abs(stick.Y) > RunningStick ? stick with { X = stick.X * JoystickTurnWhileRunning } : stick;
    }
}
