/*
 * Handles damage to the zeppelin's engines and hull, then the fall of the wreck. GotHit1, GotHit2
 * and GotHit lower the networked lives; TakeChanges sees the new values and passes them to
 * OnZepFan1, OnZepFan2 or the hitsLeft setter. That setter calls Explode at zero or below, which
 * lets the body fall and schedules ExplodeNext. ExplodeNext reschedules itself until myExplotions
 * is used up, then schedules EndGame.
 */
namespace Aerovant.Game;

// Hits on the zeppelin: the engines first, then the hull, and the chain of explosions that brings the wreck down.
public sealed partial class ZeppelinMultiplayerMove
{
    private const float FirstExplosionSeconds = 0.3f;
    private const float ExplosionEverySeconds = 0.4f;
    private const float EndAfterSeconds = 4;
    private const float BlastMetres = 40;
    private const float PushMetres = 45;
    private const float PushStrength = 5;
    private const float PushLift = 2;
    private const int MostCollidersInBlast = 256;

    private int currentExplotion;
    /// <summary>
    /// Reused from blast to blast, so only the entries counted by the latest overlap query are
    /// current.
    /// </summary>
    private Collider[]? caught;

    /// <summary>A bullet or rocket on the hull, which counts only once both engines are out.</summary>
    public void gotHit(int byWho, float power, string where)
    {
        if (crashed || fans != 0)
            return;

        if (!SmartFoxManager.IsMultiplayerAndConnected || SmartFoxManager.IsAtHangar() || SmartFoxManager.GameIsOverLocally)
        {
            hitsLeft = hl - power;
            return;
        }

        // Team B protects the zeppelin, so its shots are dropped, as are those of an unknown
        // shooter or without a part name to send.
        if (SmartFoxManager.GetUserById(byWho) is not { } shooter || string.IsNullOrEmpty(where) || shooter.Team == Teams.B)
            return;

        if (MySpawner.IsPlayer)
            Flash();
        MyGameManager.Instance().network?.EnemyFired(
            shooter, null, SendHitHandler.ZEP, power, where, false, false, HitType.Unknown);
    }

    /// <summary>Bombs and grenades do not harm the zeppelin.</summary>
    public void gotBombed(int byWho, float damage, bool isGrenade) =>
        Log.Error($"zep was bombed by:{byWho} damage:{damage} isgrenade:{isGrenade}");

    /// <summary>
    /// Only the networked life changes here, never below zero; the engine itself follows through
    /// OnZepFan1.
    /// </summary>
    public void GotHit1(UserData shooter, float damage) => zepFan1 = Math.Max(0, zepFan1 - damage);

    public void GotHit2(UserData shooter, float damage) => zepFan2 = Math.Max(0, zepFan2 - damage);

    public void GotHit(UserData shooter, float damage)
    {
        zepLife = Math.Max(0, zepLife - damage);
        if (!SmartFoxManager.IsAtHangar() && !SmartFoxManager.GameIsOverLocally && zepLife <= 0 && HasStateAuthority)
            ExtensionAerovantCorvane.updateWinTeam(Teams.A, PlayerIds.Nobody);
    }

    /// <summary>
    /// The other engine's life goes along so that OnEngine can tell whether this was the first or
    /// the last to fall.
    /// </summary>
    public void OnZepFan1(float current) => OnEngine(0, current, zepFan2);

    public void OnZepFan2(float current) => OnEngine(1, current, zepFan1);

    public void Rescale()
    {
        if (!MySpawner.IsPlayer)
            return;

        fan.LocalScale = fan.LocalScale with { X = hl / hitsToDie };
        Flash();
    }

    public void rollBackColor() => healthBarRenderer?.Material.Color = color;

