namespace Aerovant.Game;

// Hits, from the shooter's peer through the host's routing to the hit points, and the crash that ends the vehicle.
public partial class TankEngineManager
{
    private const float SmokesAtShareOfHits = 0.5f;

    private bool pcrashed;

    /// <summary>The vehicle is destroyed. That is for good: only true can be written.</summary>
    public bool crashed
    {
        get => pcrashed;
        set
        {
            if (value && !pcrashed)
                Crash();
        }
    }

    public void gotHit(int bywho, float power, string where)
    {
        Log.Info($"tank got hit at:{where} popup:{isTankFromParachuteOrHangar} network player:{networkPlayer}");
        if (!spawned || IsPopUp || SmartFoxManager.GetUserById(bywho) is not { } shooter)
            return;

        Battle.Controller?.EnemyFired(shooter, this, getId(), power, where, false, false, HitType.Tank);
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        if (!spawned || IsPopUp || SmartFoxManager.GetUserById(byWho) is not { } shooter)
            return;

        Battle.Controller?.EnemyFired(shooter, this, getId(), damage, null, true, isGrenade, HitType.Tank);
    }

    // Only the host's routing deals damage; no player may tell a vehicle that it was hit.
    [Rpc(From.StateAuthority, To.BothAuthorities)]
    public partial void RPC_GotHit(
        int shooterid, bool grenade, bool bomb, float power, uint internalid, string where, HitType hittype);

    public void ForceCrash()
    {
        if (IsProxy)
            return;

        if (HasInputAuthority)
            Battle.Hub?.ForceCrash();
        else
            crashed = true;
    }

    private void HandleGotHit(int shooterid, bool grenade, bool bomb, float power, uint internalid, string where, HitType hittype)
    {
        if (!IsMultiplayer || SmartFoxManager.GameIsOverLocally)
        {
            Log.Info("returning tankengine RPC_GotHit");
            return;
        }

        if (internalid != NetObject.Id)
        {
            Log.Info($"ignoring, propeller got hit at:{internalid} but my iid is:{NetObject.Id}");
            return;
        }

        Log.Info($"RPC_Gothit tankengine, shooter:{shooterid} where:{where} power:{power}");
        var shooter = shooterid >= 0 ? SmartFoxManager.GetUserById(shooterid) : null;
        hitNumber = Math.Max(0, hitNumber - power);
        if (hitNumber <= 0)
        {
            ReportKill(shooter, grenade, bomb, hittype);
            return;
        }

        if (!smoking && hitNumber <= initHitNumber * SmokesAtShareOfHits)
            smoking = true;
        if (shooter is not null && HasInputAuthority)
            Battle.Screen?.gotHit(hittype, false);
    }

    /// <summary>
    /// The host alone tells of the kill. The driver's own copy of the hit points may already hold the host's count when the
    /// hit arrives, and would take the same hit twice.
    /// </summary>
    private void ReportKill(UserData? shooter, bool grenade, bool bomb, HitType hittype)
    {
        if (pcrashed || boughtDownDisplayed || !HasStateAuthority || userData is not { } driver)
            return;

        boughtDownDisplayed = true;
        driver.RPC_IGotKilledBy(shooter?.PlayerId ?? PlayerId.NoneValue, grenade, bomb, hittype);
    }

    private void Crash()
    {
        Log.Info("changing tankenginemanager crashed to:True");
        pcrashed = nCrashed = true;
        if (HasInputAuthority)
            Battle.Hub?.ForceCrash();

        if (!SmartFoxManager.IsMultiplayerAndConnected)
        {
            ExplodeSmall();
            return;
        }

        if (!IsProxy)
        {
            Battle.Controller?.Crash(userData);
            KickSeated(allowJump: false, despawned: false);
        }

        ExplodeCrash();
    }
}
