namespace Aerovant.Content;

// The effects that happen once: blasts, splashes and bullet strikes.
public static partial class Effects
{
    private static readonly Mesh CraterMesh =
        MeshBuilder.Lazy("crater", mesh => mesh.Card(Vector3.Up * 0.03f, Vector3.Right, Vector3.Forward));

    /// <summary>A fireball with sparks and wreckage, which leaves a cloud hanging.</summary>
    public static ParticleEmitter AirBlast(Node parent, float scale = 1)
    {
        var cloud = Attach(
            parent, "blast", Thrown(Billows(Sooty, Ashen, 3 * scale, 5), 11, EmitterShape.Sphere(scale), 7 * scale, 0.15f));
        (cloud.Drag, cloud.GravityFactor) = (1.8f, -0.3f);

        var fireball = Attach(cloud.Node, "fireball", Thrown(Flames(4.2f * scale), 16, EmitterShape.Sphere(scale), 15 * scale));
        (fireball.Drag, fireball.GravityFactor) = (4, -0.9f);
        fireball.SizeOverLife = new Curve((0, 0.5f), (0.2f, 1.15f), (1, 1.3f));
        fireball.Lifetime = (0.6f, 1.3f);

        Attach(cloud.Node, "flash", new ParticleEmitter
        {
            Material = EffectSprites.Glow,
            Bursts = [new Burst(1)],
            Color = Ember,
            Lifetime = 0.22f,
            Size = 20 * scale,
            ColorOverLife = Thinning,
        });
        Attach(cloud.Node, "sparks", Thrown(Sparks(0.22f * scale, 1.1f), 26, EmitterShape.Sphere(0.5f), 32 * scale));
        Attach(cloud.Node, "wreckage", Thrown(Lumps(Sooty, 0.5f * scale, 2.4f), 18, EmitterShape.Dome(1), 20 * scale));
        return cloud;
    }

    /// <summary>A bomb on land: the fireball, a fountain of earth and a ring of dust.</summary>
    public static ParticleEmitter Blast(Node parent, float scale = 1)
    {
        var blast = AirBlast(parent, 1.3f * scale);
        var fountain = Attach(
            blast.Node, "earth", Thrown(Billows(Earth, Sooty, 2.2f * scale, 2.8f), 18, EmitterShape.Cone(17, scale), 34 * scale));
        (fountain.GravityFactor, fountain.Drag) = (0.9f, 1.1f);
        var ring = Attach(blast.Node, "dust", Thrown(
            Billows(Dusty.WithAlpha(0.6f), Earth.WithAlpha(0.5f), 2.4f * scale, 2.6f), 14, EmitterShape.Ring(scale), 26 * scale));
        ring.Drag = 2.2f;
        ring.Node.LocalPosition = Vector3.Up * scale;
        return blast;
    }

    /// <summary>A plume of water. At a scale of 1 it suits a bomb; about 0.5 a ditching airplane and 0.15 a swimmer.</summary>
    public static ParticleEmitter Splash(Node parent, float scale = 1)
    {
        var speed = 24 * MathF.Sqrt(scale);
        var plume = Attach(parent, "splash",
            Thrown(Billows(Spray, Color.Hex(0xCFE4EC), 2 * scale, 2.6f), 24, EmitterShape.Cone(11, scale), speed));
        (plume.GravityFactor, plume.Drag) = (1, 0.5f);
        Attach(plume.Node, "drops", Thrown(Lumps(Spray, 0.35f * scale, 2.2f), 40, EmitterShape.Cone(38, scale), speed * 0.8f));
        Attach(plume.Node, "ripple", new ParticleEmitter
        {
            Material = EffectSprites.Ripple,
            Facing = ParticleFacing.Flat,
            Bursts = [new Burst(1), new Burst(1, AtSeconds: 0.5f)],
            Lifetime = 3.5f,
            Size = 26 * scale,
            SizeOverLife = new Curve((0, 0.1f), (0.3f, 0.6f), (1, 1)),
            ColorOverLife = Thinning,
        }).Node.LocalPosition = Vector3.Up * 0.25f;
        return plume;
    }

    /// <summary>The black puff of an anti-aircraft shell.</summary>
    public static ParticleEmitter FlakBurst(Node parent)
    {
        var puff = Attach(parent, "flak", Thrown(Billows(Sooty, Sooty.Shade(1.6f), 2.4f, 4.5f), 8, EmitterShape.Sphere(0.8f), 9));
        puff.Drag = 3;
        var flash = Attach(puff.Node, "flash", Thrown(Flames(4), 3, EmitterShape.Sphere(0.4f), 2));
        flash.Lifetime = 0.22f;
        return puff;
    }

    /// <summary>What a cannon blows out along its z.</summary>
    public static ParticleEmitter GunSmoke(Node parent)
    {
        var smoke = Attach(parent, "gunSmoke",
            Thrown(Billows(Ashen.WithAlpha(0.6f), Spray.WithAlpha(0.5f), 0.8f, 2), 7, EmitterShape.Cone(14, 0, Vector3.Forward), 14));
        smoke.Drag = 3;
        return smoke;
    }

