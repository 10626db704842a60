/*
 * Flies its route, bombs on arrival, and takes damage to the hull only after its engines are gone.
 * OneDown counts the engines in fans down to zero and then shows the life bar; from there gotHit
 * lowers hitsLeft until the zeppelin explodes. Bombing and the wreck's explosions are both chains
 * of delayed calls: dropBombs and ExplodeNext each do one step and schedule themselves again until
 * their supply runs out.
 */
namespace Aerovant.Game;

/// <summary>The zeppelin of mission 7. It flies to the player's airfield and bombs it; its hull is safe while an engine runs.</summary>
public sealed class ZepellinWay : WaypointFlyer, ColisionableZep
{
    private const float FirstBombSeconds = 2;
    private const float BombEverySeconds = 0.5f;
    private const float BombLifeSeconds = 7;
    private const float FirstExplosionSeconds = 0.3f;
    private const float ExplosionEverySeconds = 0.4f;
    private const float WreckLifeSeconds = 30;
    private const float BlastMetres = 40;
    private const float PushMetres = 45;
    private const int MostCollidersInBlast = 256;

    private static readonly Vector3 BombBay = new(0.0201416f, -6.096191f, 24.85083f);

    public HangarExplosion[] myExplotions = [];
    public float damage = 1;
    public int playerId = -1;
    public string? ignoreCollision;
    public int fans = 2;
    public int bombsToDrop = 100;

    /// <summary>The hull's life bar.</summary>
    public Node fan = null!;

    private float maxbar;
    private int currentExplotion;

    public float hitsLeft { get; private set; }

    public bool arrived { get; private set; }

    protected override (float Slowest, float Seconds) Approach => (5.95f, 5);

    private static SetScreen? mycamara => MyGameManager.Instance().getSetScreen();

    public void OneDown()
    {
        // Acts only on the call that brings the count to exactly zero, so the bar is set up once
        // even if more calls follow.
        if (--fans != 0)
            return;

        fan.SetActiveWithDescendants(true);
        maxbar = fan.LocalScale.X;
    }

    public void gotHit(int bywho, float power, string? where)
    {
        if (crashed || fans > 0)
            return;

        hitsLeft -= power;
        if (hitsLeft <= 0)
            Explode();
        else
            Rescale();
    }

    public void gotBombed(int byWho, float damage, bool isGrenade) { }

    /// <summary>
    /// Scales from the full width each time, so errors do not add up: width 2 with 30 of 40 hits
    /// left gives 1.5.
    /// </summary>
    public void Rescale() => fan.LocalScale = fan.LocalScale with { X = maxbar * hitsLeft / hitsToDie };

    public void dropBombs()
    {
        // Ends the chain, since nothing is scheduled after this. The default 100 bombs take 49.5
        // seconds from first to last.
        if (bombsToDrop <= 0 || bomb is null)
            return;

        // The offset is in the zeppelin's own axes, so the spread around the bay turns with the
        // hull.
        Vector3 position = Node.TransformPoint(BombBay + new Vector3(Rng.Range(-7f, 7f), 0, Rng.Range(-10f, 10f)));
        Node dropped = bomb.Instantiate(position, Node.Rotation);
        var scatter = new Vector3(Rng.Range(-25f, 25f), 0, Rng.Range(-60f, 30f));
        dropped.Require<BombTrajectory>().ActivateBomb(null, null, position, Node.Rotation, scatter);
        dropped.Destroy(BombLifeSeconds);
        bombsToDrop--;
        CallLater(dropBombs, BombEverySeconds);
    }

    public void ExplodeNext()
    {
        // Reached one interval after the last explosion. With three, they go off 0.3, 0.7 and 1.1
        // seconds after the crash, and at 1.5 the wreck gets its 30 seconds.
        if (currentExplotion >= myExplotions.Length)
        {
            Node.Destroy(WreckLifeSeconds);
            return;
        }

        HangarExplosion explosion = myExplotions[currentExplotion++];
        explosion.Explode(true);
        var caught = new Collider[MostCollidersInBlast];
        // OverlapSphere returns how many entries it filled; the slice keeps the empty rest out of
        // the loop.
        foreach (Collider collider in caught.AsSpan(0, Physics.OverlapSphere(explosion.Node.Position, BlastMetres, caught)))
            Blast(collider, explosion.Node.Position);
        CallLater(ExplodeNext, ExplosionEverySeconds);
    }

    /// <summary>
    /// hitsToDie stays the full strength here, and hitsLeft is what hits wear down.
    /// </summary>
    protected override void OnCreate() => (maxbar, hitsLeft) = (fan.LocalScale.X, hitsToDie);

    protected override void OnEnable()
    {
        if (fans > 0)
            fan.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (SmartFoxManager.IsMultiplayerAndConnected)
        {
            playerId = -1;
            return;
        }

        // Without this link ZepellinCollider has nowhere to pass its hits. Inactive parts are
        // included so that they work if switched on later.
        foreach (ZeppelinPart part in Node.GetAllInChildren<ZeppelinPart>(includeInactive: true))
            part.protection = this;
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        // arrived is never reset here, so only one bombing chain is started.
        if (arrived || !IsFlying || !HasArrived)
            return;

        arrived = true;
        CallLater(dropBombs, FirstBombSeconds);
    }

    protected override void OnLateUpdate()
    {
        if (fan.ActiveSelf && mycamara is { } target)
            fan.LookAt(target.Node.Position);
    }

    protected override void OnCrashed()
    {
        fan.SetActive(false);
        CallLater(ExplodeNext, FirstExplosionSeconds);
    }

    private void Blast(Collider collider, Vector3 point)
    {
        // The player is hurt through his screen. Nodes tagged with ignoreCollision are spared the
        // damage, but the push below still reaches them.
        if (collider.Node.Tag == "myself")
            mycamara?.gotBombed(point, playerId, false);
        else if (collider.Node.Tag != ignoreCollision)
            collider.Node.Get<Colisionable>()?.gotBombed(playerId, damage, false);

        (collider.Body ?? collider.Node.Parent?.Get<Body>())?.AddBlast(1, point, PushMetres, 2, Push.Impulse);
    }
}
