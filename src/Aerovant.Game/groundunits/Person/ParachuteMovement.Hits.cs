/*
 * Carries damage to the person and shots from him. gotHit and gotBombed change no health: they
 * pass a known shooter's hit to the battle controller. Health falls in HandleGotHit, on the host
 * and on the owner's peer alike, and once it is at zero ReportKill lets the host alone announce
 * the death. HandleGotHitFlak spends the health of a gun station instead. Fire sends a shot out
 * from the seat or the pistol, while ReplayShot only shows and sounds one.
 */
namespace Aerovant.Game;

// Taking hits and dying of them, the pistol and its echo on other peers, and the medic's kit.
public sealed partial class ParachuteMovement
{
    /// <summary>The canopy's name as a shot part.</summary>
    public const string CanopyPart = "canope";

    /// <summary>
    /// Both shares are negative because DamageOf returns a change that is added to hitNumber. A
    /// canopy hit costs about 0.0204, a seventh of a body hit's 0.1429.
    /// </summary>
    private const float BodyHitShare = 1f / -7;
    private const float CanopyHitShare = 0.14285715f / -7;
    private const float FlakShotSeconds = 3;
    private const float PistolDamage = 0.35f;
    private const float PistolPush = 1;
    private const float BulletGravity = 1;

    /// <summary>The kill has been reported from this peer.</summary>
    public bool boughtDownDisplayed;

    /// <summary>
    /// Made on first use by the Pistol property; go through that, since this stays null until a
    /// shot is fired.
    /// </summary>
    private GunTrajectory? pistolGun;
    private Node? medKit;

    /// <summary>Keeps a flak station's shots apart.</summary>
    private TickTimer shotDelayNew;

    private HitType OwnHitType => isFPS ? HitType.FPS : HitType.Parachute;

    public void gotHit(int bywho, float power, string where)
    {
        Log.Info($"fps:{isFPS} parachute got hit power:{power} with where:{where}");
        if (spawned && SmartFoxManager.GetUserById(bywho) is { } shooter)
            Battle.Controller?.EnemyFired(shooter, this, getId(), power, where, false, false, OwnHitType);
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        if (spawned && SmartFoxManager.GetUserById(byWho) is { } shooter)
            Battle.Controller?.EnemyFired(shooter, this, getId(), damage, null, true, isGrenade, OwnHitType);
    }

    // Only the host's routing deals damage; no player may tell a person that he was hit.
    [Rpc(From.StateAuthority, To.BothAuthorities)]
    public partial void RPC_GotHit(
        int shooterid, bool grenade, bool bomb, float power, uint internalid, string where, HitType hittype);

    [Rpc(From.StateAuthority, To.BothAuthorities)]
    public partial void RPC_GotHitFlak(int shooterid, int seatid, bool grenade, bool bomb, float power, uint internalid);

    /// <summary>Gives the person a med-kit to carry, once.</summary>
    public void CreateMedKit()
    {
        if (!medKit.Exists() && medKitHolder.Exists())
            medKit = Battlefield.Instantiate("preMedKit", medKitHolder);
    }

    /// <summary>
    /// Only grenade, bomb and where decide the damage; power is merely logged. Health stops at
    /// zero, so a further hit on a dead person comes to ReportKill again and is turned away there.
    /// </summary>
    private void HandleGotHit(
        int shooterid, bool grenade, bool bomb, float power, uint internalid, string where, HitType hittype)
    {
        if (!IsMeantForMe(internalid, "RPC_GotHit"))
            return;

        Log.Info($"RPC_Gothit parachuter, shooter:{shooterid} where:{where}");
        // A negative id means that nobody shot him; the hit still counts, and the kill then goes
        // out with no shooter's id.
        var shooter = shooterid >= 0 ? SmartFoxManager.GetUserById(shooterid).OrNull() : null;
        hitNumber = Math.Max(0, hitNumber + DamageOf(grenade || bomb, where));
        Log.Info($"hitNumber now:{hitNumber}");
        if (hitNumber <= 0)
        {
            ReportKill(shooter, grenade, bomb, hittype);
            return;
        }

        if (shooter is not null && HasInputAuthority)
        {
            Log.Info($"you were hit by {shooter.Name} in {where} with last power:{power}");
            Battle.Screen?.gotHit(hittype, fromFlak: false);
        }
    }

    /// <summary>The change of health, in the single precision that decides on which hit a person dies.</summary>
    private float DamageOf(bool explosive, string where)
    {
        // Takes exactly what is left, so any blast kills. It is tested first, so where is not read
        // for a blast.
        if (explosive)
            return -hitNumber;
        // On foot, or with no part named, a hit costs a whole point. Under the canopy, a health of
        // 1 outlasts seven body hits, because rounding leaves about 0.00000003, and the eighth
        // kills.
        if (isFPS || where.Length == 0)
            return -1;

        return where == CanopyPart ? CanopyHitShare : BodyHitShare;
    }

