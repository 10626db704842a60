/*
 * Takes hits on the train and makes a wreck of it when its life runs out. Offline, in the hangar
 * or once the round is over locally, Report lowers hitsLeft itself; otherwise it only sends the
 * hit through EnemyFired. GotHit lowers the networked nhitsLeft, and OnLifeChanged copies that
 * into hitsLeft, whose setter hands Explode and Rescale to LifeBars.Take.
 */
namespace Aerovant.Game;

// Hits on the train, and its wreck.
public sealed partial class TrainMultiplayerMove
{
    /// <summary>A blast counts this much, whatever its own damage.</summary>
    public const float BlastPower = 30;

    private const float WreckDamping = 0.2f;
    private const float BlastPush = 35000;
    private const float BlastPushRadius = 45;
    private const float BlastPushLift = 2;

    public float hitsLeft
    {
        get => hl;
        set
        {
            // hl is stored before Take runs, so Rescale already reads the new life.
            if (!crashed)
                LifeBars.Take(hl = value, Explode, Rescale);
        }
    }

    public void gotHit(int bywho, float power, string where) => Report(bywho, power, isBomb: false, isGrenade: false);

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        if (crashed)
            return;

        Log.Error($"train got bombed, damage:{damage} power:{BlastPower}");
        Report(byWho, BlastPower, isBomb: true, isGrenade);
    }

    public void GotHit(UserData shooter, float damage)
    {
        // Stops at zero: 10 left and 30 damage gives 0, not -20. The bar changes later, when the
        // change detector reports the new value.
        nhitsLeft = Math.Max(0, nhitsLeft - damage);
        if (!SmartFoxManager.IsAtHangar() && !SmartFoxManager.GameIsOverLocally && nhitsLeft <= 0 && HasStateAuthority)
            ExtensionAerovantCorvane.updateWinTeam(Teams.B, PlayerIds.Nobody);
    }

    public void Rescale()
    {
        if (!MySpawner.IsPlayer)
            return;

        // The bar shrinks with the share of life left: 5 of 20 gives an X scale of 0.25.
        fan.LocalScale = fan.LocalScale with { X = hl / trainLifeMax };
        playerLabel.Text = LifeBars.Percent(hl, trainLifeMax, atLeastOne: false);
        LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, LifeBars.FlashSeconds);
    }

    public void rollBackColor() => healthBarRenderer?.Material.Color = color;

    public void Explode()
    {
        if (crashed)
            return;

        // From here FindPositionAndRotation returns early, so the route no longer writes the pose
        // of a body that physics is about to move.
        crashed = true;
        fan.SetActive(false);
        fanName.SetActive(false);
        if (smokeTrail is { IsPlaying: true })
            smokeTrail.Stop();
        trainExplosion.Explode(true);
        if (SmartFoxManager.Instance.listenFX)
            runningSound?.Stop();

        foreach (Collider part in Node.Parent!.GetAllInChildren<Collider>().Where(part => part.Node.IsActive))
            part.Node.Layer = MyGameManager.layerFlag;
        (rb.IsKinematic, rb.LinearDamping, rb.UsesGravity) = (false, WreckDamping, true);
        // The blast starts below the locomotive, offset along the world's axes, so its push is
        // mainly upwards.
        Vector3 under = locomotive.Position + 2 * Vector3.Down - 2 * Vector3.Forward;
        rb.AddBlast(BlastPush, under, BlastPushRadius, BlastPushLift, Push.Impulse);
    }

    private void Report(int bywho, float power, bool isBomb, bool isGrenade)
    {
        if (crashed)
            return;

        if (!SmartFoxManager.IsMultiplayerAndConnected || SmartFoxManager.IsAtHangar() || SmartFoxManager.GameIsOverLocally)
        {
            hitsLeft = hl - power;
            return;
        }

        // Hits from an unknown shooter, or from team A, which protects the train, are dropped
        // before anything is sent.
        if (SmartFoxManager.GetUserById(bywho) is not { } shooter || shooter.Team == Teams.A)
            return;

        if (MySpawner.IsPlayer)
            LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, LifeBars.FlashSeconds);
        MyGameManager.Instance().network?.EnemyFired(
            shooter, null, SendHitHandler.TRAIN, power, PartName, isBomb, isGrenade, HitType.Unknown);
    }
}