    /// <summary>A puff of tyre smoke or dust.</summary>
    public static ParticleEmitter Skid(Node parent) =>
        Attach(parent, "skid",
            Thrown(Billows(Dusty.WithAlpha(0.5f), Spray.WithAlpha(0.4f), 0.6f, 1.2f), 6, EmitterShape.Dome(0.3f), 2));

    /// <summary>Emitters that each show a bullet's strike on the ground when told to emit one particle there.</summary>
    public static ParticleEmitter[] GroundHits(Node parent)
    {
        var sparks = Sparks(0.14f, 0.3f);
        (sparks.Shape, sparks.Speed) = (EmitterShape.Cone(55), (12, 26));
        return [Attach(parent, "hitDust", Spurt(Dusty, Earth.Shade(1.5f))), Attach(parent, "hitSparks", sparks)];
    }

    /// <summary>Emitters that each show a bullet's strike on a machine when told to throw their burst there.</summary>
    public static ParticleEmitter[] Strikes(Node parent) =>
    [
        Attach(parent, "strikeFlash", new ParticleEmitter
        {
            Material = EffectSprites.Flash,
            Lifetime = 0.14f,
            Size = (1.6f, 2.2f),
            Roll = (0, 360),
            LeastPixels = 16,
            ColorOverLife = Vanishing,
        }),
        Attach(parent, "strikeSmoke", Billows(Sooty.WithAlpha(0.6f), Ashen.WithAlpha(0.6f), 0.9f, seconds: 0.8f)),
        Attach(parent, "strikeSparks", StrikeSparks()),
        Attach(parent, "strikeDebris", Chips()),
    ];

    /// <summary>Shows a bullet's strike on water when told to emit one particle there.</summary>
    public static ParticleEmitter WaterHits(Node parent) => Attach(parent, "hitSpray", Spurt(Spray, Spray));

    /// <summary>A scorched hollow, flat on the object's ground plane.</summary>
    public static Node Crater(Node parent, float radius = 6)
    {
        var crater = parent.AddModel(CraterMesh, EffectSprites.Crater).Node;
        crater.LocalScale = new Vector3(radius);
        return crater;
    }

    /// <summary>Makes an effect go off whenever its object is shown.</summary>
    public static ParticleEmitter WhenShown(this ParticleEmitter effect)
    {
        foreach (var emitter in effect.Node.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.PlayOnEnable = true;
        return effect;
    }

    private static ParticleEmitter Thrown(
        ParticleEmitter emitter, int count, EmitterShape shape, float speed, float afterSeconds = 0)
    {
        (emitter.Loop, emitter.Rate, emitter.Bursts) = (false, 0, [new Burst(count, afterSeconds)]);
        (emitter.Shape, emitter.Speed) = (shape, (speed * 0.3f, speed));
        return emitter;
    }

    private static ParticleEmitter Spurt(Color color, Color other)
    {
        var spurt = Billows(color, other, 0.8f, 1);
        (spurt.Shape, spurt.Speed, spurt.GravityFactor, spurt.Drag) = (EmitterShape.Cone(10), (5, 8), 0.6f, 2);
        (spurt.Facing, spurt.StretchSeconds, spurt.LeastPixels) = (ParticleFacing.Stretched, 0.35f, 3);
        return spurt;
    }

    /// <summary>Bright splinters that fly off where a bullet meets metal or wood, large enough to see at gun range.</summary>
    private static ParticleEmitter StrikeSparks()
    {
        var sparks = Sparks(0.2f, 0.45f);
        (sparks.Shape, sparks.Speed, sparks.LeastPixels, sparks.Bursts) = (EmitterShape.Sphere(0.2f), (10, 28), 8, [new Burst(6)]);
        return sparks;
    }

    /// <summary>Bits of fabric and wood knocked off by a hit, that tumble away in the airflow.</summary>
    private static ParticleEmitter Chips()
    {
        var chips = Lumps(Sooty.Shade(1.3f), 0.3f, 1.4f);
        (chips.Shape, chips.Speed, chips.Drag, chips.LeastPixels, chips.Bursts) = (EmitterShape.Sphere(0.3f), (3, 10), 1.5f, 4, [new Burst(3)]);
        return chips;
    }

    private static ParticleEmitter Sparks(float size, float seconds) => new()
    {
        Material = EffectSprites.Tracer,
        Facing = ParticleFacing.Stretched,
        StretchSeconds = 0.06f,
        Lifetime = (seconds * 0.4f, seconds),
        Size = size,
        GravityFactor = 0.8f,
        Drag = 0.8f,
        ColorOverLife = Vanishing,
    };

    private static ParticleEmitter Lumps(Color color, float size, float seconds) => new()
    {
        Material = EffectSprites.Clod,
        Color = color,
        Lifetime = (seconds * 0.6f, seconds),
        Size = (size * 0.4f, size * 1.2f),
        Roll = (0, 360),
        Spin = (-400, 400),
        GravityFactor = 1.2f,
        ColorOverLife = Vanishing,
    };
}
