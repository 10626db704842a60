/*
 * Turns hits into lost hit points. In single player gotHit subtracts at once through TakeHitAlone,
 * which also crashes the airplane at zero. In a match it only passes the hit to Battle.Controller,
 * as gotBombed does in both modes; the points then fall in HandleGotHit, which takes the arguments
 * of RPC_GotHit. There zero leads to ReportKill, which tells the owner who did it and leaves
 * crashed untouched. The health bar follows hitsLeft, not hitNumber.
 */
namespace Aerovant.Game;

// Hits, from the shooter's peer through the host's routing to the hit points, and the heavy bomber's health bar.
public sealed partial class PropellerManager
{
    private const float FlakDamageToBomber = 15;
    private const float ReducedAccountFactor = 0.3f;
    private const int HighestProtectedRank = 24;
    private const float RanksPerHandicap = 15;

    private static readonly Color HealthColor = new(0.22352941f, 0.7529412f, 0.36862746f);

    /// <summary>The heavy bomber's health bar.</summary>
    public Node? fan;

    public Renderer? healthBarRenderer;
    public float maxbar = 1;

    /// <summary>This destruction has been reported.</summary>
    public bool boughtDownDisplayed { get; set; }

    /// <summary>What the full health bar stands for.</summary>
    public float hitsToDie { get; set; } = 1;

    /// <summary>What the health bar shows.</summary>
    public float hitsLeft
    {
        get;
        set
        {
            field = value;
            // Zero or less is stored, but the bar keeps its last width and does not flash.
            if (value > 0)
                RescaleHealthBar();
        }
    } = 20;

    /// <summary>The share of a bullet's damage that is left when a veteran shoots at a beginner.</summary>
    public static float RankFactor(int shooterRank, int ownerRank)
    {
        // A lead under 15 ranks, or an owner above rank 24, leaves the damage whole. Shooter 40
        // against owner 5 gives 35 / 15 = 2.33, capped at 2, so half is left; shooter 42 against
        // owner 12 gives 2, capped at 1.3, so about 77 percent is left.
        float handicap = (shooterRank - ownerRank) / RanksPerHandicap;
        return ownerRank > HighestProtectedRank || handicap < 1 ? 1 : 1 / Math.Min(handicap, ownerRank < 10 ? 2 : 1.3f);
    }

    public void gotHit(int bywho, float power, string? where)
    {
        if (!spawned)
            return;

        if (!MySpawner.Instance.ismultiplayer)
            TakeHitAlone(power);
        else if (SmartFoxManager.GetUserById(bywho).OrNull() is { } shooter && AcceptsFireFrom(shooter) && !staticplane)
            Battle.Controller?.EnemyFired(shooter, this, getId(), power, where, false, false, HitType.Plane);
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        Log.Info($"propeller got bombed by:{byWho}");
        if (!spawned || staticplane)
            return;

        Log.Info("propeller got bombed");
        var shooter = byWho < 0 ? null : SmartFoxManager.GetUserById(byWho).OrNull();
        // A negative id means a bomb without a shooter, which goes through unchecked; any other id
        // that matches no user is dropped.
        if (byWho < 0 || (shooter is not null && AcceptsFireFrom(shooter)))
            Battle.Controller?.EnemyFired(shooter, this, getId(), damage, null, true, isGrenade, HitType.Plane);
    }

    // Only the host's routing deals damage; no player may tell an airplane that it was hit.
    [Rpc(From.StateAuthority, To.BothAuthorities)]
    public partial void RPC_GotHit(
        int shooterid, bool grenade, bool bomb, float power, uint internalid, string? where, HitType hittype);

    private void HandleGotHit(
        int shooterid, bool grenade, bool bomb, float power, uint internalid, string? where, HitType hittype)
    {
        if (!IsMeantForMe(internalid) || (shooterid >= 0 && IsShelteredAtAirport()))
            return;

        var shooter = shooterid < 0 ? null : SmartFoxManager.GetUserById(shooterid).OrNull();
        // Bombs and grenades cost their full power; only other hits are weighed by BulletDamage.
        // The floor at 0 keeps overkill from going negative.
        hitNumber = Math.Max(0, hitNumber - (grenade || bomb ? power : BulletDamage(shooter, power)));
        if (IsHeavyBomber)
            RoomNetwork.Current?.fastBomberLife = hitNumber;

        if (hitNumber <= 0)
        {
            ReportKill(shooter, grenade, bomb, hittype);
            return;
        }

        // Smoke latches: with 100 points at first it is set at 50 or fewer, and later hits leave
        // it on.
        nsmoking |= hitNumber <= initHitNumber * 0.5f;
        if (shooter is not null && HasInputAuthority)
            Battle.Screen?.gotHit(hittype, power == SmartFoxManager.FLAKDAMAGE);
    }

