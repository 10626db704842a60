namespace Aerovant.Game;

// Hits on a station, its destruction and its repair a minute later.
public sealed partial class TargetSettings
{
    /// <summary>Only a flak station of the scene has hit points of its own; elsewhere the gunner takes the hit.</summary>
    private bool TakesOwnHits => isFlak && carrierId <= -2;

    public void gotHit(int by, float power, string part)
    {
        if (pPropeller.OrNull() is not { } gunner)
            return;

        if (!TakesOwnHits)
            gunner.gotHit(by, power, part);
        else
            RouteToStation(by, power, part, isBomb: false, isGrenade: false);
    }

    public void gotBombed(int by, float damage, bool isGrenade)
    {
        if (pPropeller.OrNull() is not { } gunner)
            return;

        if (!TakesOwnHits)
            gunner.gotBombed(by, damage, isGrenade);
        else
            RouteToStation(by, damage, part: null, isBomb: true, isGrenade);
    }

    /// <summary>Puts the station out of use for a minute, and sends its gunner out.</summary>
    public void SetDestroyed()
    {
        Log.Info("setdestroyed");
        if (destroyed)
            return;

        fixTimer = TickTimer.FromSeconds(Runner, RepairSeconds);
        destroyed = true;
        hitNumber = 0;
        pPropeller.OrNull()?.ExitSeat(allowJump: true, despawned: false);
    }

    public void BeginSmoke()
    {
        if (smoke.Exists() && !smoke.IsPlaying)
            smoke.Play();
    }

    public void StopSmoke()
    {
        if (!smoke.Exists() || !smoke.IsPlaying)
            return;

        smoke.Stop();
        smoke.Clear();
    }

    private void ShowSmoke(bool show)
    {
        if (show)
            BeginSmoke();
        else
            StopSmoke();
    }

    private void RouteToStation(int by, float power, string? part, bool isBomb, bool isGrenade)
    {
        if (destroyed || hitNumber <= 0 || SmartFoxManager.GetUserById(by) is not { } shooter)
            return;

        Battle.Controller?.EnemyFired(shooter, pPropeller, carrierId, power, part, isBomb, isGrenade, HitType.Flak);
    }
}
