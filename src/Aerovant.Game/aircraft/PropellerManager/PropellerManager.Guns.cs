/*
 * Fires the guns one shot at a time from the muzzles in turn. fireBullet decides whether the
 * airplane may shoot, and FireWithNetwork shows the flash, steps fireNumber, hands the shot to the
 * weapon and then counts the round. FireBulletFromNetwork shows a shot from the current
 * fireNumber, without stepping it or spending a round. Both aim along the line from muzzle to
 * gunsAimAt, so PlaceAimPoint has to run before the first shot.
 */
namespace Aerovant.Game;

// Aiming and firing the machine guns, and replaying the shots of other players.
public sealed partial class PropellerManager
{
    public const float BULLETSPEED = 500;

    private const float GunsConvergeMetres = 125;
    private const float UpgradedBulletDamage = 1.7f;
    private const float SlowestFiringKmh = 0.5f;
    private const float FlashSeconds = 0.2f;

    /// <summary>The muzzles. They are active only while they flash.</summary>
    public Node[] gunHolder = [];

    public GunTrajectory weapon = null!;

    /// <summary>The point that every gun aims at, from the spawn on.</summary>
    public Node? gunsAimAt { get; set; }

    public void fireBullet()
    {
        // TakeShot comes last, so it is asked only when nothing else forbids the shot. Offline the
        // number of rounds does not matter.
        if (!grounded && speed >= SlowestFiringKmh && !(IsMultiplayer && numberOfFires < 1) && TakeShot())
            FireWithNetwork(weapon, IsWW2Airplane ? UpgradedBulletDamage : GunTrajectory.OwnPower);
    }

    /// <summary>Fires one shot from the next muzzle.</summary>
    public void FireWithNetwork(Weapon bullet, float damage)
    {
        if (Battlefield.IsPlayerPeer)
            FireBulletVisualAndSound();
        // Four muzzles give 0, 1, 2, 3 and 0 again. With none the number stays, and MuzzleAt falls
        // back to the airplane's own position.
        if (gunHolder.Length > 0)
            fireNumber = (short)((fireNumber + 1) % gunHolder.Length);

        var muzzle = MuzzleAt(fireNumber);
        bullet.FireWithNetwork(this, muzzle, BulletVelocityFrom(muzzle), 1, damage, gravity);

        // The shot may have ended the round, and with it the airplane.
        if (!IsMultiplayer || damage <= 0)
            return;

        numberOfFires--;
        if (HasInputAuthority)
            Battlefield.Show(Battle.Hub?.fireText, numberOfFires);
    }

    public Vector3 AddBulletVelocity() => Body.Velocity / 2;

    public void FireBulletVisualAndSound()
    {
        FireMachineGunAudio();
        StartFire();
    }

    public void FireMachineGunAudio()
    {
        if (Sounds.Gun is { IsRunning: true, IsPlaying: false })
            Battlefield.PlayEffect(Sounds.Gun);
    }

    public void StartFire()
    {
        SetActive(gunHolder, true);
        CallLater(StopFire, FlashSeconds);
    }

    public void StopFire() => SetActive(gunHolder, false);

    private void FireBulletFromNetwork()
    {
        FireBulletVisualAndSound();
        if (Battle.Scene?.multiplayerAirplaneGun.OrNull() is not { } effects)
            return;

        var velocity = BulletVelocityFrom(MuzzleAt(fireNumber));
        effects.Fire(MuzzleAt(fireNumber), velocity, gravity, OwnerId);
        // The second muzzle shares the velocity worked out for the first, so the two tracks run
        // parallel. MuzzleAt wraps an index past the last gun.
        if (gunHolder.Length > 1)
            effects.Fire(MuzzleAt(fireNumber + 1), velocity, gravity, OwnerId);
    }

    private Vector3 MuzzleAt(int index) => gunHolder.Length > 0 ? gunHolder[index % gunHolder.Length].Position : Node.Position;

    /// <summary>
    /// Half the airplane's velocity is added to the 500 along the aim: flying at 100 straight
    /// towards the aim point gives 550.
    /// </summary>
    private Vector3 BulletVelocityFrom(Vector3 muzzle) =>
        (gunsAimAt!.Position - muzzle).Normalized * BULLETSPEED + AddBulletVelocity();

    private void PlaceAimPoint()
    {
        if (isOculus && gunsAimAt.Exists())
            return;

        gunsAimAt = Node.AddChild("gunsAimAt");
        // As a child the point turns with the airplane, and guns set apart on the wings cross
        // their fire there.
        gunsAimAt.Position = Node.Position + Node.Forward * GunsConvergeMetres + Vector3.Up;
    }

    private void FitMuzzleFlashes()
    {
        foreach (var holder in gunHolder)
        {
            holder.SetActive(false);
            Battlefield.Instantiate("muzzleAirplane", holder);
        }
    }

    private void EnableGunLights(bool enabled)
    {
        foreach (var holder in gunHolder)
            holder.Get<Light>()?.Enabled = enabled;
    }
}
