namespace Aerovant.Game;

/// <summary>
/// The machine gun that deals damage. Its bullets are never networked: every peer that runs the shooter finds the hits.
/// </summary>
public sealed class GunTrajectory : Component, Weapon
{
    /// <summary>A damage that stands for the gun's own <see cref="power"/>.</summary>
    public const float OwnPower = 1;

    private const int MostTestedBullets = 50;
    private const float BulletSize = 0.2f;
    private const float UsualSparkSize = 0.1f;

    /// <summary>Emits a spark beside each bullet.</summary>
    public ParticleEmitter? sparks;

    public ParticleEmitter[] hitParticles = [];
    public ParticleEmitter? waterParticles;

    /// <summary>Shows the shooter that a bullet has found a target.</summary>
    public ParticleEmitter[] strikeParticles = [];

    public float power = 1;

    private UserData? shotBy;

    public TargetSettings? targetSetting { get; set; }

    public NetBehaviour? propeller { get; set; }

    public ParticleEmitter? myGun { get => field ??= Node.Get<ParticleEmitter>(); set; }

    private EngineManager? Owner => propeller.OrNull() as EngineManager;

    public void FireWithNetwork(
        EngineManager? rotor, Vector3 pos, Vector3 velocity, float pushDistance, float damage, float gravity)
    {
        shotBy = rotor?.userData;
        Fire(pos, velocity, pushDistance, damage, gravity, 0);
    }

    /// <summary>
    /// Fires one bullet, which is tested at once. <paramref name="size"/> is that of its spark, or 0 for the usual one.
    /// </summary>
    public void Fire(Vector3 pos, Vector3 velocity, float pushDistance, float damage, float gravity, float size)
    {
        if (Battlefield.IsResimulating)
            return;

        var bullet = Bullets.Make(pos, velocity, new Vector2(BulletSize), new Vector3(damage == OwnPower ? power : damage));
        if (Strikes(bullet, getShotBy()))
            return;

        myGun?.GravityFactor = gravity;
        sparks?.GravityFactor = gravity;
        if (myGun?.Emit(bullet) == true)
            sparks?.Emit(bullet with { Size = new Vector2(size == 0 ? UsualSparkSize : size) });
    }

    /// <summary>Tests the way ahead of every live bullet.</summary>
    public void MyFixedUpdate()
    {
        if (myGun is not { Count: > 0 } bullets || Battlefield.IsResimulating)
            return;

        // Each bullet's ray then looks only at the targets near the whole gun's bullets, all seen by the same player.
        var rewind = Battlefield.Runner?.Rewind;
        var view = getShotBy();
        var (min, max) = Bullets.AroundWaysAhead(bullets.Particles[..Math.Min(bullets.Count, MostTestedBullets)]);
        rewind?.BeginVolley(min, max, view);
        try
        {
            // A hit may destroy the gun, or change whose view the next rays take, so the particles and the view are
            // fetched anew after each.
            for (int i = 0; i < Math.Min(bullets.Count, MostTestedBullets); i++)
            {
                if (!Strikes(bullets.Particles[i], view))
                    continue;

                Kill(bullets, i);
                Kill(sparks, i);
                view = getShotBy();
            }
        }
        finally
        {
            rewind?.EndVolley();
        }

        bullets.RemoveDead();
        sparks?.RemoveDead();
    }

    public PlayerId getShotBy() => Battlefield.ViewOf(SmartFoxManager.IsMultiplayerAndConnected ? shotBy : null);

    /// <summary>Whether the body belongs to the vehicle in which the gun's owner has a seat.</summary>
    public bool IsSeatedInPropeller(Body rb)
    {
        int holder = Owner?.carrierParented ?? -1;
        var target = rb.Node.Get<Colisionable>();
        return holder switch
        {
            < -1 => rb.Node.Name == "zeppelin" || target is ColisionableZep,
            -1 => false,
            _ => target?.getId() == holder / NetworkAirplane.SeatsPerVehicle,
        };
    }

    public void reactCollision(in RewoundHit hit, float damage)
    {
        var part = hit.Node;
        if (!Battlefield.IsEnemyLayer(part.Layer) && part.Tag is not ("train" or Battlefield.ZeppelinTag or "Animal"))
        {
            ShowSceneryHit(hit);
            return;
        }

        var (target, where) = TargetOf(part, hit.Body?.Node);
        if (damage <= 0 || target is null)
            return;

        if (Battlefield.IsPlayerPeer)
            Bullets.ShowImpact(strikeParticles, hit.Point);
        target.gotHit(propeller.OrNull()?.InputAuthority.Value ?? PlayerId.NoneValue, damage, where ?? "");
    }

    protected override void OnUpdate()
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            MyFixedUpdate();
    }

    private static void Kill(ParticleEmitter? emitter, int index)
    {
        if (index < emitter?.Count)
            emitter.Particles[index].Lifetime = -1;
    }

    private static (Colisionable? Target, string? Where) TargetOf(Node part, Node? body)
    {
        if (part.Name is EngineCollision.PartName or "tail" or "canope"
            || Battlefield.HasNamePrefix(part, "wing", "preRider", "chasis", "preParachuter"))
            return (body?.Get<Colisionable>(), part.Name);

        if (part.Get<Colisionable>() is { } own)
            return (own, Battlefield.IsZeppelinPart(part) ? part.Name : null);

        return (body?.Get<Colisionable>(), null);
    }

    private bool Strikes(in Particle bullet, PlayerId view)
    {
        if (!Battlefield.CastShot(bullet.Position, bullet.Velocity, Bullets.LookAheadMetres, view, out var hit)
            || IsOwnSide(hit.Body))
            return false;

        reactCollision(hit, bullet.Data.X);
        return true;
    }

    private bool IsOwnSide(Body? body) =>
        body is not null && Owner is { spawned: true } owner
        && (body == owner.getRigidbody() || body.Node.Name == Battlefield.CameraHolder || IsSeatedInPropeller(body));

    private void ShowSceneryHit(in RewoundHit hit)
    {
        if (!Battlefield.IsPlayerPeer)
            return;

        if (Battlefield.IsWater(hit.Node))
            Bullets.ShowImpact(waterParticles, hit.Point);
        else
            Bullets.ShowImpact(hitParticles, hit.Point);
    }
}
