namespace Aerovant.Game;

// The cannon of a tank and the grenades of a rider. Each keeps one projectile spawned in advance, so that a shot needs no spawn.
public partial class TankEngineManager
{
    public const float GrenadeDamage = 0.7f;

    private TankGunTrajectory? myTankWeapon;
    private GrenadeGunTrajectory? myGrenadeWeapon;

    public TankGunTrajectory TankWeapon => myTankWeapon.Exists() ? myTankWeapon : myTankWeapon = MakeWeapon<TankGunTrajectory>("preTankGun");

    public GrenadeGunTrajectory GrenadeWeapon =>
        myGrenadeWeapon.Exists() ? myGrenadeWeapon : myGrenadeWeapon = MakeWeapon<GrenadeGunTrajectory>("preGrenadeGun");

    /// <summary>The cannon, when it has been made; a shell that goes away must not make one.</summary>
    public TankGunTrajectory? TankWeaponIfMade => myTankWeapon.OrNull();

    public GrenadeGunTrajectory? GrenadeWeaponIfMade => myGrenadeWeapon.OrNull();

    /// <summary>One shell from the muzzle. Only the driver's own peer fires; everyone sees the shell, which is networked.</summary>
    public virtual void fireBullet()
    {
        if (!HasInputAuthority)
            return;

        if (Battlefield.IsPlayerPeer)
            FireBulletVisualAndSound();
        TankWeapon.FireWithNetwork(this, tip.Position, tip.Forward, distance, damage);
    }

    /// <summary>
    /// A rider's grenade. A counted one is taken off the count on both authorities, or the host's count would put back every
    /// grenade that the rider threw; only the rider's own peer shows the count and throws.
    /// </summary>
    protected void ThrowGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float impulse, bool counted)
    {
        if (counted)
        {
            if (numberOfBombs <= 0 || IsProxy)
                return;

            numberOfBombs = (sbyte)Math.Max(0, numberOfBombs - 1);
        }

        if (!HasInputAuthority)
            return;

        if (counted)
            Battlefield.Show(Battle.Hub?.bombText, numberOfBombs);
        GrenadeWeapon.FireWithNetwork(pos, linearVelocity, angularVelocity, impulse, GrenadeDamage);
    }

    private void LoadWeapon()
    {
        if (tanktype == TankType.Tank)
            TankWeapon.LoadFirst();
        else
            GrenadeWeapon.LoadFirst();
    }

    private T MakeWeapon<T>(string resource) where T : Component
    {
        var weapon = Services.LoadFromCache(resource)?.Instantiate(Node)
            ?? throw new InvalidOperationException($"The weapon {resource} is missing.");
        var gun = weapon.Require<T>();
        switch (gun)
        {
            case TankGunTrajectory cannon:
                cannon.propeller = this;
                break;
            case GrenadeGunTrajectory thrower:
                thrower.propeller = this;
                break;
        }

        return gun;
    }
}
