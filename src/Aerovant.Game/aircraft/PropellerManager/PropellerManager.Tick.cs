namespace Aerovant.Game;

// The order of a network tick, and the reactions to replicated changes.
public sealed partial class PropellerManager
{
    private const float TickSeconds = Clock.FixedStep;

    private NetworkAirplaneInput networkInput;

    protected override void OnTick() => Tick();

    private void Tick()
    {
        if (!Node.IsActive)
            return;

        if (Runner.IsForward)
            FollowChanges();
        weapon.MyFixedUpdate();
        if (!SmartFoxManager.IsConnected || !spawned || staticplane)
            return;

        if (TryGetInput(out networkInput))
        {
            // The pilot's record moves the controls, but the host alone knows how far they go: no record drives an engine
            // past its airplane's top speed or a stick past its stop.
            networkInput = networkInput.Bounded(maxspeed);
            Simulate();
            return;
        }

        if (!IsProxy)
            RestOnWheels();
        if (!tooFar)
        {
            MoveGear(CurrentGearDirection, enforce: false);
            SetRotorSpeed(rotor);
        }
    }

    private void Simulate()
    {
        if (networkInput.crashed && !nCrashed)
            AcceptReportedCrash();
        controlReleased = networkInput.controlReleased;

        ProbeFloor();
        BurnFuel();
        SenseWater();
        buoyancyScript.MyFixedUpdate();
        Fly();

        if (!Runner.IsForward)
            return;

        if (networkInput.fire && !nCrashed)
            fireBullet();
        if (IsMultiplayer ? networkInput.bombnumber != privBombIndex : networkInput.bomb && !nCrashed)
            DropBomb();
        if (!HasInputAuthority)
            return;

        WatchGaugesAndAirport();
        Battlefield.World?.setTerrainCloseup(closeup: false, enforce: false);
    }

    /// <summary>The pilot's nose meets the water before the host's hull does, so a ditching reaches the host as a crash.</summary>
    private void AcceptReportedCrash()
    {
        onwater |= buoyancyScript.underwater && speed < DitchingKmh;
        nCrashed = true;
    }

    private void FollowChanges()
    {
        foreach (var change in changes!.Detect())
        {
            // A crash may end the round, and with it the airplane.
            if (spawned)
                Follow(change.Name);
        }
    }

    private void Follow(string property)
    {
        switch (property)
        {
            case nameof(nCurrentGearDirection):
                MoveGear(nCurrentGearDirection, enforce: false);
                break;
            case nameof(nCrashed) when !SmartFoxManager.IsAtHangar():
                crashed = nCrashed;
                break;
            case nameof(nControlReleased):
                controlReleased = nControlReleased;
                break;
            case nameof(ndroppedWheel) when wheelDrop is not null:
                Log.Info($"wheel drop changed:{ndroppedWheel}");
                pdroppedwheel = ndroppedWheel;
                if (ndroppedWheel)
                    wheelDrop.DropWheel();
                break;
            case nameof(nsmoking) when Battlefield.IsPlayerPeer:
                ShowSmoke(nsmoking);
                break;
            case nameof(nstaticplane):
                staticplane = nstaticplane;
                break;
            case nameof(carrier2):
                RideHolder();
                break;
            case nameof(numberOfFires) when IsProxy && !SmartFoxManager.IsAtHangar() && numberOfFires < initNumberOfFires:
                FireBulletFromNetwork();
                break;
        }
    }
}
