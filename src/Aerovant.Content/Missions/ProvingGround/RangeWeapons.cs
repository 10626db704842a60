/*
 * Makes the templates for things fired or dropped on the proving ground and for the explosions
 * they cause. Register files the five weapons under their names, and other code, such as
 * AddFieldGun, requires them by those names afterwards. Bomb, rocket, bullet and shell start from
 * Flying, which gives them a tag and a body, and then receive their own script and an explosion
 * template. Bomb, rocket and shell share GroundBlast, which in turn refers to Decal and DeathZone,
 * so a change there reaches all three.
 */
namespace Aerovant.Content;

/// <summary>The proving ground's bomb, rocket, bullet, shell and flare, and what they leave behind.</summary>
public static class RangeWeapons
{
    public const string Bomb = "rangeBomb";
    public const string Rocket = "rangeRocket";
    public const string Bullet = "rangeBullet";
    public const string Shell = "rangeShell";
    public const string Flare = "rangeFlare";

    // Missiles burst as soon as they feel something, up to 50 m short of it, and must still reach it.
    private const float DeathZoneMetres = 50;
    /// <summary>
    /// How far ahead of the bullet its collider reaches.
    /// </summary>
    private const float BulletReachMetres = 16;

    /// <summary>
    /// Scales the ground blast, the air blast and the crater together: the crater gets 6 * 2 = 12.
    /// </summary>
    private const float BlastScale = 2;
    private const int FragmentsPerBlast = 6;
    private const float FragmentMetresPerSecond = 18;

    private static readonly Mesh FragmentMesh = MeshBuilder.Lazy("fragment", mesh =>
        mesh.Tint(Palette.Soot).Taper(Vector3.Zero, new Vector3(4, 3, 6), new Vector2(0.2f, 0.5f)));

    /// <summary>
    /// The profile pairs a radius with a place along the axis: a point at 1, the widest ring of
    /// 0.14 at 0, then a long taper to nothing at -9.
    /// </summary>
    private static readonly Mesh TracerMesh = MeshBuilder.Lazy("tracer", mesh =>
        mesh.Tint(0xFFD27A).Lathe([(0, 1), (0.14f, 0), (0, -9)], 5));

    private static readonly Template Decal = new("decal", () =>
    {
        var node = new Node("decal");
        Effects.Crater(node, 6 * BlastScale);
        return node.Add<DestroyByTime>().Node;
    });

    /// <summary>
    /// A trigger sphere on a kinematic body, so it stays where it is put. It carries the bomb's
    /// tag, so whatever checks tags on contact takes it for a bomb.
    /// </summary>
    private static readonly Template DeathZone = new("deathZone", () =>
    {
        // On this layer neither guns nor cameras notice it.
        var node = new Node("deathZone") { Tag = BattleTags.Bomb, Layer = MyGameManager.layerTransparentFX };
        node.Add(new Body { IsKinematic = true });
        node.Add(new SphereCollider { Radius = DeathZoneMetres, IsTrigger = true });
        return node.Add<DeathZone_FA>().Node;
    });

    private static readonly Template GroundBlast = new("groundBlast", () =>
    {
        // The component is kept long enough to set its decal and death zone; the air blast and the
        // bullet's hit set neither.
        Explosion_FA blast = Explosion(Sounds.BlastLand, node => Effects.Blast(node, BlastScale));
        (blast.decal, blast.deathZone) = (Decal, DeathZone);
        // Six pieces leave at headings 0, 60, 120 and so on to 300, an even ring.
        for (int piece = 0; piece < FragmentsPerBlast; piece++)
            AddFragment(blast.Node, heading: 360f * piece / FragmentsPerBlast);
        return blast.Node;
    });

    private static readonly Template AirBlast =
        new("airBlast", () => Explosion(Sounds.Explosion, node => Effects.AirBlast(node, BlastScale)).Node);

    private static readonly Template BulletHit = new("bulletHit", () => Explosion(Sounds.HitConcrete, Effects.Skid).Node);

