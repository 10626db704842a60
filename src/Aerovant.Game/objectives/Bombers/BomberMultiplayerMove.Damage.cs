/*
 * Takes hits on the bomber and shows what they do to it. Both gotHit and gotBombed end in Report,
 * which lowers the life itself offline but only reports the hit in multiplayer; the holder then
 * assigns the networked life to hitsLeft. That setter gives LifeBars.Take the steps for crash,
 * smoke and bar, and once Explode has set crashed, further hits and lives are ignored.
 */
namespace Aerovant.Game;

// Hits on a bomber, its smoke below a quarter of its life, and its fall.
public sealed partial class BomberMultiplayerMove
{
    private const float SmokesBelowShare = 0.25f;
    private const float GoInvisibleSeconds = 15;

    /// <summary>Its life as this peer shows it.</summary>
    public float hitsLeft
    {
        get => hl;
        set
        {
            if (!crashed)
                LifeBars.Take(hl = value, hitsToDie, SmokesBelowShare, Explode, BeginSmoke, Rescale);
        }
    }

    public void gotHit(int byWho, float power, string where) => Report(byWho, power);

    /// <summary>A blast counts as a hit like a bullet's.</summary>
    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        Log.Error($"bomber was bombed by:{byWho} damage:{damage} isgrenade:{isGrenade}");
        Report(byWho, damage);
    }

    public void BeginSmoke() => getAirplaneExplosion().BeginSmoke();

    public void Rescale()
    {
        // maxbar is the x scale at full life, so half the life shows half of maxbar.
        fan.LocalScale = fan.LocalScale with { X = maxbar * hl / hitsToDie };
        Flash();
    }

    public void rollBackColor() => healthBarRenderer?.Material.Color = color;

    public void GoInvisible() => Node.SetActive(false);

    public void Explode()
    {
        if (crashed)
            return;

        crashed = true;
        fan.SetActive(false);
        foreach (Node seat in seats)
            KickFromSeat(seat.Get<TargetSettings>()?.carrierId ?? 0, false, false);

        foreach (Collider part in GetColliders().Where(part => part.Node.IsActive))
            part.Node.Layer = MyGameManager.layerTerrain;
        Node.Layer = MyGameManager.layerTerrain;

        if (rigidmember is not null)
        {
            // The wreck falls on the host alone, so that it comes to rest in one place for everybody.
            mrb.Enabled = true;
            // Any axis left frozen would hold the wreck in place once gravity acts on it.
            rigidmember.Frozen = default;
            (rigidmember.IsKinematic, rigidmember.UsesGravity) = (false, true);
        }

        AirplaneExplosion fires = getAirplaneExplosion();
        // If the fires report a crash already, the blast, the engine stop and the timed hiding are
        // not repeated.
        if (fires.IsCrashExploded())
            return;

        fires.ExplodeCrash();
        stopEngineSound();
        CallLater(GoInvisible, GoInvisibleSeconds);
    }

    private void Report(int byWho, float power)
    {
        if (crashed)
            return;

        if (!SmartFoxManager.IsMultiplayerAndConnected)
        {
            hitsLeft = hl - power;
            return;
        }

        // An id that matches no user is dropped, with neither a flash nor a report.
        if (SmartFoxManager.GetUserById(byWho) is not { } shooter)
            return;

        // Shows the hit at once; the bar moves only when the new life comes back.
        Flash();
        MyGameManager.Instance().network?.EnemyFired(
            shooter, null, SendHitHandler.BOMBER, power, multiplayerName, false, false, HitType.Unknown);
    }

    private void Flash()
    {
        LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, LifeBars.FlashSeconds);
    }
}
