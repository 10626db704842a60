/*
 * Turns each new value of hitsLeft into a life bar, a flash or the final fall. Offline, in the
 * hangar or once the game is over here, gotHit lowers the life itself. In a running multiplayer
 * round it only reports the hit, and the new life arrives when the holder assigns hitsLeft.
 * InitBalloon finds the camera that the bar turns to.
 */
namespace Aerovant.Game;

/// <summary>One observation balloon: its bar shows the life that its holder keeps, and it falls burning when that runs out.</summary>
public sealed class BalloonMultiplayer : Component, Colisionable
{
    private const float FlashSeconds = 1;
    private const float WreckSeconds = 10;
    private const float LocalBombDamage = 50;

    public HangarExplosion trainExplosion = null!;

    /// <summary>The floating life bar; its x scale shows the life.</summary>
    public Node fanName = null!;
    public MeshRenderer? healthBarRenderer;
    public Color color = new(0.22352941f, 0.7529412f, 0.36862746f);

    /// <summary>"f1", "f2", "e1" or "e2": an f is team A's.</summary>
    public string balloonName = "";
    public float hitsToDie = ExtensionAerovantCorvane.BALLOON_LIFE;
    public float hl = 20;

    private Node? target;
    private bool inited;
    private Body? prb;

    public bool crashed { get; private set; }

    public bool isAllied => balloonName.StartsWith('f');

    public float hitsLeft
    {
        get => hl;
        // The argument stores hl before Take runs, so Rescale already reads the new life. After
        // the crash new values are dropped, so a late one cannot revive the balloon.
        set
        {
            if (!crashed)
                LifeBars.Take(hl = value, Explode, Rescale);
        }
    }

    private Body? Rb => prb ??= Node.Get<Body>();

    public void InitBalloon()
    {
        if (inited)
            return;
        inited = true;
        hitsToDie = ExtensionAerovantCorvane.BALLOON_LIFE;
        target = MyGameManager.Instance().getMainCamera()?.Node;
        rollBackColor();
    }

    public void gotHit(int bywho, float power, string where)
    {
        if (crashed)
            return;

        if (!SmartFoxManager.IsMultiplayerAndConnected || SmartFoxManager.IsAtHangar() || SmartFoxManager.GameIsOverLocally)
        {
            hitsLeft = hl - power;
            return;
        }

        // Hits by an unknown shooter or by the balloon's own team are dropped; for "f1" that team
        // is A.
        if (SmartFoxManager.GetUserById(bywho) is not { } shooter || shooter.Team == (isAllied ? Teams.A : Teams.B))
            return;

        // The flash answers the hit at once, while the bar waits for the life that comes back from
        // the holder.
        if (MySpawner.IsPlayer)
            LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, FlashSeconds);
        Battle.Controller?.EnemyFired(shooter, null, SendHitHandler.BALLOON, power, balloonName, false, false, HitType.Unknown);
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        Log.Info("balloon getting bombed, shouldn't it be gothit? probably a Flak");
        Log.Error($"ERROR, this is not used, balloon got bombed:{byWho} damage:{damage}");
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            hitsLeft = hl - LocalBombDamage;
    }

    public string? getName() => balloonName;

    public int getId() => int.MinValue;

    /// <summary>
    /// Explode hides the bar, so this turns true when the balloon goes down.
    /// </summary>
    public bool IsUnderWater() => !fanName.ActiveSelf;

    public void rollBackColor() => healthBarRenderer?.Material.Color = color;

    protected override void OnLateUpdate()
    {
        if (SmartFoxManager.IsConnected && MySpawner.IsPlayer && fanName.ActiveSelf && target.Exists())
            fanName.LookAt(target.Position);
    }

    private void Rescale()
    {
        // A life of 25 with hitsToDie at 100 gives an x scale of 0.25, so hitsToDie must hold the
        // full life and not zero.
        fanName.LocalScale = fanName.LocalScale with { X = hl / hitsToDie };
        if (MySpawner.IsPlayer)
            LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, FlashSeconds);
    }

    private void Explode()
    {
        // Set before anything else, so that hits and lives arriving during the fall are ignored.
        crashed = true;
        fanName.SetActive(false);
        trainExplosion.Explode(true);
        foreach (Collider part in Node.GetAllInChildren<Collider>())
        {
            if (part.Node.Layer != MyGameManager.layerMyself)
                part.Node.Layer = MyGameManager.layerFlag;
        }

        // Its envelope is made of convex shapes already, so the wreck can tumble as it is.
        Node.Layer = MyGameManager.layerFlag;
        // Physics takes over from here and gravity pulls the wreck down. Without a body it stays
        // where it is until it is destroyed ten seconds later.
        if (Rb is { } body)
            (body.IsKinematic, body.UsesGravity) = (false, true);
        Node.Destroy(WreckSeconds);
    }
}