    /// <summary>
    /// The message is addressed to the person, but seatid picks the station that suffers: one point
    /// a hit, everything for a blast. His own hitNumber stays as it was.
    /// </summary>
    private void HandleGotHitFlak(int shooterid, int seatid, bool grenade, bool bomb, float power, uint internalid)
    {
        if (!IsMeantForMe(internalid, "RPC_GotHitFlak"))
            return;

        if (Battle.Controller?.SetCarrierTransformById(seatid, false)?.Get<TargetSettings>() is not { } station)
        {
            Log.Error($"couldn't find flak attached, seat was:{lockedTo} flakid was:{seatid}");
            return;
        }

        station.hitNumber = grenade || bomb ? 0 : Math.Max(0, station.hitNumber - 1);
        Log.Info($"hitNumber now:{station.hitNumber}");
        if (station.hitNumber <= 0)
        {
            station.SetDestroyed();
            return;
        }

        if (HasInputAuthority && SmartFoxManager.GetUserById(shooterid) is { } shooter)
        {
            Log.Info($"you were hit by {shooter.Name} with last power:{power}");
            Battle.Screen?.gotHit(HitType.Flak, fromFlak: true);
        }
    }

    /// <summary>
    /// Both hit handlers ask this before they change any health, so hits for another object's id,
    /// or after the game has ended here, leave no trace.
    /// </summary>
    private bool IsMeantForMe(uint internalid, string call)
    {
        if (!spawned || !SmartFoxManager.IsMultiplayerAndConnected || SmartFoxManager.GameIsOverLocally)
        {
            Log.Info($"returning {call}");
            return false;
        }

        if (internalid != NetObject.Id)
            Log.Info($"ignoring, parachutemovement got hit at:{internalid} but my iid is:{NetObject.Id}");
        return internalid == NetObject.Id;
    }

    private void ReportKill(UserData? shooter, bool grenade, bool bomb, HitType hittype)
    {
        if (crashed || boughtDownDisplayed || userData is not { } owner)
        {
            Log.Info($"we are not notifying anyone because: crashed:{crashed} boughtdown:{boughtDownDisplayed}");
            return;
        }

        // The owner's own count of his health can run a hit ahead of the host's, so only the host declares him dead.
        if (!HasStateAuthority)
            return;

        Log.Info("we will notify everybody that you got killed");
        // Set before the announcement, so that later hits at zero health stop at the check above
        // and one death is reported once.
        boughtDownDisplayed = true;
        owner.RPC_IGotKilledBy(shooter?.PlayerId ?? PlayerId.NoneValue, grenade, bomb, hittype);
    }

    /// <summary>The pistol, or the station the person sits at, fires the shot that the record carries.</summary>
    private void Fire()
    {
        // The seat comes first, so a shot from a station spends none of the pistol's rounds.
        if (lockedTo is not null)
        {
            FireFromSeat();
            return;
        }

        // Only multiplayer runs out of rounds; elsewhere the count rests at zero and the pistol
        // keeps firing.
        if (IsMultiplayer && numberOfFires <= 0)
            return;

        PlayShotSound();
        numberOfFires = (short)Math.Max(0, numberOfFires - 1);
        if (HasInputAuthority)
            Battlefield.Show(Battle.Hub?.fireText, numberOfFires);
        Pistol.FireWithNetwork(this, FromShoot, AimDirection, PistolPush, PistolDamage, BulletGravity);
    }

    /// <summary>Stations fire by their own rules; a flak gun needs three seconds between shots.</summary>
    private void FireFromSeat()
    {
        // A seat that has been destroyed can still be non-null in lockedTo; OrNull turns it into
        // null, and no shot is fired.
        if (lockedTo.OrNull() is not { } seat)
            return;

        if (seat.isFlak)
        {
            Log.Info($"playing fire flak audio tick:{Runner.Tick} forward:{Runner.IsForward}");
            shotDelayNew = TickTimer.FromSeconds(Runner, FlakShotSeconds);
        }

        seat.FireWithNetwork();
    }

    /// <summary>
    /// Uses the scene's one gun rather than this person's Pistol, and leaves numberOfFires alone.
    /// </summary>
    private void ReplayShot()
    {
        if (lockedTo is not null)
            return;

        PlayShotSound();
        Battle.Scene?.multiplayerFpsGun?.Fire(FromShoot, AimDirection, BulletGravity);
    }

    private void PlayShotSound()
    {
        if (Battlefield.IsPlayerPeer && audioSource is [{ } shot, ..])
            Battlefield.PlayEffect(shot);
    }

    private GunTrajectory Pistol
    {
        get
        {
            // Exists rather than a null test, so that a destroyed gun is built anew.
            if (pistolGun.Exists())
                return pistolGun;

            var gun = Assets.Require<Template>("preFpsGun").Instantiate(Node).GetInChildren<GunTrajectory>()!;
            gun.propeller = this;
            return pistolGun = gun;
        }
    }
}
