namespace Aerovant.Game;

// The motorbike's tick from the rider's record, and its per-frame step.
public partial class BikeEngineManager
{
    protected override void NetworkTick()
    {
        // Every peer follows the crash, the released controls and the rider's shots from the state.
        if (Runner.IsForward)
            FollowChanges();
        if (!Node.IsActive || !SmartFoxManager.IsConnected || !spawned)
            return;

        fpsWeapon.MyFixedUpdate();
        if (!TryGetInput(out bikeInput))
        {
            if (!tooFar && myAim is { } proxyAim)
                proxyAim.rawAimPoint = TargetPosition;
            return;
        }

        bikeInput = Held(bikeInput, bikeInput.Bounded(bikeControl.Reach(TargetPosition)));
        if (bikeInput.crashed && !nCrashed)
        {
            Log.Info("input bikeenginemanager we got crashed true");
            nCrashed = true;
        }

        controlReleased = bikeInput.controlReleased;
        myAim?.rawAimPoint = bikeInput.targetPosition;
        TargetPosition = bikeInput.targetPosition;
        (motorRPM, currentGear, shiftTime) = (bikeInput.motorRPM, bikeInput.currentGear, bikeInput.shiftTime);
        torretRot = bikeInput.torretRot;
        var body = getRigidbody();
        velocity = body.Velocity;
        speed = KmhOf(body.Velocity);
        calculateTerrainPositionAndHitObject();
        doPhysics();
        if (!isSideCar)
            KeepUpright(body);
        body.AddForce(gravityVector, Push.Acceleration);
        if (!nCrashed && Runner.IsForward)
        {
            UseWeapons(bikeInput.fire, bikeInput.fromShoot, bikeInput.aimDirection, bikeInput.bomb, bikeInput.grenadepos,
                bikeInput.linearVelocity, bikeInput.angularVelocity, bikeInput.impulse);
        }

        if (HasInputAuthority)
            Battlefield.World?.setTerrainCloseup(closeup: true, enforce: false);
    }

    /// <summary>Hands the record's torques and steering to the drive, which steps the wheels.</summary>
    public new void doPhysics()
    {
        var drive = bikeControl;
        (drive.accel, drive.steer) = (bikeInput.axis.Y, bikeInput.axis.X);
        brake = bikeInput.brake;
        (drive.steerAngle, drive.motorTorque, drive.brakeTorque) = (bikeInput.steerAngle, bikeInput.targetTorque, bikeInput.brakeTorque);
        drive.doPhysics();
    }

    protected override void RenderStep()
    {
        if (!spawned || SmartFoxManager.IsAtHangar() || tooFar)
            return;

        bikeControl.RenderLightsAndAudio(IsProxy);
        ShowLabel();
        WatchForAirfield();
    }

    /// <summary>
    /// A solo bike has no stand: it is held up, with no roll, on both the host and the rider's own peer, so that the rider's
    /// forecast of his bike agrees with the host's.
    /// </summary>
    private void KeepUpright(Body body)
    {
        var forward = Node.Forward;
        if (forward.Length() < 1e-3f)
            return;

        Node.Rotation = Quaternion.LookRotation(forward, Vector3.Up);
        body.AngularVelocity = Vector3.Up * body.AngularVelocity.Y;
    }
}