    internal static void Register()
    {
        Assets.RegisterTemplate(Bomb, BuildBomb);
        Assets.RegisterTemplate(Rocket, BuildRocket);
        Assets.RegisterTemplate(Bullet, BuildBullet);
        Assets.RegisterTemplate(Shell, BuildShell);
        Assets.RegisterTemplate(Flare, BuildFlare);
    }

    /// <summary>
    /// The script and collider go on the outer node beside the body, and the model is a child.
    /// Gravity is off unless asked for, and the rocket alone asks for it.
    /// </summary>
    private static Node Flying(Node model, string tag, bool falls = false)
    {
        var node = new Node("missile") { Tag = tag };
        node.AddChild(model);
        node.Add(new Body { UsesGravity = falls, Interpolates = true });
        return node;
    }

    private static Node BuildBomb()
    {
        Node node = Flying(Ordnance.Bomb(), BattleTags.Bomb);
        node.Add(new SphereCollider { IsTrigger = true });
        return node.Add(new Bomb_FA { explosion = GroundBlast, bombSoundClip = Sounds.Get(Sounds.BombFall) }).Node;
    }

    /// <summary>
    /// Unlike the bomb's, this collider is not set as a trigger. The marker is left without a
    /// caption.
    /// </summary>
    private static Node BuildRocket()
    {
        Node node = Flying(Ordnance.Rocket(), BattleTags.Rocket, falls: true);
        node.Add<SphereCollider>();
        Effects.RocketTrail(node).WhenShown();
        return node.Add(new Rocket_FA
        {
            explosion = GroundBlast,
            airExplosion = AirBlast,
            rocketSoundClip = Sounds.Get(Sounds.RocketLaunch),
            marker = node.AddScreenMarker(screenFraction: 30),
        }).Node;
    }

    private static Node BuildBullet()
    {
        Node node = Flying(Models.Of(TracerMesh, Models.Glowing), BattleTags.Bullet);
        // The box runs from 1 m behind the bullet to 16 m ahead: its length is 17 and its centre
        // lies at (16 - 1) / 2 = 7.5.
        node.Add(new BoxCollider
        {
            Center = Vector3.Forward * (BulletReachMetres - 1) / 2,
            Size = new Vector3(0.3f, 0.3f, BulletReachMetres + 1),
            IsTrigger = true,
        });
        return node.Add(new Bullet_FA { velocityBullet = 500, explosion = BulletHit }).Node;
    }

    /// <summary>
    /// Tagged as a bomb, so code that goes by tags treats the two alike. No collider is added here.
    /// </summary>
    private static Node BuildShell()
    {
        Node node = Flying(Ordnance.Shell(), BattleTags.Bomb);
        Effects.Trail(node, Palette.Chalk).WhenShown();

        // One that comes down beyond the coast never feels any ground.
        node.Add<DestroyByTime>();
        return node.Add(new Ctrl_HE_FA { explosion = GroundBlast, explosionSoundClip = Sounds.Get(Sounds.Cannon) }).Node;
    }

    /// <summary>
    /// Built without Flying, so it has no tag and no model, just a weightless body and a fire.
    /// </summary>
    private static Node BuildFlare()
    {
        var node = new Node("flare");
        node.Add(new Body { UsesGravity = false, Interpolates = true });
        Effects.Fire(node).WhenShown();
        return node.Add<Flare_FA>().Node;
    }

    /// <summary>
    /// Returns the component and not its node, so that GroundBlast can go on filling it in; the
    /// other templates take the node at once.
    /// </summary>
    private static Explosion_FA Explosion(string sound, Func<Node, ParticleEmitter> addEffect)
    {
        var node = new Node("explosion");
        addEffect(node).WhenShown();
        return node.Add(new Explosion_FA { explosionSoundClip = Sounds.Get(sound) });
    }

    private static void AddFragment(Node blast, float heading)
    {
        Node fragment = blast.AddModel(FragmentMesh).Node;
        // Thrown 55 degrees upwards: of 18 m/s, about 14.7 go up and 10.3 outwards along the
        // heading.
        fragment.Add(new Body { Velocity = Quaternion.Euler(-55, heading, 0) * Vector3.Forward * FragmentMetresPerSecond });
        fragment.Add<Fragments_FA>();
    }
}
