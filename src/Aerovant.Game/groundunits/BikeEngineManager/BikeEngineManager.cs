namespace Aerovant.Game;

/// <summary>
/// A motorbike with its rider, with or without a sidecar whose seat a friend may take. Its drive runs on the rider's own
/// peer, and the record carries the torques to the host's wheels. This file holds its answers and its seats; its tick has
/// a file of its own.
/// </summary>
public partial class BikeEngineManager : RiderVehicle
{
    public TargetSettings[] seats = [];

    /// <summary>A sidecar holds the bike up, so it needs no righting and keeps the flag on the bike.</summary>
    public bool isSideCar;

    public IKPointsClass IKPoints = new();
    public BikeControl bikeControl = null!;

    /// <summary>The kit's mount point on the bike, where the rider sits.</summary>
    public Node? mountPoint;

    private NetworkBikeInput bikeInput;

    [Networked] public partial float motorRPM { get; set; }
    [Networked] public partial byte currentGear { get; set; }
    [Networked] public partial float shiftTime { get; set; }

    public GunTrajectory fpsWeapon => RiderGun;

    protected override string Kind => "bike";

    // The bike halves every kind of look, once.
    protected override (float Touch, float Other) LookShare => (0.5f, 0.5f);

    public override bool isGrounded() => bikeControl.grounded;

    public override bool IsSeatAvailable()
    {
        Log.Info("checking if seat available");
        if (IsMultiplayer && seats.Any(seat => seat.Exists() && seat.IsAvailable()))
            return true;

        Log.Info("it was not available");
        return false;
    }

    public override TargetSettings? GetTargetSettings(int seat)
    {
        if (seat >= 0 && seats.Length > seat)
        {
            seats[seat].carrierId = getId() * NetworkAirplane.SeatsPerVehicle + seat;
            return seats[seat];
        }

        // Only a seat past the end of an empty array is ever asked for: a solo bike makes a holder for its passenger.
        if (seat < 0 || seats.Length > 0)
            return null;

        Log.Info("creating a seat holder");
        var holder = Services.LoadFromCache("preSeatHolder")?.Instantiate(Node.Position + Vector3.Up * 2, Node.Rotation, Node);
        if (holder?.GetInChildren<TargetSettings>(includeInactive: true) is not { } made)
            return null;

        holder.LocalScale = Vector3.One;
        seats = new TargetSettings[seat + 1];
        seats[seat] = made;
        made.carrierId = getId() * NetworkAirplane.SeatsPerVehicle + seat;
        Log.Info($"creating a seat holder, seat was:{seat} carrierid:{made.carrierId}");
        return made;
    }

    public override List<ParachuteMovement>? getAllSeated() =>
        seats.Length == 0 ? null : [.. seats.Where(seat => seat.Exists() && !seat.IsAvailable() && seat.propeller is not null)
            .Select(seat => seat.propeller!)];

    public override void SetEnemy(bool enemy)
    {
        Log.Info("setenemy bike");
        base.SetEnemy(enemy);
        // An enemy motorcyclist's name is always red, whatever colour the player chose for enemies.
        playerLabel?.Color = enemy ? Color.Red : Color.Blue;
        SetupRider(enemy);
    }

    public override void ExplodeSmall() => ExplodeCrash();

    public override void ExplodeCrash()
    {
        bikeControl.crash = true;
        tankExplosion.ExplodeCrash();
        if (audioSource.ElementAtOrDefault(1) is { IsPlaying: false } crashSound)
            Battlefield.PlayEffect(crashSound);
    }

    public override void EnableWheels() => bikeControl.Initialize(getRigidbody(), enableWheels: !IsProxy);

    /// <summary>A counted grenade: five to a motorbike, and none once they are gone.</summary>
    public override void DropGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float impulse) =>
        ThrowGrenade(pos, linearVelocity, angularVelocity, impulse, counted: true);

    protected override void SetupRider() => SetupRider(enemy: false);

    public void SetupRider(bool enemy)
    {
        var figure = LoadRider(enemy, Pilot);
        MountAndArm(figure, mountPoint ?? Node);
        if (!isSideCar)
            HangFlagOnRider();
        if (IsProxy)
            MakeCollidersTriggers();
    }

    protected override void RiderMade(MyRider rider)
    {
        if (rider.myBikeAnimation is not { } grip)
            return;

        grip.IKPoints = IKPoints;
        grip.Enabled = true;
        grip.Initialize(rider.Node.GetInChildren<MotionPlayer>());
    }

    /// <summary>Passengers leave the sidecar seats, or die in them, with the bike.</summary>
    protected override void KickSeated(bool allowJump, bool despawned)
    {
        foreach (var seat in seats)
        {
            if (seat.Exists())
                KickFromSeat(seat.carrierId, allowJump, despawned);
        }
    }
}
