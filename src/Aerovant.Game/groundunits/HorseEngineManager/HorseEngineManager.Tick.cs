/*
 * Steps the horse once a network tick: state changes first, then the weapon, then the rider's
 * record, which sets aim, steering and shots before the animal moves. A peer that gets no record
 * stops after the aim. The per-frame step just refreshes the label and the airfield watch.
 */
namespace Aerovant.Game;

// The horse's tick from the rider's record, and its per-frame step.
public partial class HorseEngineManager
{
    private const float MovingStickSquared = 0.02f;

    protected override void NetworkTick()
    {
        // Every peer follows the crash, the released controls and the rider's shots from the state.
        if (Runner.IsForward)
            FollowChanges();
        if (!Node.IsActive || !SmartFoxManager.IsConnected || !spawned)
            return;

        HorseWeapon.MyFixedUpdate();
        if (!TryGetInput(out horseInput))
        {
            if (!tooFar && myAim is { } proxyAim)
                proxyAim.rawAimPoint = TargetPosition;
            return;
        }

        horseInput = Held(horseInput, horseInput.Bounded(TargetPosition));
        // Latched: a later record with crashed false does not clear nCrashed here, so Steer keeps
        // the horse locked.
        if (horseInput.crashed && !nCrashed)
        {
            Log.Info("input horseenginemanager we got crashed true");
            nCrashed = true;
        }

        controlReleased = horseInput.controlReleased;
        myAim?.rawAimPoint = horseInput.targetPosition;
        TargetPosition = horseInput.targetPosition;
        speed = KmhOf(mAnimal.Inertia);
        calculateTerrainPositionAndHitObject();
        Steer();
        // Forward ticks only, so that a resimulated tick does not fire the same shot again.
        if (!nCrashed && Runner.IsForward)
        {
            UseWeapons(horseInput.fire, horseInput.fromShoot, horseInput.aimDirection, horseInput.bomb, horseInput.grenadepos,
                horseInput.linearVelocity, horseInput.angularVelocity, horseInput.impulse);
        }
        if (HasInputAuthority)
            Battlefield.World?.setTerrainCloseup(closeup: true, enforce: false);

        // Steer has already set this tick's axis or lock, and velocity is read after the step to
        // hold its result.
        mAnimal.Spawned = true;
        mAnimal.AnimalFixedStep(Runner.DeltaTime);
        velocity = getRigidbody().Velocity;
    }

    protected override void RenderStep()
    {
        if (!spawned || SmartFoxManager.IsAtHangar() || tooFar)
            return;

        ShowLabel();
        WatchForAirfield();
    }

    /// <summary>
    /// Both sides are squared: a stick at 0.1 gives 0.01 and counts as still, one at 0.2 gives 0.04
    /// and counts as moving.
    /// </summary>
    protected override bool IsMovingOnAirfield => horseInput.axis.LengthSquared() > MovingStickSquared;

    /// <summary>Once crashed or let go, the horse stands for good.</summary>
    private void Steer()
    {
        var animal = mAnimal;
        if (nCrashed || controlReleased)
        {
            (animal.LockMovement, animal.LockInput) = (true, true);
            animal.MovementAxis = Vector3.Zero;
            return;
        }

        animal.MovementAxis = new Vector3(horseInput.axis.X, 0, horseInput.axis.Y);
    }
}