    private bool IsMeantForMe(uint internalid)
    {
        if (!IsMultiplayer || SmartFoxManager.GameIsOverLocally)
        {
            Log.Info("returning propeller RPC_GotHit");
            return false;
        }

        if (internalid != NetObject.Id)
            Log.Info($"ignoring, propeller got hit at:{internalid} but my iid is:{NetObject.Id}");
        return internalid == NetObject.Id;
    }

    private bool IsShelteredAtAirport() =>
        speed <= StandingKmh && isAtFriendAirport() && !EveryRunwayIsFriendly && OwnerGameType != GameTypeEnum.CaptureCarriers;

    private float BulletDamage(UserData? shooter, float power)
    {
        bool isFlak = power == SmartFoxManager.FLAKDAMAGE;
        // The order of the cases matters: the heavy bomber is settled first, so neither account
        // nor rank changes what it takes, and a reduced account gets 0.3 without the rank factor
        // on top.
        if (IsHeavyBomber)
            return isFlak ? FlakDamageToBomber : power;
        if (shooter is null || avionid == SmartFoxManager.KOMET_AVION_ID)
            return power;
        if (shooter.Platform is "pc" or "metro" && SmartFoxManager.reducedDamageAccountIds.Contains(shooter.UserId))
            return power * ReducedAccountFactor;

        bool isDogfight = !isFlak && SmartFoxManager.GetEngineById(shooter.InputAuthority.Value) is PropellerManager;
        return isDogfight && userData is { } owner ? power * RankFactor(shooter.Rank, owner.Rank) : power;
    }

    private void ReportKill(UserData? shooter, bool grenade, bool bomb, HitType hittype)
    {
        // Further hits at zero points come here again, and the flag stops a second report. Without
        // user data it returns before the flag is set, so a later hit can still report.
        if (crashed || boughtDownDisplayed || userData is not { } owner)
            return;

        boughtDownDisplayed = true;
        // The hit is sent to both authorities, but only the one with state authority tells the
        // owner.
        if (HasStateAuthority)
            owner.RPC_IGotKilledBy(shooter?.InputAuthority.Value ?? PlayerId.NoneValue, grenade, bomb, hittype);
    }

    private void TakeHitAlone(float power)
    {
        Battle.Screen?.gotHitRemote();
        Log.Info($"single player mode hitNumber:{hitNumber} power:{power}");
        hitNumber = Math.Max(0, hitNumber - power);
        Log.Info($"single player mode hitNumber:{hitNumber}");
        if (hitNumber > 0)
            return;

        // Said first, so that the crash that follows is not taken for one of the pilot's own making.
        if (HasInputAuthority)
            Battle.Screen?.missionManager.ShotDown();
        // controlReleased is assigned first, so control is already gone when the crashed setter
        // runs Crash.
        crashed = controlReleased = true;
        Battle.Screen?.BroughtDown();
    }

    /// <summary>The heavy bomber cannot be hurt by its own escort, and flashes its bar at every other hit.</summary>
    private bool AcceptsFireFrom(UserData shooter)
    {
        if (!IsHeavyBomber)
            return true;
        if (userData is { } owner && SmartFoxManager.isAirplaneInMyTeam(shooter, owner))
            return false;

        FlashHealthBar();
        return true;
    }

    private void BindHealthBar()
    {
        if (!IsHeavyBomber || healthBarRenderer is null || OwnerGameType == GameTypeEnum.AtomicBomb
            || RoomNetwork.Current is not { } room)
            return;

        Battle.Controller?.fastBomber = this;
        fan?.SetActive(true);
        // The usual colour and the full value must be in place before hitsLeft is set, since its
        // setter divides by hitsToDie and flashes only from HealthColor.
        rollBackColor();
        hitsToDie = room.fastBomberLifeMax;
        hitsLeft = room.fastBomberLife;
    }

    private void RescaleHealthBar()
    {
        if (!spawned || (HasStateAuthority && !HasInputAuthority) || healthBarRenderer?.Node is not { } bar || hitsToDie <= 0)
            return;

        bar.LocalScale = bar.LocalScale with { X = maxbar * hitsLeft / hitsToDie };
        FlashHealthBar();
    }

    private void FlashHealthBar()
    {
        // The colour itself is the guard: a bar that is already yellow starts no second timer, and
        // a missing renderer ends here too, as null differs from the colour.
        if (healthBarRenderer?.Material.Color != HealthColor)
            return;

        healthBarRenderer.Material.Color = Color.Yellow;
        CallLater(rollBackColor, 1);
    }

    private void rollBackColor() => healthBarRenderer?.Material.Color = HealthColor;
}