    public void Explode()
    {
        if (crashed)
            return;

        // Ends the flight as well: Tick returns early once this is set, so the route stops writing
        // the pose while the wreck falls.
        crashed = true;
        fan.SetActive(false);
        if (zep.Get<Collider>() is { } wreck)
            wreck.Node.Layer = MyGameManager.layerFlag;
        foreach (Collider part in Node.GetAllInChildren<Collider>(includeInactive: true))
        {
            // Parts on layerEnemy keep their layer. The collider on zep itself was moved above
            // without this test, so it changes layer in either case.
            if (part.Node.Layer != MyGameManager.layerEnemy)
                part.Node.Layer = MyGameManager.layerFlag;
        }

        Node.Layer = MyGameManager.layerFlag;
        meshCollider.Enabled = false;
        // The collider on zep takes over from meshCollider for the fall, while those of the cabins
        // are switched off below.
        zep.Get<Collider>()?.Enabled = true;
        foreach (Node cabin in (Node[])[cabinFront, cabinCenter, cabinBack])
        {
            foreach (Collider part in cabin.GetAllInChildren<Collider>())
                part.Enabled = false;
        }

        (rigidmember.IsKinematic, rigidmember.UsesGravity) = (false, true);
        CallLater(ExplodeNext, FirstExplosionSeconds);
    }

    public void ExplodeNext()
    {
        // With three points the explosions come 0.3, 0.7 and 1.1 s after Explode; the call at 1.5
        // s finds none left, and EndGame follows at 5.5 s.
        if (currentExplotion >= myExplotions.Length)
        {
            CallLater(EndGame, EndAfterSeconds);
            return;
        }

        HangarExplosion point = myExplotions[currentExplotion];
        point.Explode(true);
        caught ??= new Collider[MostCollidersInBlast];
        foreach (Collider collider in caught.AsSpan(0, Physics.OverlapSphere(point.Node.Position, BlastMetres, caught)))
            Blast(collider, point.Node.Position);

        currentExplotion++;
        CallLater(ExplodeNext, ExplosionEverySeconds);
    }

    public void EndGame() => endgame();

    /// <summary>The hull's fall has already ended the round where it counts; this changes nothing then.</summary>
    public void endgame() => ExtensionAerovantCorvane.updateWinTeam(Teams.A, PlayerIds.Nobody);

    private void OnEngine(int engine, float current, float otherEngine)
    {
        // Setting the life may already bring the engine down and reach OneDown, so the engine's
        // crashed flag is up to date before the recount below.
        rotorSmokes[engine].hitsLeft = current;
        if (SmartFoxManager.IsAtHangar() || current > 0 || SmartFoxManager.GameIsOverLocally)
            return;

        if (MySpawner.IsPlayer)
            Battle.Controller?.sendModeratorMessage(Battle.Text(otherEngine <= 0 ? "ZepVulnerable" : "ZepOneDown"));
        // Counts afresh from the crashed flags instead of subtracting, so an engine already
        // counted through OneDown is not taken off twice.
        CalculateFans();
    }

    private void Flash()
    {
        LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, LifeBars.FlashSeconds);
    }

    private void Blast(Collider collider, Vector3 point)
    {
        // Explode moved parts of the wreck to this layer, so the chain does not push or damage
        // them.
        if (collider.Node.Layer == MyGameManager.layerFlag)
            return;

        // Falls back to a body on the parent node when the collider reports none of its own.
        Body? body = collider.Body ?? collider.Node.Parent?.Get<Body>();
        if (collider.Node.Tag == "myself")
        {
            Log.Error($"explosion killed myself o is:{collider.Node.Name}");
            MyGameManager.Instance().getSetScreen()?.gotBombed(point, playerId, false);
        }
        else if (collider.Node.Tag != ignoreCollision)
        {
            collider.Node.Get<Colisionable>()?.gotBombed(playerId, 1, false);
        }

        // The tags above decide only who takes damage; the push also reaches a collider tagged
        // with ignoreCollision.
        body?.AddBlast(PushStrength, point, PushMetres, PushLift, Push.Impulse);
    }
}
