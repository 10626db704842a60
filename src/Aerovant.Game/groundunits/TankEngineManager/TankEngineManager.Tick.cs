namespace Aerovant.Game;

// The order of a network tick, the reactions to replicated changes, and the per-frame step.
public partial class TankEngineManager
{
    private const float KmhPerMetrePerSecond = 3.6f;
    private const float WheelSpinPerKmh = 1 / 40f;
    private const float FastestWheelSpinDegrees = 94;

    // Heavier than water, so that a tank that drives into a lake goes down, slowly.
    private const float HullDensity = 1500;

    /// <summary>Tanks press on the ground harder than gravity alone would, so that they keep to it over bumps.</summary>
    public Vector3 gravityVector = new(0, -9.81f, 0);

    protected NetworkTankInput networkInput;

    private Quaternion turretRest = Quaternion.Identity;
    private float gunRestDegrees;

    /// <summary>How many of the driver's records the host has had to hold to what the vehicle can do.</summary>
    public int heldRecords { get; private set; }

    protected static float KmhOf(Vector3 velocity) => velocity.Length() * KmhPerMetrePerSecond;

    protected override void OnTick() => NetworkTick();

    protected override void OnRender() => RenderStep();

    /// <summary>The tick of every peer: the authorities through the runner, proxies through the local player's record.</summary>
    protected virtual void NetworkTick()
    {
        if (Runner.IsForward)
            FollowChanges();
        if (!SmartFoxManager.IsConnected || !spawned)
            return;

        if (TryGetInput(out networkInput))
        {
            networkInput = Held(networkInput, networkInput.Bounded(Reach));
            Simulate();
        }
        else if (!tooFar)
            PoseTurretFromState();
    }

    /// <summary>What the host knows of the tank that its driver's record must keep within.</summary>
    private TankReach Reach => new(maxTorque, FullBrake, Node.Rotation, turretRest, gunRestDegrees);

    /// <summary>The turret's and the gun's rest poses, which every record's aim is measured from.</summary>
    protected void TakeRestPoses()
    {
        turretRest = torret.Exists() ? torret.LocalRotation : Quaternion.Identity;
        gunRestDegrees = canon.Exists() ? canon.LocalEulerAngles.X : 0;
    }

    /// <summary>
    /// The record as the host takes it. A record held to its bounds is counted, and the first of a vehicle is logged with what
    /// was asked and what was taken.
    /// </summary>
    protected T Held<T>(in T sent, in T taken) where T : unmanaged
    {
        // Only the first is written out: a cheat's game may send one every tick, which must cost the host nothing more.
        if (!RecordBounds.Same(sent, taken))
            CountHeld(heldRecords == 0 ? RecordBounds.Differences(sent, taken) : "");
        return taken;
    }

    protected void CountHeld(string what)
    {
        if (heldRecords++ == 0)
            Log.Warning($"{tanktype} of player {OwnerId}: a record past what the vehicle can do, held to its bounds: {what}");
    }

    protected virtual void RenderStep()
    {
        if (!spawned || SmartFoxManager.IsAtHangar() || tooFar)
            return;

        ShowLabel();
        SpinWheels();
        WatchForAirfield();
    }

    private void Simulate()
    {
        Node.Rotation = networkInput.steer;
        Body.AddForce(gravityVector, Push.Acceleration);
        if (HasStateAuthority)
        {
            torretRot = torret.LocalRotation = networkInput.torretRot;
            canonRot = canon.LocalRotation = networkInput.canonRot;
        }

        if (networkInput.crashed && !nCrashed)
        {
            Log.Info("input tankenginemanager we got crashed true");
            nCrashed = true;
        }

        pcontrolReleased = nControlReleased = networkInput.controlReleased;
        calculateTerrainPositionAndHitObject();
        doPhysics();
        buoyancyScript?.MyFixedUpdate();
        SetRotorSpeed(wheelsdata.Length > 0 ? wheelsdata[0].col.motorTorque : 0);
        speed = Body.Velocity.Length() * KmhPerMetrePerSecond;
        if (!nCrashed && Runner.IsForward && networkInput.fire)
            fireBullet();
        if (HasInputAuthority)
            Battlefield.World?.setTerrainCloseup(closeup: true, enforce: false);
    }

    private void PoseTurretFromState()
    {
        torret.LocalRotation = torretRot;
        canon.LocalRotation = canonRot;
        SetRotorSpeed(targetTorque);
    }

    /// <summary>Reacts to what the state authority changed: the smoke, the crash, the released controls, a shot.</summary>
    protected void FollowChanges()
    {
        if (changes is null)
            return;

        foreach (var change in changes.Detect())
        {
            // A crash may end the round, and with it the vehicle.
            if (spawned)
                Follow(change.Name);
        }
    }

    private void Follow(string property)
    {
        switch (property)
        {
            case nameof(smoking) when Battlefield.IsPlayerPeer:
                Log.Info($"smoke changed:{smoking}");
                if (smoking)
                    BeginSmoke();
                else
                    StopSmoke();
                break;
            case nameof(nCrashed) when !SmartFoxManager.IsAtHangar():
                Log.Info($"tankenginemanager ncrash changed to:{nCrashed}");
                if (nCrashed)
                    crashed = true;
                break;
            case nameof(nControlReleased):
                pcontrolReleased = nControlReleased;
                break;
            case nameof(numberOfFires) when IsProxy && !SmartFoxManager.IsAtHangar() && numberOfFires != initNumberOfFires:
                FireBulletFromNetwork();
                break;
        }
    }

    private void SpinWheels()
    {
        bool rollsForward = Vector3.Dot(Body.Velocity, Node.Forward) >= 0;
        float degrees = Maths.Clamp((rollsForward ? speed : -speed) * WheelSpinPerKmh, -FastestWheelSpinDegrees, FastestWheelSpinDegrees);
        foreach (var wheel in wheels)
            wheel.LocalRotation *= Quaternion.AngleAxis(degrees, Vector3.Right);
    }
}
